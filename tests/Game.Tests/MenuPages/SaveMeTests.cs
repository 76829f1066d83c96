/*
 * Follows the offer to continue a finished run, by paying energy or watching a video, until its
 * countdown ends the run. The page and router refer to each other: the page asks for the video and
 * the router brings the result back. Energy, continue count and game status live in the static
 * Modules, and tests read the outcome there. Time passes either through Tick, for exact steps, or
 * through whole frames.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.MenuPages;

public sealed class SaveMeTests : MenuPagesTestBase
{
    private readonly SaveMe _page;
    private readonly Text _price;
    private readonly Text _timer;
    private readonly UITweener _router;
    private readonly RecordingFacade _facade = new();
    private bool _videoOnScreen;

    public SaveMeTests()
    {
        _router = new GameObject("Router").AddComponent<UITweener>();
        // The recording facade just counts video requests, so no video plays and the test decides
        // when one ends.
        MenuServices.facade = _facade;
        var go = new GameObject("SaveMe");
        _page = go.AddComponent<SaveMe>();
        _page.uiTweener = _router;
        _router.saveMeClass = _page;
        _price = RectTransform.Create("Price", go.transform).gameObject.AddComponent<Text>();
        _timer = RectTransform.Create("Timer", go.transform).gameObject.AddComponent<Text>();
        _page.textKey = _price;
        _page.timerText = _timer;
        _page.timeFiller = RectTransform.Create("Fill", go.transform).gameObject.AddComponent<Image>();
        // The page asks this delegate whether a video is up, so flipping the field opens or closes
        // one.
        _page.videoShowing = () => _videoOnScreen;
        go.SetActive(false);
        Modules.statusGame = StatusGame.over;
    }

    /// <summary>
    /// The score display being on is taken as the sign that the run has ended.
    /// </summary>
    private bool GameOver => Modules.showScorePlay;

    /// <summary>
    /// The price is 2 to the power of the continues already made: 0 gives 1 and 3 gives 8.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "2")]
    [InlineData(2, "4")]
    [InlineData(3, "8")]
    public void Price_doubles_with_every_continue_of_the_run(int continues, string price)
    {
        Modules.timeSaveMe = continues;
        _page.ShowSaveMe();
        Assert.Equal(price, _price.text);
        Assert.True(_page.gameObject.activeSelf);
    }

    [Fact]
    public void Enough_energy_continues_the_run_and_pays_the_price()
    {
        // One earlier continue makes the price 2, so 5 keys become 3 and the count goes to 2.
        Modules.timeSaveMe = 1;
        Modules.totalKey = 5;
        _page.ShowSaveMe();
        _page.ButtonSaveMeClick();
        Assert.Equal(3, Modules.totalKey);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(2, Modules.timeSaveMe);
        Assert.False(_page.gameObject.activeSelf);
        Assert.False(GameOver);
    }

    [Fact]
    public void Short_of_energy_the_paid_continue_fails_and_the_run_ends_with_the_page_closed()
    {
        // Two earlier continues make the price 4, one more than the 3 keys held. The failed
        // attempt must take no keys and count no continue.
        Modules.timeSaveMe = 2;
        Modules.totalKey = 3;
        _page.ShowSaveMe();
        Assert.Equal(SaveMe.PriceShortColor, _price.color);
        _page.ButtonSaveMeClick();
        Assert.Equal(3, Modules.totalKey);
        Assert.Equal(2, Modules.timeSaveMe);
        Assert.True(GameOver);
        Assert.False(_page.gameObject.activeSelf);
    }

    [Fact]
    public void Countdown_reads_whole_seconds_and_its_end_is_game_over()
    {
        _page.ShowSaveMe();
        // The full five seconds read 5, never 6: the ring shows the time left rounded up.
        Assert.Equal("5", _timer.text);
        _page.Tick(0.7f);
        Assert.Equal("5", _timer.text);
        // 5 - 0.7 leaves 4.3, read as 5; another 4.1 leaves 0.2, read as 1. The 30 frames below,
        // 0.5 s, use up the rest.
        _page.Tick(4.1f);
        Assert.Equal("1", _timer.text);
        Assert.False(GameOver);

        Frames(30);
        Assert.True(GameOver);
        Assert.False(_page.gameObject.activeSelf);
        int continues = Modules.timeSaveMe;
        // A video result that arrives after game over must not revive the run.
        _page.CallBackVideoWatch(UITweener.VideoSaveMe);
        Assert.Equal(continues, Modules.timeSaveMe);
    }

    [Fact]
    public void Countdown_stands_still_during_the_video_and_a_watched_video_continues_free()
    {
        Modules.totalKey = 0;
        _page.ShowSaveMe();
        _page.Tick(1f);
        _page.ButtonSaveByVideo();
        Assert.Equal(1, _facade.videos);
        _videoOnScreen = true;
        var fill = _page.fillAmount;
        // 600 frames are 10 s, twice the countdown, so the page would have closed had time been
        // running.
        Frames(600);
        Assert.Equal(fill, _page.fillAmount);
        Assert.True(_page.gameObject.activeSelf);
        Assert.False(GameOver);

        // The result comes in through the router, so this also proves that the button left the
        // right pending key there.
        _router.OnCallBackVideo();
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(1, Modules.timeSaveMe);
        Assert.Equal(0, Modules.totalKey);
        Assert.False(_page.gameObject.activeSelf);
        Assert.False(GameOver);
    }

    [Fact]
    public void A_video_closed_before_its_end_lets_the_countdown_go_on()
    {
        _page.ShowSaveMe();
        _page.ButtonSaveByVideo();
        _videoOnScreen = true;
        Frames(60);
        var fill = _page.fillAmount;
        _videoOnScreen = false;
        // The page has to notice by itself that the video is gone, as no callback reports an early
        // close.
        Frames(2);
        Assert.False(_page.isWaitingForVideo);
        Frames(10);
        Assert.True(_page.fillAmount < fill);
        // Over 6 s of frames, more than the full countdown, so the run ends whatever time was
        // left.
        Frames(400);
        Assert.True(GameOver);
    }
}
