using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// The dog catcher built of primitives: cap (or another head-wear), a uniform with belt and badge, arms, legs
/// and a catching net on a long pole held in the right hand. Every moving part hangs from a pivot at its joint;
/// the feet stand at the root's origin and the face looks along +z.
/// </summary>
public static class ChaserModel
{
    // Mesh name prefixes that a look recolours.
    private const string UniformTag = "Uniform";
    private const string TrousersTag = "Trousers";
    private const string SkinTag = "Skin";
    private const string HatTag = "HatTint";

    private static readonly Color Ink = Color.FromBytes(36, 30, 34, 255);
    private static readonly Color Leather = Color.FromBytes(70, 46, 30, 255);
    private static readonly Color Brass = Color.FromBytes(240, 196, 70, 255);
    private static readonly Color PoleWood = Color.FromBytes(150, 110, 64, 255);
    private static readonly Color NetRim = Color.FromBytes(200, 200, 210, 255);
    private static readonly Color Mesh = new(0.92f, 0.94f, 0.98f, 0.45f);

    /// <summary>Height of the hips above the feet.</summary>
    public const float HipHeight = 0.9f;

    /// <summary>Builds the model under <paramref name="root"/> in the given look and returns its top object.</summary>
    public static GameObject Build(GameObject root, int lookId = 0)
    {
        var model = ModelKit.Node("Model", root, Vector3.Zero);
        var hips = ModelKit.Node("Hips", model, new Vector3(0f, HipHeight, 0f));
        Leg("LegLeft", hips, -0.13f);
        Leg("LegRight", hips, 0.13f);

        var torso = ModelKit.Node("Torso", hips, Vector3.Zero);
        ModelKit.TintablePart(UniformTag + "Chest", torso, PrimitiveKind.Capsule, Color.white, new Vector3(0f, 0.36f, 0f), new Vector3(0.5f, 0.66f, 0.32f), castShadows: true);
        ModelKit.TintablePart("Belt", torso, PrimitiveKind.Cube, Leather, new Vector3(0f, 0.06f, 0f), new Vector3(0.5f, 0.09f, 0.34f));
        ModelKit.TintablePart("Buckle", torso, PrimitiveKind.Cube, Brass, new Vector3(0f, 0.06f, 0.175f), new Vector3(0.09f, 0.07f, 0.02f));
        ModelKit.TintablePart("Badge", torso, PrimitiveKind.Sphere, Brass, new Vector3(-0.12f, 0.5f, 0.16f), new Vector3(0.08f, 0.08f, 0.03f));
        ModelKit.TintablePart(UniformTag + "Collar", torso, PrimitiveKind.Cylinder, Color.white, new Vector3(0f, 0.66f, 0f), new Vector3(0.24f, 0.06f, 0.24f));

        var head = ModelKit.Node("Head", torso, new Vector3(0f, 0.8f, 0f));
        ModelKit.TintablePart(SkinTag + "Face", head, PrimitiveKind.Sphere, Color.white, Vector3.Zero, new Vector3(0.3f, 0.32f, 0.3f), castShadows: true);
        ModelKit.TintablePart(SkinTag + "Nose", head, PrimitiveKind.Sphere, Color.white, new Vector3(0f, -0.01f, 0.15f), new Vector3(0.07f, 0.07f, 0.07f));
        ModelKit.TintablePart("EyeLeft", head, PrimitiveKind.Sphere, Ink, new Vector3(-0.06f, 0.04f, 0.135f), new Vector3(0.04f, 0.05f, 0.03f));
        ModelKit.TintablePart("EyeRight", head, PrimitiveKind.Sphere, Ink, new Vector3(0.06f, 0.04f, 0.135f), new Vector3(0.04f, 0.05f, 0.03f));
        ModelKit.TintablePart("Moustache", head, PrimitiveKind.Cube, Ink, new Vector3(0f, -0.06f, 0.14f), new Vector3(0.12f, 0.03f, 0.03f));
        BuildHats(head);

        Arm("ArmLeft", torso, -0.32f);
        var armRight = Arm("ArmRight", torso, 0.32f);
        BuildNet(armRight);
        ApplyLook(root, lookId);
        return model;
    }

