/*
 * Covers the small helpers in Modules that the rest of the game leans on: number parsing, power-up
 * times, sounds, stored moments, panel slots and attaching item models. They read static fields
 * such as upgrade levels and volumes, so a test sets those before calling. The sound tests also
 * depend on elapsed game time, which they move forward through World.Frame.
 */
using System.Numerics;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.State;

public sealed class StateHelpersTests : StateTestBase
{
    /// <summary>
    /// Each character adds its code minus that of '0' to ten times the total so far. For "1a" that
    /// is 1 * 10 + (97 - 48) = 59, so callers that need real numbers must check for digits first.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("007", 7)]
    [InlineData("5000", 5000)]
    [InlineData("1a", 59)]
    public void Int_parse_fast_reads_digits_and_computes_others_by_character_code(string text, int expected)
    {
        Assert.Equal(expected, Modules.IntParseFast(text));
    }

    /// <summary>
    /// Both ends of the range grow by 3 seconds per level: a magnet at level 10 goes from 5–10 to
    /// 35–40. The hoverboard starts from 10–12, and a coin gets the same range as the hoverboard at
    /// level 10.
    /// </summary>
    [Theory]
    [InlineData(TypeItems.magnet, 0, 5f, 10f)]
    [InlineData(TypeItems.magnet, 10, 35f, 40f)]
    [InlineData(TypeItems.hoverboard, 0, 10f, 12f)]
    [InlineData(TypeItems.hoverboard, 10, 40f, 42f)]
    [InlineData(TypeItems.coin, 10, 40f, 42f)]
    [InlineData(TypeItems.jetpack, 10, 35f, 40f)]
    public void Power_up_duration_grows_three_seconds_per_level(TypeItems item, int level, float low, float high)
    {
        Modules.levelUpgradeMagnet = level;
        Modules.levelUpgradeSkis = level;
        Modules.levelUpgradeRocket = level;

        Assert.Equal(new Vector2(low, high), Modules.GetTimeItemUse(item));
    }

    [Fact]
    public void Only_the_item_s_own_upgrade_level_counts()
    {
        // Only the magnet is upgraded, so the other items must stay at their base range of 5 to 10
        // seconds.
        Modules.levelUpgradeMagnet = 10;

        Assert.Equal(new Vector2(5f, 10f), Modules.GetTimeItemUse(TypeItems.sneaker));
        Assert.Equal(new Vector2(5f, 10f), Modules.GetTimeItemUse(TypeItems.xpoint));
        Assert.Equal(new Vector2(5f, 10f), Modules.GetTimeItemUse(TypeItems.hoverbike));
    }

    /// <summary>
    /// Physics runs 50 steps per second, so 7 seconds are 350 steps.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 50)]
    [InlineData(7, 350)]
    public void Seconds_become_physics_steps(int seconds, int steps)
    {
        Assert.Equal(steps, Modules.SecondsToTimePerFrame(seconds));
    }

    /// <summary>
    /// Registers a single source in the pool, so any pooled sound must land on it and the test can
    /// read its clip and pitch.
    /// </summary>
    private static AudioSource AddPool()
    {
        var source = new GameObject("Sfx").AddComponent<AudioSource>();
        Modules.audioSource.Add(source);
        return source;
    }

    private static void Advance(float seconds)
    {
        // The small margin absorbs float error in the running sum; without it, 0.2 seconds could
        // take eleven frames instead of ten.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
        {
            World.Frame(0.02f);
        }
    }

