namespace Zorvalee.Engine.Ads;

/// <summary>
/// The banner, interstitial and rewarded-video network: initialized once with the game's application id, it
/// serves interstitial units (an interstitial or a skippable video, as the unit was set up), one shared rewarded
/// video, and banner views. Loads for unknown units, or before initialization, fail as the real network does.
/// </summary>
public static class DisplayAds
{
    /// <summary>The network's name in the request record and the settings.</summary>
    public const string Network = "display";

    /// <summary>True once <see cref="Initialize"/> ran with an application id.</summary>
    public static bool isInitialized { get; private set; }

    /// <summary>The application id the network was initialized with.</summary>
    public static string appId { get; private set; } = "";

    /// <summary>Starts the network for the application <paramref name="applicationId"/>.</summary>
    public static void Initialize(string applicationId)
    {
        appId = applicationId ?? "";
        isInitialized = appId.Length > 0;
    }

    // Why a load of unit for one of the formats would be refused at once, or null.
    internal static string? Refusal(string unit, params AdFormat[] formats)
    {
        if (!isInitialized)
        {
            return AdSimulation.NotInitializedMessage;
        }
        return AdSimulation.UnitFormat(Network, unit) is { } f && formats.Contains(f) ? null : AdSimulation.UnknownUnitMessage;
    }

    internal static void ResetState()
    {
        isInitialized = false;
        appId = "";
        DisplayRewardedAd.ResetState();
    }
}
