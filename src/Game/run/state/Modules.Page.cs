using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Page;

namespace Zorvalee.Game.Run.State;

/// <summary>Scene references the in-game page registers beside the run's own, and the page-level settings it applies.</summary>
public static partial class Modules
{
    /// <summary>The in-game page of the current scene.</summary>
    public static PageMainGame? pageMainGame;

    // Menu and in-run layers of the page's HUD.
    public static GameObject? containUIMenu;
    public static GameObject? containUIPlay;
    public static GameObject? textFBName;

    // Message boxes hosted by the in-game page.
    public static GameObject? mesPauseGame;
    public static GameObject? mesCountTime;
    public static GameObject? getSkisBox;
    public static GameObject? getKeysBox;
    public static GameObject? missionsBox;
    public static GameObject? challengeBox;
    public static GameObject? rateBox;
    public static GameObject? shareFBBox;
    public static GameObject? inviteFBBox;
    public static GameObject? networkBox;
    public static GameObject? roomBox;
    public static GameObject? findOpponentsBox;

    /// <summary>The player's own picture from the social login; null until known.</summary>
    public static Texture2D? fbMyAvatar;

    /// <summary>
    /// Applies the swipe sensitivity to the page's thresholds: each becomes its original value plus
    /// round(2 × (50 − <see cref="valueSensitivity"/>) ÷ 10), so the default 60 gives 48.
    /// </summary>
    public static void UpdateValueSensitivity()
    {
        if (EngineObject.IsNull(pageMainGame))
        {
            return;
        }
        var v = SensitivityOffset(valueSensitivity);
        pageMainGame.minSwipeDistX = pageMainGame.originSwipeDistX + v;
        pageMainGame.minSwipeDistY = pageMainGame.originSwipeDistY + v;
    }

    /// <summary>Pixels added to the swipe thresholds for a sensitivity setting (higher setting, shorter swipe).</summary>
    public static int SensitivityOffset(int sensitivity) => (int)MathF.Round(2f * (50 - sensitivity) / 10f, MidpointRounding.ToEven);

    /// <summary>The share-video button is enabled exactly when a recording exists to share.</summary>
    public static void SetStatusButShareVideo(GameObject? objButton)
    {
        if (EngineObject.IsNull(objButton) || objButton.GetComponent<ButtonStatus>() is not { } status)
        {
            return;
        }
        if (Recorder.Instance is { isAvailableVideo: true })
        {
            status.Enable();
        }
        else
        {
            status.Disable();
        }
    }

    /// <summary>Forgets the page's scene references (a fresh scene or test).</summary>
    public static void ResetPageState()
    {
        pageMainGame = null;
        containUIMenu = null;
        containUIPlay = null;
        textFBName = null;
        mesPauseGame = null;
        mesCountTime = null;
        getSkisBox = null;
        getKeysBox = null;
        missionsBox = null;
        challengeBox = null;
        rateBox = null;
        shareFBBox = null;
        inviteFBBox = null;
        networkBox = null;
        roomBox = null;
        findOpponentsBox = null;
        fbMyAvatar = null;
    }
}
