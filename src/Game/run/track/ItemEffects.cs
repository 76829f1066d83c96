using System.Numerics;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Track;

/// <summary>The pooled pickup effects: short seeded particle bursts, each with its sound, made from a table of looks.</summary>
public static class ItemEffects
{
    private static readonly BurstLook _twinkle = new(5, 0.8f, new(0.35f, 0.7f), new(0.2f, 0.6f), new(0.06f, 0.12f), 0.2f)
    {
        Radius = 0.35f,
        StartColour = ItemModels.Gold,
        EndColour = ModelKit.Hex("#FFFFFF").WithAlpha(0f),
        Space = ParticleSimulationSpace.Local,
    };

    private static readonly BurstLook _goldBurst = new(10, 0.45f, new(0.25f, 0.45f), new(1.8f, 3.2f), new(0.07f, 0.13f), 0.3f)
    {
        Radius = 0.15f,
        Drag = 3f,
        StartColour = ItemModels.Gold,
        EndColour = ItemModels.Gold.WithAlpha(0f),
    };

    private static readonly BurstLook _sparks = new(22, 0.6f, new(0.35f, 0.6f), new(2.5f, 4.5f), new(0.06f, 0.12f), 0.2f)
    {
        Radius = 0.2f,
        Drag = 2.5f,
    };

    private static readonly BurstLook _slowStars = new(6, 0.8f, new(0.5f, 0.8f), new(0.4f, 1f), new(0.16f, 0.24f), 0f)
    {
        Radius = 0.3f,
        Primitive = PrimitiveKind.Sphere,
    };

    private static readonly BurstLook _kickStars = new(14, 0.6f, new(0.35f, 0.6f), new(3f, 5f), new(0.1f, 0.18f), 0.3f)
    {
        Shape = ParticleShape.Cone,
        ConeAngle = 70f,
        Gravity = 0.6f,
        StartColour = Color.white,
        EndColour = new Color(1f, 0.9f, 0.5f, 0f),
    };

    /// <summary>A twinkle that rides on a coin group as it comes into view.</summary>
    public static PlayParticle CoinSparkle(Transform parent, int seed) => Effect("CoinSparkle", parent, null, seed, ("Twinkle", _twinkle));

    /// <summary>The burst of gold where a coin is taken.</summary>
    public static PlayParticle EatCoin(Transform parent, AudioClip? sound, int seed) => Effect("EatCoin", parent, sound, seed, ("Burst", _goldBurst));

    /// <summary>The pickup sparkle of a power-up, key or letter: a burst of sparks and a few slow stars (tinted per item).</summary>
    public static PlayParticle EatItem(Transform parent, AudioClip? sound, int seed)
    {
        var fx = Effect("EatItem", parent, sound, seed, ("Sparks", _sparks), ("Stars", _slowStars));
        fx.SetColour(ItemModels.SparkleColour(TypeItems.magnet));
        return fx;
    }

    /// <summary>White stars where a figure on the track is kicked away.</summary>
    public static PlayParticle EnemyKick(Transform parent, AudioClip? sound, int seed) => Effect("EnemyKick", parent, sound, seed, ("Stars", _kickStars));

    /// <summary>One pooled effect: a root that plays its sound, with one seeded emitter per burst (seeds follow on).</summary>
    private static PlayParticle Effect(string name, Transform parent, AudioClip? sound, int seed, params (string name, BurstLook look)[] bursts)
    {
        var fx = Root(name, parent, sound);
        for (int i = 0; i < bursts.Length; i++)
        {
            var emitter = Emitter(fx.transform, bursts[i].name, seed + i);
            bursts[i].look.ApplyTo(emitter);
            // A pooled effect's first burst in a run makes nothing.
            emitter.Prepare();
        }
        return fx;
    }

    private static PlayParticle Root(string name, Transform parent, AudioClip? sound)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var fx = go.AddComponent<PlayParticle>();
        fx.audioPlay = sound;
        return fx;
    }

    private static ParticleEmitter Emitter(Transform parent, string name, int seed)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var e = go.AddComponent<ParticleEmitter>();
        e.playOnAwake = false;
        e.loop = false;
        e.emissionRate = 0f;
        e.seed = seed;
        e.maxParticles = 32;
        e.simulationSpace = ParticleSimulationSpace.World;
        // Enabling the new emitter already started it; pooled effects wait until they are asked to play.
        e.Stop(clear: true);
        return e;
    }
}
