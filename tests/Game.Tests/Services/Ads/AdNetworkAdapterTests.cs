/*
 * Runs the ad adapters against AdSimulation and reads the outcome in two places: its request log
 * and the calls that reach the menu pages. The constructor puts the menu's router behind a
 * UIManager, then Launch stores the preferences, builds the services and lets the networks start.
 * After that a test asks an adapter to show an ad, passes time with Frames and closes the ad. A
 * show call returns false when nothing is loaded yet, so several tests ask, wait and ask again.
 */
using Zorvalee.Engine.Ads;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.Ads;
using Zorvalee.Game.Tests.Menu;

namespace Zorvalee.Game.Tests.Services.Ads;

/// <summary>
/// The three adapters over the simulated networks, inside the services object as the game builds it, with the
/// page router behind the facade: the child rule, one load in flight, one completion per rewarded view, the
/// social network's show-once and reload, the video network's skip and idle start, and the plugin's event strings.
/// </summary>
public sealed class AdNetworkAdapterTests
{
    private const float Frame = 1f / 60f;

    private readonly MenuFixture _menu = new();

    public AdNetworkAdapterTests()
    {
        var bridge = new GameObject("UIManager");
        // The object stays inactive until uiTweener is set, so the component does not become
        // active without its router.
        bridge.SetActive(false);
        bridge.AddComponent<UIManager>().uiTweener = _menu.router;
        bridge.SetActive(true);
    }

    // The wheel's key is kept after each reward, so every completion reaches the page.
    private int Completions => _menu.pages.calls.Count(c => c == "Wheel:Video");

