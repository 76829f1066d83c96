/*
 * Plays the balloon offer in the booted game scene, frame by frame. Each test starts a run, places
 * a balloon ahead of the runner and waits in MeetBalloon for the dialog, then declines the offer
 * or watches the video to its end. The checks read shared statics such as
 * StaticData.isShowingPopUp and Modules.statusGame next to the runner and the terrain. Order
 * matters: tests that take the video start the ad networks first, and baselines such as the scene
 * index are read before the flight can change them.
 */
using Zorvalee.Engine.Ads;
using Zorvalee.Game.Tests.Services.Ads;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Physics;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Rewards.PopUps;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>
/// The balloon in the game scene: the runner meets its trigger on the track, the offer dialog holds the run,
/// and the player declines it or watches the video and flies.
/// </summary>
public sealed class BalloonFlightTests : RunOfferTestBase
{
    private GameObject BalloonAhead() => ItemAhead(TypeItems.balloon);

    private void MeetBalloon(GameObject balloon)
    {
        // The flag can be up while the dialog is still tweening. ClickOn aims at the centre a
        // control had when last laid out, so a click on a moving dialog could miss; the second
        // wait ends once the tween is over.
        FramesUntil(() => StaticData.isShowingPopUp, 2f, "the balloon offer");
        FramesUntil(() => Shown(Dialog(PopUpType.useBalloon)) && !Tweening(Dialog(PopUpType.useBalloon)), 1f, "the dialog in place");
        Assert.True(balloon.activeSelf);
    }

    private static bool Tweening(GameObject go) => Zorvalee.Engine.Tweening.Tweens.IsTweening(go);

