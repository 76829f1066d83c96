/*
 * Takes the runner over the bonus road and back in the booted game scene. TakeTheBonusRoad goes
 * from the trigger through the video and the flash to the landing; a test then ends the road with
 * a box or a crash, and ExpectTheWayOut follows the drop into a normal scene. Modules.useBonus
 * stays true for the whole stay on the road, while Modules.statusGame switches between bonusEffect
 * in the flash and play on the ground. A last test takes the box on an ordinary road and expects
 * no change.
 */
using Zorvalee.Engine.Ads;
using Zorvalee.Game.Tests.Services.Ads;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Rewards.PopUps;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>
/// The bonus road in the game scene, from its trigger on the track through the offer, the leap into the flash,
/// the bonus scene shown from above, the drop onto it, its end and the drop into a new scene.
/// </summary>
public sealed class BonusRoadTests : RunOfferTestBase
{
    // Through the offer and its video into the bonus road, checking the run stands still meanwhile.
    private void TakeTheBonusRoad()
    {
        // The networks must be running before the offer's video is asked for.
        AdsForTests.StartNetworks();
        TapToPlay();
        var trigger = ItemAhead(TypeItems.roadBonus);
        FramesUntil(() => StaticData.isShowingPopUp, 2f, "the bonus-road offer");
        var dialog = PopUps.popUpContent.First(c => c.popUpType == PopUpType.bonusRoad).page!;
        FramesUntil(() => Shown(dialog) && !Zorvalee.Engine.Tweening.Tweens.IsTweening(dialog), 1f, "the dialog in place");
        float z = Terrain.listShowTerrain[0].transform.Position.Z;
        Frames(0.5f);
        Assert.Equal(z, Terrain.listShowTerrain[0].transform.Position.Z);

        ClickOn(Child(dialog, "Watch"));
        var video = AdsForTests.Showing();
        FramesUntil(() => video.completed, AdScreen.RewardedSeconds + 1f, "the end of the video");
        ClickOn(video.closeButton!.gameObject);
        FramesUntil(() => Modules.statusGame == StatusGame.bonusEffect, 1f, "the leap");
        Assert.False(trigger.activeSelf);
        Assert.True(Modules.useBonus);
        Assert.True(Shown(Modules.panelBGEffectBonus));

        FramesUntil(() => Hero.hideMeshBonus, 3f, "the runner hidden under the flash");
        var cam = _scene.track.CameraObject.transform;
        // The parked view is compared exactly, now and again 0.1 s before timeShowChest has
        // passed, so a camera that starts following early fails the second check.
        Assert.Equal(new Vector3(0f, 19.5f, -5.5f), cam.LocalPosition);
        Assert.Contains(Terrain.indexScenesNow, Terrain.listIndexScenesBonus);
        // The view stays parked over the bonus scene for its time, then follows again.
        Frames(Modules.timeShowChest - 0.1f);
        Assert.Equal(new Vector3(0f, 19.5f, -5.5f), cam.LocalPosition);

        FramesUntil(() => Modules.statusGame == StatusGame.play, 8f, "the drop onto the bonus road");
        Assert.False(Hero.hideMeshBonus);
        Assert.True(Modules.useBonus);
        // The status is already play while the runner is still dropping, so the landing is awaited
        // separately through the runner's own state.
        FramesUntil(() => Hero.statusHero == StatusHero.run, 4f, "the landing on the bonus road");
        Frames(0.5f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.True(Modules.useBonus);
    }

    /// <summary>
    /// Must be called in the state the box or crash leaves behind, with the flash still on: it
    /// checks bonusEffect and overBonusRoad before stepping any frame.
    /// </summary>
    private void ExpectTheWayOut()
    {
        Assert.Equal(StatusGame.bonusEffect, Modules.statusGame);
        Assert.True(Hero.overBonusRoad);
        FramesUntil(() => Modules.statusGame == StatusGame.play, 3f, "the drop into a new scene");
        Assert.False(Modules.useBonus);
        Assert.False(Hero.overBonusRoad);
        // The wait above stops at the first frame back in play, so the runner is still near the
        // start of the drop. The extra 0.01 leaves room for float rounding at 20.
        Assert.InRange(Hero.transform.Position.Y, 15f, 20.01f);
        Assert.Contains(Terrain.indexScenesNow, Terrain.listIndexScenesNormal);
        FramesUntil(() => Hero.statusHero == StatusHero.run && Hero.transform.Position.Y < 2f, 6f, "running again");
        Frames(1f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void A_box_on_the_bonus_road_pays_this_runs_reward_stores_it_and_drops_the_runner_into_a_new_scene()
    {
        // The pier's road has no gap to fall through before the box comes; the rooftops' has.
        Terrain.listIndexScenesBonus.RemoveAll(i => i != Terrain.listIndexScenesBonus.Min());
        // The list has to be narrowed before this call, because the scene entered here is expected
        // to be one from the list.
        TakeTheBonusRoad();
        var reward = (BonusRoadRewardData)UITweener.currentBonusRoadReward!;
        // Taken before the box is met. With 500 coins held and a gold reward of 100, for example,
        // the total must read 600 afterwards.
        int before = Total(reward.rewardtType);

        ItemAhead(TypeItems.boxBonus, 2f);
        FramesUntil(() => Hero.overBonusRoad, 2f, "the box");

        Assert.Equal(before + reward.rewardValue, Total(reward.rewardtType));
        ExpectTheWayOut();
    }

    [Fact]
    public void A_crash_on_the_bonus_road_never_ends_the_run_and_a_second_crash_in_the_flash_is_ignored()
    {
        TakeTheBonusRoad();

        // The crash handler is called directly, and no frame runs between the two calls, so the
        // second crash arrives while the first is still playing out.
        Hero.ColliderWithBarrier(0);
        Assert.Equal(TypeAniRun.dieBack, Hero.mesAniRunNow);
        Hero.ColliderWithBarrier(0);

        Assert.NotEqual(StatusGame.over, Modules.statusGame);
        ExpectTheWayOut();
    }

    [Fact]
    public void A_box_taken_off_the_bonus_road_gives_nothing()
    {
        TapToPlay();
        int coins = Modules.totalCoin, keys = Modules.totalKey, gems = Modules.totalGem;
        // The same item as on the bonus road, but useBonus was not switched on; within a second
        // neither the totals nor the run may change.
        ItemAhead(TypeItems.boxBonus, 2f);
        Frames(1f);

        Assert.Equal((coins, keys, gems), (Modules.totalCoin, Modules.totalKey, Modules.totalGem));
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Hero.overBonusRoad);
    }

    /// <summary>
    /// Maps a reward kind to the total it is paid into. Kinds without an arm of their own are
    /// counted as score boosters, so a new kind needs its own arm.
    /// </summary>
    private static int Total(eRewardType kind) => kind switch
    {
        eRewardType.gold => Modules.totalCoin,
        eRewardType.key => Modules.totalKey,
        eRewardType.gems => Modules.totalGem,
        eRewardType.hoverboard => Modules.totalSkis,
        eRewardType.headstarter => Modules.totalHeadStart,
        _ => Modules.totalScoreBooster,
    };
}
