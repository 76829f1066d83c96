namespace Zorvalee.Engine.Platform.Notifications;

/// <summary>A scheduled notification as the manager keeps it.</summary>
public sealed class PendingNotification
{
    public PendingNotification(GameNotification notification) => this.notification = notification;

    public GameNotification notification { get; }

    /// <summary>Kept for the next start after it was delivered (a repeating one always is).</summary>
    public bool Reschedule { get; set; }
}
