using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.Camera;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.Track.Library;

namespace Zorvalee.Game.Tests.Track;

/// <summary>
/// Roofs over the lanes sit above everything the run camera can reach under them: a camera that rises into a roof
/// sees its underside from a hand's breadth away, a flat dark band over the top of the screen.
/// </summary>
public sealed class RoofClearanceTests : TrackFixture
{
    [Fact]
    public void Every_roof_clears_the_camera_of_a_power_jump_under_it()
    {
        var library = BlockLibrary.Load();
        var builder = new BlockBuilder(library);
        var camera = new CameraController();
        float nearPlane = new Zorvalee.Engine.Rendering.Camera().nearClipPlane;
        // Above this a barrier is overhead: only a power jump reaches it (a normal jump clears it with room to spare).
        float overhead = RunnerTuning.JumpNormalHeight + 1.2f;
        var barrier = Layers.NameToLayer("ZRB-Barrier");
        var terrain = Layers.NameToLayer("ZRB-Terrain");
        var faults = new List<string>();
        int roofs = 0;
        foreach (var (code, block) in library.blocks)
        {
            var proto = builder.BuildPrototype(block, library.themes.Values.First(), null);
            var colliders = proto.GetComponentsInChildren<BoxCollider>(true);
            foreach (var roof in colliders.Where(c => c.gameObject.layer == barrier && c.bounds.min.Y > overhead))
            {
                roofs++;
                var b = roof.bounds;
                // The runner's ground under the roof: the road, or a wagon's top inside the roof's footprint.
                float ground = colliders.Where(c => c.gameObject.layer == terrain && c.bounds.max.Y < b.min.Y
                        && c.bounds.min.X < b.max.X && c.bounds.max.X > b.min.X && c.bounds.min.Z < b.max.Z && c.bounds.max.Z > b.min.Z)
                    .Select(c => c.bounds.max.Y).DefaultIfEmpty(0f).Max();
                float runner = ground + RunnerTuning.JumpPowerHeight;
                // The roof compression: the camera keeps its offset less 1/numConver of the rise above the base.
                float cameraTop = runner + CameraTuning.OriginPoint.Y - (runner - camera.heightBasic) / camera.numConver + nearPlane;
                if (b.min.Y < cameraTop)
                {
                    faults.Add($"{code}/{roof.gameObject.name}: underside at {b.min.Y:F2}, the camera reaches {cameraTop:F2}");
                }
            }
        }
        Assert.True(roofs > 0, "no roof found: the test looks at nothing");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
