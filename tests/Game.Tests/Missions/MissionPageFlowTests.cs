/*
 * Plays the missions page inside the full game scene, from a run's end to the next mission, and
 * the word challenge beside it. Finishing a mission empties its stored line and sets a flag; the
 * completion sequence then moves to the next mission and may unlock the challenge. Progress is
 * kept in preferences, and the active lines and letters in Modules, which a run reset fills again.
 * Stored values must therefore be set before Reset, and the sequence needs time to play out before
 * its results are read.
 */
using Zorvalee.Game.Tests.Services.Ads;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Rewards.Missions;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.Loop;

namespace Zorvalee.Game.Tests.Missions;

/// <summary>The missions page in the booted game scene: the sequence across runs, the completion sequence, the skip and the challenge.</summary>
public sealed class MissionPageFlowTests : GameSceneTestBase
{
    /// <summary>
    /// The router holds the page under a more general type, so the cast gives tests the members of
    /// the real page.
    /// </summary>
    private MissionPage Page => (MissionPage)Router.missionPageClass!;

    private HeroController Hero => (HeroController)Modules.heroController!;

    private void Reset() => Router.ResetRun();

    // The player's side: the page slides in, its sequence plays after the slide and its clip runs to the end.
    private void PlaySequence()
    {
        Router.TweenMissionPage();
        Page.ShowMissionCompletedSequence();
        // The wait adds up the start delay, the completion clip and the unlock clip, plus 1.5 s to
        // spare. The next mission is set by the sequence, so a shorter wait could read the old
        // state.
        Frames(MissionPage.SequenceDelay + MissionPageArt.SequenceLength + MissionPageArt.UnlockLength + 1.5f);
    }

    [Fact]
    public void A_run_with_one_star_finishes_the_mission_unlocks_the_challenge_and_the_next_mission_follows()
    {
        var first = Page.GetCurrentMission()!;
        // The starting state: the first mission's line is active, and the locked challenge has no
        // line at all.
        Assert.Equal(MissionLine.Build(first), Modules.dataMissionsUse);
        Assert.False(MissionPage.IsChallengeUnLock());
        Assert.Equal("", Modules.dataChallengeUse);

        // Finishing takes two steps. This call empties the line and raises the flag; the sequence
        // below advances the number and lowers the flag again.
        Page.DisableMission();
        Assert.Equal("", Modules.dataMissionsUse);
        Assert.True(MissionPage.showMissionCompleteSequence);
        PlaySequence();

        Assert.Equal("COMPLETED", Page.textCompletedFromMissionComSequence!.text);
        Assert.True(MissionPage.IsChallengeUnLock());
        Assert.True(MissionPage.IsChallengeAvailable());
        Assert.Equal(1, StaticData.GetMissionCompletedCount());
        // The new number is stored as well as held in memory, so the next launch continues from
        // it.
        Assert.Equal(1, PlayerPrefs.GetInt("MissionNO", 0));
        Assert.Equal(MissionLine.Build(Page.missionSequence[1]), Modules.dataMissionsUse);
        Assert.StartsWith("1;1;" + Page.challenges[1].challengeStr, Modules.dataChallengeUse);
        Assert.False(MissionPage.showMissionCompleteSequence);
    }

    [Fact]
    public void A_starred_run_without_a_chest_page_still_plays_the_completion_and_keeps_the_old_line()
    {
        var line = Modules.dataMissionsUse;
        // With neither a chest page nor a reward page to pass through, the end of the run has to
        // open the missions page directly.
        Router.mysteryBoxPage = null;
        Router.rewardPage = null;
        Modules.statusGame = StatusGame.over;
        Modules.indexMissionEach = 1;
        Modules.scorePlayer = 0f;
        Modules.HandleGameOver();
        Assert.Equal(Zorvalee.Game.Menu.Router.UITweener.PageMissions, Router.currentPage);
        Assert.Equal("", Modules.dataMissionsUse);
        // The finished line is kept as the old one, because the page still needs it after the
        // active line is emptied.
        Assert.Equal(line, Modules.dataMissionsOld);
        // Nothing calls the sequence here, unlike in PlaySequence; it has to start from the game
        // over itself.
        Frames(MissionPage.SequenceDelay + MissionPageArt.SequenceLength + MissionPageArt.UnlockLength + 1.5f);
        Assert.Equal(MissionLine.Build(Page.missionSequence[1]), Modules.dataMissionsUse);

        // A third star has moved the line already; the chest's call must not empty the old one.
        Modules.dataMissionsOld = Modules.dataMissionsUse;
        Modules.dataMissionsUse = "";
        // The active line is already empty at this point, so copying it over the old one would
        // lose the mission just finished.
        Page.DisableMission();
        Assert.Equal(MissionLine.Build(Page.missionSequence[1]), Modules.dataMissionsOld);
    }

