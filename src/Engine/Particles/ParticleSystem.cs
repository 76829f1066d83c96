using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Particles;

/// <summary>
/// Steps every enabled <see cref="ParticleEmitter"/> on scaled game time after the behaviours' updates, and places the
/// particles in the world after the late updates so they follow emitters moved late in the frame.
/// Registers itself with the world when the first emitter is enabled.
/// </summary>
public sealed class ParticleSystem : IEngineSystem
{
    private static readonly List<ParticleEmitter> _emitters = new();

    /// <summary>Emitters to draw: enabled and active, in the order they were enabled.</summary>
    public static IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>Runs after the gameplay systems.</summary>
    public int Order => 600;

    internal static void Register(ParticleEmitter emitter)
    {
        if (World.GetSystem<ParticleSystem>() == null)
        {
            World.AddSystem(new ParticleSystem());
        }
        if (!_emitters.Contains(emitter))
        {
            _emitters.Add(emitter);
        }
    }

    internal static void Unregister(ParticleEmitter emitter) => _emitters.Remove(emitter);

    public void FixedStep()
    {
    }

    public void EarlyUpdate()
    {
    }

    public void Update()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < _emitters.Count; i++)
        {
            _emitters[i].Simulate(dt);
        }
    }

    public void LateUpdate()
    {
        foreach (var e in _emitters)
        {
            e.RefreshParticles();
        }
    }

    public void Reset() => _emitters.Clear();
}
