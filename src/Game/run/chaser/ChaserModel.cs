using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// The dog catcher built of primitives: a round friendly face (big eyes, brows, a red nose, a smile, a moustache or
/// not), work overalls over a shirt or a field jacket over work trousers, chunky boots, one kind of head-wear, and
/// the catching net on a long pole always held ready in the right hand. Every moving part hangs from a pivot at its
/// joint; the feet stand at the root's origin and the face looks along +z.
/// Sizes are in the primitives' own units: a capsule of scale y s is 2 s long, a cylinder s long.
/// </summary>
public static class ChaserModel
{
    // _mesh name prefixes that a look recolours.
    private const string ShirtTag = "Shirt";
    private const string WorkTag = "Work";
    private const string PocketTag = "Pocket";
    private const string SkinTag = "Skin";
    private const string NoseTag = "Nose";
    private const string HatTag = "HatTint";

    private static readonly Color _ink = Color.FromBytes(40, 32, 30, 255);
    private static readonly Color _eyeWhite = Color.FromBytes(250, 250, 246, 255);
    private static readonly Color _hair = Color.FromBytes(96, 62, 38, 255);
    private static readonly Color _leather = Color.FromBytes(92, 60, 36, 255);
    private static readonly Color _bootBrown = Color.FromBytes(110, 70, 40, 255);
    private static readonly Color _sole = Color.FromBytes(52, 40, 34, 255);
    private static readonly Color _smile = Color.FromBytes(150, 52, 48, 255);
    private static readonly Color _blush = Color.FromBytes(240, 140, 130, 255);
    private static readonly Color _poleWood = Color.FromBytes(166, 122, 70, 255);
    private static readonly Color _netRim = Color.FromBytes(226, 226, 230, 255);
    private static readonly Color _mesh = new(0.94f, 0.95f, 0.98f, 0.5f);

    /// <summary>Height of the hips above the feet.</summary>
    public const float HipHeight = 0.9f;

    /// <summary>Height of the head's centre above the hips.</summary>
    public const float HeadHeight = 0.88f;

    // A cartoon head: big on the body, so the face reads from behind the runner.
    private const float HeadScale = 1.22f;

    /// <summary>Angle of the pole against the right arm when the model is built (up and a little forward).</summary>
    public const float NetHold = 40f;

    /// <summary>Builds the model under <paramref name="root"/> in the given look and returns its top object.</summary>
    public static GameObject Build(GameObject root, int lookId = 0)
    {
        var model = ModelKit.Node("Model", root, Vector3.Zero);
        var hips = ModelKit.Node("Hips", model, new Vector3(0f, HipHeight, 0f));
        Leg("LegLeft", hips, -0.12f);
        Leg("LegRight", hips, 0.12f);

        var torso = ModelKit.Node("Torso", hips, Vector3.Zero);
        ModelKit.TintablePart(ShirtTag + "Chest", torso, PrimitiveKind.Capsule, Color.white, new Vector3(0f, 0.34f, 0f), new Vector3(0.54f, 0.33f, 0.36f), castShadows: true);
        ModelKit.TintablePart(WorkTag + "Waist", torso, PrimitiveKind.Cylinder, Color.white, new Vector3(0f, 0.07f, 0f), new Vector3(0.5f, 0.16f, 0.35f));
        ModelKit.TintablePart(SkinTag + "Neck", torso, PrimitiveKind.Cylinder, Color.white, new Vector3(0f, 0.7f, 0f), new Vector3(0.14f, 0.1f, 0.14f));
        BuildOveralls(torso);
        BuildJacket(torso);

        BuildHead(torso);

        Arm("ArmLeft", torso, -0.31f);
        var armRight = Arm("ArmRight", torso, 0.31f);
        BuildNet(armRight);
        ApplyLook(root, lookId);
        return model;
    }

