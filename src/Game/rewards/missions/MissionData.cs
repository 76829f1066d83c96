using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>One mission: what it counts, the targets of its three stars and the reward numbers its line carries.</summary>
[Serializable]
public sealed class MissionData
{
    public eMissionType missionType = eMissionType.none;
    public eRewardType rewardType = eRewardType.gold;
    public int itemRequiredSilver = 15;
    public int itemRequiredGold = 30;
    public int itemRequiredPlatinum = 60;
    public int rewardQuantitySilver = 3;
    public int rewardQuantityGold = 6;
    public int rewardQuantityPlatinum = 12;

    public MissionData()
    {
    }

    /// <summary>A copy: sequences never share a record with the tables they were built from.</summary>
    public MissionData(MissionData other)
    {
        missionType = other.missionType;
        rewardType = other.rewardType;
        itemRequiredSilver = other.itemRequiredSilver;
        itemRequiredGold = other.itemRequiredGold;
        itemRequiredPlatinum = other.itemRequiredPlatinum;
        rewardQuantitySilver = other.rewardQuantitySilver;
        rewardQuantityGold = other.rewardQuantityGold;
        rewardQuantityPlatinum = other.rewardQuantityPlatinum;
    }

    /// <summary>Target of star 0 (silver), 1 (gold) or 2 (platinum); 0 for any other index.</summary>
    public int TargetFor(int starIndex) => starIndex switch
    {
        0 => itemRequiredSilver,
        1 => itemRequiredGold,
        2 => itemRequiredPlatinum,
        _ => 0,
    };
}
