using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// The title screen: privacy consent, then play as a guest or through the social network, and on to the
/// data-loading scene. The privacy and terms links open in the browser.
/// </summary>
public sealed class TitlePage : Behaviour, IPrivacyCheck
{
    public const string SceneLoadData = "LoadData";
    public const string PrefIsAccepted = "IsAccepted";

    /// <summary>The social login; the offline stand-in (every attempt fails) until the SDK registers one.</summary>
    public static ISocialLogin socialLogin = OfflineSocialLogin.Instance;

    public AudioClip? audioButtonClick;

    /// <summary>The loading bar shown while the next scene loads.</summary>
    public GameObject? barGameobject;

    /// <summary>The guest and social-network buttons.</summary>
    public GameObject? buttonsGrp;

    /// <summary>The consent panel.</summary>
    public GameObject? pagePrivacy;

    public List<GameObject> objToDisable = new();

    /// <summary>Shown while a social login is under way.</summary>
    public GameObject? loginWaitObj;

    /// <summary>Seconds the login wait is shown before the result is taken (a failure never flashes by).</summary>
    public float loginWaitSeconds = 0.8f;

    /// <summary>Runs the privacy check when the page starts (no title animation will ask for it).</summary>
    public bool checkPrivacyOnStart;

    [NonSerialized] private bool _loggingIn;
    [NonSerialized] private bool _loading;

    public bool isLoggingIn => _loggingIn;

    /// <summary>Forgets the registered login (tests, a fresh process).</summary>
    public static void ResetStatics() => socialLogin = OfflineSocialLogin.Instance;

    protected override void Start()
    {
        StaticData.isTitleAnimated = true;
        if (socialLogin.isLoggedIn)
        {
            LoginCallBack();
            return;
        }
        if (checkPrivacyOnStart)
        {
            CheckAndLoadPrivacy();
        }
    }

    /// <summary>Consent first; players under 14 go on as guests, the others choose (under 14 without the social button).</summary>
    public void CheckAndLoadPrivacy()
    {
        if (PlayerPrefs.GetInt(PrefIsAccepted, 0) == 0)
        {
            SetActive(pagePrivacy, true);
            return;
        }
        if (StaticData.GetAge() < 14)
        {
            LoadGuest();
            return;
        }
        ShowChoices();
    }

    public void ButtonContinuePrivacy()
    {
        PlayClick();
        PlayerPrefs.SetInt(PrefIsAccepted, 1);
        SetActive(pagePrivacy, false);
        ShowChoices();
    }

    public void ButtonGuest()
    {
        if (_loggingIn)
        {
            return;
        }
        PlayClick();
        LoadGuest();
    }

    /// <summary>Logs in through the social network; the result arrives in <see cref="LoginCallBack"/> or as a failure notice.</summary>
    public void ButtonFacebook()
    {
        if (_loggingIn || _loading)
        {
            return;
        }
        PlayClick();
        _loggingIn = true;
        SetActive(loginWaitObj, true);
        socialLogin.LogIn(ok => InvokeAction("LoginResult", () => OnLoginResult(ok), Math.Max(0f, loginWaitSeconds)));
    }

    public void ButtonPrivacyLink()
    {
        PlayClick();
        DeviceInfo.OpenUrl(JAds.privacyPolicyUrl);
    }

    public void ButtonTermsOfUseLink()
    {
        PlayClick();
        DeviceInfo.OpenUrl(JAds.termsOfUseUrl);
    }

    public void ButtonCloseGame()
    {
        PlayClick();
        DeviceInfo.Quit();
    }

    /// <summary>Signed in: on to the data-loading scene (also called by the social network after a login).</summary>
    public void LoginCallBack() => LoadNext();

    public void LoadGuest() => LoadNext();

    private void OnLoginResult(bool ok)
    {
        _loggingIn = false;
        SetActive(loginWaitObj, false);
        if (ok)
        {
            LoginCallBack();
            return;
        }
        Log.Warning("Social login failed; staying on the title page.");
        DeviceInfo.ShowToast(ExtraPageTexts.Get(ExtraPageTexts.LoginFailed), 3f);
    }

    private void LoadNext()
    {
        if (_loading)
        {
            return;
        }
        _loading = true;
        SetActive(barGameobject, true);
        SetActive(buttonsGrp, false);
        foreach (var go in objToDisable)
        {
            SetActive(go, false);
        }
        SceneManager.LoadScene(SceneLoadData);
    }

    private void ShowChoices()
    {
        bool young = StaticData.GetAge() <= 13;
        foreach (var go in objToDisable)
        {
            if (EngineObject.IsNull(go))
            {
                continue;
            }
            go.SetActive(!(young && go.name.Contains("Face", StringComparison.Ordinal)));
        }
    }

    private void PlayClick()
    {
        if (Modules.volumeAction < 1)
        {
            return;
        }
        var clip = audioButtonClick ?? Modules.audioButton;
        if (clip != null)
        {
            AudioPool.PlayOneShot(clip);
        }
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go))
        {
            go.SetActive(active);
        }
    }
}
