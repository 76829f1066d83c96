/*
 * Checks that guest play and a game-service answer both lead to a single menu load three seconds
 * later. The constructor registers a counter as the Menu scene, so _menuBuilds tells how often it
 * was loaded. Open loads the sign-in scene and returns the current page instance, on which tests
 * play the service's answer themselves.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Menu.Startup;

namespace Zorvalee.Game.Tests.StartUp;

/// <summary>The sign-in page: guest and game-service answers lead to one menu load 3 seconds later.</summary>
public sealed class SignInPageTests : StartUpTestBase
{
    private int _menuBuilds;

    private sealed class RecordingSignIn : IGameSignIn
    {
        public int calls;

        public void SignInGoogle() => calls++;
    }

    public SignInPageTests()
    {
        // Has to follow the base constructor, which registers the game's scenes, so that loading
        // Menu only raises the counter.
        SceneManager.Register(GameScenes.Menu, () => _menuBuilds++);
        // Consent is stored in advance, so the page opens on the sign-in choices and not on the
        // privacy panel.
        Engine.Prefs.PlayerPrefs.SetString(SignInPage.PrefIsPrivacyAccept, "true");
    }

    private static SignInPage Open()
    {
        SceneManager.LoadSceneNow(GameScenes.SignInPage);
        Frames(0.1f);
        return SignInPage.instance!;
    }

    [Fact]
    public void Guest_loads_the_menu_after_three_seconds_and_a_late_sign_in_answer_does_not_load_it_again()
    {
        var page = Open();
        Tap("ButtonGuest");
        Assert.True(Shown(page.loadingObj));
        Assert.False(Shown(page.signInPage));
        // The answer arrives while the guest's delay is already running and must not start a
        // second one.
        page.OnCallBackSignWithGoogle();
        Frames(2.9f);
        Assert.Equal(0, _menuBuilds);
        Frames(0.2f);
        Assert.Equal(1, _menuBuilds);
        Assert.Null(SignInPage.instance);
        // Longer than a whole further delay, so a second load started by the late answer would
        // show in the count.
        Frames(3.5f);
        Assert.Equal(1, _menuBuilds);
    }

    [Fact]
    public void The_game_service_button_works_only_with_a_sign_in_service_and_its_answer_goes_on_to_the_menu()
    {
        Open();
        Assert.False(GameObject.FindObjectsOfType<Engine.UI.Button>().Single(b => b.gameObject.name == "ButtonSignIn").IsInteractable());

        var service = new RecordingSignIn();
        // Set before the scene is opened again, as the new page must find the service for its
        // button to be usable.
        MenuServices.gameSignIn = service;
        var page = Open();
        Tap("ButtonSignIn");
        Assert.Equal(1, service.calls);
        Assert.True(Shown(page.signInPage), "nothing happens until the service answers");
        page.OnCallBackSignWithGoogle();
        Frames(3.1f);
        Assert.Equal(1, _menuBuilds);
    }
}