    [Fact]
    public void A_declined_balloon_offer_holds_the_track_meanwhile_then_only_hides_the_trigger()
    {
        TapToPlay();
        var balloon = BalloonAhead();
        MeetBalloon(balloon);

        // Blocks change their Z while the run goes on, so the first one serves as a gauge: the
        // same Z after about 60 frames means the track is held, a different one after the offer
        // closes means it moves again.
        var block = _scene.track.Terrain.listShowTerrain[0];
        float z = block.transform.Position.Z;
        float score = Modules.scorePlayer;
        Frames(1f);
        Assert.Equal(z, block.transform.Position.Z);
        Assert.Equal(score, Modules.scorePlayer);
        // The keys belong to the dialog meanwhile: the pet neither changes lane nor jumps behind it.
        int lane = Hero.numberLaneNew;
        foreach (var key in new[] { Key.Left, Key.Up })
        {
            // Down for one frame and up for the next, so the world sees a whole key press while
            // the dialog is open.
            Keyboard.SetKey(key, true);
            World.Frame(Frame);
            Keyboard.SetKey(key, false);
            World.Frame(Frame);
        }
        Frames(0.3f);
        Assert.Equal(lane, Hero.numberLaneNew);
        Assert.False(Hero.mesStartJump);

        ClickOn(Child(Dialog(PopUpType.useBalloon), "NoThanks"));
        FramesUntil(() => !StaticData.isShowingPopUp, 1f, "the offer closed");

        Assert.False(balloon.activeSelf);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Shown(Router.popUpPage));
        Assert.Equal(PopUpType.none, PopUps.currentPopUpType);
        Frames(0.5f);
        Assert.NotEqual(z, block.transform.Position.Z);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void The_back_key_declines_the_offer_and_never_pauses_the_run()
    {
        TapToPlay();
        var balloon = BalloonAhead();
        MeetBalloon(balloon);

        Keyboard.SetKey(Key.Escape, true);
        World.Frame(Frame);
        Keyboard.SetKey(Key.Escape, false);
        FramesUntil(() => !StaticData.isShowingPopUp, 1f, "the offer closed");
        // Escape also pauses a run. Waiting on after the offer has closed gives a pause set off by
        // the same press time to show its page.
        Frames(0.3f);

        Assert.False(balloon.activeSelf);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Shown(_scene.runEndPages.pausePage.gameObject));
    }

    [Fact]
    public void A_watched_video_flies_the_pet_into_the_fog_swaps_the_scene_once_and_lands_it()
    {
        AdsForTests.StartNetworks();
        TapToPlay();
        var balloon = BalloonAhead();
        MeetBalloon(balloon);
        int sceneBefore = _scene.track.Terrain.indexScenesNow;
        float groundFog = RenderSettings.fogEndDistance;

        ClickOn(Child(Dialog(PopUpType.useBalloon), "Watch"));
        var video = AdsForTests.Showing();
        FramesUntil(() => video.completed, AdScreen.RewardedSeconds + 1f, "the end of the video");
        ClickOn(video.closeButton!.gameObject);
        FramesUntil(() => Modules.statusGame == StatusGame.flyScene, 1f, "the flight");

        Assert.False(StaticData.isShowingPopUp);
        Assert.False(balloon.activeSelf);
        Assert.NotNull(Hero.myHotAirBalloon);
        // Kept in a local so the landing checks follow this very balloon, whatever the runner's
        // field holds by then.
        var firstBalloon = Hero.myHotAirBalloon;

        FramesUntil(() => Hero.mesFlyBalloon, 2f, "the climb");
        FramesUntil(() => Hero.transform.Position.Y > 40f, 4f, "high in the air");
        // High up the fog ends nearer than on the ground, and the scene is still the old one: the
        // swap must not come before the top.
        Assert.True(RenderSettings.fogEndDistance < groundFog);
        Assert.Equal(sceneBefore, _scene.track.Terrain.indexScenesNow);

        FramesUntil(() => Hero.isFlying, 3f, "the top");
        // Read at the top and compared again at the landing. One change on the way up and none on
        // the way down is how the test shows a single swap.
        int sceneAtTop = _scene.track.Terrain.indexScenesNow;
        Assert.NotEqual(sceneBefore, sceneAtTop);

        FramesUntil(() => Hero.mesAniRunNow == TypeAniRun.balloonDown, 8f, "the landing");
        Assert.Equal(sceneAtTop, _scene.track.Terrain.indexScenesNow);
        // As the descent starts the balloon has left the runner but still exists; about 12 frames
        // later it must be destroyed.
        Assert.False(firstBalloon.IsDestroyed);
        Assert.NotEqual(Hero.transform, firstBalloon.transform.Parent);
        Frames(0.2f);
        Assert.True(firstBalloon.IsDestroyed);

        FramesUntil(() => Modules.statusGame == StatusGame.play, 2f, "running again");
        Frames(1f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.InRange(Hero.transform.Position.Y, -0.5f, 3f);
        Assert.False(Hero.mesFlyBalloon);
    }

    [Fact]
    public void With_no_hover_time_the_pet_falls_the_frame_after_it_reaches_the_top()
    {
        AdsForTests.StartNetworks();
        TapToPlay();
        var balloon = BalloonAhead();
        MeetBalloon(balloon);
        // Set before the video is watched, so the hover has no length by the time the flight
        // begins.
        Hero.timeFlying = 0f;
        int sceneBefore = _scene.track.Terrain.indexScenesNow;
        ClickOn(Child(Dialog(PopUpType.useBalloon), "Watch"));
        var video = AdsForTests.Showing();
        FramesUntil(() => video.completed, AdScreen.RewardedSeconds + 1f, "the end of the video");
        ClickOn(video.closeButton!.gameObject);
        FramesUntil(() => Hero.mesFlyBalloon, 3f, "the climb");

        // FramesUntil tests its condition before it steps a frame, so it returns straight after
        // the frame that reached the top. The single-frame checks below depend on that.
        FramesUntil(() => Hero.transform.Position.Y >= Hero.balloonHeight, 8f, "the top");
        // The frame that arrived only climbed: no swap yet, still flying.
        Assert.True(Hero.mesFlyBalloon);
        Assert.Equal(sceneBefore, _scene.track.Terrain.indexScenesNow);

        // This one frame must both swap the scene and end the climb.
        World.Frame(Frame);
        Assert.False(Hero.mesFlyBalloon);
        Assert.False(Hero.isFlying);
        int sceneAtTop = _scene.track.Terrain.indexScenesNow;
        Assert.NotEqual(sceneBefore, sceneAtTop);

        FramesUntil(() => Modules.statusGame == StatusGame.play, 10f, "running again");
        Assert.Equal(sceneAtTop, _scene.track.Terrain.indexScenesNow);
    }
}
