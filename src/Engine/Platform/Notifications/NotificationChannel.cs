namespace Zorvalee.Engine.Platform.Notifications;

/// <summary>A channel notifications are filed under: its id, name and description.</summary>
public sealed record NotificationChannel(string id, string name, string description);
