using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Services;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The scenes before the game: the splash (studio mark and logo), the privacy scene and the sign-in scene. Each
/// has a camera for its clear colour and its page on a 480 x 800 canvas.
/// </summary>
public static class StartScenes
{
    /// <summary>The splash: the picture over the whole window and the loader; the services holder lives on after it.</summary>
    public static SplashLoader BuildSplash()
    {
        Camera("SplashCamera");
        var root = new GameObject("SplashManager");
        root.AddComponent<SplashManager>();
        var canvas = UiKit.CreateCanvas("SplashCanvas");
        var bg = UiKit.Backdrop(canvas.transform, "Splash");
        var picture = bg.transform;

        // The studio mark above, the game's logo in the middle.
        StudioMark.Build(picture, Box.At(0.5f, 1f, 0, -168, 300, 210));
        StartPageParts.Logo(picture, "Logo", Box.Center(0, 0, 380, 130), 60f);
        var runner = UiKit.IconImage(picture, "Pet", Box.Center(0, -170, 130, 130), "avatar");
        Engine.Tweening.Tweens.Scale(runner.gameObject, new System.Numerics.Vector3(1.1f, 1.1f, 1f), 0.5f)
            .SetEase(Engine.Tweening.Ease.InOutSine).SetLoops(Engine.Tweening.LoopType.PingPong);

        var services = ServicesObject.Ensure();
        var loader = root.AddComponent<SplashLoader>();
        loader.bg = RectTransform.Of(bg.gameObject);
        loader.adsParents = services;
        return loader;
    }

    public static PrivacyPolicyPage BuildPrivacy()
    {
        Camera("PrivacyCamera");
        return PrivacyPolicyPageBuilder.Build(UiKit.CreateCanvas("PrivacyCanvas"));
    }

    public static SignInPage BuildSignIn()
    {
        Camera("SignInCamera");
        var page = SignInPageBuilder.Build(UiKit.CreateCanvas("SignInCanvas"));
        page.gameObject.SetActive(true);
        return page;
    }

    private static void Camera(string name)
    {
        var cam = new GameObject(name) { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        RenderSettings.skyTop = Palette.SkyTop;
        RenderSettings.skyBottom = Palette.SkyBottom;
    }
}
