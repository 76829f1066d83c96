namespace Zorvalee.Engine.Platform.Notifications;

/// <summary>A notification before it is scheduled: what it says, where it is filed and when it is due (device time).</summary>
public sealed class GameNotification
{
    public int id;
    public string title = "";
    public string body = "";

    /// <summary>The channel id it is filed under.</summary>
    public string group = "";

    public DateTime deliveryTime;
    public string smallIcon = "";
    public string largeIcon = "";
    public int? badgeNumber;

    /// <summary>Repeats after this long once delivered; null for once.</summary>
    public TimeSpan? repeatInterval;
}
