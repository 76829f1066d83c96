using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    /// <summary>Shortest gap between two coin sounds, seconds.</summary>
    public const float MinCoinSoundGap = 0.1f;

    /// <summary>A pause this long between coins starts the pitch climb again, seconds.</summary>
    public const float CoinPitchResetGap = 0.5f;

    /// <summary>
    /// Plays a sound effect on a free source of the pool. Coin sounds are rate-limited and climb in pitch
    /// while they come in quick succession.
    /// </summary>
    public static void PlayAudioClipFree(AudioClip? audio, bool typeCoin)
    {
        if (audio == null || volumeAction < 1)
        {
            return;
        }
        var now = Time.time;
        if (typeCoin)
        {
            if (now - oldTimePlayCoin < MinCoinSoundGap)
            {
                return;
            }
            if (oldTime == 0f || now - oldTime >= CoinPitchResetGap)
            {
                pitchCoin = minPitchCoin;
            }
            else
            {
                pitchCoin = MathF.Min(pitchCoin + numChangePith, maxPitchCoin);
            }
            oldTime = now;
        }

        var source = FreeSource();
        if (source == null)
        {
            return;
        }
        source.clip = audio;
        if (typeCoin)
        {
            source.pitch = pitchCoin;
            oldTimePlayCoin = now;
        }
        else
        {
            source.pitch = 1f;
        }
        source.Play();
    }

    /// <summary>Loops a clip on the source of <paramref name="tran"/> (added when missing) at the music volume.</summary>
    public static void PlayAudioClipLoop(AudioClip? audio, Transform? tran)
    {
        if (tran == null || tran.IsDestroyed)
        {
            return;
        }
        var source = tran.gameObject.GetComponent<AudioSource>() ?? tran.gameObject.AddComponent<AudioSource>();
        source.clip = audio;
        source.volume = musicVolume * volumeBackground;
        source.loop = true;
        source.Play();
    }

    // The first idle source, else the first one; none with an empty pool.
    private static AudioSource? FreeSource()
    {
        AudioSource? first = null;
        foreach (var source in audioSource)
        {
            if (EngineObject.IsNull(source))
            {
                continue;
            }
            first ??= source;
            if (!source.isPlaying)
            {
                return source;
            }
        }
        return first;
    }
}
