using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>One entry of the challenge list: its reward and the word in every menu language.</summary>
public sealed class ChallengeWord
{
    public eRewardType rewardType;
    public int rewardValue;
    public Dictionary<eLanguage, string> words = new();

    /// <summary>The challenge as it is played in <paramref name="language"/>.</summary>
    public ChallengeData For(eLanguage language) => new()
    {
        challengeStr = words.TryGetValue(language, out var w) ? w : "",
        rewardtType = rewardType,
        rewardValue = rewardValue,
    };
}
