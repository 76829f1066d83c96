/*
 * Pins how player records are stored and read through StaticData: default values, key names, text
 * flags, timers, reward words and score order. The constructor resets the static state and
 * installs a manual clock before each test. Tests then write through a setter or straight into
 * PlayerPrefs and read back through the getters, so renaming a key or changing a stored format
 * shows up here.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Data;

public class PlayerRecordsTests
{
    /// <summary>
    /// Timers are judged against this clock instead of the machine's, which makes the exact-moment
    /// case repeatable.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2024, 5, 6, 10, 0, 0, DateTimeKind.Local));

    public PlayerRecordsTests()
    {
        GameStatics.ResetAll();
        DeviceInfo.SetClock(_clock);
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults_and_owns_only_the_free_items()
    {
        Assert.Equal(1, StaticData.GetPlayerIndex());
        Assert.Equal(1, StaticData.GetCartIndex());
        Assert.Equal("None", StaticData.GetPlayerSkinType(4));
        Assert.Equal("Guest000001", StaticData.GetUserName());
        Assert.Equal(0, StaticData.GetLanguageNo());
        Assert.Equal(0, StaticData.GetAge());
        Assert.Equal(0, StaticData.GetMissionCompletedCount());
        // Index 0 counts as unlocked as well as the default index 1, with nothing stored for
        // either.
        Assert.True(StaticData.IsPlayerUnlock(0));
        Assert.True(StaticData.IsPlayerUnlock(1));
        Assert.False(StaticData.IsPlayerUnlock(2));
        Assert.True(StaticData.IsCartUnlock(1));
        Assert.False(StaticData.IsCartUnlock(2));
        // The skin "None" counts as owned without a record, unlike a named skin.
        Assert.True(StaticData.IsSkinPlayerUnlock(3, "None"));
        Assert.False(StaticData.IsSkinPlayerUnlock(3, "Pirate"));
    }

    /// <summary>
    /// Each row holds the key, the write and a check that reads it back. Mind the argument order
    /// for skins: the setter takes the skin before the index, the getter the index before the skin.
    /// </summary>
    public static TheoryData<string, Action, Func<bool>> Writes => new()
    {
        { "GetPlayerIndex", () => StaticData.SetPlayerIndex(3), () => StaticData.GetPlayerIndex() == 3 },
        { "GetCartIndex", () => StaticData.SetCartIndex(2), () => StaticData.GetCartIndex() == 2 },
        { "IsPlayer3Unlock", () => StaticData.SetIsPlayerUnlock(3, "true"), () => StaticData.IsPlayerUnlock(3) },
        { "IsPlayer3SkinPirateUnlock", () => StaticData.SetIsPlayerSkinUnlock("Pirate", 3, "true"), () => StaticData.IsSkinPlayerUnlock(3, "Pirate") },
        { "PlayerSkinType3", () => StaticData.SetPlayerSkinType(3, "Pirate"), () => StaticData.GetPlayerSkinType(3) == "Pirate" },
        { "IsCart2Unlock", () => StaticData.SetIsCartUnlock(2, "true"), () => StaticData.IsCartUnlock(2) },
        { "ELanguage", () => StaticData.SetLanguageNo(10), () => StaticData.GetLanguageNo() == 10 },
        { "UserName", () => StaticData.SetUserName("Runner7"), () => StaticData.GetUserName() == "Runner7" },
        { "UserAge", () => StaticData.SetAge(15), () => StaticData.GetAge() == 15 },
        { "MissionCompletedCount", () => StaticData.SetMissionCompletedCount(12), () => StaticData.GetMissionCompletedCount() == 12 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_record_lives_under_its_own_key(string key, Action write, Func<bool> readsBack)
    {
        write();
        Assert.True(PlayerPrefs.HasKey(key));
        // Just one key may exist after the write, so a setter that also touched another record
        // would fail.
        Assert.Single(PlayerPrefs.Snapshot());
        Assert.True(readsBack());
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("True", false)]
    [InlineData("false", false)]
    [InlineData("", false)]
    public void Text_flags_count_only_the_exact_word_true(string stored, bool expected)
    {
        PlayerPrefs.SetString("IsPlayer5Unlock", stored);
        Assert.Equal(expected, StaticData.IsTrue("IsPlayer5Unlock"));
        Assert.Equal(expected, StaticData.IsPlayerUnlock(5));
        // The default "true" no longer helps once the key exists, even if its text is empty.
        Assert.Equal(expected, StaticData.IsAvailable("IsPlayer5Unlock", "true"));
    }

    [Fact]
    public void Is_available_falls_back_to_its_default_only_when_absent()
    {
        // With nothing stored, the default decides here, while IsTrue has no default and gives
        // false.
        Assert.True(StaticData.IsAvailable("ChallengeAvailable", "true"));
        Assert.False(StaticData.IsAvailable("ChallengeAvailable", "false"));
        Assert.False(StaticData.IsTrue("ChallengeAvailable"));
    }

    /// <summary>
    /// Null means no time was ever stored, which counts as complete. One second ahead is still
    /// running, the exact moment is complete, and so is an hour ago.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1.0, false)]
    [InlineData(0.0, true)]
    [InlineData(-3600.0, true)]
    public void A_timer_is_complete_once_its_stored_time_has_come(double? secondsAhead, bool expected)
    {
        // A null does not match the pattern, so that case leaves the key absent.
        if (secondsAhead is double s)
        {
            StaticData.SetTime("SpinTimer", _clock.Now.AddSeconds(s));
        }
        Assert.Equal(expected, StaticData.IsTimerCompleted("SpinTimer"));
    }

    [Fact]
    public void An_unreadable_stored_time_counts_as_a_completed_timer()
    {
        // Month 13, hour 25 and minute 61 cannot be parsed; the timer then reads as complete
        // instead of throwing.
        PlayerPrefs.SetString("SpinTimer", "31.13.2024 25:61");
        Assert.True(StaticData.IsTimerCompleted("SpinTimer"));
    }

    [Fact]
    public void Stored_times_round_trip_to_the_second_whatever_the_current_culture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Written under one culture and read under another, so the stored text must not depend
            // on either. Day 31 would also expose a swap of day and month.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var t = new DateTime(2024, 12, 31, 23, 59, 58);
            StaticData.SetTime("DailyBonusReward", t);
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ja-JP");
            Assert.True(StaticData.TryGetTime("DailyBonusReward", out var back));
            Assert.Equal(t, back);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Gems show the limit: 1 gives "Gem" and 2 gives "Gems". Some words stay as they are whatever
    /// the amount, such as "Chest Box" for 5.
    /// </summary>
    [Theory]
    [InlineData(eRewardType.gems, 1, "Gem")]
    [InlineData(eRewardType.gems, 2, "Gems")]
    [InlineData(eRewardType.chestBox, 5, "Chest Box")]
    [InlineData(eRewardType.hoverboard, 3, "Carts")]
    [InlineData(eRewardType.key, 1, "Energy")]
    [InlineData(eRewardType.headstarter, 0, "Plane")]
    [InlineData(eRewardType.scorebooster, 9, "Score Booster")]
    public void Reward_words_take_the_plural_above_one(eRewardType kind, int val, string expected)
    {
        Assert.Equal(expected, StaticData.GeteRewardTypeToStr(kind, val));
        // The word is also left in a static field, which the fallback for unknown kinds depends
        // on.
        Assert.Equal(expected, StaticData.tempRTStr);
    }

    [Fact]
    public void An_unknown_reward_kind_returns_the_previous_word()
    {
        // Leaves "Coins" as the last word. Neither 9 nor -1 matches a kind, so both calls return
        // it unchanged.
        StaticData.GeteRewardTypeToStr(eRewardType.gold, 4);
        Assert.Equal("Coins", StaticData.GeteRewardTypeToStr((eRewardType)9, 1));
        Assert.Equal("Coins", StaticData.GeteRewardTypeToStr((eRewardType)(-1), 1));
    }

    [Fact]
    public void Leaderboard_rows_order_by_score()
    {
        var rows = new List<GameUser> { new("b", "2", 300), new("a", "1", 50), new("c", "3", 900) };
        // Sort without a comparer uses GameUser's own comparison, which puts the lowest score
        // first.
        rows.Sort();
        Assert.Equal(new[] { 50, 300, 900 }, rows.Select(r => r.userScore));
    }
}
