using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// The far skyline behind the fog: towers of one shared unlit material, tinted a shade darker than the fog of the
/// scene on screen so it reads as haze in every scene. The balloon's height fog fades the same material out as the
/// pet climbs; the bonus scenes switch the skyline off.
/// </summary>
public sealed class FakeCity : Behaviour
{
    /// <summary>How much darker than the fog the towers stand.</summary>
    public float shade = 0.82f;

    /// <summary>The towers' shared material.</summary>
    public Material? material;

    /// <summary>The camera's height fog, which fades <see cref="material"/> during a flight.</summary>
    public ChangeHeightFog? heightFog;

    protected override void LateUpdate()
    {
        if (material == null || Modules.statusGame == StatusGame.flyScene)
        {
            return;
        }
        var fog = RenderSettings.fogColor;
        var tint = new Color(fog.r * shade, fog.g * shade, fog.b * shade, 1f);
        if (heightFog != null)
        {
            heightFog.colorOrigin = tint;
        }
        material.color = tint;
    }

    /// <summary>The skyline under <paramref name="parent"/>, its towers from a seeded draw, with the camera's height fog.</summary>
    public static FakeCity Build(GameObject camera, int seed = 4201)
    {
        var go = new GameObject("FakeCity");
        var city = go.AddComponent<FakeCity>();
        city.material = new Material(Color.white) { unlit = true };
        var random = new Random(seed);
        // Two rows of towers, the far row taller, across the whole view.
        for (int rowIndex = 0; rowIndex < 2; rowIndex++)
        {
            float z = 190f + (rowIndex * 28f);
            for (float x = -170f; x <= 170f;)
            {
                float width = 8f + (random.NextSingle() * 14f);
                float height = (rowIndex == 0 ? 10f : 22f) + (random.NextSingle() * (rowIndex == 0 ? 26f : 40f));
                var tower = new GameObject("Tower");
                tower.transform.SetParent(go.transform, false);
                tower.transform.LocalPosition = new Vector3(x + (width / 2f), (height / 2f) - 4f, z + (random.NextSingle() * 8f));
                tower.transform.LocalScale = new Vector3(width, height, 6f);
                var r = tower.AddComponent<MeshRenderer>();
                r.primitive = PrimitiveKind.Cube;
                r.material = city.material;
                r.bendWithWorld = false;
                x += width + (random.NextSingle() * 5f);
            }
        }
        var fog = camera.GetComponent<ChangeHeightFog>() ?? camera.AddComponent<ChangeHeightFog>();
        // Off until a flight: it would otherwise thin the fog of every run.
        fog.enabled = false;
        fog.matBGFakeCity = city.material;
        city.heightFog = fog;
        return city;
    }
}
