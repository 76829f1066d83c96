using Zorvalee.Engine.Ads;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.Loop;

namespace Zorvalee.Game.Tests.Services.Ads;

/// <summary>
/// The save-me video as the player meets it, from the page's button through the facade, the orchestration, an
/// adapter and a simulated network back to the page: watched to the end, closed early, and not filled.
/// </summary>
public sealed class RewardedVideoThroughTheNetworksTests : GameSceneTestBase
{
    private HeroController Hero => (HeroController)Modules.heroController!;

    private GameObject SaveMePage => _scene.runEndPages.saveMe.gameObject;

    private void RunAndCrash()
    {
        FramesUntil(() => Shown(Router.menuPage), 2f, "the menu");
        ClickAtScreen(Zorvalee.Game.Dev.ScriptedInput.ToScreen(new System.Numerics.Vector2(240f, 420f)));
        FramesUntil(() => Modules.statusGame == StatusGame.play, 4f, "the run");
        Frames(1f);
        Hero.ColliderWithBarrier(0);
        FramesUntil(() => Shown(SaveMePage), 3f, "the save-me page");
    }

    [Fact]
    public void A_video_watched_to_the_end_continues_the_run_for_free()
    {
        AdsForTests.StartNetworks();
        RunAndCrash();
        int keys = Modules.totalKey;

        ClickOn(Child(SaveMePage, "WatchVideo"));
        var ad = AdsForTests.Showing();
        Assert.Equal(AdFormat.Rewarded, ad.format);
        FramesUntil(() => ad.completed, AdScreen.RewardedSeconds + 1f, "the end of the video");
        ClickOn(ad.closeButton!.gameObject);

        Assert.False(ad.isShowing);
        Assert.False(Shown(SaveMePage));
        Assert.Equal(keys, Modules.totalKey);
        FramesUntil(() => Modules.statusGame == StatusGame.play && Time.timeScale > 0f, 5f, "the run going on");
    }

    [Fact]
    public void A_video_closed_early_lets_the_countdown_run_on_and_the_run_ends()
    {
        AdsForTests.StartNetworks();
        RunAndCrash();
        Frames(1f);
        float filled = _scene.runEndPages.saveMe.fillAmount;

        ClickOn(Child(SaveMePage, "WatchVideo"));
        var ad = AdsForTests.Showing();
        Frames(3f);
        // The back key closes a rewarded video at any time; closed early it earns nothing.
        Keyboard.Tap(Key.Escape);
        Frames(0.1f);

        Assert.False(ad.isShowing);
        Assert.False(_scene.runEndPages.saveMe.isWaitingForVideo);
        Assert.True(Shown(SaveMePage));
        Assert.Equal(filled, _scene.runEndPages.saveMe.fillAmount, 1);
        // The offer runs out: the run is over, not continued.
        FramesUntil(() => !Shown(SaveMePage), 6f, "the end of the offer");
        Frames(0.5f);
        Assert.NotEqual(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void With_nothing_filled_no_ad_shows_and_the_countdown_goes_on_at_once()
    {
        AdsForTests.StartNetworks(fill: 0f);
        RunAndCrash();

        ClickOn(Child(SaveMePage, "WatchVideo"));

        Assert.Null(AdScreen.Current is { isShowing: true } ? AdScreen.Current : null);
        Assert.False(_scene.runEndPages.saveMe.isWaitingForVideo);
        Assert.Contains(AdSimulation.requests, r => r.format == AdFormat.Rewarded && r.outcome == AdSimulation.NoFillMessage);
        // The offer runs out: the run is over, not continued.
        FramesUntil(() => !Shown(SaveMePage), 6f, "the end of the offer");
        Frames(0.5f);
        Assert.NotEqual(StatusGame.play, Modules.statusGame);
    }
}