    /// <summary>Dresses an already built chaser in a look: recolours clothes, skin and head-wear, shows its outfit and hat.</summary>
    public static void ApplyLook(GameObject root, int lookId)
    {
        var look = ChaserLook.For(lookId);
        var pocket = Color.Lerp(look.shirt, _ink, 0.22f);
        var nose = Color.Lerp(look.skin, Color.FromBytes(226, 110, 96, 255), 0.45f);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            var n = r.gameObject.name;
            Color? c = n.StartsWith(ShirtTag, StringComparison.Ordinal) ? look.shirt
                : n.StartsWith(WorkTag, StringComparison.Ordinal) ? look.work
                : n.StartsWith(PocketTag, StringComparison.Ordinal) ? pocket
                : n.StartsWith(SkinTag, StringComparison.Ordinal) ? look.skin
                : n.StartsWith(NoseTag, StringComparison.Ordinal) ? nose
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
        root.transform.Find(ChaserParts.Overalls)?.gameObject.SetActive(look.overalls);
        root.transform.Find(ChaserParts.Jacket)?.gameObject.SetActive(!look.overalls);
        root.transform.Find(ChaserParts.Moustache)?.gameObject.SetActive(look.moustache);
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

    // Bib and braces over the shirt; the waist and the legs carry the same work colour.
    private static void BuildOveralls(GameObject torso)
    {
        var overalls = ModelKit.Node("Overalls", torso, Vector3.Zero);
        ModelKit.TintablePart(WorkTag + "Bib", overalls, PrimitiveKind.Cube, Color.white, new Vector3(0f, 0.3f, 0.16f), new Vector3(0.34f, 0.34f, 0.05f));
        ModelKit.TintablePart(PocketTag + "Bib", overalls, PrimitiveKind.Cube, Color.white, new Vector3(0f, 0.33f, 0.188f), new Vector3(0.16f, 0.1f, 0.012f));
        foreach (var x in new[] { -0.12f, 0.12f })
        {
            var front = ModelKit.TintablePart(WorkTag + "Brace", overalls, PrimitiveKind.Cube, Color.white, new Vector3(x, 0.54f, 0.14f), new Vector3(0.06f, 0.2f, 0.04f));
            front.transform.LocalEulerAngles = new Vector3(-18f, 0f, 0f);
            ModelKit.TintablePart(WorkTag + "BraceBack", overalls, PrimitiveKind.Cube, Color.white, new Vector3(x, 0.46f, -0.16f), new Vector3(0.06f, 0.34f, 0.04f));
            ModelKit.TintablePart("BraceButton", overalls, PrimitiveKind.Sphere, _ink, new Vector3(x, 0.46f, 0.19f), new Vector3(0.04f, 0.04f, 0.02f));
        }
    }

    // A zipped field jacket with two chest pockets, a turned-down collar and a belt at the waist.
    private static void BuildJacket(GameObject torso)
    {
        var jacket = ModelKit.Node("Jacket", torso, Vector3.Zero);
        foreach (var x in new[] { -0.12f, 0.12f })
        {
            ModelKit.TintablePart(PocketTag + "Chest", jacket, PrimitiveKind.Cube, Color.white, new Vector3(x, 0.4f, 0.165f), new Vector3(0.13f, 0.12f, 0.03f));
            ModelKit.TintablePart(PocketTag + "Flap", jacket, PrimitiveKind.Cube, Color.white, new Vector3(x, 0.47f, 0.172f), new Vector3(0.14f, 0.035f, 0.03f));
        }
        ModelKit.TintablePart("Zip", jacket, PrimitiveKind.Cube, _ink, new Vector3(0f, 0.36f, 0.172f), new Vector3(0.014f, 0.5f, 0.01f));
        ModelKit.TintablePart(ShirtTag + "Collar", jacket, PrimitiveKind.Cylinder, Color.white, new Vector3(0f, 0.64f, 0f), new Vector3(0.3f, 0.07f, 0.28f));
        ModelKit.TintablePart("Belt", jacket, PrimitiveKind.Cube, _leather, new Vector3(0f, 0.14f, 0f), new Vector3(0.51f, 0.06f, 0.36f));
    }

    private static void BuildHead(GameObject torso)
    {
        var head = ModelKit.Node("Head", torso, new Vector3(0f, HeadHeight, 0f));
        head.transform.LocalScale = new Vector3(HeadScale, HeadScale, HeadScale);
        ModelKit.TintablePart(SkinTag + "Face", head, PrimitiveKind.Sphere, Color.white, Vector3.Zero, new Vector3(0.34f, 0.34f, 0.32f), castShadows: true);
        ModelKit.TintablePart("Hair", head, PrimitiveKind.Sphere, _hair, new Vector3(0f, 0.03f, -0.05f), new Vector3(0.33f, 0.26f, 0.26f));
        foreach (var x in new[] { -1f, 1f })
        {
            ModelKit.TintablePart(SkinTag + "Ear", head, PrimitiveKind.Sphere, Color.white, new Vector3(0.17f * x, 0f, 0f), new Vector3(0.06f, 0.1f, 0.06f));
            ModelKit.TintablePart("EyeWhite", head, PrimitiveKind.Sphere, _eyeWhite, new Vector3(0.065f * x, 0.04f, 0.135f), new Vector3(0.085f, 0.1f, 0.05f));
            ModelKit.TintablePart("Pupil", head, PrimitiveKind.Sphere, _ink, new Vector3(0.06f * x, 0.035f, 0.158f), new Vector3(0.045f, 0.055f, 0.02f));
            var brow = ModelKit.TintablePart("Brow", head, PrimitiveKind.Cube, _hair, new Vector3(0.066f * x, 0.108f, 0.14f), new Vector3(0.07f, 0.018f, 0.02f));
            // Brows lifted at the outer end: a cheerful, not a stern, face.
            brow.transform.LocalEulerAngles = new Vector3(0f, 0f, 12f * x);
            ModelKit.TintablePart("Cheek", head, PrimitiveKind.Sphere, _blush, new Vector3(0.1f * x, -0.045f, 0.128f), new Vector3(0.06f, 0.035f, 0.02f));
            var corner = ModelKit.TintablePart("SmileCorner", head, PrimitiveKind.Cube, _smile, new Vector3(0.045f * x, -0.088f, 0.146f), new Vector3(0.03f, 0.014f, 0.014f));
            corner.transform.LocalEulerAngles = new Vector3(0f, 0f, 30f * x);
        }
        ModelKit.TintablePart(NoseTag + "Tip", head, PrimitiveKind.Sphere, Color.white, new Vector3(0f, -0.02f, 0.17f), new Vector3(0.085f, 0.075f, 0.075f));
        ModelKit.TintablePart("Smile", head, PrimitiveKind.Cube, _smile, new Vector3(0f, -0.095f, 0.148f), new Vector3(0.06f, 0.014f, 0.014f));
        var moustache = ModelKit.Node("Moustache", head, new Vector3(0f, -0.062f, 0.158f));
        foreach (var x in new[] { -1f, 1f })
        {
            var half = ModelKit.TintablePart("MoustacheHalf", moustache, PrimitiveKind.Sphere, _hair, new Vector3(0.038f * x, 0f, 0f), new Vector3(0.08f, 0.035f, 0.04f));
            half.transform.LocalEulerAngles = new Vector3(0f, 0f, -10f * x);
        }
        BuildHats(head);
    }

    private static void BuildHats(GameObject head)
    {
        // A wide-brim field hat with a leather band.
        var hat = ModelKit.Node("Hat", head, new Vector3(0f, 0.13f, 0f));
        ModelKit.TintablePart(HatTag + "HatBrim", hat, PrimitiveKind.Cylinder, Color.white, Vector3.Zero, new Vector3(0.6f, 0.02f, 0.6f));
        ModelKit.TintablePart(HatTag + "HatCrown", hat, PrimitiveKind.Cylinder, Color.white, new Vector3(0f, 0.07f, 0f), new Vector3(0.3f, 0.14f, 0.3f));
        ModelKit.TintablePart(HatTag + "HatTop", hat, PrimitiveKind.Sphere, Color.white, new Vector3(0f, 0.14f, 0f), new Vector3(0.3f, 0.06f, 0.3f));
        ModelKit.TintablePart("HatBand", hat, PrimitiveKind.Cylinder, _leather, new Vector3(0f, 0.025f, 0f), new Vector3(0.31f, 0.03f, 0.31f));

        // A baseball cap worn backwards: the peak sits over the neck.
        var cap = ModelKit.Node("CapBack", head, new Vector3(0f, 0.07f, 0f));
        ModelKit.TintablePart(HatTag + "CapCrown", cap, PrimitiveKind.Sphere, Color.white, new Vector3(0f, 0.03f, 0f), new Vector3(0.35f, 0.24f, 0.35f));
        ModelKit.TintablePart(HatTag + "CapPeak", cap, PrimitiveKind.Cube, Color.white, new Vector3(0f, -0.02f, -0.2f), new Vector3(0.22f, 0.02f, 0.14f));
        ModelKit.TintablePart("CapButton", cap, PrimitiveKind.Sphere, _ink, new Vector3(0f, 0.15f, 0f), new Vector3(0.04f, 0.03f, 0.04f));

        // A knitted beanie with a turned-up band and a pompom.
        var beanie = ModelKit.Node("Beanie", head, new Vector3(0f, 0.1f, 0f));
        ModelKit.TintablePart(HatTag + "BeanieKnit", beanie, PrimitiveKind.Sphere, Color.white, new Vector3(0f, 0.03f, 0f), new Vector3(0.35f, 0.26f, 0.35f));
        ModelKit.TintablePart(HatTag + "BeanieBand", beanie, PrimitiveKind.Cylinder, Color.white, new Vector3(0f, -0.02f, 0f), new Vector3(0.355f, 0.05f, 0.355f));
        ModelKit.TintablePart("BeaniePompom", beanie, PrimitiveKind.Sphere, _eyeWhite, new Vector3(0f, 0.17f, 0f), new Vector3(0.11f, 0.11f, 0.11f));

        // A soft bucket hat with a short, all-round brim.
        var bucket = ModelKit.Node("BucketHat", head, new Vector3(0f, 0.12f, 0f));
        ModelKit.TintablePart(HatTag + "BucketBrim", bucket, PrimitiveKind.Cylinder, Color.white, Vector3.Zero, new Vector3(0.48f, 0.025f, 0.48f));
        ModelKit.TintablePart(HatTag + "BucketCrown", bucket, PrimitiveKind.Cylinder, Color.white, new Vector3(0f, 0.06f, 0f), new Vector3(0.33f, 0.12f, 0.33f));
        ModelKit.TintablePart(HatTag + "BucketTop", bucket, PrimitiveKind.Sphere, Color.white, new Vector3(0f, 0.12f, 0f), new Vector3(0.33f, 0.06f, 0.33f));
    }

    private static void Leg(string name, GameObject hips, float x)
    {
        var leg = ModelKit.Node(name, hips, new Vector3(x, -0.02f, 0f));
        ModelKit.TintablePart(WorkTag + name, leg, PrimitiveKind.Capsule, Color.white, new Vector3(0f, -0.4f, 0f), new Vector3(0.19f, 0.39f, 0.19f), castShadows: true);
        ModelKit.TintablePart(name + "Boot", leg, PrimitiveKind.Cube, _bootBrown, new Vector3(0f, -0.8f, 0.04f), new Vector3(0.18f, 0.14f, 0.3f));
        ModelKit.TintablePart(name + "Toe", leg, PrimitiveKind.Sphere, _bootBrown, new Vector3(0f, -0.81f, 0.18f), new Vector3(0.18f, 0.13f, 0.12f));
        ModelKit.TintablePart(name + "Sole", leg, PrimitiveKind.Cube, _sole, new Vector3(0f, -0.865f, 0.05f), new Vector3(0.19f, 0.03f, 0.34f));
    }

    private static GameObject Arm(string name, GameObject torso, float x)
    {
        var arm = ModelKit.Node(name, torso, new Vector3(x, 0.6f, 0f));
        ModelKit.TintablePart(ShirtTag + name, arm, PrimitiveKind.Capsule, Color.white, new Vector3(0f, -0.25f, 0f), new Vector3(0.13f, 0.26f, 0.13f));
        ModelKit.TintablePart(SkinTag + name + "Hand", arm, PrimitiveKind.Sphere, Color.white, new Vector3(0f, -0.55f, 0f), new Vector3(0.12f, 0.12f, 0.12f));
        return arm;
    }

    // The pole stands up from the hand (the clips turn it for the swing); the net's hoop sits on its far end with the bag hanging below.
    private static void BuildNet(GameObject arm)
    {
        var net = ModelKit.Node("Net", arm, new Vector3(0f, -0.55f, 0f));
        net.transform.LocalEulerAngles = new Vector3(NetHold, 0f, 0f);
        ModelKit.TintablePart("Pole", net, PrimitiveKind.Cylinder, _poleWood, new Vector3(0f, 0.6f, 0f), new Vector3(0.05f, 1.8f, 0.05f));
        ModelKit.TintablePart("Grip", net, PrimitiveKind.Cylinder, _leather, new Vector3(0f, -0.15f, 0f), new Vector3(0.065f, 0.3f, 0.065f));
        // A butterfly-net hoop standing on the pole's end, the bag hanging forward out of it.
        var hoop = ModelKit.Node("Hoop", net, new Vector3(0f, 1.85f, 0f));
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.PI * 2f / 14f;
            ModelKit.TintablePart("Rim", hoop, PrimitiveKind.Sphere, _netRim, new Vector3(MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.3f, 0f), new Vector3(0.07f, 0.07f, 0.07f));
        }
        var bag = ModelKit.TintablePart("Bag", hoop, PrimitiveKind.Cone, _mesh, new Vector3(0f, 0f, 0.25f), new Vector3(0.58f, 0.5f, 0.58f));
        bag.transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        bag.GetComponent<MeshRenderer>()!.material.unlit = true;
    }
}
