using Zorvalee.Engine.Ads;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Tests.Services.Ads;

/// <summary>
/// Puts the simulated networks of a booted game in a known state: the player's consent and age stored, every load
/// answered at once with the given fill, and the networks started as the privacy page starts them.
/// </summary>
internal static class AdsForTests
{
    public static void StartNetworks(int age = 25, float fill = 1f)
    {
        PlayerPrefs.SetInt(JAdController.PrefIsAccepted, 1);
        PlayerPrefs.SetInt("UserAge", age);
        AdSimulation.settings.fillOverride = fill;
        AdSimulation.settings.latencyOverride = 0f;
        Assert.NotNull(JAdController.instance);
        Assert.True(JAdController.shouldEnableAds, "start-up has not found the device fit for ads");
        JAdController.instance.InitializeAdsAfterAgeSelection();
        // The loads land on the following frames.
        for (int i = 0; i < 3; i++)
        {
            World.Frame(1f / 60f);
        }
    }

    /// <summary>The ad on screen; fails when none is.</summary>
    public static AdScreen Showing()
    {
        var screen = AdScreen.Current;
        Assert.True(screen is { isShowing: true }, "no ad on screen");
        return screen!;
    }
}
