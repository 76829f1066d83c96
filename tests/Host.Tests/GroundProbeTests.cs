using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Game;

namespace Zorvalee.Host.Tests;

public class GroundProbeTests
{
    public GroundProbeTests() => GameStatics.ResetAll();

    [Fact]
    public void Terrain_probe_finds_the_top_of_the_ground_and_ignores_other_layers()
    {
        var ground = new GameObject("Ground") { layer = Layers.NameToLayer(GroundProbes.TerrainLayer) };
        ground.transform.Position = new Vector3(0, 0.5f, 0);
        ground.transform.LocalScale = new Vector3(4, 1, 4);
        ground.AddComponent<BoxCollider>();
        // A barrier between the caster and the ground is not ground.
        var barrier = new GameObject("Barrier") { layer = Layers.NameToLayer("ZRB-Barrier") };
        barrier.transform.Position = new Vector3(0, 1.5f, 0);
        barrier.AddComponent<BoxCollider>();
        World.Frame(1f / 60);

        var probe = GroundProbes.Terrain();
        Assert.Equal(1f, probe(new Vector3(0, 3f, 0))!.Value, 3);
        // A caster dipped into the ground still finds its top (the ray starts a little above).
        Assert.Equal(1f, probe(new Vector3(1, 0.7f, 1))!.Value, 3);
        Assert.Null(probe(new Vector3(6, 3f, 0)));
        Assert.Null(probe(new Vector3(0, 30f, 0)));
    }
}
