using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Platform;
using Zorvalee.Engine.Platform.Notifications;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Services.Notifications;

/// <summary>
/// The older come-back reminder: reminder 1 on the first allowed weekday at least <see cref="minDate"/> days
/// ahead, at that day's time, repeating weekly when <see cref="loopRemind"/>. Kept out of the scenes: next to
/// the scheduler it would double the reminders.
/// </summary>
public sealed class CallNotifications : Behaviour
{
    public const int ReminderId = 1;
    public const string Icon = "app_icon";

    public List<DayOfWeek> dayOfWeek = new();
    public int minDate = 4;

    /// <summary>Seconds until the reminder, once computed.</summary>
    public int timeDelay = 10;

    public bool loopRemind = true;

    /// <summary>The notification manager; the process's one unless a test gives another.</summary>
    public LocalNotificationManager? manager;

    protected override void Start()
    {
        manager ??= PlatformServices.notifications;
        manager.Cancel(ReminderId);
        if (Delay(DeviceInfo.Now, dayOfWeek, minDate) is not { } delay)
        {
            Log.Info("Reminder: no weekday allows it");
            return;
        }
        timeDelay = delay;
        var n = manager.CreateNotification();
        if (n == null)
        {
            return;
        }
        n.id = ReminderId;
        n.title = AllLanguages.At(AllLanguages.notifiTitle, Modules.indexLanguage);
        n.body = AllLanguages.At(AllLanguages.notifiContent, Modules.indexLanguage);
        n.group = JNotification.engageMentID;
        n.smallIcon = Icon;
        n.deliveryTime = DeviceInfo.Now.AddSeconds(delay);
        n.repeatInterval = loopRemind ? TimeSpan.FromDays(7) : null;
        manager.ScheduleNotification(n);
    }

    /// <summary>
    /// Seconds from <paramref name="now"/> to the first allowed weekday at least <paramref name="minDate"/> days
    /// ahead, at its time of day ("HH:mm", read the same in every culture); null when no entry allows a reminder.
    /// </summary>
    public static int? Delay(DateTime now, IReadOnlyList<DayOfWeek> days, int minDate)
    {
        for (int ahead = Math.Max(0, minDate); ahead < Math.Max(0, minDate) + 7; ahead++)
        {
            var day = now.Date.AddDays(ahead);
            foreach (var entry in days)
            {
                if (entry.alowRemind && entry.dayName == day.DayOfWeek
                    && TimeSpan.TryParseExact(entry.time, "hh\\:mm", CultureInfo.InvariantCulture, out var at) && at < TimeSpan.FromDays(1))
                {
                    return (int)(day + at - now).TotalSeconds;
                }
            }
        }
        return null;
    }
}
