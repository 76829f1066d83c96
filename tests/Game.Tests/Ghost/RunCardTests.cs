/*
 * Plays whole runs in the game scene and checks what the menu shows after them. PlayARun taps to
 * start, crashes the runner and keeps that run's score and distance in two fields;
 * ToTheMenuWithTheCard calls it with a best of 1,000,000, so the run sets no best and the card
 * comes up. The tests then read the card's texts, time its stay, tap it or start a race from it.
 * Tests that need a stored ghost first play a run against a best of 0.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.Ghost;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.Loop;

namespace Zorvalee.Game.Tests.Ghost;

/// <summary>
/// The run card: after a run that set no best the menu sums it up for a few seconds; it never stands between the
/// player and the next run, and a new best keeps its high-score page instead.
/// </summary>
public sealed class RunCardTests : GameSceneTestBase
{
    /// <summary>
    /// Looked up again at each use; a menu page without the component throws here with a clear
    /// message.
    /// </summary>
    private RunCard Card => Router.rectMenuPage!.GetComponent<RunCard>() ?? throw new InvalidOperationException("no run card");

    /// <summary>
    /// Both are taken at the crash in PlayARun, as the expected values for the card's texts.
    /// </summary>
    private long _runScore;
    private float _runDistance;

    /// <summary>
    /// Press and release each get a frame of their own; without the frame between them the release
    /// would overwrite the press before the game could see it.
    /// </summary>
    private static void TapAt(Vector2 screen)
    {
        Pointer.Set(screen, true);
        World.Frame(Frame);
        Pointer.Set(screen, false);
        World.Frame(Frame);
    }

    // Tap to play, a few seconds of running with coins, a crash and the continue offer left to run out.
    private void PlayARun(float best)
    {
        // The best decides how the run ends: 1,000,000 is out of reach in a few seconds, while 0
        // is beaten by any score and leads to the high-score page.
        Modules.totalScore = best;
        TapAt(ScriptedInput.ToScreen(new Vector2(240f, 420f)));
        FramesUntil(() => Modules.statusGame == StatusGame.play, 4f, "the run");
        Frames(2.5f);
        // Overwrites whatever was picked up on the way, so the card must read exactly 12.
        Modules.coinPlayer = 12;
        ((HeroController)Modules.heroController!).ColliderWithBarrier(0);
        // The cast drops the fraction: a score of 123.9 is expected on the card as 123.
        _runScore = (long)Modules.scorePlayer;
        _runDistance = Modules.runDistance;
        // Two endings count: the state leaves "over" for the menu, or the high-score page opens,
        // which may happen while the state is still "over".
        FramesUntil(() => Modules.statusGame != StatusGame.over || Router.currentPage == UITweener.PageHighScore, 12f, "the end of the run");
    }

    private void ToTheMenuWithTheCard()
    {
        PlayARun(best: 1_000_000f);
        FramesUntil(() => Card.Shown, 3f, "the run card");
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }

    private string CardText(string name) => Child(Card.card, name).GetComponent<Text>()!.text;

    [Fact]
    public void A_plain_run_is_summed_up_on_the_card_and_the_card_goes_after_four_seconds()
    {
        ToTheMenuWithTheCard();
        Assert.True(_runScore > 0 && _runDistance > 10f, $"a run of {_runScore} points over {_runDistance} m");
        Assert.Equal(_runScore.ToString(), CardText("Value0"));
        Assert.Equal("12", CardText("Value1"));
        // The distance is rounded, not cut: 57.6 reads "58 m".
        Assert.Equal($"{MathF.Round(_runDistance)} m", CardText("Value2"));
        Assert.Equal("1000000", CardText("Best"));
        // No ghost stored yet: nothing to race.
        Assert.False(Shown(Card.raceButton));

        // The two waits bracket the card's time: still up 0.3 s before ShowSeconds is over, gone
        // 0.2 s after it.
        Frames(RunCard.ShowSeconds - 0.3f);
        Assert.True(Card.Shown);
        Frames(0.5f);
        Assert.False(Card.Shown);
    }

    [Fact]
    public void An_offer_opened_over_the_card_holds_its_time_until_the_offer_is_closed()
    {
        ToTheMenuWithTheCard();
        Router.TweenPopUpPage(Game.Menu.Router.Seams.PopUpCodes.rate);
        // Longer than the card's whole stay, so it can still be up only if its time stands still
        // under the offer.
        Frames(RunCard.ShowSeconds + 1f);
        Assert.True(Card.Shown);

        Frames(1f);
        ClickOn(Child(Router.popUpPage, "ButtonLater"));
        Frames(1f);
        Assert.True(Card.Shown);
        // With the second already waited since the click, this takes the card past its full time
        // once the offer is gone.
        Frames(RunCard.ShowSeconds);
        Assert.False(Card.Shown);
    }

    [Fact]
    public void A_tap_on_the_card_plays_at_once_and_puts_the_card_away()
    {
        ToTheMenuWithTheCard();
        // The menu's own guard against a late tap of the page before it, and no more.
        Frames(UITweener.MenuTapGuardSeconds + 0.05f);
        // The score text is part of the card but not its race button, so this is a plain tap on
        // the card.
        TapAt(CentreOf(Child(Card.card, "Value0")));
        Assert.False(Card.Shown);
        FramesUntil(() => Modules.statusGame == StatusGame.play, 4f, "the run from a tap on the card");
    }

    [Fact]
    public void A_new_best_keeps_its_high_score_page_and_shows_no_card()
    {
        PlayARun(best: 0f);
        Assert.Equal(UITweener.PageHighScore, Router.currentPage);
        _scene.runEndPages.highScorePage.ButtonClose();
        FramesUntil(() => Router.currentPage == UITweener.PageMain && Shown(Router.menuPage), 3f, "the menu");
        // Gives a card that came late the time to show itself before its absence is checked.
        Frames(1f);
        Assert.False(Card.Shown);
    }

    [Fact]
    public void With_a_ghost_stored_the_card_offers_the_race_and_its_button_starts_it_on_the_ghosts_seed()
    {
        PlayARun(best: 0f);
        var ghost = GhostStore.Current ?? throw new InvalidOperationException("the best left no ghost");
        _scene.runEndPages.highScorePage.ButtonClose();
        FramesUntil(() => Shown(Router.menuPage), 3f, "the menu");
        Frames(1f);
        // The seeds must differ before the race, or the equality at the end would hold without the
        // race having set anything.
        Assert.NotEqual(ghost.trackSeed, Modules.trackSeed);

        // This second run sets no best, so the ghost of the first one stays stored; the last
        // assertion checks that the race uses that very object.
        ToTheMenuWithTheCard();
        Assert.True(Shown(Card.raceButton));
        Frames(UITweener.MenuTapGuardSeconds);
        TapAt(CentreOf(Card.raceButton!));
        FramesUntil(() => GhostRace.Racing, 6f, "the race");
        Assert.Equal(ghost.trackSeed, Modules.trackSeed);
        Assert.Same(ghost, GhostRace.race);
    }

    [Fact]
    public void A_race_asked_for_on_the_high_score_page_lets_a_greeting_go_first_and_never_runs_under_it()
    {
        PlayARun(best: 0f);
        Assert.Equal(UITweener.PageHighScore, Router.currentPage);
        // The free spin is due: the menu opens the wheel on its way back.
        StaticData.SetTime(FortuneWheelManager.TimerKey, Zorvalee.Engine.Device.DeviceInfo.Now.AddMinutes(-1));
        // The flag is static, so the test sets it itself instead of relying on what ran before.
        UITweener.offersPutOff = false;
        ClickOn(_scene.runEndPages.highScorePage.buttonRace!);

        FramesUntil(() => Router.currentPage == UITweener.PageSpin && Shown(Router.spinPage), 3f, "the wheel");
        // Leaves a second in which a race wrongly started under the wheel would show up.
        Frames(1f);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.False(GhostRace.Racing);

        // Closed without a spin, the wheel goes for this visit: the schedule does not open it again.
        ClickOn(Child(Router.spinPage, "Close"));
        FramesUntil(() => GhostRace.Racing, 6f, "the race once the wheel is closed");
        Assert.False(Shown(Router.spinPage));
        Assert.Equal(GhostStore.Current!.trackSeed, Modules.trackSeed);
    }

    [Theory]
    [InlineData(eLanguage.English)]
    [InlineData(eLanguage.German)]
    [InlineData(eLanguage.French)]
    [InlineData(eLanguage.Japanese)]
    [InlineData(eLanguage.Russian)]
    [InlineData(eLanguage.Korean)]
    [InlineData(eLanguage.Spanish)]
    [InlineData(eLanguage.Portuguese)]
    [InlineData(eLanguage.Italian)]
    [InlineData(eLanguage.Chinese)]
    [InlineData(eLanguage.Polish)]
    public void The_card_and_the_race_chip_speak_every_menu_language(eLanguage language)
    {
        // Set before the run, so that the card is filled in under this language.
        StaticData.language = language;
        ToTheMenuWithTheCard();
        // Inactive children are included, so the texts of the hidden race button are checked too.
        var texts = Card.card!.GetComponentsInChildren<Text>(true).Select(t => t.text).ToList();
        texts.AddRange(new[] { GhostTexts.Gap(7), GhostTexts.Gap(-7), GhostTexts.Gap(0) });
        // A brace left in a text means a format placeholder that was never filled.
        Assert.DoesNotContain(texts, t => t.Length == 0 || t.Contains(LanguageDataScriptable.MissingText, StringComparison.Ordinal) || t.Contains('{'));
        Assert.Contains("7", GhostTexts.Gap(7), StringComparison.Ordinal);
        Assert.Contains("7", GhostTexts.Gap(-7), StringComparison.Ordinal);
        // Both texts contain the same 7, so the wording has to tell the two directions apart.
        Assert.NotEqual(GhostTexts.Gap(7), GhostTexts.Gap(-7));
    }
}
