using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.Track;

/// <summary>The track covers the same ground at any refresh rate, running and braking to a stop.</summary>
public sealed class TrackFrameRateTests : TrackFixture
{
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void Ten_seconds_of_running_and_a_braking_stop_cover_the_distance_they_cover_at_sixty_frames_a_second(int fps)
    {
        Block("A", 30f);
        Scene("A", "A", "A", "A", "A", "A", "A", "A");
        Modules.statusGame = StatusGame.play;
        var tc = Controller();
        tc.ResetTerrain();
        // Hold the speed so every measurement starts from the same one.
        tc.stepSpeedMove = 0f;

        float run60 = Distance(tc, 60, seconds: 10f, brake: false);
        float run = Distance(tc, fps, seconds: 10f, brake: false);
        float brake60 = Distance(tc, 60, seconds: 2f, brake: true);
        float brake = Distance(tc, fps, seconds: 2f, brake: true);

        Assert.True(run60 > 100f, $"the track barely moved ({run60})");
        // Within one frame's travel at the slower rate.
        Assert.Equal(run60, run, run60 / 10f / 30f);
        Assert.Equal(brake60, brake, brake60 * 0.05f);
    }

    /// <summary>Ground covered, read from the score, which grows with distance.</summary>
    private static float Distance(TerrainController tc, int fps, float seconds, bool brake)
    {
        Modules.stopRunningSpeed = 1f;
        tc.stopRunning = brake;
        float before = Modules.scorePlayer;
        for (int i = 0; i < (int)MathF.Round(seconds * fps); i++)
        {
            World.Frame(1f / fps);
        }
        tc.stopRunning = false;
        Modules.stopRunningSpeed = 1f;
        return (Modules.scorePlayer - before) / (tc.pointBySpeed * Modules.xPointPlayer);
    }
}
