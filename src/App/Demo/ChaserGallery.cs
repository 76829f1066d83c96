using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.App.Demo;

/// <summary>
/// An art-review scene: the chaser's outfits side by side, facing the camera in their idle loop, on a plain street
/// under the game's light, so a look can be judged without playing until the chaser comes near.
/// </summary>
public static class ChaserGallery
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Chasers";

    /// <summary>Registers the scene with the scene manager.</summary>
    public static void Register() => SceneManager.Register(Name, Build);

    /// <summary>Builds the scene into the world.</summary>
    public static void Build()
    {
        // Four figures side by side want a landscape window.
        Zorvalee.Engine.Input.Screen.SetResolution(1280, 720);
        RenderSettings.Reset();
        RenderSettings.skyTop = new Color(0.3f, 0.55f, 0.92f);
        RenderSettings.skyBottom = new Color(0.86f, 0.91f, 1f);
        RenderSettings.ambientLight = new Color(0.55f, 0.55f, 0.6f);

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 40f;
        camGo.transform.Position = new Vector3(0f, 1.45f, 7.4f);
        camGo.transform.LookAt(new Vector3(0f, 1.1f, 0f));

        var lightGo = new GameObject("Sun");
        var light = lightGo.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.9f);
        light.intensity = 0.95f;
        lightGo.transform.LocalEulerAngles = new Vector3(45f, 160f, 0f);

        var street = new GameObject("Street");
        ModelKit.Part(street.transform, "Road", PrimitiveKind.Cube, new Color(0.55f, 0.56f, 0.62f), new Vector3(0f, -0.05f, 0f), new Vector3(12f, 0.1f, 8f));

        int count = ChaserLook.All.Count;
        for (int i = 0; i < count; i++)
        {
            var root = new GameObject("Chaser " + ChaserLook.All[i].name);
            root.transform.Position = new Vector3((i - (count - 1) / 2f) * 1.5f, 0f, 0f);
            ChaserModel.Build(root, i);
            var animator = root.AddComponent<Animator>();
            animator.runtimeAnimatorController = ChaserAnimation.Controller;
        }
    }
}
