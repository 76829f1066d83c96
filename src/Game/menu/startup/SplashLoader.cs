using System.Collections;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The first scene's driver: the splash picture over the whole window, the services holder kept for the whole
/// process, and after 4 seconds of game time the privacy scene on a fresh installation, else the sign-in scene.
/// </summary>
public sealed class SplashLoader : Behaviour
{
    public const float SplashSeconds = 4f;
    public const string ScenePrivacy = "PrivacyPolicy";
    public const string SceneSignIn = "SignInPage";

    /// <summary>The full-screen splash picture.</summary>
    public RectTransform? bg;

    /// <summary>The object that holds the ad and service framework; it outlives every scene.</summary>
    public GameObject? adsParents;

    /// <summary>Not consulted on the desktop.</summary>
    public float lowestAndroidVersion = 5f;

    protected override void Start()
    {
        if (bg != null)
        {
            // Anchored to the corners, so it still covers the window after a resize.
            bg.anchorMin = System.Numerics.Vector2.Zero;
            bg.anchorMax = System.Numerics.Vector2.One;
            bg.anchoredPosition = System.Numerics.Vector2.Zero;
            bg.sizeDelta = System.Numerics.Vector2.Zero;
        }
        if (!EngineObject.IsNull(adsParents))
        {
            GameObject.DontDestroyOnLoad(adsParents);
        }
        // The sign-in and title scenes come before the game's data scene: they must already speak the stored language.
        StaticData.language = eLanguageSteps.FromStored(StaticData.GetLanguageNo());
        StartCoroutine(LoadMenu());
    }

    public IEnumerator LoadMenu()
    {
        yield return new WaitSeconds(SplashSeconds);
        SceneManager.LoadScene(NextScene());
    }

    /// <summary>Privacy until the consent is stored, then sign-in.</summary>
    public static string NextScene() => PlayerPrefs.GetInt("IsAccepted", 0) == 0 ? ScenePrivacy : SceneSignIn;
}
