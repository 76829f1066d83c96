using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Library;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// Builds the track's part of a scene: the loading scene with its progress bar, and the game scene's main
/// camera carrying the terrain controller, the sun, the sky and the terrain pool.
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
        if (!EngineObject.IsNull(Modules.poolTerrains) && Modules.poolTerrains!.GetComponent<CreatePoolTerrains>() is { } existing)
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
        HighItemsBuilder.Ensure(Modules.poolOthers!);
        pool.EnsureMagnetEffect();
        return pool;
    }

    /// <summary>
    /// The "LoadData" scene: a camera, a loading screen with a progress bar, and the <see cref="LoadController"/>
    /// that builds the pool one block per physics step and then opens "MainGame".
    /// </summary>
    public static LoadController BuildLoadData()
    {
        var pool = EnsurePool();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<global::Zorvalee.Engine.Rendering.Camera>();
        RenderSettings.skyTop = new Color(0.2f, 0.45f, 0.85f);
        RenderSettings.skyBottom = new Color(0.95f, 0.75f, 0.45f);

        var canvas = Canvas.Create("LoadCanvas");
        var title = RectTransform.Create("Title", canvas.transform);
        title.SetAnchors(new Vector2(0f, 0.55f), new Vector2(1f, 0.65f));
        title.sizeDelta = Vector2.Zero;
        var text = title.gameObject.AddComponent<Text>();
        text.text = "Zorvalee";
        text.fontSize = 56f;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;

        var back = RectTransform.Create("ProgressBack", canvas.transform);
        back.SetAnchors(new Vector2(0.15f, 0.3f), new Vector2(0.85f, 0.33f));
        back.sizeDelta = Vector2.Zero;
        back.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.45f);
        var fill = RectTransform.Create("ProgressFill", back.transform);
        fill.Stretch();
        var bar = fill.gameObject.AddComponent<Image>();
        bar.fillMethod = UIFillMethod.Horizontal;
        bar.fillAmount = 0f;

        var done = RectTransform.Create("EffectPanel", canvas.transform);
        done.SetAnchors(new Vector2(0f, 0.2f), new Vector2(1f, 0.27f));
        done.sizeDelta = Vector2.Zero;
        var doneText = done.gameObject.AddComponent<Text>();
        doneText.text = "Ready!";
        doneText.fontSize = 32f;
        doneText.alignment = TextAnchor.MiddleCenter;
        done.gameObject.SetActive(false);

        var loader = new GameObject("LoadController").AddComponent<LoadController>();
        loader.poolTerrains = pool.gameObject;
        loader.poolOthers = Modules.poolOthers;
        loader.progressBar = bar;
        loader.effectPanel = done.gameObject;
        return loader;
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
        terrain.ResetTerrain();
        return new TrackObjects(camGo, cam, terrain, sun, pool);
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
