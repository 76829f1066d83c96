using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.State;

/// <summary>The power-up timer icons and the rewarded-video call of the runner's pickups.</summary>
public static partial class Modules
{
    /// <summary>Index of each power-up's icon in <see cref="listIconItem"/>.</summary>
    public const int IconBoard = 0;
    public const int IconShoes = 1;
    public const int IconMagnet = 2;
    public const int IconJetpack = 3;
    public const int IconXPoint = 4;
    public const int IconHoverbike = 5;

    /// <summary>Timer panel icons: board, shoes, magnet, jetpack, multiplier, hoverbike.</summary>
    public static List<Texture2D?> listIconItem = new();

    /// <summary>
    /// Ad orchestration: a rewarded video for a key ("Skis", "Key"); the callback tells whether it was watched.
    /// Unset until the ad layer registers: the request is then dropped and no reward arrives.
    /// </summary>
    public static Action<string, Action<bool>>? showRewardedVideo;

    /// <summary>The icon at <paramref name="index"/> of <see cref="listIconItem"/>, or null.</summary>
    public static Texture2D? IconItem(int index) => index >= 0 && index < listIconItem.Count ? listIconItem[index] : null;

    /// <summary>Back to the defaults of the power-up icons and pickup seams (a fresh session or test).</summary>
    public static void ResetPowerUpState()
    {
        listIconItem = new List<Texture2D?>();
        showRewardedVideo = null;
    }
}
