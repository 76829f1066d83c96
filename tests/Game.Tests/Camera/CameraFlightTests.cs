using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Run.Camera;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Camera;

public sealed class CameraFlightTests : CameraFixture
{
    private const float FlightTop = 20f;

    // The runner's jump factor of each flight, as the climb sets the follow with it.
    public static TheoryData<string, float, float> Flights => new()
    {
        { "rocket", 0.02f, 16f },
        { "cable", 0.02f, 16f },
        { "jumper", 0.03f, 22f },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_flying_runner_stays_in_the_lower_part_of_the_view_while_the_camera_rises_with_it(string flight, float timeLerpJump, float climbSpeed)
    {
        Screen.Reset();
        StartFollowing();
        Modules.useRocket = flight == "rocket";
        Modules.useCable = flight == "cable";
        Modules.useJumper = flight == "jumper";
        var view = CameraObject.GetComponent<Zorvalee.Engine.Rendering.Camera>()!;

        float y = 0f;
        for (int i = 0; i < 240; i++)
        {
            // The climb as the runner drives it: a slow follow scaled by its height and a pitch lowered towards the sky.
            y = MathF.Min(FlightTop, y + climbSpeed * Frame);
            Runner.transform.Position = new Vector3(2.5f, y, 0f);
            if (y < FlightTop)
            {
                Controller.timeFollow = timeLerpJump * y;
                Controller.pitch = MathF.Max(0f, Controller.pitch - 70f * Frame);
            }
            World.Frame(Frame);

            Assert.InRange(CameraPosition.Y - y, CameraTuning.OriginPoint.Y - CameraController.FlightHeightLag - 1e-3f,
                CameraTuning.OriginPoint.Y + CameraController.FlightHeightLag + 1e-3f);
            float screenY = view.WorldToScreenPoint(Runner.transform.Position).Y;
            Assert.InRange(screenY, Screen.height * 2f / 3f, Screen.height * 0.95f);
        }
        Assert.Equal(FlightTop + CameraTuning.OriginPoint.Y, CameraPosition.Y, 1);
    }

    [Fact]
    public void On_the_ground_the_follow_keeps_its_own_smoothing()
    {
        StartFollowing();
        Controller.timeFollow = 1f;
        Runner.transform.Position = new Vector3(0f, 10f, 0f);
        Run(0.25f);

        // No flight: the height trails well behind, as a slow follow should.
        Assert.True(10f + CameraTuning.OriginPoint.Y - CameraPosition.Y > CameraController.FlightHeightLag);
    }
}