    [Fact]
    public void Quick_coins_climb_in_pitch_to_the_cap_and_a_pause_starts_again_low()
    {
        var source = AddPool();
        var clip = new AudioClip("coin", new float[441], 44100);
        var pitches = new List<float>();
        // Lets a second pass first, so the first coin counts as coming after a pause.
        Advance(1f);

        for (var i = 0; i < 10; i++)
        {
            Modules.PlayAudioClipFree(clip, true);
            pitches.Add(source.pitch);
            Advance(0.2f);
        }
        // Together with the last 0.2 seconds of the loop this leaves a gap of 0.6, long enough for
        // the pitch to fall back to 0.75. Before that it climbs by 0.04 per coin and stops at 0.95
        // from the sixth coin on.
        Advance(0.4f);
        Modules.PlayAudioClipFree(clip, true);
        pitches.Add(source.pitch);

        var expected = new[] { 0.75f, 0.79f, 0.83f, 0.87f, 0.91f, 0.95f, 0.95f, 0.95f, 0.95f, 0.95f, 0.75f };
        Assert.Equal(expected.Length, pitches.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], pitches[i], 4);
        }
    }

    [Fact]
    public void Coin_sounds_closer_than_a_tenth_of_a_second_are_skipped_and_effects_play_at_normal_pitch()
    {
        var source = AddPool();
        var coin = new AudioClip("coin", new float[441], 44100);
        var jump = new AudioClip("jump", new float[441], 44100);
        Advance(1f);

        Modules.PlayAudioClipFree(coin, true);
        Advance(0.06f);
        // Only 0.06 seconds after the last coin, so it is skipped and does not raise the pitch;
        // had it counted, pitchCoin would be 0.79.
        Modules.PlayAudioClipFree(coin, true);
        Assert.Equal(0.75f, Modules.pitchCoin, 4);

        // An ordinary effect is not held back by the recent coin, and it sets the source back to
        // pitch 1.
        Modules.PlayAudioClipFree(jump, false);
        Assert.Same(jump, source.clip);
        Assert.Equal(1f, source.pitch);

        // With effects muted the source is left alone, which shows in the clip still being the
        // jump.
        Modules.volumeAction = 0;
        Modules.PlayAudioClipFree(coin, false);
        Assert.Same(jump, source.clip);
    }

    [Fact]
    public void Looping_music_adds_a_source_at_music_volume()
    {
        var holder = new GameObject("Music");
        var clip = new AudioClip("music", new float[441], 44100);

        // The holder has no source beforehand, so the one found below was added by this call.
        Modules.PlayAudioClipLoop(clip, holder.transform);

        var source = holder.GetComponent<AudioSource>();
        Assert.NotNull(source);
        Assert.Same(clip, source.clip);
        Assert.True(source.loop);
        Assert.Equal(0.7f, source.volume, 4);
    }

    [Fact]
    public void Stored_moment_reads_back_and_impossible_or_missing_parts_never_throw()
    {
        Modules.SaveNewDateTime("GetKey");
        Assert.Equal(Clock.Now, Modules.LoadOldDateTime("GetKey"));

        // The moment is stored as separate numbers, so they can form a date that does not exist.
        // Each part is brought into range instead of throwing: day 31 in February 2025 becomes 28
        // and hour 99 becomes 23, while the minutes stay as stored.
        PlayerPrefs.SetInt("GetKeyMonth", 2);
        PlayerPrefs.SetInt("GetKeyDay", 31);
        PlayerPrefs.SetInt("GetKeyHour", 99);
        Assert.Equal(new DateTime(2025, 2, 28, 23, 30, 0), Modules.LoadOldDateTime("GetKey"));

        // A moment that was never stored reads as the current time.
        Assert.Equal(Clock.Now, Modules.LoadOldDateTime("Never"));
    }

    /// <summary>
    /// When buy buttons hold the even column, only odd slots may be given out: with 1 and 3 in use
    /// the answer is 5, and with 0 and 2 in use it is 1. Otherwise the first gap wins, so 0, 1 and
    /// 3 give 2.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, 0)]
    [InlineData(new int[0], true, 1)]
    [InlineData(new[] { 0, 1, 3 }, false, 2)]
    [InlineData(new[] { 0, 1, 2 }, false, 3)]
    [InlineData(new[] { 1, 5 }, true, 3)]
    [InlineData(new[] { 0, 2 }, true, 1)]
    [InlineData(new[] { 1, 3 }, true, 5)]
    public void Timer_panels_take_the_lowest_free_slot_keeping_the_even_column_for_buy_buttons(int[] used, bool holds, int slot)
    {
        Assert.Equal(slot, Modules.FreePanelSlot(used.ToHashSet(), holds));
    }

    [Fact]
    public void Child_search_is_depth_first_in_child_order()
    {
        var root = new GameObject("Root");
        var a = new GameObject("A");
        a.transform.SetParent(root.transform);
        var deep = new GameObject("Bone");
        deep.transform.SetParent(a.transform);
        var b = new GameObject("Bone");
        b.transform.SetParent(root.transform);

        // The bone under A is found before the one directly below the root, because A's whole
        // branch is searched first. The root itself is not a candidate, so looking for its own
        // name gives null.
        Assert.Same(deep, Modules.GetChildByName(root, "Bone"));
        Assert.Null(Modules.GetChildByName(root, "Root"));
    }

    [Fact]
    public void Item_model_is_copied_onto_the_runner_s_bone_with_its_setup()
    {
        var runner = new GameObject("Runner");
        var hero = runner.AddComponent<FakeHero>();
        Modules.heroController = hero;
        var bone = new GameObject("Hand");
        bone.transform.SetParent(runner.transform);
        var magnet = new GameObject("MagnetModel");
        magnet.transform.LocalScale = new Vector3(2f, 2f, 2f);
        magnet.AddComponent<ItemAddHero>().setupItem.Add(new SetupItemBody
        {
            codeBody = "001", nameBoneAdd = "Hand", localPoint = new Vector3(0f, 1f, 0f), localScale = new Vector3(0.5f, 1f, 1f),
        });

        // The setup entry for body 001 names the bone and the local position. With autoScale the
        // model's scale is multiplied by the entry's, part by part: 2 * 0.5 = 1 on x and 2 * 1 = 2
        // on the others.
        var copy = Modules.SetModelUseItem(runner.transform, "001", magnet, "Magnet", autoScale: true);

        Assert.NotNull(copy);
        Assert.Same(bone.transform, copy.transform.Parent);
        Assert.Equal("Magnet", copy.name);
        Assert.Equal(new Vector3(0f, 1f, 0f), copy.transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 2f, 2f), copy.transform.LocalScale);
        Assert.Contains("LoadItem Magnet", hero.calls);
        // No setup entry exists for body 009, so nothing is attached and null comes back, which
        // callers must expect.
        Assert.Null(Modules.SetModelUseItem(runner.transform, "009", magnet, "Magnet", autoScale: false));
    }
}
