namespace Zorvalee.Engine.Platform.Notifications;

/// <summary>Shows a notification on the desktop, outside the game's window.</summary>
public interface IDesktopNotifier
{
    /// <summary>Hands the notification on; it is shown when the desktop has a notification service.</summary>
    void Notify(string appName, string title, string body);
}
