using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// The pet runner built of primitives: a round fox-pup with a cream belly and snout, big eyes, tall ears, a bushy
/// tail, four legs and a teal scarf. Every moving part hangs from a pivot so the clips rotate it about its joint;
/// the model's feet stand at the runner's origin and its nose points along +z.
/// </summary>
public static class RunnerModel
{
    public static readonly Color Fur = Color.FromBytes(255, 150, 58, 255);
    public static readonly Color FurDark = Color.FromBytes(226, 110, 36, 255);
    public static readonly Color Cream = Color.FromBytes(255, 236, 205, 255);
    public static readonly Color Blush = Color.FromBytes(255, 128, 160, 255);
    public static readonly Color Scarf = Color.FromBytes(36, 196, 182, 255);
    public static readonly Color Ink = Color.FromBytes(40, 30, 38, 255);
    public static readonly Color EyeWhite = Color.FromBytes(255, 255, 255, 255);
    public static readonly Color Board = Color.FromBytes(120, 86, 255, 255);

    /// <summary>Height of the body's centre above the feet.</summary>
    public const float BodyHeight = 0.72f;

    /// <summary>Builds the model under <paramref name="root"/> and returns its top object ("Model").</summary>
    public static GameObject Build(GameObject root)
    {
        var model = ModelKit.Node("Model", root, Vector3.Zero);
        var body = ModelKit.Node("Body", model, new Vector3(0f, BodyHeight, 0f));
        ModelKit.TintablePart("BodyMesh", body, PrimitiveKind.Sphere, Fur, Vector3.Zero, new Vector3(0.68f, 0.6f, 0.98f), castShadows: true);
        ModelKit.TintablePart("Belly", body, PrimitiveKind.Sphere, Cream, new Vector3(0f, -0.1f, 0.06f), new Vector3(0.52f, 0.42f, 0.78f));
        ModelKit.TintablePart("Back", body, PrimitiveKind.Sphere, FurDark, new Vector3(0f, 0.16f, -0.08f), new Vector3(0.5f, 0.3f, 0.7f));
        BuildScarf(body);
        BuildHead(body);
        BuildTail(body);
        Leg("LegFrontLeft", body, new Vector3(-0.19f, -0.16f, 0.28f), RunnerParts.BoneShoeLeft);
        Leg("LegFrontRight", body, new Vector3(0.19f, -0.16f, 0.28f), RunnerParts.BoneShoeRight);
        Leg("LegBackLeft", body, new Vector3(-0.2f, -0.16f, -0.3f), null);
        Leg("LegBackRight", body, new Vector3(0.2f, -0.16f, -0.3f), null);

        ModelKit.Node(RunnerParts.BoneRocket, body, new Vector3(0f, 0.22f, -0.34f));
        // A small board strapped across the back: it tells the player a board is ready without hiding the pet.
        var skisBack = ModelKit.Node("SkisBack", body, new Vector3(0f, 0.26f, -0.3f));
        skisBack.transform.LocalEulerAngles = new Vector3(-78f, 0f, 0f);
        ModelKit.TintablePart("SkisBackMesh", skisBack, PrimitiveKind.Cube, Board, Vector3.Zero, new Vector3(0.26f, 0.04f, 0.52f));
        skisBack.SetActive(false);

        ModelKit.Node(RunnerParts.BoneSkis, model, new Vector3(0f, 0.03f, 0f));
        ModelKit.Node(RunnerParts.BoneCable, model, new Vector3(0f, 1.55f, 0.1f));
        ModelKit.Node(RunnerParts.BoneBalloon, model, new Vector3(0f, 1.7f, 0f));
        return model;
    }

    private static void BuildHead(GameObject body)
    {
        var head = ModelKit.Node("Head", body, new Vector3(0f, 0.34f, 0.42f));
        ModelKit.TintablePart("Skull", head, PrimitiveKind.Sphere, Fur, Vector3.Zero, new Vector3(0.64f, 0.58f, 0.6f), castShadows: true);
        ModelKit.TintablePart("Forehead", head, PrimitiveKind.Sphere, FurDark, new Vector3(0f, 0.17f, 0.02f), new Vector3(0.36f, 0.2f, 0.4f));
        var snout = ModelKit.Node("Snout", head, new Vector3(0f, -0.1f, 0.27f));
        ModelKit.TintablePart("SnoutMesh", snout, PrimitiveKind.Sphere, Cream, Vector3.Zero, new Vector3(0.34f, 0.26f, 0.34f));
        ModelKit.TintablePart("Nose", snout, PrimitiveKind.Sphere, Ink, new Vector3(0f, 0.07f, 0.16f), new Vector3(0.12f, 0.09f, 0.09f));
        ModelKit.TintablePart("Smile", snout, PrimitiveKind.Cube, Ink, new Vector3(0f, -0.07f, 0.16f), new Vector3(0.1f, 0.02f, 0.02f));
        ModelKit.Node(RunnerParts.BoneMagnet, snout, new Vector3(0f, -0.08f, 0.2f));
        Eye("EyeLeft", head, new Vector3(-0.14f, 0.06f, 0.25f));
        Eye("EyeRight", head, new Vector3(0.14f, 0.06f, 0.25f));
        ModelKit.TintablePart("CheekLeft", head, PrimitiveKind.Sphere, Blush, new Vector3(-0.22f, -0.1f, 0.2f), new Vector3(0.12f, 0.07f, 0.06f));
        ModelKit.TintablePart("CheekRight", head, PrimitiveKind.Sphere, Blush, new Vector3(0.22f, -0.1f, 0.2f), new Vector3(0.12f, 0.07f, 0.06f));
        Ear("EarLeft", head, new Vector3(-0.18f, 0.24f, -0.02f), RunnerPoses.EarTilt);
        Ear("EarRight", head, new Vector3(0.18f, 0.24f, -0.02f), -RunnerPoses.EarTilt);
    }

