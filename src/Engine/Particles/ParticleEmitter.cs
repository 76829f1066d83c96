using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Engine.Particles;

/// <summary>
/// Emits small primitive particles: a <see cref="burst"/> when a cycle starts, then <see cref="emissionRate"/> per
/// second for <see cref="duration"/> seconds (cycle after cycle when looping). Randomness comes from
/// <see cref="seed"/> and is reseeded on every <see cref="Play"/>, so an effect looks the same each time it plays.
/// Particles live in a fixed array of <see cref="maxParticles"/>; new ones are skipped while it is full.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    /// <summary>Acceleration that <see cref="gravity"/> scales (world down).</summary>
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 1f;

    /// <summary>Start a new cycle (with its burst) when one ends.</summary>
    public bool loop = true;

    /// <summary>Play whenever the emitter becomes enabled.</summary>
    public bool playOnAwake = true;

    /// <summary>Particles per second while a cycle runs.</summary>
    public float emissionRate = 10f;

    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int burst;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange startLifetime = 1f;

    /// <summary>Speed at birth along the shape's direction.</summary>
    public FloatRange startSpeed = 1f;

    /// <summary>Size at birth.</summary>
    public FloatRange startSize = 0.1f;

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float endSizeScale = 1f;

    /// <summary>Colour at birth.</summary>
    public Color startColor = Color.white;

    /// <summary>Colour at the end of life (transparent by default, so particles fade out).</summary>
    public Color endColor = Color.white.WithAlpha(0f);

    /// <summary>Multiple of <see cref="Gravity"/> applied to the particles.</summary>
    public float gravity;

    /// <summary>Fraction of speed lost per second, roughly (air resistance).</summary>
    public float drag;

    /// <summary>Where particles are born and which way they go.</summary>
    public ParticleShape shape = ParticleShape.Cone;

    /// <summary>Radius of the sphere, or of the cone's base disc.</summary>
    public float radius;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float coneAngle = 25f;

    /// <summary>Size of the box shape.</summary>
    public Vector3 boxSize = Vector3.One;

    /// <summary>Whether particles follow the emitter or stay in the world.</summary>
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;

    /// <summary>The shape each particle is drawn as (cube or sphere).</summary>
    public PrimitiveKind primitive = PrimitiveKind.Cube;

    /// <summary>Capacity of the particle array.</summary>
    public int maxParticles = 200;

    /// <summary>Seed of the emitter's randomness.</summary>
    public int seed = 1;

    /// <summary>Destroy the object once the effect has played out (non-looping effects spawned by code).</summary>
    public bool destroyOnFinish;

    [NonSerialized] private Particle[] _particles = Array.Empty<Particle>();
    [NonSerialized] private int _count;
    [NonSerialized] private ReseedableRandom? _random;
    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _restartPending;
    [NonSerialized] private bool _hasPlayed;
    [NonSerialized] private double _time;
    [NonSerialized] private double _emitDebt;

    /// <summary>True while a cycle is running (false after <see cref="Stop"/> or when a non-looping cycle ended).</summary>
    public bool isPlaying => _playing;

    /// <summary>True while playing or while emitted particles are still alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    /// <summary>Particles alive.</summary>
    public int particleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => (float)_time;

    /// <summary>The living particles, with world positions as of the end of the last frame's late updates.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts the effect from the beginning: clears particles, reseeds, and emits the burst on the next step.</summary>
    public void Play()
    {
        _count = 0;
        _time = 0;
        _emitDebt = 0;
        _playing = true;
        _hasPlayed = true;
        // The seed and burst are read on the next step, so they can still be set right after AddComponent.
        _restartPending = true;
    }

    /// <summary>Stops emitting; living particles finish their lives unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _restartPending = false;
        if (clear)
        {
            _count = 0;
        }
    }

    /// <summary>
    /// Makes the particle store and the random stream now, for the emitter as configured, so its first play makes
    /// nothing: call it when a pooled effect is built. Changing <see cref="maxParticles"/> afterwards remakes the store.
    /// </summary>
    public void Prepare()
    {
        _random ??= new ReseedableRandom(seed);
        EnsureCapacity();
    }

    /// <summary>Emits particles now, whether or not the emitter is playing.</summary>
    public void Emit(int count)
    {
        _random ??= new ReseedableRandom(seed);
        Spawn(count, transform.LocalToWorld);
        RefreshParticles();
    }

    internal void Simulate(float dt)
    {
        if (dt > 0)
        {
            Age(dt);
        }
        if (_playing)
        {
            var toWorld = transform.LocalToWorld;
            if (_restartPending)
            {
                _restartPending = false;
                if (_random == null)
                {
                    _random = new ReseedableRandom(seed);
                }
                else
                {
                    _random.Reseed(seed);
                }
                Spawn(burst, toWorld);
            }
            Advance(dt, toWorld);
        }
        if (destroyOnFinish && _hasPlayed && !IsAlive && !gameObject.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
        }
    }

    private void Age(float dt)
    {
        var g = Gravity * gravity;
        if (simulationSpace == ParticleSimulationSpace.Local && gravity != 0)
        {
            g = transform.InverseTransformDirection(g);
        }
        float keep = drag > 0 ? MathF.Exp(-drag * dt) : 1f;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Order does not matter to the renderer, so the last particle fills the gap.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.velocity = (p.velocity + g * dt) * keep;
            p.simPosition += p.velocity * dt;
        }
    }

    private void Advance(float dt, Matrix4x4 toWorld)
    {
        double before = _time;
        _time += dt;
        double cycle = Math.Max(1e-3, duration);
        double emitUntil = loop ? _time : Math.Min(_time, cycle);
        if (emitUntil > before && emissionRate > 0)
        {
            _emitDebt += emissionRate * (emitUntil - before);
            int n = (int)_emitDebt;
            _emitDebt -= n;
            Spawn(n, toWorld);
        }
        if (loop)
        {
            while (_time >= cycle)
            {
                _time -= cycle;
                Spawn(burst, toWorld);
            }
        }
        else if (_time >= cycle)
        {
            _time = cycle;
            _playing = false;
        }
    }

    private void Spawn(int n, Matrix4x4 toWorld)
    {
        if (n <= 0)
        {
            return;
        }
        EnsureCapacity();
        var rng = _random ??= new ReseedableRandom(seed);
        bool world = simulationSpace == ParticleSimulationSpace.World;
        var rotation = world ? transform.Rotation : Quaternion.Identity;
        for (int k = 0; k < n && _count < _particles.Length; k++)
        {
            float life = Math.Max(1e-3f, startLifetime.Sample(rng));
            float speed = startSpeed.Sample(rng);
            float size = Math.Max(0f, startSize.Sample(rng));
            ShapePoint(rng, out var pos, out var dir);
            ref var p = ref _particles[_count++];
            p.age = 0;
            p.lifetime = life;
            p.startSize = size;
            p.size = size;
            p.color = startColor;
            p.simPosition = world ? Vector3.Transform(pos, toWorld) : pos;
            p.velocity = (world ? Vector3.Transform(dir, rotation) : dir) * speed;
            p.position = world ? p.simPosition : Vector3.Transform(pos, toWorld);
        }
    }

    private void ShapePoint(Random rng, out Vector3 pos, out Vector3 dir)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                dir = RandomDirection(rng);
                pos = dir * (radius * MathF.Cbrt(rng.NextSingle()));
                break;
            case ParticleShape.Cone:
            {
                float cosMax = MathF.Cos(Math.Clamp(coneAngle, 0f, 180f) * MathUtil.Deg2Rad);
                float cos = 1f - rng.NextSingle() * (1f - cosMax);
                float sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
                float phi = rng.NextSingle() * MathF.Tau;
                dir = new Vector3(sin * MathF.Cos(phi), cos, sin * MathF.Sin(phi));
                float r = radius * MathF.Sqrt(rng.NextSingle());
                float a = rng.NextSingle() * MathF.Tau;
                pos = new Vector3(r * MathF.Cos(a), 0, r * MathF.Sin(a));
                break;
            }
            case ParticleShape.Box:
                pos = new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f) * boxSize;
                dir = Vector3.UnitY;
                break;
            default:
                pos = Vector3.Zero;
                dir = RandomDirection(rng);
                break;
        }
    }

    private static Vector3 RandomDirection(Random rng)
    {
        float z = rng.NextSingle() * 2f - 1f;
        float phi = rng.NextSingle() * MathF.Tau;
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    private void EnsureCapacity()
    {
        int cap = Math.Clamp(maxParticles, 1, 100_000);
        if (_particles.Length != cap)
        {
            var next = new Particle[cap];
            _count = Math.Min(_count, cap);
            Array.Copy(_particles, next, _count);
            _particles = next;
        }
    }

    /// <summary>Updates world positions, sizes and colours from the particles' state and the emitter's transform.</summary>
    internal void RefreshParticles()
    {
        if (_count == 0)
        {
            return;
        }
        bool local = simulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? transform.LocalToWorld : Matrix4x4.Identity;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float t = p.normalizedAge;
            p.position = local ? Vector3.Transform(p.simPosition, toWorld) : p.simPosition;
            p.size = p.startSize * (1f + (endSizeScale - 1f) * t);
            p.color = Color.Lerp(startColor, endColor, t);
        }
    }

    protected internal override void OnEnable()
    {
        // An emitter of a scene still built in the background is stepped once it switches in.
        if (!held)
        {
            ParticleSystem.Register(this);
        }
        if (playOnAwake)
        {
            Play();
        }
    }

    internal override void OnSceneJoined() => ParticleSystem.Register(this);

    protected internal override void OnDisable()
    {
        ParticleSystem.Unregister(this);
        Stop(clear: true);
    }
}