    [Fact]
    public void A_starless_run_keeps_the_mission_and_after_three_the_skip_ends_it_without_a_chest()
    {
        var first = MissionLine.Build(Page.GetCurrentMission()!);
        for (int run = 1; run <= 3; run++)
        {
            // The attempt count is set before the reset, which decides whether to show the skip
            // group: hidden for 1 and 2, shown from 3.
            StaticData.misionAttemptCount = run;
            Reset();
            Assert.Equal(first, Modules.dataMissionsUse);
            Assert.Equal(run > 2, Page.skipMissionGrp!.activeSelf);
        }
        // With the challenge unlocked beforehand, no unlock clip follows, so the wait further down
        // covers the completion clip alone.
        StaticData.SetIsTrueTo(MissionPage.PrefIsChallengeUnLock, "true");
        AdsForTests.StartNetworks();
        Router.TweenMissionPage();
        Frames(1f);
        Page.SkipMission();
        var video = AdsForTests.Showing();
        // The video must first run to its end and then be closed; the skip is checked after the
        // close.
        FramesUntil(() => video.completed, video.duration + 1f, "the skip's video");
        video.Close();
        Assert.Equal("SKIPPED", Page.textCompletedFromMissionComSequence!.text);
        Assert.Equal("", Modules.dataMissionsUse);
        Frames(MissionPageArt.SequenceLength + 0.5f);
        Assert.True(Page.actualMissionSlider!.gameObject.activeSelf);
        Assert.Equal(MissionLine.Build(Page.missionSequence[1]), Modules.dataMissionsUse);
        // A skip moves on to the next mission but does not count as one completed.
        Assert.Equal(0, StaticData.GetMissionCompletedCount());
    }

    /// <summary>
    /// Negative numbers become 0 and those inside the sequence stay. -1 as the expected value means
    /// stored modulo the sequence length, which is known only once the tables are loaded.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    [InlineData(1000, -1)]
    public void A_stored_mission_number_outside_the_sequence_comes_back_into_it(int stored, int expected)
    {
        PlayerPrefs.SetInt("MissionNO", stored);
        var page = Page;
        // Clearing the flag makes the page read the stored number again, although the scene has
        // already initialized it.
        page.isInitialize = false;
        page.InitializeMission();
        int n = page.missionSequence.Count;
        Assert.Equal(expected >= 0 ? expected : stored % n, page.currentMissionNo);
        // The corrected number is written back, so the preference is repaired too.
        Assert.Equal(page.currentMissionNo, PlayerPrefs.GetInt("MissionNO", 0));
    }

    /// <summary>
    /// Both flags have to be stored before the reset, since that is when the letters to collect are
    /// laid out.
    /// </summary>
    private void Unlock()
    {
        StaticData.SetIsTrueTo(MissionPage.PrefIsChallengeUnLock, "true");
        StaticData.SetIsAvailalbeTo(MissionPage.PrefChallengeAvailable, "true");
        Reset();
    }

    /// <summary>
    /// Acts as the runner touching a letter: index and text are set on the hero first, because the
    /// pick-up reads them from there. An index past the word gets a question mark in place of a
    /// failed list access.
    /// </summary>
    private void Letter(int index)
    {
        Hero.indexChallenge = index;
        Hero.valueChallenge = index < Modules.listTextRequire.Count ? Modules.listTextRequire[index] : "?";
        Hero.ChallengeLetterPickUp();
    }

    [Fact]
    public void Letters_count_in_order_and_a_completed_word_pays_its_own_reward_and_is_armed_again()
    {
        Unlock();
        var word = Page.GetCurrentChallengeData()!;
        int before = UIManager.BuyableTotal(word.rewardtType);
        // The second letter comes before the first, so it is ignored and nothing is collected.
        Letter(1);
        Assert.Empty(Modules.listTextColect);
        for (int round = 1; round <= 2; round++)
        {
            for (int i = 0; i < word.challengeStr.Length; i++)
            {
                Letter(i);
            }
            // Completing the word twice must pay twice: after round 2 the total is the starting
            // amount plus two rewards.
            Assert.Equal(before + round * word.rewardValue, UIManager.BuyableTotal(word.rewardtType));
            Assert.Empty(Modules.listTextColect);
            // The required letters are filled in again straight after completion, which is what
            // lets the second round work. The challenge still reads as not available.
            Assert.Equal(word.challengeStr.Length, Modules.listTextRequire.Count);
            Assert.False(MissionPage.IsChallengeAvailable());
        }
    }

    [Fact]
    public void The_word_that_pays_is_the_one_completed_even_when_its_countdown_ran_out_meanwhile()
    {
        Unlock();
        var first = Page.GetCurrentChallengeData()!;
        // 25 hours outlast the challenge countdown, so the page is due to change words while the
        // hero is still collecting the old one.
        Clock.Advance(TimeSpan.FromHours(25));
        int before = UIManager.BuyableTotal(first.rewardtType);
        for (int i = 0; i < first.challengeStr.Length; i++)
        {
            Letter(i);
        }
        // The reward belongs to the word whose letters were collected; the page has moved to
        // another entry by the next line.
        Assert.Equal(before + first.rewardValue, UIManager.BuyableTotal(first.rewardtType));
        Assert.NotSame(first, Page.GetCurrentChallengeData());
    }

