/*
 * Opens the promotion overlays through the shared handler and checks which objects are active,
 * together with isShowing, the ad canvas, the ad camera and the store links collected in _opened.
 * Tests of the overlays call Ready first, because whether an overlay may open depends on the
 * settings document and on the picture flags it sets on the fixture's feed, big ad and banner.
 * They then call a Show method, or click a control through the pointer, and read the result with
 * OnScreen. The strip and the banner pick are tested on their own components, with the same feed
 * behind them.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Promotion;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Tests.Promotion;

public sealed class PromotionViewsTests : PromotionFixture
{
    // Every switch on, the pictures in: each overlay may open.
    private void Ready(string exitShows = "Yes", string smallBanner = "Yes", bool bigAdPicture = true, bool listPictures = true)
    {
        // The last field of an entry is its switch, so exitShows goes into the first entry, while
        // the small banner has its own argument. The fourth argument packs two entries, parted by
        // "!".
        _settings.Initialize(Document($"e|icon|{exitShows}", "f|icon|Yes", "g|icon|Yes", "a|icon|Yes!b|icon|Yes", smallBanner));
        _feed.isExitPicReady = true;
        _feed.isFeaturePicReady = true;
        _feed.isMoreGameReady = listPictures;
        _big.canShow = bigAdPicture;
        _banner.canShow = true;
        _handler.closeUrl = "market://details?id=com.zg.g";
    }

    /// <summary>
    /// The order matters: OnScreen returns names in this order, so an expected array must list them
    /// the same way, such as ExitPage2 before FreeCreditPage.
    /// </summary>
    private GameObject?[] Overlays => [_handler.bigAd, _handler.smallAd, _handler.newsAdsAvailable, _handler.newsAdsUnAvailable,
        _handler.exitPage, _handler.exitpage2, _handler.freeCreditPage, .. _handler.moreGameContent];

    /// <summary>
    /// A reference that was never wired throws here instead of passing for a closed overlay.
    /// </summary>
    private string[] OnScreen() => Overlays.Where(o => o!.activeSelf).Select(o => o!.name).ToArray();

    /// <summary>
    /// Three cases stand out. The small banner is on screen while isShowing stays false, news opens
    /// a page either way because it has an unavailable version, and free credit has no row where
    /// its condition fails.
    /// </summary>
    public static TheoryData<string, bool, string[], bool> Opens => new()
    {
        // what is opened, whether its condition holds, what is then on screen, isShowing
        { "big ad", true, ["BigAd"], true },
        { "big ad", false, [], false },
        { "small banner", true, ["SmallAd"], false },
        { "small banner", false, [], false },
        { "news", true, ["NewsAvailable"], true },
        { "news", false, ["NewsUnavailable"], true },
        { "more games", true, ["MoreGamesShade", "MoreGames"], true },
        { "more games", false, [], false },
        { "exit page", true, ["ExitPage"], true },
        { "exit page", false, [], false },
        { "exit page 2", true, ["ExitPage2"], true },
        { "exit page 2", false, [], false },
        { "free credit", true, ["FreeCreditPage"], true },
    };

    [Theory]
    [MemberData(nameof(Opens))]
    public void Each_overlay_opens_alone_on_the_canvas_with_its_camera_only_when_its_condition_holds(string overlay, bool met, string[] expected, bool showing)
    {
        // A false row turns off only the condition of the overlay it names and leaves the others
        // on, so a refusal can come from that condition alone. Both exit pages share one switch,
        // and the big ad and the news share the big ad picture.
        Ready(exitShows: met || !overlay.StartsWith("exit", StringComparison.Ordinal) ? "Yes" : "No",
            smallBanner: met || overlay != "small banner" ? "Yes" : "No",
            bigAdPicture: met || overlay is not ("big ad" or "news"),
            listPictures: met || overlay != "more games");

        // Only ShowCBigAds reports whether it opened. The other cases keep true, so the last
        // assertion has weight for the big ad alone.
        bool opened = true;
        switch (overlay)
        {
            case "big ad": opened = _handler.ShowCBigAds(); break;
            case "small banner": _handler.ShowCBannerAds(); break;
            case "news": _handler.ShowNewsAds(); break;
            case "more games": _handler.ShowMoreGame(); break;
            case "exit page": _handler.ShowExitPage(); break;
            case "exit page 2": _handler.ShowExitPage2(); break;
            case "free credit": _handler.ShowFreeCredit(); break;
        }

        Assert.Equal(expected, OnScreen());
        Assert.Equal(showing, _handler.isShowing);
        // Canvas and camera follow what is on screen, not isShowing: the small banner needs both
        // although it leaves that flag false.
        Assert.Equal(expected.Length > 0, _handler.canvas_Ads!.enabled);
        Assert.Equal(expected.Length > 0, _handler.camera_Ads!.activeSelf);
        Assert.Equal(overlay != "big ad" || met, opened);
    }

    [Fact]
    public void Opening_an_overlay_closes_the_one_before_but_the_free_credit_page_opens_over_it()
    {
        Ready();
        _handler.ShowNewsAds();
        _handler.ShowExitPage2();
        Assert.Equal(["ExitPage2"], OnScreen());

        _handler.ShowFreeCredit();
        Assert.Equal(["ExitPage2", "FreeCreditPage"], OnScreen());
    }

    [Fact]
    public void Hide_all_leaves_the_second_exit_page_up_and_clears_is_showing_a_quarter_second_later()
    {
        Ready();
        _handler.ShowExitPage2();

        _handler.HideAll();
        // The page object stays active, but its canvas is off, so activeSelf alone does not tell
        // whether the player sees it.
        Assert.Equal(["ExitPage2"], OnScreen());
        Assert.False(_handler.canvas_Ads!.enabled);
        Assert.True(_handler.isShowing);
        // The two waits bracket the delay: the flag still stands after 0.2 s and is gone by 0.3 s.
        Run(0.2f);
        Assert.True(_handler.isShowing);
        Run(0.1f);
        Assert.False(_handler.isShowing);
    }

    [Fact]
    public void With_canclickable_the_first_close_tap_of_a_launch_opens_the_store_and_every_later_tap_closes()
    {
        Ready();
        _big.canclickable = true;
        var close = _handler.bigAd!.transform.Find("Close")!.gameObject;

        Assert.True(_handler.ShowCBigAds());
        ClickOn(close);
        Assert.Equal(["https://store.zorvalee.invalid/details?id=com.zg.g"], _opened);
        Assert.Equal(["BigAd"], OnScreen());
        ClickOn(close);
        Assert.Empty(OnScreen());

        // The count is never reset: the next big ad closes on the first tap.
        Assert.True(_handler.ShowCBigAds());
        ClickOn(close);
        Assert.Empty(OnScreen());
        Assert.Single(_opened);
    }

    [Fact]
    public void The_video_cap_restarts_only_when_the_big_ad_really_opens()
    {
        // The controller has to exist before the big ad is opened, since the opening writes its
        // time into it.
        var controller = new GameObject("Ads").AddComponent<JAdController>();
        Ready(bigAdPicture: false);
        // Moves the clock off zero. Otherwise the time stamped by a real opening could equal the 0
        // written below, and the two outcomes would look the same.
        Run(1f);
        controller.previousTimeu = 0f;

        Assert.False(_handler.ShowCBigAds());
        Assert.Equal(0f, controller.previousTimeu);

        _big.canShow = true;
        Assert.True(_handler.ShowCBigAds());
        Assert.Equal(Time.time, controller.previousTimeu);
    }

    [Fact]
    public void A_strip_of_our_games_enabled_before_the_feed_was_ready_stays_hidden_for_the_launch()
    {
        Ready(listPictures: false);
        var strip = new GameObject("Strip");
        var part = new GameObject("Part");
        part.transform.SetParent(strip.transform, false);
        // The strip is inactive while the component is added and its content filled, so the
        // activation below is the one that finds the part and a feed that is not ready.
        strip.SetActive(false);
        var ours = strip.AddComponent<OurGames>();
        ours.content.Add(part);

        strip.SetActive(true);
        Assert.False(part.activeSelf);

        _feed.isMoreGameReady = true;
        // Off and on again enables the strip a second time, now with a ready feed. The part must
        // still be hidden, so the first answer holds.
        strip.SetActive(false);
        strip.SetActive(true);
        Assert.False(part.activeSelf);
    }

    [Fact]
    public void A_new_banner_pick_without_a_picture_keeps_the_banner_as_it_was()
    {
        Ready();
        var first = new Sprite(Engine.Rendering.Texture2D.Solid(2, 2, Color.white));
        _feed.UnInstalledList = [JMoreGameClass.From(new MoreGameDetail { appId = "a", url = "market://details?id=a" }), JMoreGameClass.From(new MoreGameDetail { appId = "b", url = "market://details?id=b" })];
        _banner.SetPics(first, "market://details?id=b");
        // No list picture arrived: every pick finds no sprite.
        _feed.moreGameSprite = new Sprite?[2];

        // Repeated so that the result does not rest on a single pick from the two games.
        for (int i = 0; i < 6; i++)
        {
            _banner.GetANewPic();
        }

        Assert.Same(first, _banner.adPic!.sprite);
        // The link must survive as well as the picture: a failed pick that changed only the
        // address would send the player to another game than the one shown.
        _banner.adPic.gameObject.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(["https://store.zorvalee.invalid/details?id=b"], _opened);
    }

    // A click as the player makes it, on the middle of the control.
    private static void ClickOn(GameObject control)
    {
        // The first frame brings the layout up to date before the position is read. Press and
        // release then get a frame each, because input set and cleared within one frame would
        // never be seen as held.
        World.Frame(Frame);
        var rt = RectTransform.Of(control);
        Vector2 at = rt.LocalToScreen(rt.rect.center);
        Pointer.Set(at, true);
        World.Frame(Frame);
        Pointer.Set(at, false);
        World.Frame(Frame);
    }
}
