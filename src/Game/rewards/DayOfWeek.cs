namespace Zorvalee.Game.Rewards;

/// <summary>A day of the weekly reminder list: its name, whether it reminds, and at what time ("18:00").</summary>
[Serializable]
public sealed class DayOfWeek
{
    public string dayName = "";
    public bool alowRemind;
    public string time = "";
}
