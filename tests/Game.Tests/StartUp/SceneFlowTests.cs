/*
 * Plays the launch from splash to game and checks which scene is active at each point in time. The
 * stored consent and the static title flag decide the route, so tests set preferences before
 * loading a scene. Waits use either a fixed number of frames, to prove that nothing happens too
 * early, or FramesUntil with a limit. The last tests look at the title animation in the menu
 * scene.
 */
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Run.Runner;

namespace Zorvalee.Game.Tests.StartUp;

/// <summary>The path from the first frame to the game: splash, privacy, sign-in, title, loading, game.</summary>
public sealed class SceneFlowTests : StartUpTestBase
{
    /// <summary>
    /// Null means the key was never written and must act like a stored 0. The scene is checked
    /// after 3.9 s and again after about 4.1 s, so the change has to fall between the two.
    /// </summary>
    [Theory]
    [InlineData(null, "PrivacyPolicy")]
    [InlineData(0, "PrivacyPolicy")]
    [InlineData(1, "SignInPage")]
    public void The_splash_waits_four_seconds_then_opens_privacy_until_consent_is_stored(int? isAccepted, string next)
    {
        if (isAccepted is { } value)
        {
            PlayerPrefs.SetInt("IsAccepted", value);
        }
        SceneManager.LoadSceneNow(GameScenes.Start);
        Frames(3.9f);
        Assert.Equal(GameScenes.Start, Scene);
        Frames(0.2f);
        Assert.Equal(next, Scene);
    }

    [Fact]
    public void A_first_launch_played_by_clicks_reaches_the_game()
    {
        // Fixes the year so that two presses of ButtonNextAge, which show 2006, give the age of 20
        // checked below.
        Clock.Now = new DateTime(2026, 6, 1, 12, 0, 0);
        SceneManager.LoadSceneNow(GameScenes.Start);
        FramesUntil(() => Scene == GameScenes.PrivacyPolicy, 4.5f, "privacy scene");
        Frames(0.1f);

        Tap("ButtonNextAge");
        Tap("ButtonNextAge");
        Tap("ButtonContinue");
        FramesUntil(() => Scene == GameScenes.SignInPage, 0.5f, "sign-in scene");
        Assert.Equal(20, StaticData.GetAge());
        Assert.Equal(1, PlayerPrefs.GetInt("IsAccepted", 0));

        Frames(0.1f);
        // This consent is separate from the one just given: the privacy scene stores IsAccepted,
        // the panel here stores IsPrivacyAccept.
        Assert.True(Shown(SignInPage.instance!.privacyPage), "the first visit asks for consent");
        Assert.False(Shown(SignInPage.instance.signInPage));
        Tap("ButtonContinue");
        Assert.True(StaticData.IsTrue("IsPrivacyAccept"));
        Tap("ButtonGuest");
        // Still on the sign-in scene after 2.9 s; the next wait allows only 0.3 s more, which
        // brackets the three-second delay.
        Frames(2.9f);
        Assert.Equal(GameScenes.SignInPage, Scene);
        FramesUntil(() => Scene == GameScenes.Menu, 0.3f, "menu scene");

        // The title animation switches the title page on at its end and asks for the consent check.
        var title = GameObject.FindObjectOfType<TitlePage>(includeInactive: true)!;
        Assert.False(title.gameObject.activeSelf);
        // Waits for both the buttons and at least one object of objToDisable; the animation's
        // length plus half a second is the limit.
        FramesUntil(() => Shown(title.buttonsGrp) && title.objToDisable.Any(Shown), MenuScene.TitleLength + 0.5f, "title choices");
        Tap("ButtonGuest");
        FramesUntil(() => Scene == GameScenes.LoadData, 0.5f, "loading scene");
        Assert.Equal(GameScenes.MainGame, GameObject.FindObjectOfType<Run.Track.LoadController>()!.nameSceneLoad);
        // Arriving in the scene is not enough, the game menu must also report ready. The 30 s are
        // an upper limit in game time, and the wait ends as soon as both hold.
        FramesUntil(() => Scene == GameScenes.MainGame && HeadlessSession.MenuReady(), 30f, "game menu");
        Assert.Equal(0, World.ExceptionCount);
    }

