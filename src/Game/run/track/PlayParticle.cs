using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>A pooled effect: a sound and the particle emitters of its children, played together.</summary>
public sealed class PlayParticle : Component
{
    public AudioClip? audioPlay;

    /// <summary>
    /// True while the first child's particles are still going. An effect left under a hidden object is
    /// free again: its particles no longer show.
    /// </summary>
    public bool IsPlay()
    {
        if (!gameObject.activeInHierarchy || transform.ChildCount == 0)
        {
            return false;
        }
        var emitter = transform.GetChild(0).gameObject.GetComponent<ParticleEmitter>();
        return emitter != null && emitter.IsAlive;
    }

    /// <summary>Plays the sound (with the rising coin pitch when <paramref name="isCoins"/>) and every child emitter.</summary>
    public void Play(bool isCoins)
    {
        Modules.PlayAudioClipFree(audioPlay, isCoins);
        foreach (var child in transform.Children)
        {
            child.gameObject.GetComponent<ParticleEmitter>()?.Play();
        }
    }

    /// <summary>Tints every child emitter (start colour, fading to transparent).</summary>
    public void SetColour(Color colour)
    {
        // A plain loop: an iterator here would allocate on every pickup.
        foreach (var child in transform.Children)
        {
            if (child.gameObject.GetComponent<ParticleEmitter>() is { } emitter)
            {
                emitter.startColor = colour;
                emitter.endColor = colour.WithAlpha(0f);
            }
        }
    }
}
