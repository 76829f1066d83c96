using Zorvalee.Engine.Device;

namespace Zorvalee.Game.Services;

/// <summary>The system's short message over the game: a short one shows 2 seconds, a long one 3.5.</summary>
public static class AndroidToast
{
    public const int LENGTH_SHORT = 0;
    public const int LENGTH_LONG = 1;

    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;

    public static void ShowToastNotification(string text) => ShowToastNotification(text, LENGTH_SHORT);

    /// <summary>Shows <paramref name="text"/> for <see cref="LENGTH_SHORT"/> or <see cref="LENGTH_LONG"/> (anything else is short).</summary>
    public static void ShowToastNotification(string text, int duration) =>
        DeviceInfo.ShowToast(text, duration == LENGTH_LONG ? LongSeconds : ShortSeconds);
}