    /// <summary>Dresses an already built chaser in a look: recolours the uniform, skin and head-wear, shows one hat.</summary>
    public static void ApplyLook(GameObject root, int lookId)
    {
        var look = ChaserLook.For(lookId);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            var n = r.gameObject.name;
            Color? c = n.StartsWith(UniformTag, StringComparison.Ordinal) ? look.uniform
                : n.StartsWith(TrousersTag, StringComparison.Ordinal) ? look.trousers
                : n.StartsWith(SkinTag, StringComparison.Ordinal) ? look.skin
                : n.StartsWith(HatTag, StringComparison.Ordinal) ? look.hat
                : null;
            if (c is { } colour)
            {
                // Copies share materials with their template until one is replaced: never recolour in place.
                var m = r.material.Clone();
                m.color = colour;
                r.material = m;
            }
        }
        var head = root.transform.Find(ChaserParts.Head);
        if (head == null)
        {
            return;
        }
        foreach (var hat in ChaserParts.HatNames)
        {
            head.Find(hat)?.gameObject.SetActive(hat == look.hatPart);
        }
    }

    private static void BuildHats(GameObject head)
    {
        var cap = ModelKit.Node("Cap", head, new Vector3(0f, 0.12f, 0f));
        ModelKit.TintablePart(HatTag + "CapCrown", cap, PrimitiveKind.Cylinder, Color.white, Vector3.Zero, new Vector3(0.32f, 0.12f, 0.32f));
        ModelKit.TintablePart(HatTag + "CapBrim", cap, PrimitiveKind.Cube, Color.white, new Vector3(0f, -0.04f, 0.17f), new Vector3(0.26f, 0.025f, 0.14f));
        ModelKit.TintablePart("CapBadge", cap, PrimitiveKind.Sphere, Brass, new Vector3(0f, 0.01f, 0.16f), new Vector3(0.05f, 0.05f, 0.02f));

        var helmet = ModelKit.Node("Helmet", head, new Vector3(0f, 0.08f, 0f));
        ModelKit.TintablePart(HatTag + "HelmetDome", helmet, PrimitiveKind.Sphere, Color.white, Vector3.Zero, new Vector3(0.36f, 0.26f, 0.38f));
        ModelKit.TintablePart("HelmetStripe", helmet, PrimitiveKind.Cube, Ink, new Vector3(0f, 0.06f, 0f), new Vector3(0.05f, 0.2f, 0.39f));

        var beanie = ModelKit.Node("Beanie", head, new Vector3(0f, 0.1f, 0f));
        ModelKit.TintablePart(HatTag + "BeanieKnit", beanie, PrimitiveKind.Sphere, Color.white, Vector3.Zero, new Vector3(0.33f, 0.24f, 0.33f));
        ModelKit.TintablePart(HatTag + "BeaniePompom", beanie, PrimitiveKind.Sphere, Color.white, new Vector3(0f, 0.13f, 0f), new Vector3(0.1f, 0.1f, 0.1f));

        var hat = ModelKit.Node("Hat", head, new Vector3(0f, 0.13f, 0f));
        ModelKit.TintablePart(HatTag + "HatBrim", hat, PrimitiveKind.Cylinder, Color.white, Vector3.Zero, new Vector3(0.55f, 0.02f, 0.55f));
        ModelKit.TintablePart(HatTag + "HatCrown", hat, PrimitiveKind.Cylinder, Color.white, new Vector3(0f, 0.07f, 0f), new Vector3(0.3f, 0.14f, 0.3f));
        ModelKit.TintablePart("HatBand", hat, PrimitiveKind.Cylinder, Leather, new Vector3(0f, 0.025f, 0f), new Vector3(0.31f, 0.03f, 0.31f));
    }

    private static void Leg(string name, GameObject hips, float x)
    {
        var leg = ModelKit.Node(name, hips, new Vector3(x, -0.02f, 0f));
        ModelKit.TintablePart(TrousersTag + name, leg, PrimitiveKind.Capsule, Color.white, new Vector3(0f, -0.42f, 0f), new Vector3(0.17f, 0.86f, 0.17f), castShadows: true);
        ModelKit.TintablePart(name + "Boot", leg, PrimitiveKind.Cube, Ink, new Vector3(0f, -0.83f, 0.05f), new Vector3(0.16f, 0.12f, 0.28f));
    }

    private static GameObject Arm(string name, GameObject torso, float x)
    {
        var arm = ModelKit.Node(name, torso, new Vector3(x, 0.6f, 0f));
        ModelKit.TintablePart(UniformTag + name, arm, PrimitiveKind.Capsule, Color.white, new Vector3(0f, -0.26f, 0f), new Vector3(0.13f, 0.56f, 0.13f));
        ModelKit.TintablePart(SkinTag + name + "Hand", arm, PrimitiveKind.Sphere, Color.white, new Vector3(0f, -0.56f, 0f), new Vector3(0.11f, 0.11f, 0.11f));
        return arm;
    }

    // The pole runs forward and up from the hand; the net's hoop sits on its far end with the bag hanging below.
    private static void BuildNet(GameObject arm)
    {
        var net = ModelKit.Node("Net", arm, new Vector3(0f, -0.56f, 0f));
        net.transform.LocalEulerAngles = new Vector3(-55f, 0f, 0f);
        ModelKit.TintablePart("Pole", net, PrimitiveKind.Cylinder, PoleWood, new Vector3(0f, 0.55f, 0f), new Vector3(0.05f, 1.5f, 0.05f));
        var hoop = ModelKit.Node("Hoop", net, new Vector3(0f, 1.38f, 0f));
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.PI * 2f / 10f;
            ModelKit.TintablePart("Rim", hoop, PrimitiveKind.Sphere, NetRim, new Vector3(MathF.Cos(a) * 0.26f, 0f, MathF.Sin(a) * 0.26f), new Vector3(0.07f, 0.07f, 0.07f));
        }
        var bag = ModelKit.TintablePart("Bag", hoop, PrimitiveKind.Cone, Mesh, new Vector3(0f, 0.22f, 0f), new Vector3(0.5f, 0.45f, 0.5f));
        bag.transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        bag.GetComponent<MeshRenderer>()!.material.unlit = true;
    }
}