    [Fact]
    public void A_later_launch_opens_the_sign_in_panel_in_the_stored_language()
    {
        // The two consents have different types, a number and the text "true"; both are needed to
        // get past the privacy scene and the consent panel.
        PlayerPrefs.SetInt("IsAccepted", 1);
        PlayerPrefs.SetString("IsPrivacyAccept", "true");
        StaticData.SetLanguageNo((int)eLanguage.German);
        SceneManager.LoadSceneNow(GameScenes.Start);
        FramesUntil(() => Scene == GameScenes.SignInPage, 4.5f, "sign-in scene");
        Frames(0.1f);

        var page = SignInPage.instance!;
        Assert.True(Shown(page.signInPage));
        Assert.False(Shown(page.privacyPage));
        Assert.Equal(eLanguage.German, StaticData.language);
        var guest = ButtonNamed("ButtonGuest").transform.Find("Label")!.gameObject.GetComponent<Text>()!;
        Assert.Equal(LanguageTables.languageHeader.GetText("Play As Guest", eLanguage.German), guest.text);
    }

    [Fact]
    public void The_menu_scene_plays_its_title_animation_once_per_launch()
    {
        PlayerPrefs.SetInt("IsAccepted", 1);
        StaticData.SetAge(30);
        SceneManager.LoadSceneNow(GameScenes.Menu);
        Frames(0.1f);
        var animator = GameObject.FindObjectOfType<Animator>()!;
        // The title page is searched with inactive objects included, because it stays off until
        // the animation ends.
        var title = GameObject.FindObjectOfType<TitlePage>(includeInactive: true)!;
        Assert.True(animator.enabled);
        Assert.False(title.gameObject.activeSelf);
        Assert.False(Shown(title.barGameobject));
        Frames(MenuScene.TitleLength + 0.2f);
        Assert.True(title.gameObject.activeSelf);
        Assert.True(StaticData.isTitleAnimated);

        // Loads the scene again in the same process, where the static isTitleAnimated is still
        // set; that flag makes the second visit skip the animation.
        SceneManager.LoadSceneNow(GameScenes.Menu);
        Frames(2 * Frame);
        // Both objects are looked up again, since the load replaced the scene and the old
        // references belong to the first visit.
        animator = GameObject.FindObjectOfType<Animator>()!;
        title = GameObject.FindObjectOfType<TitlePage>(includeInactive: true)!;
        Assert.False(animator.enabled);
        Assert.True(title.gameObject.activeSelf, "a second visit switches the title on at once");
        Assert.True(title.objToDisable.Any(Shown), "and still runs the consent check");
    }

    [Fact]
    public void The_title_pet_gallops_in_on_its_run_cycle_and_stands_once_it_has_stopped()
    {
        PlayerPrefs.SetInt("IsAccepted", 1);
        SceneManager.LoadSceneNow(GameScenes.Menu);
        var pet = GameObject.FindObjectOfType<TitleLogoDrop>()!.pet!;
        var hero = pet.GetComponent<HeroController>()!;
        var leg = pet.transform.Find(RunnerParts.LegFrontLeft)!;
        Frames(2f);
        Assert.True(hero.aniHero!.GetCurrentAnimatorStateInfo().IsName("RunNormal"));
        var swings = new List<float>();
        // 30 frames are half a second, longer than one stride, so the samples cover both ends of
        // the swing.
        for (int i = 0; i < 30; i++)
        {
            World.Frame(Frame);
            // Brings the angle into a range around zero; otherwise a small backward swing could
            // read as 350 instead of -10 and fake a wide movement.
            swings.Add(MathUtil.Wrap180(leg.LocalEulerAngles.X));
        }
        // A stride in about every 0.4 s: within half a second the leg swings well forward and back.
        Assert.True(swings.Max() - swings.Min() > 40f, $"the leg swings {swings.Min()}..{swings.Max()}");
        // 2 s and 0.5 s have already passed, so this ends about 0.1 s after the title animation.
        Frames(MenuScene.TitleLength - 2.4f);
        Assert.True(hero.aniHero.GetCurrentAnimatorStateInfo().IsName("IdleMenu"));
    }
}