    [Fact]
    public void The_letter_row_shows_collected_letters_in_yellow_and_the_rest_in_dark_blue()
    {
        Unlock();
        Letter(0);
        // The row is found by its object names, so renaming the panel's children would break the
        // lookup.
        var content = Modules.panelChallenge!.transform.Find(Modules.ChallengeContentName)!;
        Assert.Equal(Modules.listTextRequire.Count, content.ChildCount);
        Assert.Equal(Modules.ChallengeTextName, content.GetChild(0).gameObject.name);
        var labels = Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).gameObject.GetComponent<Engine.UI.Text>()!).ToList();
        Assert.Equal(Modules.listTextRequire, labels.Select(l => l.text));
        // One letter was picked up, so the first label alone has the collected colour and the rest
        // keep the waiting one.
        Assert.Equal(Modules.LetterCollected, labels[0].color);
        Assert.All(labels.Skip(1), l => Assert.Equal(Modules.LetterWaiting, l.color));
    }

    [Fact]
    public void Locked_there_are_no_letters_and_a_stored_number_outside_the_list_reads_as_the_first()
    {
        Reset();
        Assert.Equal("", Modules.dataChallengeUse);
        PlayerPrefs.SetInt("ChallengeNo", 999);
        // The countdown still has five hours to run, with the test clock set to the present. A
        // change of number can then only come from 999 being outside the list.
        StaticData.SetTime("DailyChallenge", DateTime.Now.AddHours(5));
        Clock.Now = DateTime.Now;
        Unlock();
        Assert.Equal(1, Page.currentChallengeNo);
        Assert.Equal(1, PlayerPrefs.GetInt("ChallengeNo", 0));
    }

    [Fact]
    public void With_four_entries_the_word_cycles_one_two_three_one_as_the_countdown_runs_out()
    {
        // Entries 0 to 3 remain, and the cycle uses just 1 to 3. The built challenges are cleared
        // too, so that they are made again from the shortened word list.
        Page.challengeWords.RemoveRange(4, Page.challengeWords.Count - 4);
        Page.challenges.Clear();
        Unlock();
        var seen = new List<int> { Page.currentChallengeNo };
        for (int i = 0; i < 3; i++)
        {
            // One second beyond the countdown, so that it has surely run out when the reset checks
            // it.
            Clock.Advance(TimeSpan.FromHours(ChallengeCountdown.Hours) + TimeSpan.FromSeconds(1));
            Reset();
            seen.Add(Page.currentChallengeNo);
        }
        // The next number is the current one modulo 3, plus 1. Starting from 1 this gives 1, 2, 3
        // and 1 again; starting from 3 it gives 3, 1, 2 and 3.
        Assert.Equal(new[] { seen[0], seen[0] % 3 + 1, (seen[0] + 1) % 3 + 1, seen[0] }, seen);
    }

    [Theory]
    [InlineData(eRewardType.headstarter, 40)]
    [InlineData(eRewardType.scorebooster, 40)]
    [InlineData(eRewardType.hoverboard, 3)]
    public void In_run_rewards_stop_at_their_caps(eRewardType kind, int value)
    {
        int start = UIManager.BuyableTotal(kind);
        // The reward is given twice so that the total may meet its cap. The expected value is the
        // smaller of the plain sum and the cap, which holds whether or not the cap is reached.
        Modules.BonusMissionsChallenge(kind, "", value, default);
        Modules.BonusMissionsChallenge(kind, "", value, default);
        var (total, cap) = kind switch
        {
            eRewardType.headstarter => (Modules.totalHeadStart, Modules.maxHeadstart),
            eRewardType.scorebooster => (Modules.totalScoreBooster, Modules.maxScorebooster),
            _ => (Modules.totalSkis, Modules.maxHoverboard),
        };
        Assert.Equal(Math.Min(start + 2 * value, cap), total);
        Assert.True(Modules.panelBonus!.activeSelf);
    }

    [Fact]
    public void A_russian_word_is_armed_again_after_a_relaunch()
    {
        StaticData.language = eLanguage.Russian;
        // The language is stored as well as set in memory, because LoadDataSave below plays the
        // part of a relaunch and works from saved data.
        StaticData.SetLanguageNo((int)eLanguage.Russian);
        Unlock();
        var word = Page.GetCurrentChallengeData()!.challengeStr;
        // Ё lies outside the range А to Я in Unicode, so it has to be listed separately.
        Assert.Matches("^[А-ЯЁ]+$", word);
        Modules.LoadDataSave();
        Reset();
        // The word must come back as single letters in order, which also shows that Cyrillic text
        // survives saving and loading.
        Assert.Equal(word.Select(c => c.ToString()), Modules.listTextRequire);
    }
}
