using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Platform;
using Zorvalee.Engine.Platform.Notifications;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Services.Notifications;

/// <summary>
/// The game's local notifications (the daily reward, the free spin and two engagement reminders) on three
/// channels, and the short toasts of the other services. Notifications are scheduled only while the ads
/// settings switch them on; toasts always show.
/// </summary>
public sealed class JNotification : Behaviour, INotifications
{
    public const string rewardID = "game_reward";
    public const string spinID = "game_spin";
    public const string engageMentID = "game_engagement";

    public const string PrefIsNotificationSet = "IsNotificationSet";

    /// <summary>The channels, registered in this order.</summary>
    public static readonly IReadOnlyList<NotificationChannel> ChannelTable = new[]
    {
        new NotificationChannel(rewardID, "Rewards", "Reward Notification"),
        new NotificationChannel(engageMentID, "Default", "Default Notification"),
        new NotificationChannel(spinID, "Spin", "Spin Notification"),
    };

    public static JNotification? instance;

    /// <summary>The notification service's manager; the process's one unless a test gives another.</summary>
    public LocalNotificationManager? manager;

    public bool isInitialize;

    /// <summary>The text table notification titles and bodies are looked up in.</summary>
    public LanguageDataScriptable? languageNotification;

    [NonSerialized] private LocalNotificationManager? _listening;

    public static void ResetStatics() => instance = null;

    protected override void Awake()
    {
        instance = this;
        MenuServices.notifications = this;
        manager ??= PlatformServices.notifications;
        languageNotification ??= LanguageTables.languageNotification;
    }

    protected override void OnEnable()
    {
        if (manager == null)
        {
            return;
        }
        _listening = manager;
        manager.LocalNotificationDelivered += OnDelivered;
        manager.LocalNotificationExpired += OnExpired;
    }

    protected override void OnDisable()
    {
        if (_listening == null)
        {
            return;
        }
        _listening.LocalNotificationDelivered -= OnDelivered;
        _listening.LocalNotificationExpired -= OnExpired;
        _listening = null;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
        if (ReferenceEquals(MenuServices.notifications, this))
        {
            MenuServices.notifications = null;
        }
    }

    private static bool SwitchedOn => AdsDataHelper.instance?.showNotification ?? false;

    /// <summary>Registers the three channels once, while the settings switch notifications on.</summary>
    public void InitializeNotification()
    {
        if (isInitialize || !SwitchedOn || manager == null)
        {
            return;
        }
        manager.Initialize(ChannelTable);
        isInitialize = true;
    }

    /// <summary>
    /// Schedules a notification <paramref name="hours"/>, <paramref name="minute"/> and <paramref name="seconds"/>
    /// from now on the device clock, its title and body the texts of the ids in the notification table.
    /// </summary>
    public void SetNotification(int hours, int minute, int seconds, string title, string msg, string notificationId)
    {
        if (!SwitchedOn)
        {
            return;
        }
        InitializeNotification();
        var when = DeviceInfo.Now.AddMinutes(minute).AddHours(hours).AddSeconds(seconds);
        SendNotification(Lookup(title), Lookup(msg), when, null, false, notificationId, "", "");
    }

    void INotifications.SetNotification(TimeSpan after, string titleId, string messageId, string channelId) =>
        SetNotification((int)after.TotalHours, after.Minutes, after.Seconds, titleId, messageId, channelId);

    /// <summary>The two reminders of a daily-reward cycle, once per cycle (the claim starts a new one).</summary>
    public void SetEngagementNotification()
    {
        if (!SwitchedOn)
        {
            return;
        }
        InitializeNotification();
        if (PlayerPrefs.GetInt(PrefIsNotificationSet, 0) != 0)
        {
            return;
        }
        PlayerPrefs.SetInt(PrefIsNotificationSet, 1);
        var now = DeviceInfo.Now;
        SendNotification("Hi!", "Are you there?", now.AddHours(1), null, false, engageMentID, "", "");
        SendNotification("New Mission!", "Let's complete some mission", now.AddHours(3), null, false, engageMentID, "", "");
    }

    /// <summary>Schedules one more notification (earlier ones stay); an empty channel files it under rewards.</summary>
    public void SendNotification(string title, string body, DateTime deliveryTime, int? badgeNumber, bool reschedule, string channelId, string smallIcon, string largeIcon)
    {
        var notification = manager?.CreateNotification();
        if (notification == null)
        {
            return;
        }
        notification.title = title;
        notification.body = body;
        notification.group = string.IsNullOrEmpty(channelId) ? rewardID : channelId;
        notification.deliveryTime = deliveryTime;
        notification.smallIcon = smallIcon;
        notification.largeIcon = largeIcon;
        if (badgeNumber != null)
        {
            notification.badgeNumber = badgeNumber;
        }
        var pending = manager!.ScheduleNotification(notification);
        pending.Reschedule = reschedule;
    }

    void INotifications.Toast(string msg) => ToastMessage(msg);

    /// <summary>A short toast, in the player's language when the notification table has the text.</summary>
    public static void ToastMessage(string msg) => AndroidToast.ShowToastNotification(Translate(msg));

    /// <summary>The services' toasts: shown only while the notification scheduler is there.</summary>
    public static void ToastWhenPresent(string msg)
    {
        if (instance != null)
        {
            ToastMessage(msg);
        }
    }

    /// <summary>The text of <paramref name="msg"/> in the player's language, or the text itself when the table has no entry for it.</summary>
    public static string Translate(string msg)
    {
        var table = instance?.languageNotification ?? LanguageTables.languageNotification;
        return table.HasText(msg, StaticData.language) ? table.GetText(msg, StaticData.language) : msg;
    }

    public void OnDelivered(PendingNotification notification) => StartCoroutine(WaitAFrame());

    public void OnExpired(PendingNotification notification)
    {
    }

    private string Lookup(string id) => (languageNotification ?? LanguageTables.languageNotification).GetText(id, StaticData.language);

    private static System.Collections.IEnumerator WaitAFrame()
    {
        yield return null;
    }
}
