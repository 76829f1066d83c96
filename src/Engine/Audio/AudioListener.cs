using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Audio;

/// <summary>
/// The ears of the scene (put one on the main camera). Sounds are not positioned, so the component itself only
/// marks where the listener is; the static <see cref="volume"/> is the game's master volume and mute.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static float _volume = 1f;

    /// <summary>Master volume 0..1 applied to every voice (0 mutes the game).</summary>
    public static float volume
    {
        get => _volume;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (v == _volume)
            {
                return;
            }
            _volume = v;
            AudioSystem.EnsureRegistered();
            AudioSystem.RefreshVolumes();
        }
    }

    internal static void ResetState() => _volume = 1f;
}
