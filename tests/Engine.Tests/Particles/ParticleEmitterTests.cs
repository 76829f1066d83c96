/*
 * Drives particle emitters through whole engine frames and checks how many particles live, where
 * they are and how they look. Each test starts from reset engine statics, builds its emitters
 * through Emitter, which applies the settings before any frame has run, and then moves time on
 * with World.Frame or Run. The frame step is fixed, so counts can be compared exactly, while
 * positions, sizes and colours get a tolerance where they build up over many frames.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;

namespace Zorvalee.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    private const float Dt = 1f / 60;

    public ParticleEmitterTests() => EngineStatics.ResetAll();

    /// <summary>
    /// Starts from no steady emission and a 100 s lifetime, longer than any run here, so a test
    /// sees only the particles it asks for and none die unless it shortens their life. The setup
    /// runs last and can override both.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitter> setup)
    {
        var e = new GameObject("fx").AddComponent<ParticleEmitter>();
        e.emissionRate = 0;
        e.startLifetime = 100f;
        setup(e);
        return e;
    }

    private static void Run(float seconds)
    {
        // Rounded rather than truncated, because a float quotient just under a whole number would
        // lose a frame: 0.9 s must give 54 frames, not 53.
        int frames = (int)Math.Round(seconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            World.Frame(Dt);
        }
    }

    [Theory]
    [InlineData(25, 200, 25)]
    [InlineData(25, 10, 10)]
    [InlineData(0, 200, 0)]
    public void Burst_emits_at_once_up_to_the_capacity(int burst, int max, int expected)
    {
        var e = Emitter(x => { x.burst = burst; x.maxParticles = max; });
        World.Frame(Dt);
        Assert.Equal(expected, e.particleCount);
        // Half a second later the count is unchanged, so the burst neither repeats within its
        // cycle nor tops itself up after being capped.
        Run(0.5f);
        Assert.Equal(expected, e.particleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var e = Emitter(x => { x.burst = 10; x.startLifetime = 1f; x.loop = false; x.duration = 0.5f; });
        Run(0.9f);
        Assert.Equal(10, e.particleCount);
        // At 0.9 s emission ended 0.4 s ago but the particles have 0.1 s left, so the emitter is
        // no longer playing yet still alive. At 1.1 s the particles are gone too.
        Assert.False(e.isPlaying);
        Assert.True(e.IsAlive);
        Run(0.2f);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Emission_rate_gives_that_many_particles_per_second()
    {
        // At 60 frames a second this is half a particle per frame, so the fraction has to carry
        // over from frame to frame; dropping it would emit nothing.
        var e = Emitter(x => { x.emissionRate = 30; x.duration = 10; });
        Run(1f);
        Assert.Equal(30, e.particleCount);
        Run(1f);
        Assert.Equal(60, e.particleCount);
    }

    [Fact]
    public void Non_looping_emitter_stops_after_its_duration_but_looping_one_repeats_its_burst()
    {
        var once = Emitter(x => { x.emissionRate = 20; x.duration = 1f; x.loop = false; });
        var looping = Emitter(x => { x.burst = 5; x.duration = 0.5f; });
        // The checks at 0.9 s and 1.1 s straddle the 1 s duration, so a frame of rounding at the
        // boundary cannot change the result.
        Run(0.9f);
        Assert.True(once.isPlaying);
        Run(0.2f);
        Assert.False(once.isPlaying);
        Assert.Equal(20, once.particleCount);
        Run(1f);
        Assert.Equal(20, once.particleCount);
        // Cycles began at 0, 0.5, 1.0, 1.5 and 2.0 s.
        Assert.Equal(25, looping.particleCount);
        Assert.True(looping.isPlaying);
    }

    [Fact]
    public void Stop_ends_emission_and_clear_removes_the_particles()
    {
        var e = Emitter(x => { x.emissionRate = 30; x.duration = 10; });
        Run(0.5f);
        int count = e.particleCount;
        // A plain Stop keeps the living particles, so the count holds for the next half second.
        // Clearing also works on an emitter that has already stopped.
        e.Stop();
        Run(0.5f);
        Assert.False(e.isPlaying);
        Assert.Equal(count, e.particleCount);
        e.Stop(clear: true);
        Assert.Equal(0, e.particleCount);
        Assert.True(e.Particles.IsEmpty);
    }

    [Fact]
    public void The_same_seed_plays_the_same_effect_prepared_ahead_or_not()
    {
        static ParticleEmitter Spray(int seed) => Emitter(x =>
        {
            x.seed = seed;
            x.burst = 8;
            x.emissionRate = 12;
            // Ranges, unlike fixed values, make each particle draw from the random stream, so a
            // stream that differs shows up in the comparison.
            x.startLifetime = new FloatRange(0.5f, 2f);
            x.startSpeed = new FloatRange(1f, 4f);
            x.startSize = new FloatRange(0.1f, 0.3f);
            x.shape = ParticleShape.Sphere;
            x.radius = 0.5f;
        });
        var a = Spray(42);
        var b = Spray(42);
        // Made ready at its build, as a pooled effect is: it still plays as one that was not.
        b.Prepare();
        var c = Spray(43);
        Run(1f);
        // ToArray copies the particles, so the snapshot survives the replay below.
        var first = a.Particles.ToArray();
        Assert.Equal(first, b.Particles.ToArray());
        Assert.NotEqual(first, c.Particles.ToArray());

        // Playing again must drop the old particles and restart the random stream from the seed;
        // otherwise the second run would differ from the first.
        a.Play();
        Run(1f);
        Assert.Equal(first, a.Particles.ToArray());
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void Moving_the_emitter_carries_only_local_particles(ParticleSimulationSpace space, float expectedX)
    {
        // No speed and a point shape put the particle exactly at the emitter, so its X shows only
        // whether it followed the move to 5.
        var e = Emitter(x => { x.burst = 1; x.startSpeed = 0f; x.shape = ParticleShape.Point; x.simulationSpace = space; });
        World.Frame(Dt);
        e.transform.Position = new Vector3(5, 0, 0);
        World.Frame(Dt);
        Assert.Equal(expectedX, e.Particles[0].position.X, 4);
    }

    [Fact]
    public void Particles_fall_shrink_and_fade_over_their_life()
    {
        var e = Emitter(x =>
        {
            x.burst = 1;
            x.startLifetime = 2f;
            x.startSpeed = 0f;
            x.startSize = 0.4f;
            x.endSizeScale = 0f;
            x.gravity = 1f;
            x.startColor = Color.red;
            x.endColor = Color.red.WithAlpha(0f);
        });
        e.transform.Position = new Vector3(0, 10, 0);
        World.Frame(Dt);
        Run(1f);
        var p = e.Particles[0];
        // One second of fall is 0.5 * 9.81 = 4.905 units. The 5% band leaves room for stepwise
        // integration and for the one frame run before the second begins.
        Assert.InRange(p.position.Y, 10 - 0.5f * 9.81f * 1.05f, 10 - 0.5f * 9.81f * 0.95f);
        // Half of the 2 s life has passed, so the size is halfway from 0.4 to 0 and alpha halfway
        // from 1 to 0. Red stays at 1 because both colours share it.
        Assert.InRange(p.size, 0.19f, 0.21f);
        Assert.InRange(p.color.a, 0.48f, 0.52f);
        Assert.Equal(1f, p.color.r);
    }

    [Fact]
    public void Disabling_clears_and_unregisters_and_finished_effects_can_destroy_themselves()
    {
        var e = Emitter(x => x.burst = 3);
        World.Frame(Dt);
        Assert.Contains(e, ParticleSystem.Emitters);
        e.gameObject.SetActive(false);
        Assert.DoesNotContain(e, ParticleSystem.Emitters);
        Assert.Equal(0, e.particleCount);
        // Enabling starts the effect afresh, so the burst comes again.
        e.gameObject.SetActive(true);
        World.Frame(Dt);
        Assert.Equal(3, e.particleCount);

        // Emission ends at 0.1 s and the last particle dies at about 0.2 s, so by 0.3 s nothing is
        // left to wait for and the object goes.
        var puff = Emitter(x => { x.burst = 2; x.startLifetime = 0.2f; x.loop = false; x.duration = 0.1f; x.destroyOnFinish = true; });
        Run(0.3f);
        Assert.True(puff.gameObject.IsDestroyed);
    }
}
