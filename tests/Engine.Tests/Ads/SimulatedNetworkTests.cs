/*
 * Drives the simulated ad networks frame by frame and checks their events, results and request
 * log. The constructor resets the engine's static state and registers units, game ids and two
 * creatives; each test then initializes a network, loads, runs frames and looks at
 * AdScreen.Current or AdBanner.Current. Since a load lands only on a later frame, tests set the
 * latency to zero and run one frame before they show anything. Dispose resets the static state
 * again so nothing reaches the next test.
 */
using System.Numerics;
using Zorvalee.Engine.Ads;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;

namespace Zorvalee.Engine.Tests.Ads;

/// <summary>
/// The three simulated networks and their full-screen ad: latency on unscaled time, seeded fill, refusals as a
/// real network gives them, callbacks only on a later frame, child-directed requests served family-safe ads,
/// the overlay's close, skip and reward rules, its hold on input and focus, and the video network's own reloads.
/// </summary>
public sealed class SimulatedNetworkTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const string Unit = "unit-interstitial";
    private const string Rewarded = "unit-rewarded";

    private readonly List<string> _focus = new();

    public SimulatedNetworkTests()
    {
        EngineStatics.ResetAll();
        Screen.SetSize(480, 800);
        AdSimulation.RegisterUnit(DisplayAds.Network, Unit, AdFormat.Interstitial);
        AdSimulation.RegisterUnit(DisplayAds.Network, Rewarded, AdFormat.Rewarded);
        AdSimulation.RegisterGameId(VideoAdNetwork.Network, "game", childDirected: false);
        AdSimulation.RegisterGameId(VideoAdNetwork.Network, "kids", childDirected: true);
        // One family-safe creative and one that is not, so a request's audience decides which may
        // fill it. Neither lists the banner format, which is why the banner test adds its own.
        foreach (var (id, safe) in new[] { ("safe", true), ("grown-up", false) })
        {
            AdSimulation.AddCreative(new AdCreative
            {
                id = id, advertiser = "Shop " + id, formats = [AdFormat.Interstitial, AdFormat.Video], familySafe = safe, draw = _ => null,
            });
        }
        // The recorder writes into this test's own list, so focus changes can be checked in order.
        new GameObject("Focus").AddComponent<FocusRecorder>().seen = _focus;
    }

    public void Dispose() => EngineStatics.ResetAll();

    /// <summary>
    /// Runs whole frames until their sum reaches the given seconds, so it can overshoot by about a
    /// frame. Callers therefore keep a margin around a limit, such as 3.9 and then 0.2 around four
    /// seconds.
    /// </summary>
    private static void Frames(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            World.Frame(Frame);
        }
    }

    /// <summary>
    /// Returns an ad whose load has been requested but has not landed. The handlers are attached
    /// before LoadAd so that no event can be missed, and the list keeps them in the order they
    /// came.
    /// </summary>
    private static (DisplayInterstitialAd ad, List<string> events) Interstitial(bool child = false)
    {
        var ad = new DisplayInterstitialAd(Unit);
        var events = new List<string>();
        ad.OnAdLoaded += () => events.Add("loaded");
        ad.OnAdFailedToLoad += m => events.Add("failed:" + m);
        ad.OnAdOpening += () => events.Add("opening");
        ad.OnAdClosed += () => events.Add("closed");
        ad.OnAdLeavingApplication += () => events.Add("leaving");
        ad.LoadAd(new DisplayAdRequest { tagForChildDirectedTreatment = child });
        return (ad, events);
    }

    [Fact]
    public void A_load_lands_after_its_latency_on_unscaled_time_and_never_in_its_own_frame()
    {
        DisplayAds.Initialize("app");
        AdSimulation.settings.Set(DisplayAds.Network, AdFormat.Interstitial, new AdFill(1f, 0.5f));
        // Game time stands still here, so the load can land only if its latency counts unscaled
        // time.
        Time.timeScale = 0f;
        var (ad, events) = Interstitial();

        Frames(0.4f);
        Assert.Empty(events);
        // 0.4 + 0.2 = 0.6 seconds in all, past the latency of 0.5.
        Frames(0.2f);
        Assert.Equal(new[] { "loaded" }, events);
        Assert.True(ad.IsLoaded());

        // Even with no latency, the list must stay empty until the next frame has run, so callers
        // never get a callback from inside LoadAd.
        AdSimulation.settings.latencyOverride = 0f;
        var (_, second) = Interstitial();
        Assert.Empty(second);
        World.Frame(Frame);
        Assert.Equal(new[] { "loaded" }, second);
    }

    /// <summary>
    /// The first row also uses an unknown unit, so it shows that the missing initialization is
    /// reported first. The offline row uses the registered unit, leaving the connection as the only
    /// cause.
    /// </summary>
    [Theory]
    [InlineData(false, false, "failed:" + AdSimulation.NotInitializedMessage)]
    [InlineData(true, false, "failed:" + AdSimulation.UnknownUnitMessage)]
    [InlineData(true, true, "failed:" + AdSimulation.OfflineMessage)]
    public void Loads_fail_as_a_real_network_does(bool initialized, bool offline, string expected)
    {
        if (initialized)
        {
            DisplayAds.Initialize("app");
        }
        AdSimulation.settings.offline = offline;
        AdSimulation.settings.latencyOverride = 0f;
        var ad = new DisplayInterstitialAd(offline ? Unit : "someone-elses-unit");
        var events = new List<string>();
        ad.OnAdFailedToLoad += m => events.Add("failed:" + m);
        ad.LoadAd(new DisplayAdRequest());
        Frames(0.1f);

        Assert.Equal(new[] { expected }, events);
        // The range cuts off the prefix added by the handler, leaving the bare message. Single
        // also demands that a refused load is logged, and logged once.
        Assert.Equal(expected["failed:".Length..], AdSimulation.requests.Single().outcome);
    }

    [Fact]
    public void Fill_is_drawn_from_the_seed_so_the_same_session_fills_the_same_loads()
    {
        // Builds a session from scratch and returns one digit per load, 1 for filled. Everything
        // is registered anew after the reset, so both runs start from the same state and draw the
        // same sequence.
        string Outcomes()
        {
            AdSimulation.ResetAll();
            AdSimulation.RegisterUnit(DisplayAds.Network, Unit, AdFormat.Interstitial);
            AdSimulation.AddCreative(new AdCreative { id = "c", advertiser = "c", formats = [AdFormat.Interstitial], familySafe = true, draw = _ => null });
            // Half the loads should fill, and the zero latency lets one frame land all forty.
            AdSimulation.settings.Set(DisplayAds.Network, AdFormat.Interstitial, new AdFill(0.5f, 0f));
            DisplayAds.Initialize("app");
            for (int i = 0; i < 40; i++)
            {
                new DisplayInterstitialAd(Unit).LoadAd(new DisplayAdRequest());
            }
            World.Frame(Frame);
            return string.Concat(AdSimulation.requests.Select(r => r.outcome == "filled" ? '1' : '0'));
        }

        string first = Outcomes();
        Assert.Equal(first, Outcomes());
        // Guards against a sequence that is equal only because it is constant; at a fill of one
        // half, forty equal outcomes have a chance of about 2 in 2^40.
        Assert.Contains('0', first);
        Assert.Contains('1', first);
    }

    [Fact]
    public void A_child_directed_request_is_only_ever_filled_with_family_safe_ads()
    {
        DisplayAds.Initialize("app");
        AdSimulation.settings.latencyOverride = 0f;
        for (int i = 0; i < 30; i++)
        {
            Interstitial(child: true);
            Interstitial(child: false);
        }
        World.Frame(Frame);

        Assert.All(AdSimulation.requests.Where(r => r.childDirected), r => Assert.Equal("safe", r.creative));
        // Untagged requests must sometimes get the other creative; otherwise the check above would
        // pass even if the tag had no effect.
        Assert.Contains(AdSimulation.requests, r => !r.childDirected && r.creative == "grown-up");
    }

    [Fact]
    public void An_interstitial_closes_only_after_three_seconds_and_holds_focus_and_input_while_up()
    {
        DisplayAds.Initialize("app");
        AdSimulation.settings.latencyOverride = 0f;
        var (ad, events) = Interstitial();
        World.Frame(Frame);
        // Stands for game code that listens for the back key beneath the ad.
        var reader = new GameObject("Reader").AddComponent<BackKeyReader>();

        ad.Show();
        var screen = AdScreen.Current!;
        Assert.Equal(new[] { "loaded", "opening" }, events);
        Assert.Equal(new[] { "lost" }, _focus);
        Assert.False(screen.closeButton!.gameObject.activeSelf);
        // Pressed before the close button is offered: the ad stays up, and the reader must not see
        // the key either.
        Keyboard.Tap(Key.Escape);
        Frames(1f);
        Assert.True(screen.isShowing);
        Assert.Equal(0, reader.presses);

        // Brings the total to 3.1 seconds, just past the three-second limit.
        Frames(2.1f);
        Assert.True(screen.closeButton.gameObject.activeSelf);
        Keyboard.Tap(Key.Escape);
        World.Frame(Frame);

        Assert.False(screen.isShowing);
        Assert.Equal(new[] { "loaded", "opening", "closed" }, events);
        Assert.Equal(new[] { "lost", "regained" }, _focus);
        // The press that closes the ad is used up by it, so the game does not also react to it in
        // the same frame.
        Assert.Equal(0, reader.presses);
        // A shown ad is spent: it no longer counts as loaded, and showing it again throws.
        Assert.False(ad.IsLoaded());
        Assert.Throws<InvalidOperationException>(ad.Show);
    }

    [Fact]
    public void A_tap_on_the_ad_reports_leaving_with_a_toast_and_leaves_the_ad_up()
    {
        DisplayAds.Initialize("app");
        AdSimulation.settings.latencyOverride = 0f;
        var (ad, events) = Interstitial();
        World.Frame(Frame);
        ad.Show();
        World.Frame(Frame);
        var area = AdScreen.Current!.creativeArea!;
        // The pointer works in screen coordinates, so a point 150 units off the centre of the
        // creative is converted first.
        var at = area.LocalToScreen(area.rect.center + new Vector2(0, 150));

        // Press and release fall in separate frames so that each state is seen and the two make a
        // tap.
        Pointer.Set(at, true);
        World.Frame(Frame);
        Pointer.Set(at, false);
        World.Frame(Frame);

        Assert.Contains("leaving", events);
        Assert.Contains("Shop", DeviceInfo.CurrentToast?.message ?? "");
        Assert.True(AdScreen.Current.isShowing);
    }

    /// <summary>
    /// Two seconds is short of the rewarded length and earns nothing; 0.2 seconds beyond it earns
    /// exactly one reward. The same times are then used on the video network, which reports a
    /// result instead of an event.
    /// </summary>
    [Theory]
    [InlineData(2f, 0, VideoShowResult.Skipped)]
    [InlineData(AdScreen.RewardedSeconds + 0.2f, 1, VideoShowResult.Finished)]
    public void A_rewarded_video_closed_early_earns_nothing(float watched, int rewards, VideoShowResult result)
    {
        AdSimulation.settings.latencyOverride = 0f;
        DisplayAds.Initialize("app");
        var video = DisplayRewardedAd.Instance;
        int rewarded = 0;
        video.OnAdRewarded += () => rewarded++;
        video.LoadAd(new DisplayAdRequest(), Rewarded);
        World.Frame(Frame);
        video.Show();
        Frames(watched);
        AdScreen.Current!.Close();
        Assert.Equal(rewards, rewarded);

        // The video network's own placement reports the same as a result.
        VideoAdNetwork.Initialize("game");
        World.Frame(Frame);
        var results = new List<VideoShowResult>();
        VideoAdNetwork.Show(VideoAdNetwork.DefaultPlacement, results.Add);
        Frames(watched);
        AdScreen.Current.Close();
        Assert.Equal(new[] { result }, results);
    }

    [Fact]
    public void A_skippable_video_offers_its_skip_after_four_seconds()
    {
        // Set before Initialize, because that call itself starts the placements' loads; no LoadAd
        // is needed.
        AdSimulation.settings.latencyOverride = 0f;
        VideoAdNetwork.Initialize("game");
        World.Frame(Frame);
        var results = new List<VideoShowResult>();
        VideoAdNetwork.Show("video", results.Add);
        var screen = AdScreen.Current!;

        Frames(3.9f);
        // Asking to close before the skip is offered has no effect, and no result is reported for
        // it.
        screen.Close();
        Assert.True(screen.isShowing);
        // Now at 4.1 seconds, so the same call closes the ad and reports it as skipped.
        Frames(0.2f);
        screen.Close();

        Assert.Equal(new[] { VideoShowResult.Skipped }, results);
    }

    [Fact]
    public void The_video_network_keeps_its_placements_loaded_itself_and_an_unknown_game_leaves_it_off()
    {
        AdSimulation.settings.latencyOverride = 0f;
        VideoAdNetwork.Initialize("nobody");
        World.Frame(Frame);
        Assert.False(VideoAdNetwork.isInitialized);
        Assert.False(VideoAdNetwork.IsReady());

        VideoAdNetwork.Initialize("kids");
        World.Frame(Frame);
        Assert.All(VideoAdNetwork.placements, p => Assert.True(VideoAdNetwork.IsReady(p), p));
        // The child-directed mark comes from the game id's registration, not from a request. That
        // each entry names this game also shows that the unknown one sent no requests.
        Assert.All(AdSimulation.requests, r => Assert.True(r.childDirected && r.gameId == "kids"));

        VideoAdNetwork.Show("display");
        // While one placement is on screen, another is not ready even though its ad was loaded.
        Assert.False(VideoAdNetwork.IsReady("video"));
        Frames(AdScreen.InterstitialCloseAfter + 0.1f);
        AdScreen.Current!.Close();
        World.Frame(Frame);
        Assert.True(VideoAdNetwork.IsReady("display"));
        // The placements' first loads plus one reload of the placement that was shown; the others
        // keep the ads they have.
        Assert.Equal(4, AdSimulation.requests.Count);
    }

    [Fact]
    public void A_banner_shows_at_the_top_and_brings_a_new_creative_every_thirty_seconds_while_shown()
    {
        AdSimulation.RegisterUnit(DisplayAds.Network, "unit-banner", AdFormat.Banner);
        AdSimulation.AddCreative(new AdCreative { id = "strip", advertiser = "s", formats = [AdFormat.Banner], familySafe = true, draw = _ => null });
        AdSimulation.settings.latencyOverride = 0f;
        DisplayAds.Initialize("app");
        var banner = new DisplayBannerAd("unit-banner");
        banner.LoadAd(new DisplayAdRequest());
        World.Frame(Frame);
        Assert.True(AdBanner.Current!.isVisible);

        // Just past one refresh interval: the first load and one refresh make two requests.
        Frames(DisplayBannerAd.RefreshSeconds + 0.1f);
        Assert.Equal(2, AdSimulation.requests.Count);
        banner.Hide();
        Assert.False(AdBanner.Current.isVisible);
        // Another full interval passes while hidden, and the count must stay at two.
        Frames(DisplayBannerAd.RefreshSeconds + 0.1f);
        Assert.Equal(2, AdSimulation.requests.Count);

        banner.Destroy();
        Assert.Throws<ObjectDisposedException>(banner.Hide);
    }

    private sealed class FocusRecorder : Behaviour
    {
        public List<string>? seen;

        protected internal override void OnApplicationFocus(bool focused) => seen?.Add(focused ? "regained" : "lost");
    }

    /// <summary>
    /// Counts the frames in which the back key reads as pressed, so zero means that the overlay
    /// kept it.
    /// </summary>
    private sealed class BackKeyReader : Behaviour
    {
        public int presses;

        protected internal override void Update()
        {
            if (Keyboard.BackPressed)
            {
                presses++;
            }
        }
    }
}
