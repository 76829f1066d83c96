/*
 * Checks how the camera trails the runner: it settles at the runner's position plus an offset,
 * approached smoothly at a pace set by timeFollow. A typical test starts following, places the
 * runner, steps simulated time and compares the camera with the expected point. Others take the
 * view away from the runner, to a parked view, a gate point or the finish close-up, and check when
 * it returns or that it stays. Timed behaviour is checked shortly before and shortly after its
 * deadline.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Run.Camera;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Camera;

public sealed class CameraControllerTests : CameraFixture
{
    [Fact]
    public void Call_start_holds_the_start_view_then_follows_after_a_tenth_of_a_second()
    {
        var animator = CameraObject.AddComponent<Animator>();
        Runner.transform.Position = new Vector3(2.5f, 0f, 0f);
        CameraObject.transform.Position = new Vector3(9f, 9f, 9f);

        Controller.CallStart();
        // Half of the tenth of a second has passed. The camera has left (9, 9, 9) for the start
        // view but ignores the runner at x 2.5.
        Run(0.05f);

        Assert.Equal(CameraTuning.OriginPoint, CameraPosition);
        Assert.False(Controller.mesStartFollow);
        Run(3f);
        Assert.False(animator.enabled);
        Assert.Equal(CameraTuning.OriginPoint, Controller.deltaPoint);
        Assert.Equal(2.5f, CameraPosition.X, 2);
    }

    /// <summary>
    /// Each pair is a timeFollow and the seconds allowed to settle, at least eight times as long,
    /// since a smooth approach needs several times timeFollow to come within two decimals.
    /// </summary>
    public static TheoryData<float, float> SmoothingCases => new()
    {
        { 0.25f, 2f },
        { 1f, 8f },
        { 0.02f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(SmoothingCases))]
    public void Follow_converges_on_the_runner_without_overshoot(float timeFollow, float seconds)
    {
        StartFollowing();
        Controller.timeFollow = timeFollow;
        Runner.transform.Position = new Vector3(2.5f, 3f, 0f);
        var target = new Vector3(2.5f, 3f, 0f) + CameraTuning.OriginPoint;

        var last = CameraPosition;
        for (float t = 0; t < seconds; t += Frame)
        {
            World.Frame(Frame);
            var p = CameraPosition;
            // The lower bound is the previous position and the upper one the target, so a step
            // backwards fails as well as an overshoot. The 1e-5 allows for float rounding.
            Assert.InRange(p.X, last.X - 1e-5f, target.X + 1e-5f);
            Assert.InRange(p.Y, last.Y - 1e-5f, target.Y + 1e-5f);
            last = p;
        }
        Assert.Equal(target.X, last.X, 2);
        Assert.Equal(target.Y, last.Y, 2);
        Assert.Equal(target.Z, last.Z, 4);
    }

    [Fact]
    public void Follow_turns_the_short_way_to_the_runners_yaw()
    {
        StartFollowing();
        // 350° is 10° to the left: the view must never swing round through 180°.
        Runner.transform.LocalEulerAngles = new Vector3(0f, 350f, 0f);

        float last = 0f;
        for (var i = 0; i < 120; i++)
        {
            World.Frame(Frame);
            // Wrapping turns 350 into -10, so the turn reads as a steady fall from 0 to -10. The
            // long way round would give positive yaws and fail at once.
            float yaw = MathUtil.Wrap180(CameraObject.transform.LocalEulerAngles.Y);
            Assert.InRange(yaw, -10.001f, last + 1e-3f);
            last = yaw;
        }
        Assert.Equal(-10f, last, 1);
        Assert.Equal(15f, Controller.pitch, 1);
    }

    /// <summary>
    /// The normal height is 4.5 above the runner. Between runner heights 0 and 13 the camera gains
    /// only 7.8, or 0.6 per unit; at 14 the full offset is back, 14 + 4.5 = 18.5. Far below, at
    /// -30, it stays 8.22 above the runner.
    /// </summary>
    [Theory]
    [InlineData(0f, 4.1f)]
    [InlineData(13f, 11.9f)]
    [InlineData(14f, 18.5f)]
    [InlineData(-30f, -21.78f)]
    public void Under_a_roof_the_camera_rises_less_than_the_runner(float runnerY, float cameraY)
    {
        Modules.allowUseHoverbike = false;
        StartFollowing();
        Runner.transform.Position = new Vector3(0f, runnerY, 0f);
        Run(3f);

        Assert.Equal(cameraY, CameraPosition.Y, 2);
    }

    public static TheoryData<string> NoCompressionCases => new() { "open", "rocket", "jumper", "cable", "flyScene", "bonusRoad" };

    [Theory]
    [MemberData(nameof(NoCompressionCases))]
    public void Outside_a_roof_or_in_a_flight_the_full_offset_applies(string situation)
    {
        // Only "open" lifts the roof. The other five cases stay under it, so the full height of 5
        // + 4.5 = 9.5 must come from the flight or the bonus road alone.
        Modules.allowUseHoverbike = situation == "open";
        Modules.useRocket = situation == "rocket";
        Modules.useJumper = situation == "jumper";
        Modules.useCable = situation == "cable";
        if (situation == "flyScene")
        {
            Modules.statusGame = StatusGame.flyScene;
        }
        // The bonus road is signalled by a component on the runner, not by a flag in Modules.
        if (situation == "bonusRoad")
        {
            Runner.AddComponent<HiddenRunner>();
        }
        StartFollowing();
        Runner.transform.Position = new Vector3(0f, 5f, 0f);
        Run(3f);

        Assert.Equal(9.5f, CameraPosition.Y, 2);
    }

    [Fact]
    public void Set_point_angle_parks_exactly_for_its_time_then_glides_back()
    {
        StartFollowing();
        var view = new Vector3(0f, 19.5f, -5.5f);
        // The last two arguments are the seconds to stay parked and the timeFollow used for the
        // glide back.
        Controller.SetPointAngle(view, new Vector3(25f, 0f, 0f), 1.5f, 1f);

        for (float t = 0; t < 1.45f; t += Frame)
        {
            // The runner keeps moving while the camera is parked, so the exact comparison below
            // would catch even a slight pull towards it.
            Runner.transform.Position += new Vector3(0.05f, 0.02f, 0f);
            World.Frame(Frame);
            Assert.Equal(view, CameraPosition);
            Assert.Equal(25f, Controller.pitch, 3);
        }
        // This passes the 1.5 second mark, where following resumes with the slower timeFollow of
        // 1.
        Run(0.1f);
        Assert.True(Controller.allowFollow);
        Assert.Equal(1f, Controller.timeFollow);

        Run(0.5f);
        Assert.True(CameraPosition.Y < 19.4f);
        Assert.True(CameraPosition.X > 0.1f);
    }

    [Fact]
    public void Disabling_while_parked_keeps_the_camera_parked_until_call_start()
    {
        StartFollowing();
        var view = new Vector3(0f, 19.5f, -5.5f);
        Controller.SetPointAngle(view, new Vector3(25f, 0f, 0f), 1.5f, 1f);
        Run(0.5f);
        Controller.enabled = false;
        // With the 0.5 seconds before it, this goes past the 1.5 seconds of parking. The return
        // does not happen while disabled, nor is it made up after enabling; only CallStart brings
        // the camera back.
        Run(2f);
        Controller.enabled = true;
        Runner.transform.Position = new Vector3(2.5f, 0f, 0f);
        Run(2f);

        Assert.False(Controller.allowFollow);
        Assert.Equal(view, CameraPosition);

        Controller.CallStart();
        Run(2f);
        Assert.Equal(2.5f, CameraPosition.X, 2);
    }

    [Fact]
    public void Gate_point_glides_in_half_a_second_and_returns_to_the_runner_after_two_seconds()
    {
        StartFollowing();
        var gate = new GameObject("GatePoint");
        gate.transform.Position = new Vector3(0f, 2f, 12f);
        Controller.FollowGatePoint(gate);
        Assert.Equal(0.5f, Controller.timeFollow);

        // Just short of the two seconds the gate is still the target; the next 0.15 seconds cross
        // the mark and hand the view back to the runner.
        Run(1.9f);
        Assert.Same(gate, Controller.objectFollow);
        Assert.True(Vector3.Distance(CameraPosition, gate.transform.Position + CameraTuning.OriginPoint) < 0.2f);

        Run(0.15f);
        Assert.Same(Runner, Controller.objectFollow);
        Assert.Equal(Controller.originTimeFollow, Controller.timeFollow);
        Run(2f);
        // The runner never left the origin, so the place to return to is the offset itself.
        Assert.True(Vector3.Distance(CameraPosition, CameraTuning.OriginPoint) < 0.05f);
    }

    [Fact]
    public void Finish_view_glides_to_the_close_up_keeping_the_angles()
    {
        StartFollowing();
        CameraController.finishGame = true;
        Run(4f);

        Assert.True(Vector3.Distance(CameraPosition, CameraTuning.OffsetFinish) < 0.01f);
        Assert.Equal(15f, Controller.pitch, 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_finish_view_key_works_only_with_developer_keys(bool debugKeys, bool toggled)
    {
        Modules.debugKeys = debugKeys;
        StartFollowing();
        // The flag is false beforehand, so a key press that takes effect shows as true after one
        // frame.
        Keyboard.Tap(Key.M);
        World.Frame(Frame);

        Assert.Equal(toggled, CameraController.finishGame);
    }

    [Fact]
    public void Delta_point_and_time_follow_reset_to_their_normal_values()
    {
        StartFollowing();
        Controller.UpdateDeltaPoint(new Vector3(0f, 3f, 0f));
        // A very short timeFollow lets the camera reach the raised offset, 4.5 + 3 = 7.5, well
        // within the second.
        Controller.timeFollow = 0.01f;
        Run(1f);
        Assert.Equal(7.5f, CameraPosition.Y, 2);

        Controller.ResetDeltaPoint();
        Controller.ResetTimeFollow();
        Run(2f);
        Assert.Equal(4.5f, CameraPosition.Y, 2);
        Assert.Equal(0.25f, Controller.timeFollow);
    }

    /// <summary>
    /// Stands in for a runner on the bonus road, whose hidden mesh tells the camera to keep its
    /// full offset.
    /// </summary>
    private sealed class HiddenRunner : Behaviour, IBonusRoadRunner
    {
        public bool hideMeshBonus => true;
    }
}
