namespace Zorvalee.Game.Services.Notifications;

/// <summary>One weekday of the older reminder: whether it may remind, and at what time of day ("HH:mm").</summary>
public sealed class DayOfWeek
{
    public System.DayOfWeek dayName;
    public bool alowRemind;
    public string time = "18:00";
}
