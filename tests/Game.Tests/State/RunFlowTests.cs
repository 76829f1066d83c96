/*
 * Follows a run through its turning points: paying to continue, ending, storing the resume point,
 * resetting, and reporting missions and wins. The constructor puts a recording hero into the
 * static fields of Modules, and a test then sets the fields it needs and calls one step. Outcomes
 * are read from those fields, from the store and from the calls recorded by the hero or page.
 * Hooks on Modules replace the physics query, the adverts and the terrain, so that a test decides
 * what they return.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.State;

public sealed class RunFlowTests : StateTestBase
{
    private readonly FakeHero _hero;

    /// <summary>
    /// xUnit builds a new instance for each test case, so a fresh runner is wired in before each
    /// one. The status starts at stop, which lets the continue tests see it turn to play.
    /// </summary>
    public RunFlowTests()
    {
        var runner = new GameObject("Runner");
        _hero = runner.AddComponent<FakeHero>();
        Modules.mainCharacter = runner;
        Modules.heroController = _hero;
        Modules.statusGame = StatusGame.stop;
    }

    /// <summary>
    /// The price is 2 to the power of the continues used: 1, 2, 4, 8. With 2 used and 9 keys, 4 are
    /// taken and 5 remain; the other rows pay with exactly the price.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 2, 0)]
    [InlineData(2, 4, 0)]
    [InlineData(2, 9, 5)]
    [InlineData(3, 8, 0)]
    public void Paid_continue_costs_two_to_the_continues_already_used(int used, int keys, int keysAfter)
    {
        Modules.timeSaveMe = used;
        Modules.totalKey = keys;

        Assert.True(Modules.HandleReborn(true));

        Assert.Equal(keysAfter, Modules.totalKey);
        Assert.Equal(keysAfter.ToString(), SaveLoadData.LoadData("SaveKey", true));
        Assert.Equal(used + 1, Modules.timeSaveMe);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(2, Modules.distanceEnemy);
        // Compares the whole list, so a missing, extra or reordered call on the hero fails too.
        Assert.Equal(new[] { "ClearCrash", "ResetItemUse", "ReStart", "SetStatusRun" }, _hero.calls);
    }

    [Fact]
    public void Third_continue_with_three_keys_is_refused_and_changes_nothing()
    {
        // The third continue costs 4 and only 3 keys are there. The refusal has to come before any
        // effect: the magnet stays on, the hero hears nothing and no key count is written.
        Modules.timeSaveMe = 2;
        Modules.totalKey = 3;
        Modules.useMagnet = true;

        Assert.False(Modules.HandleReborn(true));

        Assert.Equal(3, Modules.totalKey);
        Assert.Equal(2, Modules.timeSaveMe);
        Assert.Equal(StatusGame.stop, Modules.statusGame);
        Assert.True(Modules.useMagnet);
        Assert.Empty(_hero.calls);
        Assert.False(PlayerPrefs.HasKey("SaveKey"));
    }

    [Fact]
    public void Video_continue_is_free_but_still_doubles_the_next_price_and_stores_the_keys()
    {
        Modules.totalKey = 0;
        var restarted = new List<bool>();
        Modules.hooks.restartEnemy = restarted.Add;

        Assert.True(Modules.HandleReborn(false));
        // Two free continues raise timeSaveMe to 2, so the next paid one costs 4. The key count is
        // stored even though it did not change.
        Assert.True(Modules.HandleReborn(false));

        Assert.Equal(0, Modules.totalKey);
        Assert.Equal("0", SaveLoadData.LoadData("SaveKey", true));
        Assert.Equal(4, Modules.ContinuePrice());
        Assert.Equal(new[] { false, false }, restarted);
    }

    [Fact]
    public void Continue_clears_barriers_and_items_near_the_runner_but_keeps_gates_and_fixed_parts()
    {
        // The search radius follows the game speed: 1.2 is expected to give 120, compared to three
        // decimals because it is computed in floats.
        Modules.speedGame = 1.2f;
        float? radius = null;
        var barrier = new GameObject("Barrier");
        var part = new GameObject("Part");
        // The query returns the part, but it is the parent barrier that must be switched off, with
        // the part reset once.
        part.AddComponent<FakeBarrierPart>().parentBarrier = barrier;
        var wall = new GameObject("WallParent");
        var wallPart = new GameObject("WallPart");
        var fixedPart = wallPart.AddComponent<FakeBarrierPart>();
        fixedPart.parentBarrier = wall;
        // neverDestroy protects the parent as well: the wall stays active and its part is not
        // reset.
        fixedPart.neverDestroy = true;
        var coin = new GameObject("Coin");
        coin.AddComponent<FakeTrackItem>().typeItem = TypeItems.coin;
        var gate = new GameObject("Gate");
        gate.AddComponent<FakeTrackItem>().typeItem = TypeItems.nextGate;
        // Returns a fixed list whatever the position, and keeps the radius that was asked for.
        Modules.hooks.overlapSphere = (_, r) =>
        {
            radius = r;
            return new[] { part, wallPart, coin, gate };
        };

        Modules.HandleReborn(false);

        Assert.Equal(120f, radius!.Value, 3);
        Assert.False(barrier.activeSelf);
        Assert.Equal(1, part.GetComponent<FakeBarrierPart>()!.resets);
        Assert.True(wall.activeSelf);
        Assert.Equal(0, fixedPart.resets);
        Assert.False(coin.activeSelf);
        Assert.True(gate.activeSelf);
        Assert.Equal(0, gate.GetComponent<FakeTrackItem>()!.resets);
    }

    [Fact]
    public void Interstitial_is_due_every_second_run_end_and_never_on_two_in_a_row()
    {
        var shown = new List<int>();
        var runEnd = 0;
        // The lambda captures the variable and not its value, so it records the run end being
        // processed when the advert is shown.
        Modules.hooks.showInterstitial = () => shown.Add(runEnd);

        for (runEnd = 1; runEnd <= 7; runEnd++)
        {
            Modules.CheckShowAds();
        }

        Assert.Equal(new[] { 2, 4, 6 }, shown);

        shown.Clear();
        // With an interval of 3 and the counter back at 0, adverts fall on run ends 3 and 6. The
        // counter must be cleared, or what the first loop left would shift them.
        Modules.timeShowInterstitial = 3;
        Modules.runTimeShowInterstitial = 0;
        for (runEnd = 1; runEnd <= 6; runEnd++)
        {
            Modules.CheckShowAds();
        }
        Assert.Equal(new[] { 3, 6 }, shown);
    }

    /// <summary>
    /// Builds the page on a child of a container that starts inactive, so game over has to switch
    /// the container on and find the page beneath it.
    /// </summary>
    private FakePage AddMainGamePage()
    {
        Modules.containMainGame = new GameObject("ContainMainGame");
        Modules.containMainGame.SetActive(false);
        Modules.containAchievement = new GameObject("ContainAchievement");
        var cam = new GameObject("CamContent");
        cam.transform.SetParent(Modules.containMainGame.transform);
        return cam.AddComponent<FakePage>();
    }

    /// <summary>
    /// The best score is 100. A score of 150 beats it and opens the high score page; 100 only
    /// equals it, so the page loads normally and no score is stored. With 80 and 2 stars the
    /// mystery box opens with 2. When the status is stop, no page call is made, though the coins
    /// are still added. An attempt is counted only in the rows without stars.
    /// </summary>
    [Theory]
    [InlineData(150f, 0, StatusGame.over, "ShowHighScorePage", 150f, 1)]
    [InlineData(100f, 0, StatusGame.over, "PageLoadFromGame", 100f, 1)]
    [InlineData(80f, 2, StatusGame.over, "OpenMysteryBox 2", 100f, 0)]
    [InlineData(80f, 2, StatusGame.stop, null, 100f, 0)]
    [InlineData(80f, 0, StatusGame.stop, null, 100f, 1)]
    public void Game_over_adds_the_coins_then_hands_over_by_score_and_stars(
        float score, int stars, StatusGame status, string? expectedCall, float bestAfter, int attemptsCounted)
    {
        var page = AddMainGamePage();
        Modules.totalScore = 100f;
        Modules.scorePlayer = score;
        Modules.indexMissionEach = stars;
        Modules.statusGame = status;
        Modules.totalCoin = 40;
        Modules.coinPlayer = 7;

        Modules.HandleGameOver();

        Assert.Equal(47, Modules.totalCoin);
        Assert.Equal("47", SaveLoadData.LoadData("SaveCoin", true));
        Assert.Equal(bestAfter, Modules.totalScore);
        Assert.Equal(score > 100f, PlayerPrefs.HasKey("SaveScore"));
        Assert.Equal(expectedCall == null ? Array.Empty<string>() : new[] { expectedCall }, page.calls);
        Assert.True(Modules.containMainGame!.activeSelf);
        Assert.False(Modules.containAchievement!.activeSelf);
        Assert.True(Modules.showScorePlay);
        Assert.Equal(status, Modules.statusGame);
        Assert.Contains("ClearCrash", _hero.calls);
        Assert.Equal(attemptsCounted, StaticData.misionAttemptCount);
    }

    [Fact]
    public void Game_over_stores_the_terrain_resume_point_unless_its_run_index_is_negative()
    {
        // The four components are type, run index, terrain position and hero position. The first
        // two round to whole numbers, 2.4 to 2 and 5.6 to 6; the positions become rounded
        // thousandths, so -12.3456 is stored as -12346 and 3.5 as 3500.
        Modules.hooks.getTerrainResumePoint = () => new Vector4(2.4f, 5.6f, -12.3456f, 3.5f);
        Modules.hooks.getTerrainCodeList = () => "0;1;2";

        Modules.UpdateIndexRunTerrain();

        Assert.Equal("2", SaveLoadData.LoadData("SaveIndexTypeTerrain", true));
        Assert.Equal("6", SaveLoadData.LoadData("SaveIndexRunTerrain", true));
        Assert.Equal("-12346", SaveLoadData.LoadData("SavePointRunTerrain", true));
        Assert.Equal("3500", SaveLoadData.LoadData("SavePointHeroTerrain", true));
        Assert.Equal("0;1;2", SaveLoadData.LoadData("SaveCodeRunTerrain", true));

        // The run index is now -1, so the whole point is ignored and the type stays 2 instead of
        // becoming 9.
        Modules.hooks.getTerrainResumePoint = () => new Vector4(9f, -1f, 1f, 1f);
        Modules.UpdateIndexRunTerrain();
        Assert.Equal(2, Modules.indexTypeTerrain);
    }

    [Fact]
    public void Reset_game_clears_the_run_and_rebuilds_the_guide_and_buy_buttons()
    {
        Modules.coinPlayer = 9;
        Modules.scorePlayer = 500f;
        Modules.xPointPlayer = 4;
        Modules.timeSaveMe = 3;
        Modules.useRocket = true;
        Modules.allowUseHoverbike = false;
        Modules.pitchCoin = 0.8f;
        Modules.stepGuide = 3;
        Modules.panelCrackGlass = new GameObject("Crack");
        Modules.panelGameGuide = new GameObject("Guide");
        var hint = new GameObject("TextGuide");
        hint.transform.SetParent(Modules.panelGameGuide.transform);
        hint.SetActive(false);
        Modules.containButtonBuy = new GameObject("Buttons");
        var button = new GameObject("HeadStartButton");
        button.transform.SetParent(Modules.containButtonBuy.transform);
        // The third field, 15, is the goal of the first mission stage. Resetting puts the stage
        // from 2 back to 0, so 15 becomes the required count and the 9 collected items are
        // cleared.
        Modules.dataMissionsUse = "coins;gold;15;3;30;6;60;12;";
        Modules.indexMissionEach = 2;
        Modules.runItemMissions = 9;
        // The third field is the word to collect, which is split into the letters P, E and T,
        // while the letter already collected is forgotten.
        Modules.dataChallengeUse = "1;1;PET;2;1,4";
        Modules.listTextColect.Add("P");

        Modules.ResetGame();
        // Runs one frame before the checks, so that a destruction queued by the reset has taken
        // effect when the button is examined.
        World.Frame(1f / 60);

        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.Equal((0, 0f, 1, 0), (Modules.coinPlayer, Modules.scorePlayer, Modules.xPointPlayer, Modules.timeSaveMe));
        Assert.False(Modules.useRocket);
        Assert.True(Modules.allowUseHoverbike);
        Assert.Equal(0.95f, Modules.pitchCoin);
        Assert.Equal(0.78f, Modules.speedGame);
        Assert.Equal(0, Modules.stepGuide);
        Assert.True(hint.activeSelf);
        Assert.False(Modules.panelCrackGlass.activeSelf);
        Assert.True(button.IsDestroyed);
        Assert.Equal((0, 0, 15), (Modules.indexMissionEach, Modules.runItemMissions, Modules.missionItemRequried));
        Assert.Equal(new[] { "P", "E", "T" }, Modules.listTextRequire);
        Assert.Empty(Modules.listTextColect);
    }

    [Fact]
    public void Score_and_seconds_missions_reach_the_runner_only_for_their_mission_type()
    {
        // Clears the cached controller so that the mission update must find it again through
        // mainCharacter; the last assertion checks that it was put back.
        Modules.heroController = null;
        Modules.missionType = eMissionType.running;
        // The distance is cut to a whole number, not rounded: 41.9 is reported as 41. The seconds
        // update is ignored under this mission type, and the distance update under the next one.
        Modules.UpdateRunningMission(41.9f);
        Modules.UpdateSecondsMission();
        Modules.missionType = eMissionType.runsForXsecs;
        Modules.UpdateRunningMission(50f);
        Modules.UpdateSecondsMission();

        Assert.Equal(new[] { "RunningMission 41", "RunsForXSecMission" }, _hero.calls);
        Assert.Same(_hero, Modules.heroController);
    }

    [Fact]
    public void Win_banner_with_a_bonus_adds_the_coins_and_a_shown_banner_ignores_the_next_message()
    {
        Modules.panelTextEffectWinLose = new GameObject("WinLose");
        Modules.panelTextEffectWinLose.SetActive(false);
        var bonusLine = new GameObject("TextBonus");
        bonusLine.transform.SetParent(Modules.panelTextEffectWinLose.transform);
        Modules.totalCoin = 10;

        // Adds the bonus to the saved coins, 10 + 200 = 210, and shows the bonus line.
        Modules.ShowMessageWinLose(0, "WIN 3 TIMES", 200);
        Assert.Equal(210, Modules.totalCoin);
        Assert.Equal("210", SaveLoadData.LoadData("SaveCoin", true));
        Assert.True(bonusLine.activeSelf);

        // The banner is still active from the first message, so this one neither pays again nor
        // replaces the remembered type 0.
        Modules.ShowMessageWinLose(1, "WIN 3 TIMES", 200);
        Assert.Equal(210, Modules.totalCoin);
        Assert.Equal(0, Modules.oldTypeMessage);

        Modules.panelTextEffectWinLose.SetActive(false);
        // With the banner hidden the message is accepted, but the empty bonus text means no
        // payment, even though 200 is passed, and the bonus line is hidden.
        Modules.ShowMessageWinLose(1, "", 200);
        Assert.Equal(210, Modules.totalCoin);
        Assert.False(bonusLine.activeSelf);
    }
}
