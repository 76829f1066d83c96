namespace Zorvalee.Engine.Ads;

/// <summary>The ids of the overlay's texts and their English wording; "{0}" takes a number or a name.</summary>
public static class AdTexts
{
    public const string Tag = "Ad";
    public const string Close = "Close";
    public const string Skip = "Skip";
    public const string SkipIn = "SkipIn";
    public const string RewardIn = "RewardIn";
    public const string RewardEarned = "RewardEarned";
    public const string NoReward = "NoReward";
    public const string Opening = "Opening";

    /// <summary>Every id, for translation tables.</summary>
    public static readonly IReadOnlyList<string> All = [Tag, Close, Skip, SkipIn, RewardIn, RewardEarned, NoReward, Opening];

    private static readonly Dictionary<string, string> _english = new(StringComparer.Ordinal)
    {
        [Tag] = "Ad",
        [Close] = "Close",
        [Skip] = "Skip",
        [SkipIn] = "Skip in {0}",
        [RewardIn] = "Reward in {0} s",
        [RewardEarned] = "Reward earned!",
        [NoReward] = "Close now and get no reward",
        [Opening] = "Opening {0}...",
    };

    /// <summary>The English wording (the id itself when unknown).</summary>
    public static string English(string id) => _english.TryGetValue(id, out var text) ? text : id;

    /// <summary>Text <paramref name="id"/> with "{0}" replaced by <paramref name="value"/>.</summary>
    public static string Format(string id, string value) => AdSimulation.texts(id).Replace("{0}", value, StringComparison.Ordinal);
}
