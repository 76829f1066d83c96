using Zorvalee.Engine.Audio;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// The synthesised sounds of the runner's pickups, crashes and power-ups, for the clips the scene has not set:
/// the board taken, a stumble, a fatal hit, the continue call, the cracked screen, the flights, and the bonus road's
/// box chime and music.
/// </summary>
public static class RunnerSounds
{
    /// <summary>Fills every missing runner clip of the game state.</summary>
    public static void InstallDefaults(int seed = SoundSynth.DefaultSeed)
    {
        Modules.audioUpSkis ??= SoundSynth.Create("pickup", seed);
        Modules.audioCollider ??= SoundSynth.Create("swipe", seed + 1);
        Modules.audioColliderDie ??= SoundSynth.Create("crash", seed);
        Modules.audioOuch ??= SoundSynth.Create("roll", seed + 2);
        Modules.audioSaveMe ??= SoundSynth.Create("popup", seed);
        Modules.audioBrokenGlass ??= SoundSynth.Create("crash", seed + 3);
        Modules.audioParColSkis ??= SoundSynth.Create("magnet", seed + 4);
        Modules.audioTrapoline ??= SoundSynth.Create("trampoline", seed);
        Modules.audioRocket ??= SoundSynth.Create("rocket", seed);
        Modules.audioCable ??= SoundSynth.Create("rocket", seed + 5);
        Modules.audioEatBonusBox ??= SoundSynth.Create("box_chime", seed);
        Modules.audioRoadBonus ??= SoundSynth.Create("music_bonus", seed);
    }
}
