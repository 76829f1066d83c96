/*
 * Runs JAdController against three fake ad networks to pin down which network and kind of ad a
 * placement's key leads to, and when. The constructor puts the fakes into AdNetworks and gives
 * them one shared list, into which they write name:kind, so a test reads what was shown and in
 * what order. Controller builds helper, controller and facade on one game object, lets the
 * start-up fetch run out and then puts in the settings under test. Caps are measured on the game
 * clock, which Run moves on frame by frame.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Tests.Services.Ads;

public sealed class JAdControllerTests : IDisposable
{
    private readonly FakeNetwork _google = new("google");
    private readonly FakeNetwork _social = new("social");
    private readonly FakeNetwork _video = new("video");
    private readonly List<string> _shown = new();

    public JAdControllerTests()
    {
        GameStatics.ResetAll();
        foreach (var n in new[] { _google, _social, _video })
        {
            // One list for the three networks keeps the order of ads across them, which separate
            // lists would lose.
            n.shown = _shown;
        }
        AdNetworks.google = _google;
        AdNetworks.social = _social;
        AdNetworks.video = _video;
        AdNetworks.socialLogin = true;
    }

    public void Dispose() => GameStatics.ResetAll();

    // Settings with every placement on the given key, 30 s caps and the default priorities.
    private static JAdController Controller(string key = "ad", int interstitial = 30, int video = 30, string loading = "ad")
    {
        var services = new GameObject("Services");
        var helper = services.AddComponent<AdsDataHelper>();
        var controller = services.AddComponent<JAdController>();
        // Rewarded videos need the facade that hears their completion.
        services.AddComponent<JAllCalls>();
        // The start-up fetch fails at once on the built-in address and reads the shipped settings; these replace them.
        for (int i = 0; i < 3; i++)
        {
            World.Frame(1f / 60f);
        }
        // The loading placement gets a key of its own, so a test can turn loading ads off without
        // touching the others. The names are only labels; the order of the pieces decides.
        string keys = string.Join("|", AdsPages.InDocumentOrder.Select(p => p.name + ":" + (p.name == "loading" ? loading : key)));
        // Twenty fields in document order. The version list is left empty so that it does not
        // switch the ads off, and the priorities put Google first for interstitials, VideoNet for
        // skippable videos and Facebook for rewarded ones.
        helper.Initialize($"0#c#a#u#p:{keys}#caps:i:{interstitial}|v:{video}#e#f#b#m#Yes#Yes#Yes#Yes#Yes#Yes#v#x#ver:#Google;VideoNet;Facebook");
        // Proves that the controller reads the helper just filled, also when a test builds two
        // sets of services.
        Assert.Same(helper, controller.adsHelper);
        return controller;
    }

    private static void Run(float seconds)
    {
        // Whole frames of 1/20 s, which the world never clips.
        for (int i = 0; i < (int)MathF.Round(seconds * 20f); i++)
        {
            World.Frame(0.05f);
        }
    }

    /// <summary>
    /// An empty third column after an ad means the first request started a cap that holds back the
    /// second; a repeated ad means the key has no cap or does not restart it. Keys are compared
    /// with their case, so AD finds no handler although ad does.
    /// </summary>
    public static TheoryData<string, string, string[]> Handlers => new()
    {
        // key, what one request after 31 s shows (network:kind), then what a second request at once shows
        { "ad", "google:interstitial", [] },
        { "Admob", "google:interstitial", ["google:interstitial"] },
        { "ChartBoost", "google:interstitial", ["google:interstitial"] },
        { "AdColony", "google:interstitial", ["google:interstitial"] },
        { "c", "google:interstitial", [] },
        { "mv", "video:skip", [] },
        { "u", "video:skip", [] },
        { "ui", "video:interstitial", [] },
        { "f", "social:interstitial", ["social:interstitial"] },
        { "fr", "social:rewarded", ["social:rewarded"] },
        { "RewardedVideo", "social:rewarded", ["social:rewarded"] },
        { "DirectAds", "google:interstitial", ["google:interstitial"] },
        { "LoadingAds", "google:interstitial", ["google:interstitial"] },
        { "apl", "", [] },
        { "0", "", [] },
        { "", "", [] },
        { "Showad", "", [] },
        { "AD", "", [] },
        { "ResetStatics", "", [] },
    };

    [Theory]
    [MemberData(nameof(Handlers))]
    public void A_placement_runs_the_handler_its_key_names_with_that_handlers_cap_and_mark(string key, string first, string[] second)
    {
        var controller = Controller(key);
        Run(31f);

        controller.ShowAd("menu");
        Assert.Equal(first == "" ? [] : [first], _shown);
        // Cleared so that the last check sees the second request alone. That one comes from
        // another placement with the same key, which shows that the cap belongs to the handler and
        // not to the placement.
        _shown.Clear();
        controller.ShowAd("other");
        Assert.Equal(second, _shown);
    }

    [Fact]
    public void Handler_c_counts_from_the_start_and_ad_from_when_the_settings_arrived()
    {
        Run(31f);
        var c = Controller("c");
        var ad = Controller("ad");
        // Moves the mark of ad to now, as if its settings had just arrived, while c still measures
        // from the start of the clock. Both are asked at about 31 s, and only c has its 30 s
        // behind it.
        ad.previousTime = Time.time;

        c.ShowAd("menu");
        ad.ShowAd("menu");
        Assert.Equal(["google:interstitial"], _shown);
        Assert.True(ad.currentTime > 29f);
    }

    [Fact]
    public void Two_other_requests_inside_the_interval_show_one_interstitial_and_the_cap_waits_again_after_a_miss()
    {
        var controller = Controller("ad");
        Run(31f);
        _google.ready = false;
        _video.ready = false;
        _social.ready = false;
        controller.ShowAd("other");
        // The mark moves although no network had an ad, so a miss costs a full interval too. 10 s
        // later the request is still held back, and 21 s after that, at 31 s, one passes.
        Assert.Equal(Time.time, controller.previousTime);

        _google.ready = true;
        Run(10f);
        controller.ShowAd("other");
        Assert.Empty(_shown);
        Run(21f);
        controller.ShowAd("other");
        controller.ShowAd("other");
        Assert.Equal(["google:interstitial"], _shown);
    }

    [Fact]
    public void F_and_fr_never_restart_the_video_mark_that_u_restarts()
    {
        var controller = Controller("f");
        Run(31f);
        controller.ShowAd("menu");
        controller.ShowAd("menu");
        Assert.Equal(2, _shown.Count);
        // Now u shows its video and restarts the mark, so the f request after it is held back. The
        // list ends with three ads: f obeys the video cap without ever having restarted it itself.
        controller.adsHelper!.adsPages.menu = "u";
        controller.ShowAd("menu");
        controller.adsHelper.adsPages.menu = "f";
        controller.ShowAd("menu");
        Assert.Equal(["social:interstitial", "social:interstitial", "video:skip"], _shown);
    }

    [Fact]
    public void The_rotation_shows_an_interstitial_a_skippable_and_a_rewarded_video_then_starts_again()
    {
        var controller = Controller("ivr");
        controller.currentIVRCount = 0;
        for (int i = 0; i < 4; i++)
        {
            Run(31f);
            controller.ShowAd("levelCom");
            // The second request falls inside the cap and must not move the rotation on, or the
            // next round would skip a kind.
            controller.ShowAd("levelCom");
        }
        Assert.Equal(["google:interstitial", "video:skip", "social:rewarded", "google:interstitial"], _shown);
        // The count does not simply grow: four ads from 0 end at 2, because the fourth began the
        // rotation again.
        Assert.Equal(2, controller.currentIVRCount);
    }

    [Fact]
    public void No_cap_passes_while_the_game_is_paused_at_time_scale_zero()
    {
        var controller = Controller("ad");
        Time.timeScale = 0f;
        // At time scale 0 these 60 s of frames add nothing to the game clock, so the 30 s cap has
        // not begun to run down.
        Run(60f);
        controller.ShowAd("menu");
        Assert.Empty(_shown);
        Time.timeScale = 1f;
        Run(31f);
        controller.ShowAd("menu");
        Assert.Single(_shown);
    }

    [Theory]
    [InlineData("off", false)]
    [InlineData("Off", false)]
    [InlineData("ad", true)]
    public void Loading_ads_show_without_cap_unless_the_loading_key_is_off(string loading, bool shows)
    {
        var controller = Controller("ad", loading: loading);
        controller.ShowAd("loading");
        controller.ShowAd("loading");
        Assert.Equal(shows ? 2 : 0, _shown.Count);
        controller.ShowDirectAds();
        // ShowDirectAds does not look at the loading key: it adds one ad in either case, giving 3
        // after two loading ads and 1 after none.
        Assert.Equal(shows ? 3 : 1, _shown.Count);
    }

    [Fact]
    public void Ads_switched_off_by_the_version_list_or_the_scene_show_nothing_but_the_null_placement_uses_key_ad()
    {
        var controller = Controller("0");
        Run(31f);
        // The pages carry key 0, which shows nothing, so this ad can only come from the key ad
        // that the Null placement uses.
        controller.ShowAd("Null");
        Assert.Single(_shown);
        // The loading key is still ad here, so it is the scene's type of -1 that stops both calls.
        controller.initializeType = "-1";
        controller.ShowLoadingAds();
        controller.ShowDirectAds();
        controller.initializeType = "0";
        JAdController.IsAdsdisable = true;
        // Waits out the cap again, so that only the static flag can be what holds the ads back.
        Run(31f);
        controller.ShowAd("Null");
        controller.ShowDirectAds();
        Assert.Single(_shown);
    }

    [Fact]
    public void Delayed_requests_each_wait_their_own_time_within_the_range()
    {
        var controller = Controller("Admob");
        controller.ShowAd("menu", 1f, 2f);
        controller.ShowAd("menu", 1f, 2f);
        // 55 frames are about 0.92 s, short of the 1 s minimum; the 70 after them bring the total
        // to about 2.08 s, past the maximum of 2 s. The key Admob has no cap, so both requests may
        // show.
        for (int i = 0; i < 55; i++)
        {
            World.Frame(1f / 60f);
        }
        Assert.Empty(_shown);
        for (int i = 0; i < 70; i++)
        {
            World.Frame(1f / 60f);
        }
        Assert.Equal(2, _shown.Count);
    }

    /// <summary>
    /// Facebook begins with social and goes on to google; the video keyword asks video, google,
    /// social; any other keyword here, even an empty one, asks google, video, social. Without the
    /// social login the Facebook chain ends before it asks anyone, although google is ready.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, string[]> Chains => new()
    {
        // keyword, google ready, video ready, social ready, social login present, networks asked in order
        { "Facebook", true, true, true, true, ["social"] },
        { "Facebook", true, true, false, true, ["social", "google"] },
        { "Facebook", true, true, true, false, [] },
        { JAdController.VideoNetworkKeyword, true, false, true, true, ["video", "google"] },
        { JAdController.VideoNetworkKeyword, false, false, false, true, ["video", "google", "social"] },
        { "Google", false, true, true, true, ["google", "video"] },
        { "Chartboost", true, true, true, true, ["google"] },
        { "", false, false, true, true, ["google", "video", "social"] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_chain_tries_the_networks_in_the_keywords_order_and_passes_on_only_when_one_had_nothing(
        string keyword, bool google, bool video, bool social, bool socialLogin, string[] asked)
    {
        var controller = Controller();
        _google.ready = google;
        _video.ready = video;
        _social.ready = social;
        AdNetworks.socialLogin = socialLogin;
        var order = new List<string>();
        foreach (var n in new[] { _google, _social, _video })
        {
            // Set only after Controller has run, because a fake also notes its name when it is
            // initialized and start-up would otherwise add to the order.
            n.asked = order;
        }

        controller.ShowInterstitialWithPriority(keyword);
        Assert.Equal(asked, order);
    }

    [Fact]
    public void A_network_that_is_not_present_ends_the_chain()
    {
        var controller = Controller();
        _google.ready = false;
        AdNetworks.video = null;
        Assert.False(controller.ShowInterstitialWithPriority("Google"));
        // Social is ready but never reached: the chain stops at the missing video network instead
        // of stepping over it.
        Assert.Empty(_shown);
    }

    /// <summary>
    /// The cut lies between 5.0.2, which is refused, and 5.1.1, which passes; a description without
    /// a version number passes as well.
    /// </summary>
    [Theory]
    [InlineData("Android OS 10 / API-29 (QKQ1.190910.002)", true)]
    [InlineData("Android OS 4.4.2 / API-19 (KOT49H)", false)]
    [InlineData("Android OS 5.0.2 / API-21 (LRX22G)", false)]
    [InlineData("Android OS 5.1.1 / API-22 (LMY47V)", true)]
    [InlineData("Linux 6.1.0", true)]
    [InlineData("", true)]
    [InlineData("5.0", false)]
    public void The_system_version_must_lie_above_the_lowest_in_any_culture(string description, bool enabled)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            DeviceInfo.OperatingSystem = description;
            var controller = Controller();
            // In de-DE the point separates thousands, so a reading by the current culture could
            // take 5.0 for 50 and let the device through.
            foreach (string culture in new[] { "en-US", "de-DE" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                Assert.Equal(enabled, controller.ShouldEnableAds());
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_networks_start_video_first_only_after_consent_on_a_device_that_passed()
    {
        var started = new List<string>();
        foreach (var n in new[] { _google, _social, _video })
        {
            n.asked = started;
        }
        var controller = Controller();
        // The device check is forced to pass, so the missing consent is the only thing that can
        // keep the networks from starting.
        JAdController.shouldEnableAds = true;
        controller.InitializeAds();
        Assert.Empty(started);

        PlayerPrefs.SetInt(JAdController.PrefIsAccepted, 1);
        controller.InitializeAdsAfterAgeSelection();
        Assert.Equal(["video", "google", "social"], started);
        Assert.True(DeviceInfo.KeepAwake);
    }

    [Fact]
    public void A_placement_asked_before_the_settings_arrive_shows_nothing_and_the_served_keys_apply_after()
    {
        using var server = new Chaser.ScoreServer((_, _, _) => Task.FromResult((200,
            "0#c#a#u#p:m:Admob#caps:i:30|v:30#e#f#b#m#Yes#Yes#Yes#Yes#Yes#Yes#v#x#ver:#Google;VideoNet;VideoNet")));
        Zorvalee.Game.Services.ServiceAddresses.Current = Zorvalee.Game.Services.ServiceAddresses.Default.WithPublisher(server.Url(""));
        DeviceInfo.OperatingSystem = "Android OS 10 / API-29";
        // Built by hand, because Controller waits for the fetch to end and then puts in its own
        // settings.
        var services = new GameObject("Services");
        services.AddComponent<AdsDataHelper>();
        var controller = services.AddComponent<JAdController>();
        World.Frame(1f / 60f);

        controller.ShowAd("menu");
        Assert.Empty(_shown);
        // The menu key stays empty until the served document has been read, so it marks the
        // arrival. The sleep gives the server real time to answer.
        for (int i = 0; i < 3000 && controller.adsHelper!.adsPages.menu == ""; i++)
        {
            World.Frame(1f / 60f);
            Thread.Sleep(2);
        }
        Assert.Equal("zorvalee", Assert.Single(server.Posts).form.Single(f => f.Key == "appid").Value);
        controller.ShowAd("menu");
        // The served key Admob has no cap, so the ad shows without a wait of 30 s.
        Assert.Equal(["google:interstitial"], _shown);
        Assert.True(JAdController.shouldEnableAds);
    }

    private sealed class FakeNetwork(string name) : IAdNetwork
    {
        public bool ready = true;
        public List<string> shown = new();
        public List<string> asked = new();

        public void InitializeNetwork() => asked.Add(name);

        public bool ShowInterstitialAd() => Show("interstitial");

        public bool ShowSkipVideo() => Show("skip");

        public bool ShowRewardedVideo() => Show("rewarded");

        private bool Show(string kind)
        {
            // The name is noted before readiness is looked at, so asked also holds networks that
            // had nothing to show. The returned value is what tells a chain whether to go on.
            asked.Add(name);
            if (ready)
            {
                shown.Add(name + ":" + kind);
            }
            return ready;
        }
    }
}
