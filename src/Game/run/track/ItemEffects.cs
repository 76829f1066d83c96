using System.Numerics;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Track;

/// <summary>The pooled pickup effects: short seeded particle bursts, each with its sound.</summary>
public static class ItemEffects
{
    /// <summary>A twinkle that rides on a coin group as it comes into view.</summary>
    public static PlayParticle CoinSparkle(Transform parent, int seed)
    {
        var fx = Root("CoinSparkle", parent, null);
        var e = Emitter(fx.transform, "Twinkle", seed);
        e.burst = 5;
        e.duration = 0.8f;
        e.startLifetime = new FloatRange(0.35f, 0.7f);
        e.startSpeed = new FloatRange(0.2f, 0.6f);
        e.startSize = new FloatRange(0.06f, 0.12f);
        e.endSizeScale = 0.2f;
        e.shape = ParticleShape.Sphere;
        e.radius = 0.35f;
        e.startColor = ItemModels.Gold;
        e.endColor = ModelKit.Hex("#FFFFFF").WithAlpha(0f);
        e.simulationSpace = ParticleSimulationSpace.Local;
        return fx;
    }

    /// <summary>The burst of gold where a coin is taken.</summary>
    public static PlayParticle EatCoin(Transform parent, AudioClip? sound, int seed)
    {
        var fx = Root("EatCoin", parent, sound);
        var e = Emitter(fx.transform, "Burst", seed);
        e.burst = 10;
        e.duration = 0.45f;
        e.startLifetime = new FloatRange(0.25f, 0.45f);
        e.startSpeed = new FloatRange(1.8f, 3.2f);
        e.startSize = new FloatRange(0.07f, 0.13f);
        e.endSizeScale = 0.3f;
        e.shape = ParticleShape.Sphere;
        e.radius = 0.15f;
        e.drag = 3f;
        e.startColor = ItemModels.Gold;
        e.endColor = ItemModels.Gold.WithAlpha(0f);
        return fx;
    }

    /// <summary>The pickup sparkle of a power-up, key or letter: a burst of sparks and a few slow stars (tinted per item).</summary>
    public static PlayParticle EatItem(Transform parent, AudioClip? sound, int seed)
    {
        var fx = Root("EatItem", parent, sound);
        var sparks = Emitter(fx.transform, "Sparks", seed);
        sparks.burst = 22;
        sparks.duration = 0.6f;
        sparks.startLifetime = new FloatRange(0.35f, 0.6f);
        sparks.startSpeed = new FloatRange(2.5f, 4.5f);
        sparks.startSize = new FloatRange(0.06f, 0.12f);
        sparks.endSizeScale = 0.2f;
        sparks.shape = ParticleShape.Sphere;
        sparks.radius = 0.2f;
        sparks.drag = 2.5f;
        var stars = Emitter(fx.transform, "Stars", seed + 1);
        stars.burst = 6;
        stars.duration = 0.8f;
        stars.startLifetime = new FloatRange(0.5f, 0.8f);
        stars.startSpeed = new FloatRange(0.4f, 1f);
        stars.startSize = new FloatRange(0.16f, 0.24f);
        stars.endSizeScale = 0f;
        stars.shape = ParticleShape.Sphere;
        stars.radius = 0.3f;
        stars.primitive = PrimitiveKind.Sphere;
        fx.SetColour(ItemModels.SparkleColour(TypeItems.magnet));
        return fx;
    }

    /// <summary>White stars where a figure on the track is kicked away.</summary>
    public static PlayParticle EnemyKick(Transform parent, AudioClip? sound, int seed)
    {
        var fx = Root("EnemyKick", parent, sound);
        var e = Emitter(fx.transform, "Stars", seed);
        e.burst = 14;
        e.duration = 0.6f;
        e.startLifetime = new FloatRange(0.35f, 0.6f);
        e.startSpeed = new FloatRange(3f, 5f);
        e.startSize = new FloatRange(0.1f, 0.18f);
        e.endSizeScale = 0.3f;
        e.shape = ParticleShape.Cone;
        e.coneAngle = 70f;
        e.gravity = 0.6f;
        e.startColor = Color.white;
        e.endColor = new Color(1f, 0.9f, 0.5f, 0f);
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
