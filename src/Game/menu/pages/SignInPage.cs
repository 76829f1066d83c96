using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// The sign-in scene's page: a consent panel on the first visit, then sign in with the game service or play as
/// a guest; either way the menu scene loads 3 seconds later, once.
/// </summary>
public sealed class SignInPage : Behaviour
{
    public const string PrefIsPrivacyAccept = "IsPrivacyAccept";
    public const string SceneMenu = "Menu";

    /// <summary>Seconds the spinner shows before the menu scene loads.</summary>
    public const float MenuDelay = 3f;

    /// <summary>The live page, null when none (a late sign-in answer then finds nothing).</summary>
    public static SignInPage? instance;

    public GameObject? loadingObj;
    public GameObject? otherLoadingObj;

    /// <summary>The sign-in panel.</summary>
    public GameObject? signInPage;

    /// <summary>The consent panel.</summary>
    public GameObject? privacyPage;

    /// <summary>The game-service button; it works only while a sign-in service is there.</summary>
    public Button? buttonSignIn;

    [NonSerialized] private bool _leaving;

    /// <summary>True once the page is on its way to the menu scene.</summary>
    public bool isLeaving => _leaving;

    public static void ResetStatics() => instance = null;

    protected override void Awake()
    {
        instance = this;
        if (StaticData.IsTrue(PrefIsPrivacyAccept))
        {
            Continue();
        }
    }

    protected override void Start()
    {
        if (buttonSignIn != null)
        {
            bool available = MenuServices.gameSignIn != null;
            buttonSignIn.interactable = available;
            // Faded as a whole, so the player sees at once that the game service is not there.
            var group = buttonSignIn.gameObject.GetComponent<CanvasGroup>() ?? buttonSignIn.gameObject.AddComponent<CanvasGroup>();
            group.alpha = available ? 1f : 0.45f;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void Continue()
    {
        StaticData.SetIsTrueTo(PrefIsPrivacyAccept, StaticData.TrueText);
        SetActive(privacyPage, false);
        SetActive(signInPage, true);
    }

    public void onSigIn()
    {
        if (_leaving)
        {
            return;
        }
        MenuSounds.PlayClick();
        MenuServices.gameSignIn?.SignInGoogle();
    }

    /// <summary>The game service reports a sign-in.</summary>
    public void OnCallBackSignWithGoogle() => LeaveForMenu();

    public void OnGuest()
    {
        if (!_leaving)
        {
            MenuSounds.PlayClick();
        }
        LeaveForMenu();
    }

    public void Close()
    {
        MenuSounds.PlayClick();
        DeviceInfo.Quit();
    }

    public void TermsOfUse()
    {
        MenuSounds.PlayClick();
        DeviceInfo.OpenUrl(JAds.termsOfUseUrl);
    }

    public void PrivacyPolicy()
    {
        MenuSounds.PlayClick();
        DeviceInfo.OpenUrl(JAds.privacyPolicyUrl);
    }

    public void LoadMenu() => SceneManager.LoadScene(SceneMenu);

    // A second request (a late sign-in answer after the guest button) must not load the menu twice.
    private void LeaveForMenu()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        SetActive(otherLoadingObj, true);
        SetActive(loadingObj, true);
        SetActive(signInPage, false);
        Invoke(nameof(LoadMenu), MenuDelay);
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go))
        {
            go.SetActive(active);
        }
    }
}
