namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>Local notifications.</summary>
public interface INotifications
{
    /// <summary>Schedules a notification; the ids are looked up in the notification text table.</summary>
    void SetNotification(TimeSpan after, string titleId, string messageId, string channelId);

    void SetEngagementNotification();
}
