using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.Track;

/// <summary>Sky, fog and light of a scene, applied when the track enters it.</summary>
public sealed class SceneLook
{
    public string name = "";
    public Color skyTop = new(0.35f, 0.6f, 0.95f);
    public Color skyBottom = new(0.8f, 0.9f, 1f);
    public Color fogColor = new(0.75f, 0.85f, 0.95f);
    public float fogStart = 55f;
    public float fogEnd = 115f;
    public Color ambient = new(0.45f, 0.45f, 0.5f);
    public Color lightColor = Color.white;
    public float lightIntensity = 1f;

    /// <summary>Euler angles of the sun (the directional light).</summary>
    public Vector3 lightEuler = new(50f, -30f, 0f);

    /// <summary>Puts this look into the render settings and onto the scene's sun, when given.</summary>
    public void Apply(Light? sun)
    {
        RenderSettings.skyTop = skyTop;
        RenderSettings.skyBottom = skyBottom;
        RenderSettings.fog = true;
        RenderSettings.fogColor = fogColor;
        RenderSettings.fogStartDistance = fogStart;
        RenderSettings.fogEndDistance = fogEnd;
        RenderSettings.ambientLight = ambient;
        if (sun != null)
        {
            sun.color = lightColor;
            sun.intensity = lightIntensity;
            sun.transform.LocalEulerAngles = lightEuler;
        }
    }
}
