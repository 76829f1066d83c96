using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Camera;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// The runner's drop shadow: a copy of <see cref="fakeShadow"/> laid on the ground found by a ray straight down
/// from <see cref="pointRaycast"/>. The copy lives in the shown game container, not under the runner, so it does
/// not tilt, jump or roll with it; <see cref="RemoveShadow"/> must run before the runner is destroyed.
/// </summary>
public sealed class ShadowFixed : Behaviour
{
    /// <summary>Longest ray to the ground.</summary>
    public const float RayLength = 50f;

    /// <summary>Height of the shadow above the ground it lies on.</summary>
    public const float Lift = 0.1f;

    public GameObject? fakeShadow;
    public Transform? pointRaycast;

    /// <summary>Layer mask of the surfaces that receive the shadow.</summary>
    public int colliderAllow;

    public GameObject? shadowShow;
    public RaycastHit hit;

    /// <summary>
    /// Gives <paramref name="runner"/> its drop shadow: a dark flattened disc (an inactive template under the
    /// runner) and the ray's start point 1 above its feet, casting on the track's terrain.
    /// </summary>
    public static ShadowFixed AddTo(GameObject runner)
    {
        if (runner.GetComponent<ShadowFixed>() is { } existing)
        {
            return existing;
        }
        // The disc is the runner's one shadow: the meshes' own drop shadow would draw a second one beside it.
        foreach (var mesh in runner.GetComponentsInChildren<MeshRenderer>(true))
        {
            mesh.castShadows = false;
        }
        var template = new GameObject("ShadowTemplate");
        template.transform.SetParent(runner.transform, false);
        template.transform.LocalScale = CameraTuning.ShadowScale;
        var disc = MeshRenderer.Add(template, PrimitiveKind.Cylinder, new Color(0f, 0f, 0f, 0.45f));
        disc.material.unlit = true;
        disc.castShadows = false;
        template.SetActive(false);

        var point = new GameObject("ShadowRayPoint");
        point.transform.SetParent(runner.transform, false);
        point.transform.LocalPosition = new Vector3(0f, CameraTuning.ShadowRayHeight, 0f);

        var shadow = runner.AddComponent<ShadowFixed>();
        shadow.fakeShadow = template;
        shadow.pointRaycast = point.transform;
        shadow.colliderAllow = Layers.GetMask("ZRB-Terrain");
        return shadow;
    }

    protected override void Update()
    {
        bool inGame = Shown(Modules.containMainGame);
        bool inHighScore = Shown(Modules.containHighScore);
        if (!inGame && !inHighScore)
        {
            return;
        }
        if (Modules.statusGame == StatusGame.bonusEffect)
        {
            SetActiveShadow(false);
            return;
        }
        var origin = (EngineObject.IsNull(pointRaycast) ? transform : pointRaycast).Position;
        if (!Physics.Raycast(origin, -Vector3.UnitY, out hit, RayLength, colliderAllow))
        {
            SetActiveShadow(false);
            return;
        }
        var place = hit.point + new Vector3(0f, Lift, 0f);
        if (EngineObject.IsNull(shadowShow))
        {
            if (EngineObject.IsNull(fakeShadow))
            {
                return;
            }
            var parent = (inHighScore ? Modules.containHighScore : Modules.containMainGame)!.transform;
            shadowShow = GameObject.Instantiate(fakeShadow, parent);
            shadowShow.name = "Shadow";
            shadowShow.transform.Rotation = Quaternion.Identity;
            shadowShow.transform.Position = place;
            shadowShow.SetActive(true);
        }
        else if (shadowShow.activeSelf)
        {
            shadowShow.transform.Position = place;
        }
        else
        {
            // Shown again at the old place; the next frame puts it under the runner.
            shadowShow.SetActive(true);
        }
    }

    public void SetActiveShadow(bool value)
    {
        if (!EngineObject.IsNull(shadowShow))
        {
            shadowShow.SetActive(value);
        }
    }

    public void RemoveShadow()
    {
        if (!EngineObject.IsNull(shadowShow))
        {
            GameObject.Destroy(shadowShow);
        }
        shadowShow = null;
    }

    // A runner destroyed without RemoveShadow would leave its shadow lying on the track.
    protected override void OnDestroy() => RemoveShadow();

    private static bool Shown(GameObject? go) => !EngineObject.IsNull(go) && go.activeInHierarchy;
}
