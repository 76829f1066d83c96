using Zorvalee.Engine.Audio;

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

    /// <summary>Sets a clip (tests use short silent clips).</summary>
    public static void Set(string name, AudioClip? clip) => _clips[name] = clip;

    public static void Reset() => _clips.Clear();
}