    private static void Eye(string name, GameObject head, Vector3 at)
    {
        var eye = ModelKit.Node(name, head, at);
        ModelKit.TintablePart("White", eye, PrimitiveKind.Sphere, EyeWhite, Vector3.Zero, new Vector3(0.15f, 0.17f, 0.08f));
        ModelKit.TintablePart("Pupil", eye, PrimitiveKind.Sphere, Ink, new Vector3(0f, -0.01f, 0.035f), new Vector3(0.09f, 0.11f, 0.05f));
        var shine = ModelKit.TintablePart("Shine", eye, PrimitiveKind.Sphere, EyeWhite, new Vector3(0.025f, 0.03f, 0.06f), new Vector3(0.03f, 0.03f, 0.02f));
        shine.GetComponent<MeshRenderer>()!.material.unlit = true;
    }

    private static void Ear(string name, GameObject head, Vector3 at, float tilt)
    {
        var ear = ModelKit.Node(name, head, at);
        ear.transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        ModelKit.TintablePart("EarMesh", ear, PrimitiveKind.Cone, Fur, new Vector3(0f, 0.16f, 0f), new Vector3(0.2f, 0.34f, 0.1f));
        ModelKit.TintablePart("EarInner", ear, PrimitiveKind.Cone, Blush, new Vector3(0f, 0.14f, 0.03f), new Vector3(0.11f, 0.22f, 0.05f));
    }

    private static void BuildTail(GameObject body)
    {
        var tail = ModelKit.Node("Tail", body, new Vector3(0f, 0.12f, -0.46f));
        tail.transform.LocalEulerAngles = new Vector3(RunnerPoses.TailLift, 0f, 0f);
        ModelKit.TintablePart("TailBase", tail, PrimitiveKind.Sphere, Fur, new Vector3(0f, 0f, -0.18f), new Vector3(0.26f, 0.26f, 0.42f));
        var tip = ModelKit.Node("TailTip", tail, new Vector3(0f, 0f, -0.36f));
        ModelKit.TintablePart("TailTipMesh", tip, PrimitiveKind.Sphere, Cream, new Vector3(0f, 0f, -0.1f), new Vector3(0.24f, 0.24f, 0.28f));
    }

    private static void BuildScarf(GameObject body)
    {
        var scarf = ModelKit.Node("Scarf", body, new Vector3(0f, 0.2f, 0.3f));
        scarf.transform.LocalEulerAngles = new Vector3(-30f, 0f, 0f);
        ModelKit.TintablePart("Band", scarf, PrimitiveKind.Cylinder, Scarf, Vector3.Zero, new Vector3(0.56f, 0.08f, 0.5f));
        ModelKit.TintablePart("Knot", scarf, PrimitiveKind.Sphere, Scarf, new Vector3(0.18f, -0.02f, 0.2f), new Vector3(0.12f, 0.1f, 0.1f));
    }

    private static void Leg(string name, GameObject body, Vector3 hip, string? bone)
    {
        var leg = ModelKit.Node(name, body, hip);
        ModelKit.TintablePart("Upper", leg, PrimitiveKind.Capsule, Fur, new Vector3(0f, -0.16f, 0f), new Vector3(0.17f, 0.36f, 0.17f));
        var paw = ModelKit.Node("Paw", leg, new Vector3(0f, -0.34f, 0.03f));
        ModelKit.TintablePart("PawMesh", paw, PrimitiveKind.Sphere, Cream, Vector3.Zero, new Vector3(0.18f, 0.12f, 0.22f));
        if (bone != null)
        {
            ModelKit.Node(bone, paw, Vector3.Zero);
        }
    }

    /// <summary>Where each item model sits on this runner: attach the entry to the item's placement list.</summary>
    public static SetupItemBody SetupFor(string itemName, string codeBody) => itemName switch
    {
        "Skis" => Setup(codeBody, RunnerParts.BoneSkis, Vector3.Zero, Vector3.Zero),
        "ShoeLeft" => Setup(codeBody, RunnerParts.BoneShoeLeft, Vector3.Zero, Vector3.Zero),
        "ShoeRight" => Setup(codeBody, RunnerParts.BoneShoeRight, Vector3.Zero, Vector3.Zero),
        "Magnet" => Setup(codeBody, RunnerParts.BoneMagnet, Vector3.Zero, new Vector3(0f, 0f, 90f)),
        "Rocket" => Setup(codeBody, RunnerParts.BoneRocket, Vector3.Zero, new Vector3(-10f, 0f, 0f)),
        "Cable" => Setup(codeBody, RunnerParts.BoneCable, Vector3.Zero, Vector3.Zero),
        "Balloon" => Setup(codeBody, RunnerParts.BoneBalloon, Vector3.Zero, Vector3.Zero),
        _ => Setup(codeBody, RunnerParts.MagnetPoint, Vector3.Zero, Vector3.Zero),
    };

    private static SetupItemBody Setup(string codeBody, string bone, Vector3 point, Vector3 angle) =>
        new() { codeBody = codeBody, nameBoneAdd = bone, localPoint = point, localAngle = angle, localScale = Vector3.One };
}
