using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Library;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// Builds the track's part of a scene: the terrain pool kept across loads, and the game scene's main camera
/// carrying the terrain controller, the sun, the sky and the pool.
/// </summary>
public static class TrackSceneBuilder
{
    /// <summary>Where the camera sits behind the runner, looking slightly down the track.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 4.5f, -7f);

    public static readonly Vector3 CameraEuler = new(14f, 0f, 0f);

    /// <summary>The block library the pool is filled from; tests point it at a fixture folder.</summary>
    public static string? LibraryFolder;

    /// <summary>The pool kept across scene loads, made (and filled with prototypes) on first use.</summary>
    public static CreatePoolTerrains EnsurePool()
    {
        if (!EngineObject.IsNull(Modules.poolTerrains) && Modules.poolTerrains.GetComponent<CreatePoolTerrains>() is { } existing)
        {
            return existing;
        }
        var go = new GameObject("PoolTerrains");
        GameObject.DontDestroyOnLoad(go);
        var pool = go.AddComponent<CreatePoolTerrains>();
        var (normal, bonus) = TrackContent.Populate(pool, BlockLibrary.Load(LibraryFolder));
        pool.normalScenes = normal;
        pool.bonusScenes = bonus;
        Modules.poolTerrains = go;
        if (EngineObject.IsNull(Modules.poolOthers))
        {
            var others = new GameObject("PoolOthers");
            GameObject.DontDestroyOnLoad(others);
            Modules.poolOthers = others;
        }
        HighItemsBuilder.Ensure(Modules.poolOthers);
        pool.EnsureMagnetEffect();
        return pool;
    }

    /// <summary>
    /// The game scene's track: main camera (tag "MainCamera") with the <see cref="TerrainController"/>, the
    /// sun, the sky decoration and the pool (built at once when the loading scene did not run). The track is
    /// reset to the stored resume point, ready for the in-game page.
    /// </summary>
    public static TrackObjects BuildTrack()
    {
        var pool = EnsurePool();
        if (!pool.IsBuilt)
        {
            pool.BuildAll();
        }
        var sunGo = new GameObject("Sun");
        var sun = sunGo.AddComponent<Light>();
        sunGo.transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.Position = CameraPosition;
        camGo.transform.LocalEulerAngles = CameraEuler;
        var cam = camGo.AddComponent<global::Zorvalee.Engine.Rendering.Camera>();
        cam.fieldOfView = 60f;
        cam.farClipPlane = 260f;
        var terrain = camGo.AddComponent<TerrainController>();
        terrain.poolTerrains = pool;
        terrain.sun = sun;
        terrain.listIndexScenesNormal = new List<int>(pool.normalScenes);
        terrain.listIndexScenesBonus = new List<int>(pool.bonusScenes);
        BuildSky();
        var city = FakeCity.Build(camGo);
        Modules.panelFakeCity = city.gameObject;
        terrain.ResetTerrain();
        return new TrackObjects(camGo, cam, terrain, sun, pool) { Skyline = city.gameObject };
    }

    // A far sun and a few clouds, turned slowly.
    private static void BuildSky()
    {
        var sky = new GameObject("SkyDecor");
        sky.AddComponent<RotateSkyBox>().speed = 0.6f;
        var sunDisc = new GameObject("SunDisc");
        sunDisc.transform.SetParent(sky.transform, false);
        sunDisc.transform.LocalPosition = new Vector3(-90f, 70f, 200f);
        sunDisc.transform.LocalScale = new Vector3(18f, 18f, 18f);
        var r = MeshRenderer.Add(sunDisc, PrimitiveKind.Sphere, new Color(1f, 0.93f, 0.7f));
        r.material.unlit = true;
        r.bendWithWorld = false;
        var cloud = new Color(1f, 1f, 1f, 0.9f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI * 2f / 8f;
            var c = new GameObject("Cloud");
            c.transform.SetParent(sky.transform, false);
            c.transform.LocalPosition = new Vector3(MathF.Sin(angle) * 180f, 45f + (i % 3 * 8f), MathF.Cos(angle) * 180f);
            c.transform.LocalScale = new Vector3(30f + (i % 2 * 12f), 6f, 12f);
            var cr = MeshRenderer.Add(c, PrimitiveKind.Sphere, cloud);
            cr.material.unlit = true;
            cr.bendWithWorld = false;
        }
    }
}
