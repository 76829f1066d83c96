/*
 * Drives TerrainController over small hand-made scenes to check block choice, placement,
 * recycling, speed, scene changes and the ways a run stops or resumes. A typical test declares
 * blocks and scenes, calls Controller, which builds the pool, and then ResetTerrain, which lays
 * the first blocks. After that it either calls Advance to swap one block without any frame, or
 * World.Frame to let time pass. Run state lives in the static Modules, which the fixture resets
 * before each test, so a test sets only the values it depends on.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.Track;

public sealed class TerrainControllerTests : TrackFixture
{
    [Fact]
    public void Variants_show_at_their_chance_and_an_active_copy_is_never_reused()
    {
        Block("A", percentRan: 30, variants: new[] { "V" });
        Block("V");
        Scene("A", "A", "A", "A", "A", "A", "V", "V", "A", "A", "A", "A", "A", "A", "V", "V");
        var tc = Controller();
        tc.ResetTerrain();
        int basePasses = 0, variantUsed = 0;
        var pool = Pooled(0);
        for (var i = 0; i < 4000; i++)
        {
            // Read before Advance, which moves runCodeTerrain on. The modulo covers the loop,
            // where the index can stand one past the last block.
            var position = tc.runCodeTerrain % pool.Count;
            Advance(tc);
            // A pooled copy that was reused while still on the track would appear twice in this
            // list.
            Assert.Equal(tc.listShowTerrain.Count, tc.listShowTerrain.Distinct().Count());
            if (Code(pool[position]!) == "A")
            {
                basePasses++;
                if (Code(tc.listShowTerrain[^1]) == "V")
                {
                    variantUsed++;
                }
            }
        }
        var share = variantUsed / (double)basePasses;
        // Twelve of the sixteen positions are "A", so 4000 steps give about 3000 base passes,
        // enough for a 30 percent chance to stay within five points.
        Assert.InRange(share, 0.25, 0.35);
    }

    [Fact]
    public void The_base_block_is_used_when_every_copy_of_the_variant_is_active()
    {
        // The only copy of "V" is the scene's own first block. It is still on the track when the
        // "A" at position 1 draws its variant with certainty, so that "A" has to stand in for
        // itself.
        Block("A", percentRan: 100, variants: new[] { "V" });
        Block("V");
        Scene("V", "A", "A", "A", "A", "A");
        var tc = Controller();
        tc.ResetTerrain();

        Assert.Same(Pooled(0)[0], tc.listShowTerrain[0]);
        Assert.Same(Pooled(0)[1], tc.listShowTerrain[1]);
    }

    [Fact]
    public void Adding_blocks_is_deterministic_for_a_seed()
    {
        Block("A", percentRan: 40, variants: new[] { "V", "W" });
        Block("V");
        Block("W", percentRan: 50, variants: new[] { "A" });
        Scene("A", "A", "V", "A", "W", "A", "A", "V", "W", "A", "A", "A");
        var tc = Controller();
        // Seeds and resets at the start, so the second call also proves that ResetTerrain leaves
        // nothing of the first run behind. Pool positions are recorded rather than codes, so the
        // very same copies must come back.
        List<int> Run()
        {
            Modules.SetSeed(99);
            tc.ResetTerrain();
            var seen = new List<int>();
            for (var i = 0; i < 300; i++)
            {
                Advance(tc);
                seen.Add(Pooled(0).IndexOf(tc.listShowTerrain[^1]));
            }
            return seen;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Blocks_are_laid_end_to_end_from_the_resume_point()
    {
        Block("A", 20f);
        Block("B", 40f);
        Scene("A", "B", "A", "B", "A");
        Modules.pointRunTerrain = -4f;
        var tc = Controller();
        tc.ResetTerrain();

        var z = tc.listShowTerrain.Select(b => b.transform.Position.Z).ToArray();
        // Positions are block centres, so the step between neighbours is half of each length: 20 /
        // 2 + 40 / 2 = 30. The first centre lies on pointRunTerrain itself, at -4.
        Assert.Equal(new[] { -4f, 26f, 56f, 86f }, z);
    }

    [Fact]
    public void The_scene_loops_to_its_first_block_except_on_the_bonus_road()
    {
        Block("A", 10f);
        Scene("A", "A", "A", "A", "A", "A");
        var tc = Controller();
        tc.ResetTerrain();
        Advance(tc);
        Advance(tc);
        // ResetTerrain shows positions 0 to 3, so two advances reach the last one, 5. By the
        // third, block 0 has been recycled and is free to be laid again.
        Assert.Same(Pooled(0)[5], tc.listShowTerrain[^1]);

        Advance(tc);
        Assert.Same(Pooled(0)[0], tc.listShowTerrain[^1]);

        Modules.useBonus = true;
        // Index 6 is one past the end of the scene. On the bonus road nothing is added there, so
        // the count stays at four.
        tc.runCodeTerrain = 6;
        tc.AddNewTerrain(false);
        Assert.Equal(4, tc.listShowTerrain.Count);
    }

    [Fact]
    public void During_the_swipe_guide_the_first_four_blocks_repeat_and_the_score_stays_zero()
    {
        Block("A", 10f);
        Scene("A", "A", "A", "A", "A", "A", "A", "A");
        Modules.gameGuide = "YES";
        Modules.statusGame = StatusGame.play;
        var tc = Controller();
        tc.ResetTerrain();
        var firstFour = Pooled(0).Take(4).ToHashSet();
        var recycled = 0;
        var oldest = tc.listShowTerrain[0];
        for (var i = 0; i < 600; i++)
        {
            World.Frame(1f / 60f);
            Assert.All(tc.listShowTerrain, b => Assert.Contains(b, firstFour));
            // A change of the oldest block marks one recycling. Five of them among only four
            // blocks mean that at least one block has come round twice.
            if (tc.listShowTerrain[0] != oldest)
            {
                recycled++;
                oldest = tc.listShowTerrain[0];
            }
        }

        Assert.True(recycled >= 5, $"only {recycled} blocks recycled");
        Assert.Equal(0f, Modules.scorePlayer);
    }

    [Fact]
    public void Running_moves_the_track_counts_the_score_and_recycles_one_block_at_a_time()
    {
        Block("A", 10f);
        Scene("A", "A", "A", "A", "A", "A");
        Modules.statusGame = StatusGame.play;
        var tc = Controller();
        tc.ResetTerrain();
        // The block is compared with itself later, so it must still be the oldest after the 30
        // frames, which make up the half second in the formula below.
        var start = tc.listShowTerrain[0].transform.Position.Z;
        for (var i = 0; i < 30; i++)
        {
            World.Frame(1f / 60f);
        }

        var moved = start - tc.listShowTerrain[0].transform.Position.Z;
        Assert.Equal(tc.numEditSpeed * Modules.speedGame * 0.5f, moved, 2);
        Assert.Equal(moved * tc.pointBySpeed, Modules.scorePlayer, 2);
        Assert.Equal(4, tc.listShowTerrain.Count);
    }

    /// <summary>
    /// The rows cover rounding up into a new digit (999.5 gives 1000) and scores of eight digits,
    /// which are shown whole and not cut to seven.
    /// </summary>
    [Theory]
    [InlineData(123.4f, "0000123")]
    [InlineData(0f, "0000000")]
    [InlineData(999.5f, "0001000")]
    [InlineData(9999999f, "9999999")]
    [InlineData(12345678f, "12345678")]
    [InlineData(16000000f, "16000000")]
    public void The_score_is_rounded_and_padded_to_seven_digits(float score, string shown) =>
        Assert.Equal(shown, TerrainController.FormatScore(score));

    [Fact]
    public void The_speed_never_stays_above_the_cap_after_the_step_that_finds_it_above()
    {
        Block("A", 10f);
        Scene("A", "A", "A", "A", "A", "A");
        Modules.statusGame = StatusGame.play;
        // Starts just under the cap, and twelve simulated seconds let the repeating step reach it.
        // The speed must then equal the cap exactly, and the step must no longer be scheduled.
        Modules.speedGame = Modules.maxSpeedGame - 0.005f;
        var tc = Controller();
        tc.ResetTerrain();
        for (var i = 0; i < 60 * 12; i++)
        {
            World.Frame(1f / 60f);
        }

        Assert.Equal(Modules.maxSpeedGame, Modules.speedGame);
        Assert.False(tc.IsInvoking("UpdateSpeedMap"));
    }

    [Fact]
    public void Speed_steps_wait_while_the_run_is_not_playing()
    {
        Block("A", 10f);
        Scene("A", "A", "A", "A", "A", "A");
        Modules.statusGame = StatusGame.pause;
        var tc = Controller();
        tc.ResetTerrain();
        var before = Modules.speedGame;
        // Called directly instead of waiting for its timer. In a pause it leaves the speed alone
        // but stays scheduled, so the speed can grow again once play goes on.
        tc.UpdateSpeedMap();

        Assert.Equal(before, Modules.speedGame);
        Assert.True(tc.IsInvoking("UpdateSpeedMap"));
    }

    [Theory]
    // Oldest block does not support the menu: step back to the nearest earlier block that does.
    [InlineData(2, 1f, "")]
    // The oldest supports it but the next, close by, does not: resume at the oldest with the replay list.
    [InlineData(1, 1f, "B;X;Y;C")]
    public void A_run_resumes_at_the_nearest_block_that_supports_the_menu(int storedPosition, float resumedAt, string replay)
    {
        Block("A", 20f);
        Block("B", 20f);
        Block("C", 20f);
        Block("X", 20f, supportMenu: false);
        Block("Y", 20f, supportMenu: false);
        Scene("A", "B", "X", "Y", "C", "A", "B", "C");
        // ResetTerrain lays from this position. From 2 the oldest block is "X", and the step back
        // lands on "B" at 1. From 1 the four blocks shown are B, X, Y and C, which is the replay
        // list.
        Modules.indexRunTerrain = storedPosition;
        var tc = Controller();
        tc.ResetTerrain();

        var point = tc.GetPointRunTerrain();

        // The block position travels in the Y component, and the other three are zero in both
        // cases.
        Assert.Equal(new Vector4(0f, resumedAt, 0f, 0f), point);
        Assert.Equal(replay, tc.listCodeTerrain);
    }

    [Fact]
    public void A_resume_point_replays_the_blocks_that_were_on_screen()
    {
        Block("A", 20f, percentRan: 100, variants: new[] { "V" });
        Block("V", 20f);
        Scene("A", "A", "A", "A", "A", "A", "A", "A", "V", "V", "V", "V");
        Modules.SetSeed(5);
        var tc = Controller();
        tc.ResetTerrain();
        // The point is requested before the code list, and its return value is dropped because the
        // test sets position and offset itself below.
        Modules.hooks.getTerrainResumePoint!();
        var codes = Modules.hooks.getTerrainCodeList!();
        // Copied, since the next ResetTerrain lays the shown blocks anew. With a 100 percent
        // variant chance the codes on the track differ from the scene's own, so matching them
        // takes the replay list.
        var shown = tc.listShowTerrain.ToList();

        Modules.indexRunTerrain = 0;
        Modules.pointRunTerrain = tc.listShowTerrain[0].transform.Position.Z;
        Modules.listCodeTerrain = codes;
        tc.ResetTerrain();

        Assert.Equal(string.Join(";", shown.Select(Code)), string.Join(";", tc.listShowTerrain.Select(Code)));
    }

    [Fact]
    public void The_backward_bonus_run_turns_forward_at_the_first_block()
    {
        Block("A", 10f);
        for (var i = 0; i < 10; i++)
        {
            Block("Q" + i, 10f);
        }
        Scene("A", "A", "A", "A", "A", "A");
        Scene(Enumerable.Range(0, 10).Select(i => "Q" + i).ToArray());
        var tc = Controller(normal: new[] { 0 }, bonus: new[] { 1 });
        tc.ResetTerrain();
        // Set after ResetTerrain so that it is the speed in force when the bonus starts.
        // SetBonusScene brings it to zero, and the turn must restore it.
        Modules.speedGame = 1.2f;

        tc.SetBonusScene();
        Assert.Equal(-1, tc.runFront);
        Assert.Equal(0f, Modules.speedGame);
        // The bonus scene is laid from its last block towards its first, each one at a lower Z
        // than the one before.
        Assert.Equal(new[] { "Q9", "Q8", "Q7", "Q6", "Q5" }, tc.listShowTerrain.Select(Code));
        Assert.True(tc.listShowTerrain[^1].transform.Position.Z < tc.listShowTerrain[0].transform.Position.Z);

        // Ends when AddNewTerrain turns runFront forward at the first block. By then the track has
        // been laid again from Q0 upwards.
        while (tc.runFront < 0)
        {
            Advance(tc);
        }

        Assert.Equal(new[] { "Q0", "Q1", "Q2", "Q3", "Q4" }, tc.listShowTerrain.Select(Code));
        Assert.True(tc.listShowTerrain[^1].transform.Position.Z > tc.listShowTerrain[^2].transform.Position.Z);
        Assert.Equal(1.2f, Modules.speedGame);
        Assert.True(Modules.startBonusRoad);
    }

    [Fact]
    public void After_the_bonus_scene_the_track_returns_to_the_scene_it_left()
    {
        Block("A", 10f);
        Block("B", 10f);
        Block("Q", 10f);
        Scene("A", "A", "A", "A", "A", "A");
        Scene("B", "B", "B", "B", "B", "B");
        Scene("Q", "Q", "Q", "Q", "Q", "Q", "Q", "Q");
        var tc = Controller(normal: new[] { 0, 1 }, bonus: new[] { 2 });
        // Starts in the second normal scene. A return to 1 therefore shows that the remembered
        // scene wins, because picking another normal scene would have given 0.
        Modules.indexTypeTerrain = 1;
        tc.ResetTerrain();
        tc.SetBonusScene();

        tc.SetNewScene(-1);

        Assert.Equal(1, tc.indexScenesNow);
        Assert.Equal(-1, tc.oldIndexScenesNow);
        Assert.All(tc.listShowTerrain, b => Assert.Equal("B", Code(b)));
    }

    /// <summary>
    /// With two normal scenes and a start in 0, the only other choice is 1, so the result needs no
    /// seed. With one scene the controller stays where it is and still shows four blocks.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 0, 1 }, 1)]
    public void A_negative_new_scene_takes_another_normal_scene_or_the_only_one(int[] normal, int expected)
    {
        Block("A", 10f);
        Block("B", 10f);
        Scene("A", "A", "A", "A", "A", "A");
        Scene("B", "B", "B", "B", "B", "B");
        var tc = Controller(normal: normal);
        tc.ResetTerrain();

        tc.SetNewScene(-1);

        Assert.Equal(expected, tc.indexScenesNow);
        Assert.Equal(4, tc.listShowTerrain.Count);
    }

    [Fact]
    public void A_fatal_crash_slides_the_track_back_three_units_and_stops()
    {
        Block("A", 10f);
        Scene("A", "A", "A", "A", "A", "A");
        var tc = Controller();
        tc.ResetTerrain();
        var start = tc.listShowTerrain[0].transform.Position.Z;
        Modules.statusGame = StatusGame.over;
        for (var i = 0; i < 60; i++)
        {
            World.Frame(1f / 60f);
        }

        Assert.True(Modules.runGameOverEffect);
        // Running lowers Z, so sliding back raises it. The upper bound leaves room for the last
        // frame to carry the track slightly past three units.
        Assert.InRange(tc.listShowTerrain[0].transform.Position.Z - start, 3f, 3.25f);
    }

    [Fact]
    public void Braking_brings_the_track_to_a_stop_and_reports_it_once()
    {
        Block("A", 10f);
        Scene("A", "A", "A", "A", "A", "A");
        Modules.statusGame = StatusGame.play;
        var tc = Controller();
        var calls = 0;
        // The callback releases the brake itself, as a listener would. The speed factor stays at
        // zero, so the track remains still in the extra frame although stopRunning is false again.
        Modules.trackHooks.callBackSpeedSlow = () => { calls++; tc.stopRunning = false; };
        tc.ResetTerrain();
        tc.stopRunning = true;
        for (var i = 0; i < 40; i++)
        {
            World.Frame(1f / 60f);
        }
        var z = tc.listShowTerrain[0].transform.Position.Z;
        World.Frame(1f / 60f);

        Assert.Equal(1, calls);
        Assert.Equal(0f, Modules.stopRunningSpeed);
        Assert.Equal(z, tc.listShowTerrain[0].transform.Position.Z);
    }
}