    private static void Frames(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            World.Frame(Frame);
        }
    }

    // Consent and an age stored, the game's services object built; start-up starts the networks.
    private void Launch(int age = 25, float latency = 0f, float fill = 1f)
    {
        // Preferences and overrides have to be in place before Build, since the networks start
        // with them in the frames that follow. Those 0.1 s are about six frames, enough for a load
        // without latency but not for one of 1 s or 5 s.
        PlayerPrefs.SetInt(JAdController.PrefIsAccepted, 1);
        PlayerPrefs.SetInt("UserAge", age);
        AdNetworkSetup.fillOverride = fill;
        AdNetworkSetup.latencyOverride = latency;
        ServicesObject.Build();
        _menu.router.rewardType = "FreeSpin";
        Frames(0.1f);
        Assert.True(JAdController.shouldEnableAds);
    }

    private static void WatchToTheEndAndClose()
    {
        var ad = AdsForTests.Showing();
        Frames(ad.duration + 0.1f);
        // Completion is checked before the close, which shows that watching to the end earns it
        // and closing does not.
        Assert.True(ad.completed);
        ad.Close();
    }

    /// <summary>
    /// The limit lies between 13 and 14, and an age of 0 counts as a child.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(10, true)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    [InlineData(30, false)]
    public void A_child_gets_nothing_from_the_social_network_tagged_requests_and_the_kids_video_game(int age, bool child)
    {
        Launch(age);
        JFacebookAds.instance!.ShowRewardedVideo();
        JFacebookAds.instance.ShowInterstitialAd();
        Frames(0.1f);

        // Both social formats were asked for above, so an empty log for a child means the adapter
        // held the requests back.
        Assert.Equal(!child, AdSimulation.requests.Any(r => r.network == SocialAds.Network));
        var display = AdSimulation.requests.Where(r => r.network == DisplayAds.Network).ToList();
        Assert.NotEmpty(display);
        Assert.All(display, r => Assert.Equal(child, r.childDirected));
        Assert.Equal(child ? JAds.videoGameIdKids : JAds.videoGameId, JVideoAds.instance!.gameId);
        // A child's ads are family-safe only, on every network.
        var served = AdSimulation.requests.Where(r => r.outcome == "filled").Select(r => r.creative).ToList();
        Assert.NotEmpty(served);
        Assert.All(served, id => Assert.True(!child || AdSimulation.creatives.Single(c => c.id == id).familySafe, id));
    }

    /// <summary>
    /// Pairs each ad unit with the call that shows it, so the test can count the loads of that unit
    /// alone.
    /// </summary>
    public static TheoryData<string, Func<JGoogleAds, bool>> GoogleKinds => new()
    {
        { JAds.googleAndroidInterestitialId, g => g.ShowInterstitialAd() },
        { JAds.googleAndroidvideoId, g => g.ShowSkipVideo() },
        { JAds.googleAndroidRewardedVideoId, g => g.ShowRewardedVideo() },
    };

    [Theory]
    [MemberData(nameof(GoogleKinds))]
    public void A_request_while_a_load_is_in_flight_starts_no_second_load(string unit, Func<JGoogleAds, bool> show)
    {
        // Loads take 5 s here. Launch and the first wait use up 1.1 s, so the three requests all
        // meet an unfinished load; after 5 s more it is done and the ad can show.
        Launch(latency: 5f);
        var google = JGoogleAds.instance!;

        Assert.False(show(google));
        Assert.False(show(google));
        Frames(1f);
        Assert.False(show(google));

        Assert.Single(AdSimulation.requests, r => r.unit == unit);
        Frames(5f);
        Assert.True(show(google));
    }

    [Fact]
    public void Rewarded_videos_in_a_row_through_the_banner_network_report_one_completion_each()
    {
        Launch();
        var google = JGoogleAds.instance!;
        for (int view = 1; view <= 3; view++)
        {
            // Each view's close leaves nothing loaded: the request after it loads the next.
            if (!google.ShowRewardedVideo())
            {
                Frames(0.1f);
                Assert.True(google.ShowRewardedVideo());
            }
            WatchToTheEndAndClose();
            // Comparing with the view number after each close catches a lost completion as well as
            // a doubled one.
            Assert.Equal(view, Completions);
        }
    }

    [Fact]
    public void A_shown_social_interstitial_leaves_the_next_request_empty_handed_with_a_load_started()
    {
        Launch();
        var social = JFacebookAds.instance!;
        Assert.True(social.ShowInterstitialAd());
        Assert.True(social.isShownedInterstitial);
        // Counted while the ad is showing, so a load begun by the close or by the next request is
        // on top of this number.
        int loads = AdSimulation.requests.Count(r => r.network == SocialAds.Network && r.format == AdFormat.Interstitial);
        AdsForTests.Showing();
        Frames(AdScreen.InterstitialCloseAfter + 0.1f);
        AdScreen.Current!.Close();

        Assert.False(social.ShowInterstitialAd());
        // Exactly one more load: the close and the refused request together must not start two.
        Assert.Equal(loads + 1, AdSimulation.requests.Count(r => r.network == SocialAds.Network && r.format == AdFormat.Interstitial));
        Frames(0.1f);
        Assert.True(social.ShowInterstitialAd());
    }

    [Fact]
    public void Closing_a_social_rewarded_video_after_the_reload_began_keeps_the_new_load()
    {
        Launch(latency: 1f);
        // With the 0.1 s in Launch this makes 1.3 s, past the 1 s a load takes.
        Frames(1.2f);
        var social = JFacebookAds.instance!;
        Assert.True(social.ShowRewardedVideo());
        // Kept because the adapter replaces its rewardedVideoAd when it reloads, and the old one
        // is needed for the checks below.
        var shown = social.rewardedVideoAd;
        var ad = AdsForTests.Showing();
        // The wait ends 0.3 s into the reload, which takes 1 s, so the close falls in the middle
        // of it.
        Frames(ad.duration + JFacebookAds.ReloadAfterCompletionSeconds + 0.3f);
        Assert.Equal(1, Completions);
        // The reload 2 s after completion is in flight while the end card is still up.
        Assert.True(social.isLoading);
        Assert.NotSame(shown, social.rewardedVideoAd);

        ad.Close();
        Frames(1.2f);

        // The close must dispose of the ad that was shown and leave its successor alone, which has
        // then had 1.5 s to load.
        Assert.True(shown!.isDisposed);
        Assert.True(social.isLoaded);
        Assert.True(social.ShowRewardedVideo());
    }

    [Fact]
    public void A_skipped_rewarded_video_on_the_video_network_tells_the_requester_and_grants_nothing()
    {
        Launch();
        Frames(0.1f);
        // Set after Launch, which puts FreeSpin there.
        _menu.router.rewardType = "SaveMe";
        Assert.True(JVideoAds.instance!.ShowRewardedVideo());
        var ad = AdsForTests.Showing();
        Frames(2f);
        ad.Back();

        Assert.False(ad.isShowing);
        // The whole list is compared, so a reward granted beside the closing notice would fail
        // too.
        Assert.Equal(new[] { "SaveMe:Closed" }, _menu.pages.calls);
    }

    [Fact]
    public void With_ads_off_at_its_first_start_the_video_network_stays_idle_for_the_run()
    {
        var video = new GameObject("Video").AddComponent<JVideoAds>();
        JAdController.shouldEnableAds = false;
        // The first call decides. Ads are off at that point, and the second call, with ads on,
        // does not start the network.
        video.Initialize();
        JAdController.shouldEnableAds = true;
        video.Initialize();
        Frames(1f);

        Assert.False(video.ShowRewardedVideo());
        Assert.False(video.ShowInterstitialAd());
        Assert.False(VideoAdNetwork.isInitialized);
        Assert.Empty(AdSimulation.requests);
    }

    /// <summary>
    /// The rows show matching by content: REWARDAPPROVED counts inside a longer string, even one
    /// that also holds FAILED. A HIDDENREWARDED in the same string cancels it, and lower case does
    /// not match.
    /// </summary>
    [Theory]
    [InlineData("REWARDAPPROVEDINFO", 1)]
    [InlineData("LOADEDREWARDEDFAILEDREWARDAPPROVEDINFO", 1)]
    [InlineData("REWARDAPPROVED", 1)]
    [InlineData("DISPLAYEDREWARDED", 1)]
    [InlineData("LOADEDREWARDED", 0)]
    [InlineData("LOADREWARDEDFAILED", 0)]
    [InlineData("HIDDENREWARDED", 0)]
    [InlineData("HIDDENREWARDED+REWARDAPPROVED", 0)]
    [InlineData("rewardapproved", 0)]
    [InlineData("", 0)]
    public void The_plugins_event_strings_grant_only_for_an_approved_or_displayed_reward(string ev, int completions)
    {
        var handler = new GameObject("Handler").AddComponent<JRewardVideoHandler>();
        // The facade must exist before the event arrives, because the reward reaches the router
        // and its pages through it.
        new GameObject("Facade").AddComponent<JAllCalls>();
        _menu.router.rewardType = "FreeSpin";

        handler.onAppLovinEventReceived(ev);

        Assert.Equal(completions, Completions);
        Assert.False(handler.ShowInterstitailAdAppLovin());
    }
}
