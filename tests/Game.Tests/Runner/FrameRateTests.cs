using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Runner;

namespace Zorvalee.Game.Tests.Runner;

/// <summary>
/// Desktop players run at any refresh rate: a jump and a lane change at 30, 144 or 240 frames a second match the
/// same move at 60. Tolerance: heights within 0.05; times within two frames at the rate under test plus one
/// physics step (the landing is seen on a frame and the fall runs on fixed steps).
/// </summary>
public sealed class FrameRateTests : RunnerTestBase
{
    public static TheoryData<int> Rates => new() { 30, 144, 240 };

    [Theory]
    [MemberData(nameof(Rates))]
    public void A_jump_is_as_high_and_as_long_as_at_sixty_frames_a_second(int fps)
    {
        var (height60, time60) = Jump(60);
        Settle();
        var (height, time) = Jump(fps);

        Assert.Equal(height60, height, 0.05f);
        Assert.Equal(time60, time, Tolerance(fps));
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void A_lane_change_takes_as_long_as_at_sixty_frames_a_second(int fps)
    {
        float time60 = ChangeLane(60, right: true);
        Settle();
        float time = ChangeLane(fps, right: false);

        Assert.Equal(0f, Position.X, 2);
        Assert.Equal(time60, time, Tolerance(fps));
    }

    private static float Tolerance(int fps) => 2f / fps + 0.02f;

    private (float height, float time) Jump(int fps)
    {
        float dt = 1f / fps;
        float start = Position.Y;
        float top = start;
        float begun = Time.time;
        Hero.MoveUp(true);
        for (int i = 0; i < fps * 3; i++)
        {
            World.Frame(dt);
            top = MathF.Max(top, Position.Y);
            if (Time.time - begun > 0.1f && Hero.doneJumpHero && !Hero.checkFalling)
            {
                break;
            }
        }
        return (top - start, Time.time - begun);
    }

    private float ChangeLane(int fps, bool right)
    {
        float dt = 1f / fps;
        float target = Position.X + (right ? RunnerTuning.MoveLeftRight : -RunnerTuning.MoveLeftRight);
        float begun = Time.time;
        if (right)
        {
            Hero.MoveRight(true);
        }
        else
        {
            Hero.MoveLeft(true);
        }
        for (int i = 0; i < fps && MathF.Abs(Position.X - target) > 0.01f; i++)
        {
            World.Frame(dt);
        }
        return Time.time - begun;
    }

    private static void Settle() => Step(30);
}
