/*
 * Checks how coins, distance and time become stars of the current mission. The tests put a mission
 * line with three targets into the static Modules state, feed progress through the runner's
 * mission methods, then read back the star index, the counter and the lines. The constructor hooks
 * the star event, so the announced order can be checked along with the final index. Progress
 * counts only while a line is set, so Arm comes before the progress calls.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Rewards.Missions;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.Runner;

namespace Zorvalee.Game.Tests.Missions;

/// <summary>Stars of the current mission through the runner's progress calls, with the game state's line.</summary>
public sealed class MissionStarTests : RunnerTestBase
{
    private readonly List<int> _starsShown = new();

    public MissionStarTests()
    {
        // Reads the index at the moment the hook fires. The expected list 1, 2, 3 therefore also
        // shows that the index goes up before the hook is called.
        Modules.hooks.onMissionEachCompleted = () => _starsShown.Add(Modules.indexMissionEach);
    }

    /// <summary>
    /// The targets are amounts for one star each, not running totals: 15, 30 and 60 put the stars
    /// at 15, 45 and 105.
    /// </summary>
    private static void Arm(eMissionType type, int silver, int gold, int platinum)
    {
        Modules.dataMissionsUse = MissionLine.Build(new MissionData
        {
            missionType = type, itemRequiredSilver = silver, itemRequiredGold = gold, itemRequiredPlatinum = platinum,
        });
        Modules.ResetMissions();
    }

    private static string Counter => $"{Modules.runItemMissions}/{Modules.missionItemRequried}";

    [Fact]
    public void Coin_stars_come_at_the_15_th_45_th_and_105_th_coin_each_target_counted_afresh()
    {
        Arm(eMissionType.coins, 15, 30, 60);
        var starAt = new List<int>();
        // Runs five coins past the last star, so a fourth one would show up in the list.
        for (int coin = 1; coin <= 110; coin++)
        {
            int before = Modules.indexMissionEach;
            Hero.MissionItemPickUp();
            if (Modules.indexMissionEach != before)
            {
                starAt.Add(coin);
            }
            if (coin == 15)
            {
                Assert.Equal("0/30", Counter);
            }
        }
        Assert.Equal(new[] { 15, 45, 105 }, starAt);
        Assert.Equal(new[] { 1, 2, 3 }, _starsShown);
        // The third star empties the current line, and the mission is then found in the old one.
        Assert.Equal("", Modules.dataMissionsUse);
        Assert.StartsWith("coins;", Modules.dataMissionsOld);
    }

    [Fact]
    public void The_next_run_starts_with_no_stars_even_when_the_finished_mission_left_no_line()
    {
        // With targets of 1 every pickup earns a star, so three pickups finish the mission.
        // ResetGame must then clear the index with no line to go by.
        Arm(eMissionType.coins, 1, 1, 1);
        for (int coin = 0; coin < 3; coin++)
        {
            Hero.MissionItemPickUp();
        }
        Assert.Equal(3, Modules.indexMissionEach);
        Assert.Equal("", Modules.dataMissionsUse);

        Modules.ResetGame();

        Assert.Equal(0, Modules.indexMissionEach);
        Assert.Equal(0, Modules.runItemMissions);
    }

    [Fact]
    public void A_score_that_jumps_past_its_target_earns_the_star_and_uses_up_the_overshoot()
    {
        Arm(eMissionType.running, 150, 100, 100);
        Hero.RunningMission(149);
        Assert.Equal(0, Modules.indexMissionEach);
        // The argument is the total so far, not a step. The star comes at 151 and the next target
        // counts from there, so 250 gives 250 - 151 = 99 and the extra 1 is not carried over.
        Hero.RunningMission(151);
        Assert.Equal(1, Modules.indexMissionEach);
        Assert.Equal(151, Modules.lastMissionEachCount);
        Assert.Equal("0/100", Counter);
        Hero.RunningMission(250);
        Assert.Equal("99/100", Counter);
    }

    [Fact]
    public void A_seconds_star_comes_on_the_first_frame_the_time_reaches_ten_and_not_before()
    {
        Arm(eMissionType.runsForXsecs, 10, 10, 10);
        // 999 frames of 0.01 s make 9.99 s, which the counter shows as a whole 9. The next frame
        // reaches ten.
        for (int i = 0; i < 999; i++)
        {
            World.Frame(0.01f);
            Hero.RunsForXSecMission();
        }
        Assert.Equal("9/10", Counter);
        Assert.Equal(0, Modules.indexMissionEach);
        World.Frame(0.01f);
        Hero.RunsForXSecMission();
        Assert.Equal(1, Modules.indexMissionEach);
        Assert.Equal("0/10", Counter);
    }

    [Theory]
    [InlineData(eMissionType.runsForXsecs)]
    [InlineData(eMissionType.running)]
    [InlineData(eMissionType.coins)]
    public void After_the_third_star_no_path_earns_a_fourth(eMissionType type)
    {
        Arm(type, 1, 1, 1);
        int score = 0;
        // All three kinds of progress are fed whatever the armed type, and each goes far past its
        // target of 1.
        for (int i = 0; i < 200; i++)
        {
            World.Frame(0.5f);
            Hero.RunsForXSecMission();
            Hero.RunningMission(score += 5);
            Hero.MissionItemPickUp();
        }
        Assert.Equal(3, Modules.indexMissionEach);
        Assert.Equal(new[] { 1, 2, 3 }, _starsShown);
    }

    [Fact]
    public void Without_a_line_nothing_counts()
    {
        Modules.dataMissionsUse = "";
        // A target of 1 would give a star at the first count, so a zero index shows that the
        // missing line stops the counting.
        Modules.missionItemRequried = 1;
        Hero.MissionItemPickUp();
        Hero.RunningMission(500);
        Assert.Equal((0, 0), (Modules.indexMissionEach, Modules.runItemMissions));
    }
}
