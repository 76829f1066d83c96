using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Rewards;

/// <summary>The bonus-road rewards; the router draws one at every run start.</summary>
public sealed class BonusRoadDataScriptable : IBonusRoadData
{
    public List<BonusRoadRewardData> bonusRewardData = new();

    /// <summary>Seeded, so a replayed run draws the same reward.</summary>
    public Random random = new(7411);

    /// <summary>An entry at a uniformly drawn place; null when the list is empty.</summary>
    public BonusRoadRewardData? GetRandomReward()
        => bonusRewardData.Count == 0 ? null : bonusRewardData[random.Next(0, bonusRewardData.Count)];

    object? IBonusRoadData.GetRandomReward() => GetRandomReward();
}
