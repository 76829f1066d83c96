/*
 * Feeds CallNotifications.Delay a fixed Monday morning, a list of weekday entries and a minimum
 * number of days, and compares the seconds it returns with hand-worked sums.
 */
using Zorvalee.Game.Services.Notifications;
using DayOfWeek = Zorvalee.Game.Services.Notifications.DayOfWeek;

namespace Zorvalee.Game.Tests.Services.Platform;

public sealed class CallNotificationsTests
{
    private static readonly DateTime _monday = new(2026, 3, 2, 9, 0, 0);

    /// <summary>
    /// minDate counts calendar days, not spans of 24 hours: Friday 08:30 is accepted for 4 although
    /// it is half an hour short of four full days. A time that cannot be read gives null.
    /// </summary>
    public static TheoryData<string, int, int?> Delays => new()
    {
        // allowed entries (weekday@time), minDate, the delay in seconds
        { "Friday@18:00", 4, 4 * 86400 + 9 * 3600 },
        { "Friday@18:00", 5, 11 * 86400 + 9 * 3600 },
        { "Friday@08:30", 4, 4 * 86400 - 1800 },
        { "Tuesday@10:00,Saturday@10:00", 4, 5 * 86400 + 3600 },
        { "Monday@09:00", 0, 0 },
        { "Friday@25:00", 4, null },
        { "Friday@6pm", 4, null },
        { "", 4, null },
    };

    [Theory]
    [MemberData(nameof(Delays))]
    public void The_reminder_falls_on_the_first_allowed_weekday_at_least_min_date_days_ahead(string allowed, int minDate, int? seconds)
    {
        // The Wednesday entry is switched off and must be passed over; with minDate 5 it would
        // otherwise win at day 9 over the Friday at day 11.
        var days = allowed.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(e => new DayOfWeek
        {
            dayName = Enum.Parse<System.DayOfWeek>(e.Split('@')[0]),
            alowRemind = true,
            time = e.Split('@')[1],
        }).Append(new DayOfWeek { dayName = System.DayOfWeek.Wednesday, alowRemind = false, time = "10:00" }).ToList();
        Assert.Equal(seconds, CallNotifications.Delay(_monday, days, minDate));
    }
}
