namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>Local notifications.</summary>
public interface INotifications
{
    /// <summary>Schedules a notification; the ids are looked up in the notification text table.</summary>
    void SetNotification(TimeSpan after, string titleId, string messageId, string channelId);

    void SetEngagementNotification();

    /// <summary>A short toast, in the player's language when the notification table has the text.</summary>
    void Toast(string msg);
}
