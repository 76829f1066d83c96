using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// The authored reward tables: the calendar's seven days, the wheel's eight segments, the bonus-road rewards
/// and the countdowns of the wheel and the calendar.
/// </summary>
public static class RewardContent
{
    /// <summary>Rewards of days 1 to 7, in order; the first of each day is the one the claim counts in.</summary>
    public static readonly IReadOnlyList<(eRewardType kind, int value)[]> CalendarDays = new[]
    {
        new[] { (eRewardType.gold, 200) },
        new[] { (eRewardType.key, 1) },
        new[] { (eRewardType.gold, 400), (eRewardType.gems, 1) },
        new[] { (eRewardType.hoverboard, 2) },
        new[] { (eRewardType.gold, 600), (eRewardType.scorebooster, 1) },
        new[] { (eRewardType.key, 3) },
        new[] { (eRewardType.gold, 1500), (eRewardType.gems, 5) },
    };

    /// <summary>
    /// The wheel's segments, 45° each: segment k is centred k × 45° counter-clockwise from the top of the
    /// unturned wheel, so a stop of k × 45° (modulo 360) brings it under the pointer.
    /// </summary>
    public static readonly IReadOnlyList<(string id, eRewardType kind, int value)> WheelSegments = new[]
    {
        ("Coins100", eRewardType.gold, 100),
        ("Key1", eRewardType.key, 1),
        ("Coins200", eRewardType.gold, 200),
        ("Gems2", eRewardType.gems, 2),
        ("Board1", eRewardType.hoverboard, 1),
        ("Coins1000", eRewardType.gold, 1000),
        ("HeadStart1", eRewardType.headstarter, 1),
        ("Coins300", eRewardType.gold, 300),
    };

    /// <summary>Degrees of one wheel segment.</summary>
    public const float SegmentAngle = 45f;

    public static readonly IReadOnlyList<(eRewardType kind, int value)> BonusRoad = new[]
    {
        (eRewardType.gold, 100),
        (eRewardType.gold, 200),
        (eRewardType.gold, 300),
        (eRewardType.key, 1),
        (eRewardType.key, 2),
        (eRewardType.gems, 1),
        (eRewardType.hoverboard, 1),
        (eRewardType.scorebooster, 1),
    };

    /// <summary>Countdown to the next free spin, and to the next calendar day (also their reminders' delays).</summary>
    public static readonly TimeSpan SpinPeriod = new(2, 0, 0);
    public static readonly TimeSpan CalendarPeriod = new(24, 0, 0);

    /// <summary>The segment a stop angle (degrees, any sign or size) brings under the pointer.</summary>
    public static int SegmentAt(float stopDegrees)
    {
        float a = ((stopDegrees % 360f) + 360f) % 360f;
        return (int)MathF.Round(a / SegmentAngle) % WheelSegments.Count;
    }

    /// <summary>The bonus-road rewards as the router's table.</summary>
    public static BonusRoadDataScriptable BonusRoadTable()
    {
        var table = new BonusRoadDataScriptable();
        foreach (var (kind, value) in BonusRoad)
        {
            table.bonusRewardData.Add(new BonusRoadRewardData(kind, value));
        }
        return table;
    }
}
