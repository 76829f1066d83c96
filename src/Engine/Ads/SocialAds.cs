using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Ads;

/// <summary>
/// The social network's ad network: initialized once, it serves interstitials and rewarded videos for known
/// placement ids. Every ad is registered with the object that owns it; callbacks for a disposed ad, or one whose
/// owner is gone, are dropped.
/// </summary>
public static class SocialAds
{
    /// <summary>The network's name in the request record and the settings.</summary>
    public const string Network = "social";

    public static bool isInitialized { get; private set; }

    public static void Initialize() => isInitialized = true;

    internal static string? Refusal(string placement, AdFormat format)
    {
        if (!isInitialized)
        {
            return AdSimulation.NotInitializedMessage;
        }
        return AdSimulation.UnitFormat(Network, placement) == format ? null : "Invalid placement id";
    }

    internal static void ResetState() => isInitialized = false;

    internal static bool OwnerGone(GameObject? owner) => owner is not null && owner.IsDestroyed;
}
