/*
 * Follows scheduled notifications through delivery, repetition and a restart, using the fixture's
 * manual clock. Manager() builds a new manager over the same data folder, so a second one stands
 * for the next start of the game. Time moves only through clock.Advance, and what falls due is
 * handled at the next Update. What was due before a manager's first Update counts as expired, and
 * what falls due later counts as delivered. DesktopRecorder replaces the real desktop and keeps
 * the text sent to it.
 */
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Platform.Notifications;

namespace Zorvalee.Engine.Tests.Platform;

public sealed class NotificationStandInTests : PlatformFixture
{
    private sealed class DesktopRecorder : IDesktopNotifier
    {
        public readonly List<string> shown = new();

        public void Notify(string appName, string title, string body) => shown.Add(title + "|" + body);
    }

    private readonly DesktopRecorder _desktop = new();

    private LocalNotificationManager Manager() => new() { Desktop = _desktop };

    /// <summary>
    /// The delivery time is taken from the device clock, so `after` counts from the manual time at
    /// the moment of the call.
    /// </summary>
    private static PendingNotification Schedule(LocalNotificationManager m, string title, string group, TimeSpan after, TimeSpan? repeat = null)
    {
        var n = m.CreateNotification()!;
        n.title = title;
        n.body = title + " body";
        n.group = group;
        n.deliveryTime = DeviceInfo.Now + after;
        n.repeatInterval = repeat;
        return m.ScheduleNotification(n);
    }

    [Fact]
    public void Pending_notifications_outlive_a_restart_and_one_cancelled_by_id_is_gone()
    {
        var first = Manager();
        var keep = Schedule(first, "Keep", "game_reward", TimeSpan.FromHours(2));
        var drop = Schedule(first, "Drop", "game_spin", TimeSpan.FromHours(3));
        first.Cancel(drop.notification.id);

        var restarted = Manager();
        var pending = Assert.Single(restarted.Pending);
        Assert.Equal(("Keep", "game_reward", keep.notification.deliveryTime), (pending.notification.title, pending.notification.group, pending.notification.deliveryTime));
        // New ids must lie above those reloaded from disk, or cancelling by id could hit the wrong
        // notification.
        Assert.True(Schedule(restarted, "Next", "game_spin", TimeSpan.FromHours(1)).notification.id > keep.notification.id);
    }

    [Fact]
    public void A_notification_that_falls_due_while_running_is_delivered_with_a_toast_and_on_the_desktop_and_a_repeating_one_comes_again()
    {
        var m = Manager();
        var delivered = new List<string>();
        m.LocalNotificationDelivered += p => delivered.Add(p.notification.title);
        // Gets the start-up pass over with while nothing is scheduled, so the later updates
        // deliver instead of expiring.
        m.Update();
        Schedule(m, "Once", "game_reward", TimeSpan.FromSeconds(10));
        Schedule(m, "Weekly", "game_engagement", TimeSpan.FromSeconds(20), TimeSpan.FromDays(7));
        m.Update();
        Assert.Empty(delivered);

        clock.Advance(TimeSpan.FromSeconds(30));
        m.Update();
        Assert.Equal(new[] { "Once", "Weekly" }, delivered);
        Assert.Equal(new[] { "Once|Once body", "Weekly|Weekly body" }, _desktop.shown);
        // Two notifications arrived in one update; the first one's toast is showing.
        Assert.StartsWith("Once", DeviceInfo.CurrentToast?.message);
        var next = Assert.Single(m.Pending);
        // The repeat counts from the planned time, not from the late delivery. It was due at 20
        // seconds and handled at 30, so the next one is 7 days less 10 seconds from now.
        Assert.Equal(DeviceInfo.Now.AddDays(7).AddSeconds(-10), next.notification.deliveryTime);
    }

    [Fact]
    public void What_fell_due_while_closed_expires_at_start_up_and_only_the_latest_of_each_channel_is_shown()
    {
        var before = Manager();
        Schedule(before, "Reward 1", "game_reward", TimeSpan.FromHours(1));
        Schedule(before, "Reward 2", "game_reward", TimeSpan.FromHours(2));
        Schedule(before, "Spin", "game_spin", TimeSpan.FromHours(3));
        Schedule(before, "Later", "game_spin", TimeSpan.FromDays(3));
        clock.Advance(TimeSpan.FromHours(5));

        var started = Manager();
        var expired = new List<string>();
        var delivered = new List<string>();
        started.LocalNotificationExpired += p => expired.Add(p.notification.title);
        started.LocalNotificationDelivered += p => delivered.Add(p.notification.title);
        started.Update();
        // The second update must add nothing: the lists below still hold each title once.
        started.Update();
        Assert.Equal(new[] { "Reward 1", "Reward 2", "Spin" }, expired);
        Assert.Empty(delivered);
        // The reward channel had two overdue entries and shows only the later one, though both
        // were reported as expired.
        Assert.Equal(new[] { "Reward 2|Reward 2 body", "Spin|Spin body" }, _desktop.shown);
        // Another new manager finds only the future entry, so the expired ones are gone from the
        // saved list too.
        Assert.Equal("Later", Assert.Single(Manager().Pending).notification.title);
    }
}
