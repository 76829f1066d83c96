/*
 * Moves a runner to a set height, lets ChangeHeightFog run for a few frames and reads the result
 * from the static RenderSettings and the skyline material. The constructor wires the runner
 * through Modules and the material into the component. StepAt sets status and height before
 * stepping, because the fog follows the height in a flight and is left alone in play.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Runner;

/// <summary>The balloon's height fog on the camera: fog distances and the skyline's fade by the runner's height.</summary>
public sealed class ChangeHeightFogTests : StateTestBase
{
    private readonly ChangeHeightFog _fog;
    private readonly GameObject _runner = new("Runner");
    private readonly Material _skyline = new(new Color(0.4f, 0.5f, 0.6f, 1f));

    public ChangeHeightFogTests()
    {
        Modules.mainCharacter = _runner;
        _fog = new GameObject("Camera").AddComponent<ChangeHeightFog>();
        _fog.matBGFakeCity = _skyline;
        _fog.colorOrigin = _skyline.color;
    }

    private void StepAt(float height, StatusGame status)
    {
        Modules.statusGame = status;
        _runner.transform.Position = new Vector3(0f, height, 0f);
        // Enough frames for a physics step whatever the step length.
        for (int i = 0; i < 4; i++)
        {
            World.Frame(1f / 30f);
        }
    }

    /// <summary>
    /// The rows fit a linear fall to zero at height 50: at 25 half is left, so 70 becomes 35, 130
    /// becomes 65 and alpha 0.5. The end distance stops at 30, and height 100 gives the same as 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 70f, 130f, 1f)]
    [InlineData(25f, 35f, 65f, 0.5f)]
    [InlineData(50f, 0f, 30f, 0f)]
    [InlineData(100f, 0f, 30f, 0f)]
    public void The_fog_closes_in_and_the_skyline_fades_with_the_height(float height, float start, float end, float alpha)
    {
        StepAt(height, StatusGame.flyScene);
        Assert.Equal(start, RenderSettings.fogStartDistance, 3);
        Assert.Equal(end, RenderSettings.fogEndDistance, 3);
        Assert.Equal(alpha, _skyline.color.a, 3);
        Assert.Equal(0.6f, _skyline.color.b, 3);

        // No frame runs between the reset and the asserts. The status is still flyScene, so
        // another step would set the fog by height again.
        _fog.ResetValue();
        Assert.Equal(70f, RenderSettings.fogStartDistance);
        Assert.Equal(130f, RenderSettings.fogEndDistance);
        Assert.Equal(1f, _skyline.color.a);
    }

    [Fact]
    public void Out_of_a_flight_the_fog_is_left_alone()
    {
        // These values differ from the 70 and 130 of a reset, so both a height update and a reset
        // would be noticed.
        RenderSettings.fogStartDistance = 55f;
        RenderSettings.fogEndDistance = 115f;
        StepAt(40f, StatusGame.play);
        Assert.Equal(55f, RenderSettings.fogStartDistance);
        Assert.Equal(115f, RenderSettings.fogEndDistance);
        Assert.Equal(1f, _skyline.color.a);
    }
}
