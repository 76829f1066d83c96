/*
 * Plays the sign-in page with the game's own services, from the button through the platform sheet
 * to the toast, the credit and the menu. The menu scene is registered as a mere counter, so
 * _menuBuilds tells how often it was entered. Both tests begin with OpenSignIn, which waits for
 * the services to exist.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Platform.Sheets;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services;

namespace Zorvalee.Game.Tests.StartUp;

/// <summary>The sign-in page's button with the game's own services: the service's sheet, the credit, the menu.</summary>
public sealed class GameServiceSignInTests : StartUpTestBase
{
    private int _menuBuilds;

    public GameServiceSignInTests()
    {
        SceneManager.Register(GameScenes.Menu, () => _menuBuilds++);
        Engine.Prefs.PlayerPrefs.SetString(SignInPage.PrefIsPrivacyAccept, "true");
    }

    private static void OpenSignIn()
    {
        SceneManager.LoadSceneNow(GameScenes.SignInPage);
        // Start-up switches the game services on once the ads settings are read.
        FramesUntil(() => MenuServices.gameSignIn != null, 5f, "the game services");
        // Loaded again so that the page starts with the services already there; the first load may
        // have come before them.
        SceneManager.LoadSceneNow(GameScenes.SignInPage);
        Frames(0.1f);
    }

    [Fact]
    public void Signing_in_on_the_sheet_earns_the_credit_once_and_the_next_start_is_remembered_without_a_sheet()
    {
        OpenSignIn();
        int before = Modules.totalCoin;
        Tap("ButtonSignIn");
        Assert.Equal(SheetKinds.GamesSignIn, PlatformSheets.Current?.kind);
        Tap("ButtonContinue");
        Assert.Empty(PlatformSheets.Open);
        Assert.Equal(JAllCalls.SignInGoogleToast, DeviceInfo.CurrentToast?.message);
        Assert.Equal(before + Game.Menu.Router.UITweener.GoogleSignInBonus, Modules.totalCoin);
        // The page lingers after signing in, and the menu loads only within these 3.2 seconds.
        Frames(3.2f);
        Assert.Equal(1, _menuBuilds);

        // The sign-in is remembered, so no sheet opens, and the total still holds a single bonus.
        OpenSignIn();
        Tap("ButtonSignIn");
        Assert.Empty(PlatformSheets.Open);
        Frames(3.2f);
        Assert.Equal(2, _menuBuilds);
        Assert.Equal(before + Game.Menu.Router.UITweener.GoogleSignInBonus, Modules.totalCoin);
    }

    [Fact]
    public void Escape_on_the_sheet_cancels_the_sign_in_and_leaves_the_page_where_it_was()
    {
        OpenSignIn();
        Tap("ButtonSignIn");
        Engine.Input.Keyboard.Tap(Engine.Input.Key.Escape);
        Frames(0.1f);
        Assert.Empty(PlatformSheets.Open);
        // The scene name alone would not do: a page that is leaving also stays for a while.
        Assert.False(SignInPage.instance!.isLeaving);
        Assert.Equal(GameScenes.SignInPage, Scene);
    }
}
