using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>One daily challenge: the word to collect (one character per letter) and what completing it pays.</summary>
[Serializable]
public sealed class ChallengeData
{
    public string challengeStr = "";
    public eRewardType rewardtType = eRewardType.gold;
    public int rewardValue;
}
