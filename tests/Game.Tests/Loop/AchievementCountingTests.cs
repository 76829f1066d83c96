/*
 * Plays short runs in the game scene and checks what they add to the achievement progress.
 * PlayAndCrash starts a run by a tap, calls the given action in the middle of it, crashes the
 * runner and waits for the run to end. Pickups are counted in memory during the run and reach the
 * stored progress at its end, so assertions inside the action see old values and those after it
 * see the new ones.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Data;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Rewards.Achievements;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>What a played run adds to the achievement counters, and when they reach the store.</summary>
public sealed class AchievementCountingTests : GameSceneTestBase
{
    private HeroController Hero => (HeroController)Modules.heroController!;

    /// <summary>
    /// The action runs after two seconds of play, with one more second before the crash, so a run
    /// lasts about three seconds.
    /// </summary>
    private void PlayAndCrash(Action during)
    {
        var at = ScriptedInput.ToScreen(new Vector2(240f, 420f));
        Pointer.Set(at, true);
        World.Frame(Frame);
        Pointer.Set(at, false);
        World.Frame(Frame);
        FramesUntil(() => Modules.statusGame == StatusGame.play, 4f, "the run");
        Frames(2f);
        during();
        Frames(1f);
        Hero.ColliderWithBarrier(0);
        // The continue offer must be gone as well, and then either the state has left "over" or
        // the high-score page is open; checking earlier could read counters not yet stored.
        FramesUntil(() => !Shown(_scene.runEndPages.saveMe.gameObject) && (Modules.statusGame != StatusGame.over || Router.currentPage == UITweener.PageHighScore), 10f, "the run's end");
    }

    [Fact]
    public void A_run_adds_its_pickups_jumps_rolls_and_seconds_and_keeps_the_best_run()
    {
        // Starting at 10 tells adding from overwriting: five coins must give 15, not 5. The
        // million for the best run is out of reach for so short a run.
        AchievementsPage.SetAchievementProgressValue(eMissionType.coins, 10);
        AchievementsPage.SetAchievementProgressValue(eMissionType.running, 1_000_000);
        float scoreAtCrash = 0f;
        PlayAndCrash(() =>
        {
            for (int i = 0; i < 5; i++)
            {
                // Calls the pickup handler directly, without a coin on the track. The exact totals
                // below also need the run to collect nothing by itself.
                Hero.RunFunctionItem(TypeItems.coin, Vector3.Zero, false);
            }
            Hero.RunFunctionItem(TypeItems.key, Vector3.Zero, false);
            Hero.RunFunctionItem(TypeItems.jumpTrigger, Vector3.Zero, false);
            Hero.RunFunctionItem(TypeItems.jumpTrigger, Vector3.Zero, false);
            Hero.RunFunctionItem(TypeItems.slideTrigger, Vector3.Zero, false);
            // Counted in memory until the run ends.
            Assert.Equal(10, AchievementsPage.GetAchievementProgressValue(eMissionType.coins));
            scoreAtCrash = Modules.scorePlayer;
        });

        Assert.Equal(15, AchievementsPage.GetAchievementProgressValue(eMissionType.coins));
        Assert.Equal(1, AchievementsPage.GetAchievementProgressValue(eMissionType.key));
        Assert.Equal(2, AchievementsPage.GetAchievementProgressValue(eMissionType.obstacleJump));
        Assert.Equal(1, AchievementsPage.GetAchievementProgressValue(eMissionType.obstacleSlide));
        // About three seconds of running, with one second of slack either way.
        Assert.InRange(AchievementsPage.GetAchievementProgressValue(eMissionType.runsForXsecs), 2, 4);
        // A lower score than the best run leaves it.
        Assert.Equal(1_000_000, AchievementsPage.GetAchievementProgressValue(eMissionType.running));
        Assert.True(scoreAtCrash > 0f);
        // Nothing may stay pending after the run, or the same coins could be added again at the
        // next store.
        Assert.Equal(0, AchievementCounters.Pending(eMissionType.coins));
    }

    [Fact]
    public void The_best_run_counter_takes_a_better_score()
    {
        // The run beats the stored best, so the best then holds this run's whole score.
        PlayAndCrash(() => Modules.totalScore = 0f);
        int best = AchievementsPage.GetAchievementProgressValue(eMissionType.running);
        Assert.True(best > 0);
        // The counter holds whole points, so the best score is compared with its fraction cut off.
        Assert.Equal((int)Modules.totalScore, best);
    }
}
