using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Widgets;

/// <summary>A one-shot effect: plays its sound (one of a list at random) and removes itself once the effect has run.</summary>
public sealed class DestroyParticle : Behaviour
{
    /// <summary>The coin sound, which climbs in pitch in quick succession.</summary>
    public const string CoinClipName = "EatCoin";

    public AudioClip? sound;
    public List<AudioClip> listSound = new();

    /// <summary>Seconds the object stays after its effect's duration; negative keeps it.</summary>
    public float timeMore;

    protected override void Start()
    {
        if (listSound.Count > 0)
        {
            sound = listSound[SceneRandom.Range(0, listSound.Count)];
        }
        if (sound != null)
        {
            Modules.PlayAudioClipFree(sound, sound.name == CoinClipName);
        }
        if (timeMore >= 0f)
        {
            var effect = GetComponent<ParticleEmitter>() ?? gameObject.GetComponentInChildren<ParticleEmitter>(true);
            GameObject.Destroy(gameObject, timeMore + (effect?.duration ?? 0f));
        }
    }
}
