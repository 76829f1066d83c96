using Zorvalee.Engine.Audio;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Kit;

/// <summary>The synthesized clips the menu falls back on when the scene registered none ("button", "popup", "music_menu", "music_run").</summary>
public static class MenuSounds
{
    private static readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    public static AudioClip? Get(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            clip = SoundSynth.EffectNames.Contains(name) || SoundSynth.LoopNames.Contains(name) ? SoundSynth.Create(name) : null;
            _clips[name] = clip;
        }
        return clip;
    }

    /// <summary>A page's click: its own clip, else the game's button sound, else the synthesized one; silent with sounds off.</summary>
    public static void PlayClick(AudioClip? own = null)
    {
        if (Modules.volumeAction < 1)
        {
            return;
        }
        var clip = own ?? Modules.audioButton ?? Get("button");
        if (clip != null)
        {
            AudioPool.PlayOneShot(clip);
        }
    }

    /// <summary>Sets a clip (tests use short silent clips).</summary>
    public static void Set(string name, AudioClip? clip) => _clips[name] = clip;

    public static void Reset() => _clips.Clear();
}
