/*
 * Checks what JNotification hands to the local notification manager, with the fixture's manual
 * clock deciding when a reminder is due. Tests schedule through the notifier or the menu router,
 * move the clock where needed, and compare the pending list as title, channel and hours left.
 * Toasts are recorded while frames run, so a test that expects one has to run frames first. The
 * last test reads the analytics events file instead.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Services.Analytics;
using Zorvalee.Game.Services.Notifications;

namespace Zorvalee.Game.Tests.Services.Platform;

public sealed class NotificationSchedulingTests : IDisposable
{
    private readonly ServicesFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Hours are counted from the clock's present time, so a reminder's figure shrinks when the
    /// clock advances: one set for 2 h reads 1.5 after 30 minutes.
    /// </summary>
    private List<(string title, string group, double hours)> Pending() =>
        _f.notifications.Pending.Select(p => (p.notification.title, p.notification.group, (p.notification.deliveryTime - _f.clock.Now).TotalHours)).ToList();

    [Fact]
    public void Claiming_the_daily_reward_schedules_tomorrows_reward_and_one_pair_of_reminders_per_cycle()
    {
        _f.menu.router.RewardClaimed();
        // Asking for the engagement reminders here must not add a second pair to the 1 h and 3 h
        // ones, and the stored marker must stand at 1.
        _f.notifier.SetEngagementNotification();
        Assert.Equal(new[]
        {
            ("Hi!", JNotification.engageMentID, 1.0),
            ("New Mission!", JNotification.engageMentID, 3.0),
            ("Daily Reward", JNotification.rewardID, 24.0),
        }, Pending());
        Assert.Equal(1, PlayerPrefs.GetInt(JNotification.PrefIsNotificationSet, 0));
        Assert.Equal(JNotification.ChannelTable.Select(c => c.id), _f.notifications.Channels.Select(c => c.id));
    }

    [Fact]
    public void Spins_pile_up_an_empty_channel_files_under_rewards_and_a_device_that_cannot_notify_schedules_nothing()
    {
        _f.notifier.SetNotification(2, 0, 0, "Spin Available!", "Tap to spin now!", JNotification.spinID);
        _f.clock.Advance(TimeSpan.FromMinutes(30));
        _f.notifier.SetNotification(2, 0, 0, "Spin Available!", "Tap to spin now!", JNotification.spinID);
        // The empty channel id is replaced by the reward channel, as the third expected row shows.
        _f.notifier.SendNotification("T", "B", _f.clock.Now.AddHours(5), null, false, "", "", "");
        // Switched off after three reminders are in, so the list shows that those stay pending and
        // just the next request is dropped.
        _f.notifications.CanNotify = false;
        _f.notifier.SetNotification(1, 0, 0, "Daily Reward", "Today reward is available!  Tap To Get!", JNotification.rewardID);

        Assert.Equal(new[]
        {
            ("Spin Available!", JNotification.spinID, 1.5),
            ("Spin Available!", JNotification.spinID, 2.0),
            ("T", JNotification.rewardID, 5.0),
        }, Pending());
    }

    [Fact]
    public void With_notifications_switched_off_nothing_is_registered_or_scheduled_but_toasts_show()
    {
        // The fixture turns this setting on, so it has to go off before InitializeNotification, or
        // channels would be registered.
        _f.settings.showNotification = false;
        _f.notifier.InitializeNotification();
        _f.notifier.SetNotification(24, 0, 0, "Daily Reward", "Today reward is available!  Tap To Get!", JNotification.rewardID);
        _f.notifier.SetEngagementNotification();
        JNotification.ToastMessage("Must watch a video, Try again");
        _f.Frames(1);
        Assert.Empty(_f.notifications.Channels);
        Assert.Empty(_f.notifications.Pending);
        Assert.Equal(new[] { "Must watch a video, Try again" }, _f.toasts);
    }

    [Fact]
    public void A_reminder_falling_due_while_playing_shows_as_a_toast_in_the_players_language()
    {
        // The language is set before the reminder is made, and the toast is expected with title
        // and body translated and joined by a line break.
        Game.Data.StaticData.language = Game.Data.eLanguage.Japanese;
        _f.notifier.SetNotification(0, 0, 10, "Daily Reward", "Today reward is available!  Tap To Get!", JNotification.rewardID);
        // One second past the 10 s delay makes the reminder due; the frames after it turn it into
        // a toast and take it off the pending list.
        _f.clock.Advance(TimeSpan.FromSeconds(11));
        _f.Frames(2);
        Assert.Equal("デイリー報酬\n今日の報酬が届いてるよ！タップして受け取ろう！", Assert.Single(_f.toasts));
        Assert.Empty(_f.notifications.Pending);
    }

    [Fact]
    public void Error_events_count_up_within_the_run()
    {
        var firebase = new GameObject("Firebase").AddComponent<JFirebaseManager>();
        firebase.AnalyticEventError("server_error");
        firebase.AnalyticEventError("server_error");
        var lines = File.ReadAllLines(Path.Combine(_f.folder, Engine.Platform.Analytics.LocalAnalytics.EventsFile));
        // The whole file is compared, so the count must go from 1 to 2 and no other event may have
        // been written.
        Assert.Equal(new[] { "{\"time\":\"2026-05-04T10:00:00\",\"name\":\"server_error\",\"parameter\":{\"percent\":1}}", "{\"time\":\"2026-05-04T10:00:00\",\"name\":\"server_error\",\"parameter\":{\"percent\":2}}" }, lines);
    }
}
