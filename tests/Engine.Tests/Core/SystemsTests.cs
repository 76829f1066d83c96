using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tests.Core;

public class SystemsTests
{
    /// <summary>A system made in the middle of a frame by another one (as the first sound makes the audio system).</summary>
    private sealed class LateSystem : IEngineSystem
    {
        public static int updates;

        public int Order => -1000;

        public void FixedStep()
        {
        }

        public void EarlyUpdate()
        {
        }

        public void Update() => updates++;

        public void LateUpdate()
        {
        }

        public void Reset()
        {
        }
    }

    // Systems stay for the process: this one makes its system once and then does nothing in later tests.
    private sealed class MakerSystem : IEngineSystem
    {
        public static bool armed;

        public int Order => 1000;

        public void FixedStep()
        {
        }

        public void EarlyUpdate()
        {
        }

        public void Update()
        {
            if (armed)
            {
                armed = false;
                World.AddSystem(new LateSystem());
            }
        }

        public void LateUpdate()
        {
        }

        public void Reset()
        {
        }
    }

    [Fact]
    public void A_system_made_during_a_frame_joins_at_the_next_phase_without_breaking_the_frame()
    {
        World.Reset();
        World.RethrowExceptions = true;
        try
        {
            World.AddSystem(new MakerSystem());
            MakerSystem.armed = true;
            World.Frame(1f / 60f);
            Assert.Equal(0, LateSystem.updates);
            World.Frame(1f / 60f);
            Assert.Equal(1, LateSystem.updates);
        }
        finally
        {
            World.RethrowExceptions = false;
        }
    }
}
