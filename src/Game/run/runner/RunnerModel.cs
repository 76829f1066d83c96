/*
 * Assembles a pet as a tree of empty pivot nodes with primitive meshes under them. Build makes the
 * Model and Body nodes first, then the helpers hang coat, scarf, head, tail and legs from Body,
 * taking colours and shape choices from the PetLook. Node names must agree with the paths in
 * RunnerParts, and the ear and tail angles come from RunnerPoses, so clips and model share one
 * rest pose. Build also places the empty bones that items attach to, and SetupFor maps an item
 * name to one of those bones, or to the magnet point that RunnerFactory puts on the runner itself.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Rewards.Pets;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// A pet runner built of primitives on the one shared skeleton: a round body with a cream belly and snout, big
/// eyes, ears, a tail, four legs and a scarf. The pets differ in coat, ear and tail shapes and markings (their
/// <see cref="PetLook"/>), never in joints, so every clip fits every pet. Every moving part hangs from a pivot
/// so the clips rotate it about its joint; the model's feet stand at the runner's origin and its nose points
/// along +z.
/// </summary>
public static class RunnerModel
{
    /// <summary>
    /// Shared by the white of the eye and its shine; it does not come from the PetLook, so it is
    /// the same for each pet.
    /// </summary>
    public static readonly Color EyeWhite = Color.FromBytes(255, 255, 255, 255);
    public static readonly Color Board = Color.FromBytes(120, 86, 255, 255);

    /// <summary>Height of the body's centre above the feet.</summary>
    public const float BodyHeight = 0.72f;

    /// <summary>Name of the scarf, the pet's own accessory that a skin replaces.</summary>
    public const string ScarfName = "Scarf";

    /// <summary>Builds the fox pup under <paramref name="root"/> and returns its top object ("Model").</summary>
    public static GameObject Build(GameObject root) => Build(root, PetLooks.FoxPup);

    /// <summary>Builds the pet of <paramref name="look"/> under <paramref name="root"/> and returns its top object ("Model").</summary>
    public static GameObject Build(GameObject root, PetLook look)
    {
        // The literal node names here and in the helpers spell out the RunnerParts paths, such as
        // Model/Body/Head/EarLeft. Renaming or reparenting a node means changing its path there
        // too.
        var model = ModelKit.Node("Model", root, Vector3.Zero);
        // Body is an unscaled pivot and the meshes are its children, so the squashed sphere scales
        // below do not distort the head, tail or legs. Its height is also the rest position in
        // RunnerPoses.BodyPos.
        var body = ModelKit.Node("Body", model, new Vector3(0f, BodyHeight, 0f));
        ModelKit.TintablePart("BodyMesh", body, PrimitiveKind.Sphere, look.fur, Vector3.Zero, new Vector3(0.68f, 0.6f, 0.98f), castShadows: true);
        // Sits 0.1 low with a half height of 0.21, so its underside reaches -0.31 and just shows
        // through the body's -0.30. The Back sphere does the same on top, at 0.31 against 0.30.
        ModelKit.TintablePart("Belly", body, PrimitiveKind.Sphere, look.cream, new Vector3(0f, -0.1f, 0.06f), new Vector3(0.52f, 0.42f, 0.78f));
        ModelKit.TintablePart("Back", body, PrimitiveKind.Sphere, look.furDark, new Vector3(0f, 0.16f, -0.08f), new Vector3(0.5f, 0.3f, 0.7f));
        BuildCoat(body, look);
        BuildScarf(body, look.scarf);
        BuildHead(body, look);
        BuildTail(body, look);
        Leg("LegFrontLeft", body, new Vector3(-0.19f, -0.16f, 0.28f), RunnerParts.BoneShoeLeft, look);
        Leg("LegFrontRight", body, new Vector3(0.19f, -0.16f, 0.28f), RunnerParts.BoneShoeRight, look);
        // The hind legs pass no bone, since the shoe items have just a left and a right placement
        // and those are on the front paws.
        Leg("LegBackLeft", body, new Vector3(-0.2f, -0.16f, -0.3f), null, look);
        Leg("LegBackRight", body, new Vector3(0.2f, -0.16f, -0.3f), null, look);

        // Hangs from Body, so a rocket on the back follows the body when a clip moves or turns it.
        ModelKit.Node(RunnerParts.BoneRocket, body, new Vector3(0f, 0.22f, -0.34f));
        // A small board strapped across the back: it tells the player a board is ready without hiding the pet.
        var skisBack = ModelKit.Node("SkisBack", body, new Vector3(0f, 0.26f, -0.3f));
        // Turns the board's 0.52 long side to within 12 degrees of upright, so it lies along the
        // back end instead of sticking out behind.
        skisBack.transform.LocalEulerAngles = new Vector3(-78f, 0f, 0f);
        ModelKit.TintablePart("SkisBackMesh", skisBack, PrimitiveKind.Cube, Board, Vector3.Zero, new Vector3(0.26f, 0.04f, 0.52f));
        // Starts hidden; the node stays in the tree so it can be switched on by its
        // RunnerParts.SkisBack path without building anything.
        skisBack.SetActive(false);

        // The board, cable and balloon bones hang from Model, not Body, so a clip that bobs or
        // tilts the body leaves these items steady.
        ModelKit.Node(RunnerParts.BoneSkis, model, new Vector3(0f, 0.03f, 0f));
        ModelKit.Node(RunnerParts.BoneCable, model, new Vector3(0f, 1.55f, 0.1f));
        ModelKit.Node(RunnerParts.BoneBalloon, model, new Vector3(0f, 1.7f, 0f));
        return model;
    }

    /// <summary>
    /// Builds the head around one pivot on the body. Nose, smile, whiskers and the magnet bone go
    /// under a Snout node, so moving that node carries them together.
    /// </summary>
    private static void BuildHead(GameObject body, PetLook look)
    {
        var head = ModelKit.Node("Head", body, new Vector3(0f, 0.34f, 0.42f));
        ModelKit.TintablePart("Skull", head, PrimitiveKind.Sphere, look.fur, Vector3.Zero, new Vector3(0.64f, 0.58f, 0.6f), castShadows: true);
        ModelKit.TintablePart("Forehead", head, PrimitiveKind.Sphere, look.furDark, new Vector3(0f, 0.17f, 0.02f), new Vector3(0.36f, 0.2f, 0.4f));
        // Marks are bit flags tested one by one, so a look can combine several, for example a mask
        // with whiskers.
        if ((look.marks & PetMarks.Mask) != 0)
        {
            // At 0.66 wide it is slightly wider than the 0.64 skull, so the dark band shows around
            // the sides instead of being buried.
            ModelKit.TintablePart("Mask", head, PrimitiveKind.Sphere, look.furDark, new Vector3(0f, 0.06f, 0.1f), new Vector3(0.66f, 0.2f, 0.44f));
        }
        var snout = ModelKit.Node("Snout", head, new Vector3(0f, -0.1f, 0.27f));
        ModelKit.TintablePart("SnoutMesh", snout, PrimitiveKind.Sphere, look.cream, Vector3.Zero, new Vector3(0.34f, 0.26f, 0.34f));
        ModelKit.TintablePart("Nose", snout, PrimitiveKind.Sphere, look.ink, new Vector3(0f, 0.07f, 0.16f), new Vector3(0.12f, 0.09f, 0.09f));
        ModelKit.TintablePart("Smile", snout, PrimitiveKind.Cube, look.ink, new Vector3(0f, -0.07f, 0.16f), new Vector3(0.1f, 0.02f, 0.02f));
        if ((look.marks & PetMarks.Whiskers) != 0)
        {
            // The side factor mirrors position and angles: -1 gives the left whiskers and 1 the
            // right ones.
            foreach (float side in new[] { -1f, 1f })
            {
                for (int w = 0; w < 2; w++)
                {
                    var whisker = ModelKit.TintablePart("Whisker", snout, PrimitiveKind.Cube, look.ink,
                        new Vector3(side * 0.2f, 0.01f - w * 0.045f, 0.1f), new Vector3(0.16f, 0.012f, 0.012f));
                    // The upper whisker rolls 8 degrees and the lower one -6, times the side, so
                    // on both cheeks the outer ends fan apart.
                    whisker.transform.LocalEulerAngles = new Vector3(0f, side * 12f, side * (w == 0 ? 8f : -6f));
                }
            }
        }
        ModelKit.Node(RunnerParts.BoneMagnet, snout, new Vector3(0f, -0.08f, 0.2f));
        bool patches = (look.marks & PetMarks.EyePatches) != 0;
        Eye("EyeLeft", head, new Vector3(-0.14f, 0.06f, 0.25f), look, patches);
        Eye("EyeRight", head, new Vector3(0.14f, 0.06f, 0.25f), look, patches);
        ModelKit.TintablePart("CheekLeft", head, PrimitiveKind.Sphere, look.blush, new Vector3(-0.22f, -0.1f, 0.2f), new Vector3(0.12f, 0.07f, 0.06f));
        ModelKit.TintablePart("CheekRight", head, PrimitiveKind.Sphere, look.blush, new Vector3(0.22f, -0.1f, 0.2f), new Vector3(0.12f, 0.07f, 0.06f));
        // The tilts have opposite signs so both ears lean outward; the last number is the side, -1
        // for left and 1 for right. RunnerPoses.Rest holds the same signs.
        Ear("EarLeft", head, new Vector3(-0.18f, 0.24f, -0.02f), RunnerPoses.EarTilt, -1f, look);
        Ear("EarRight", head, new Vector3(0.18f, 0.24f, -0.02f), -RunnerPoses.EarTilt, 1f, look);
    }

    /// <summary>
    /// Stacks the eye's layers on a pivot of scale one, which lets a clip scale the whole eye. The
    /// front faces step forward so that each layer shows over the last: patch at 0.02, white at
    /// 0.04, pupil at 0.06 and shine at 0.07.
    /// </summary>
    private static void Eye(string name, GameObject head, Vector3 at, PetLook look, bool patch)
    {
        var eye = ModelKit.Node(name, head, at);
        if (patch)
        {
            ModelKit.TintablePart("Patch", eye, PrimitiveKind.Sphere, look.furDark, new Vector3(0f, -0.01f, -0.02f), new Vector3(0.24f, 0.26f, 0.08f));
        }
        ModelKit.TintablePart("White", eye, PrimitiveKind.Sphere, EyeWhite, Vector3.Zero, new Vector3(0.15f, 0.17f, 0.08f));
        ModelKit.TintablePart("Pupil", eye, PrimitiveKind.Sphere, look.ink, new Vector3(0f, -0.01f, 0.035f), new Vector3(0.09f, 0.11f, 0.05f));
        // The sideways offset is the same for both eyes, not mirrored, so the two glints look lit
        // from one direction.
        var shine = ModelKit.TintablePart("Shine", eye, PrimitiveKind.Sphere, EyeWhite, new Vector3(0.025f, 0.03f, 0.06f), new Vector3(0.03f, 0.03f, 0.02f));
        // Unlit keeps the glint bright whatever the scene's lighting. The line relies on the part
        // having a MeshRenderer and throws if it has none.
        shine.GetComponent<MeshRenderer>()!.material.unlit = true;
    }

    // Each ear shape keeps its joint where the landed pointed ear has it, so the flicks of the clips look right.
    private static void Ear(string name, GameObject head, Vector3 at, float tilt, float side, PetLook look)
    {
        var ear = ModelKit.Node(name, head, at);
        // Set on the pivot, not the mesh, so that it equals the rest angle the clips work from.
        ear.transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        switch (look.ears)
        {
            case EarKind.Floppy:
                // Hangs below and outside the joint. The mesh turns 28 degrees outward against the
                // pivot's 14 the other way, so the tip ends up 14 degrees out from straight down.
                // This is the one shape that needs the side.
                var flap = ModelKit.TintablePart("EarMesh", ear, PrimitiveKind.Sphere, look.furDark, new Vector3(side * 0.1f, -0.1f, 0f), new Vector3(0.14f, 0.34f, 0.2f));
                flap.transform.LocalEulerAngles = new Vector3(0f, 0f, side * 28f);
                break;
            case EarKind.Round:
                ModelKit.TintablePart("EarMesh", ear, PrimitiveKind.Sphere, look.furDark, new Vector3(0f, 0.08f, 0f), new Vector3(0.26f, 0.26f, 0.09f));
                // The inner ear is thinner but set 0.03 forward, so its front at 0.055 clears the
                // outer ear's 0.045. The long ear uses the same depths.
                ModelKit.TintablePart("EarInner", ear, PrimitiveKind.Sphere, look.blush, new Vector3(0f, 0.08f, 0.03f), new Vector3(0.15f, 0.15f, 0.05f));
                break;
            case EarKind.Long:
                // Centred at 0.28 with a half height of 0.3, so the lower end reaches just past
                // the joint and the ear stays joined to the head as it turns.
                ModelKit.TintablePart("EarMesh", ear, PrimitiveKind.Sphere, look.fur, new Vector3(0f, 0.28f, 0f), new Vector3(0.15f, 0.6f, 0.09f));
                ModelKit.TintablePart("EarInner", ear, PrimitiveKind.Sphere, look.blush, new Vector3(0f, 0.28f, 0.03f), new Vector3(0.08f, 0.46f, 0.05f));
                break;
            case EarKind.Tiny:
                ModelKit.TintablePart("EarMesh", ear, PrimitiveKind.Cone, look.fur, new Vector3(0f, 0.1f, 0f), new Vector3(0.16f, 0.22f, 0.09f));
                ModelKit.TintablePart("EarInner", ear, PrimitiveKind.Cone, look.blush, new Vector3(0f, 0.09f, 0.03f), new Vector3(0.09f, 0.14f, 0.05f));
                break;
            // The pointed ear, also used for an ear kind that has no case above.
            default:
                ModelKit.TintablePart("EarMesh", ear, PrimitiveKind.Cone, look.fur, new Vector3(0f, 0.16f, 0f), new Vector3(0.2f, 0.34f, 0.1f));
                ModelKit.TintablePart("EarInner", ear, PrimitiveKind.Cone, look.blush, new Vector3(0f, 0.14f, 0.03f), new Vector3(0.11f, 0.22f, 0.05f));
                break;
        }
    }

    /// <summary>
    /// Builds the tail in two jointed pieces. Each shape must create a TailTip node under Tail,
    /// because the rest pose addresses that path whatever the pet.
    /// </summary>
    private static void BuildTail(GameObject body, PetLook look)
    {
        var tail = ModelKit.Node("Tail", body, new Vector3(0f, 0.12f, -0.46f));
        tail.transform.LocalEulerAngles = new Vector3(RunnerPoses.TailLift, 0f, 0f);
        // In each case the tip's pivot sits a little short of the base's far end, for example
        // -0.36 against -0.39 for the ringed tail, so the pieces overlap and no gap opens when the
        // tip bends.
        GameObject tip;
        switch (look.tail)
        {
            case TailKind.Ringed:
                ModelKit.TintablePart("TailBase", tail, PrimitiveKind.Sphere, look.fur, new Vector3(0f, 0f, -0.18f), new Vector3(0.26f, 0.26f, 0.42f));
                // Wider than the base, 0.28 against 0.26, and only 0.1 long, so it shows as a band
                // around it.
                ModelKit.TintablePart("TailRing", tail, PrimitiveKind.Sphere, look.furDark, new Vector3(0f, 0f, -0.24f), new Vector3(0.28f, 0.28f, 0.1f));
                tip = ModelKit.Node("TailTip", tail, new Vector3(0f, 0f, -0.36f));
                ModelKit.TintablePart("TailTipMesh", tip, PrimitiveKind.Sphere, look.furDark, new Vector3(0f, 0f, -0.1f), new Vector3(0.24f, 0.24f, 0.28f));
                break;
            case TailKind.Short:
                ModelKit.TintablePart("TailBase", tail, PrimitiveKind.Sphere, look.fur, new Vector3(0f, 0f, -0.06f), new Vector3(0.16f, 0.16f, 0.22f));
                tip = ModelKit.Node("TailTip", tail, new Vector3(0f, 0f, -0.14f));
                ModelKit.TintablePart("TailTipMesh", tip, PrimitiveKind.Sphere, look.furDark, new Vector3(0f, 0f, -0.02f), new Vector3(0.1f, 0.1f, 0.1f));
                break;
            case TailKind.Puff:
                ModelKit.TintablePart("TailBase", tail, PrimitiveKind.Sphere, look.cream, new Vector3(0f, 0f, -0.06f), new Vector3(0.26f, 0.26f, 0.24f));
                tip = ModelKit.Node("TailTip", tail, new Vector3(0f, 0f, -0.12f));
                ModelKit.TintablePart("TailTipMesh", tip, PrimitiveKind.Sphere, look.cream, new Vector3(0f, 0.02f, -0.03f), new Vector3(0.16f, 0.16f, 0.14f));
                break;
            case TailKind.Thin:
                ModelKit.TintablePart("TailBase", tail, PrimitiveKind.Sphere, look.fur, new Vector3(0f, 0f, -0.22f), new Vector3(0.08f, 0.08f, 0.46f));
                tip = ModelKit.Node("TailTip", tail, new Vector3(0f, 0f, -0.42f));
                tip.transform.LocalEulerAngles = new Vector3(-25f, 0f, 0f);
                ModelKit.TintablePart("TailTipMesh", tip, PrimitiveKind.Sphere, look.furDark, new Vector3(0f, 0f, -0.14f), new Vector3(0.07f, 0.07f, 0.32f));
                break;
            case TailKind.Curled:
                ModelKit.TintablePart("TailBase", tail, PrimitiveKind.Sphere, look.fur, new Vector3(0f, 0f, -0.14f), new Vector3(0.2f, 0.2f, 0.32f));
                tip = ModelKit.Node("TailTip", tail, new Vector3(0f, 0f, -0.26f));
                // Turning the pivot rather than the mesh swings the whole tip about the joint;
                // with the tail's own -40 it makes -120 degrees from the body.
                tip.transform.LocalEulerAngles = new Vector3(-80f, 0f, 0f);
                ModelKit.TintablePart("TailTipMesh", tip, PrimitiveKind.Sphere, look.cream, new Vector3(0f, 0f, -0.1f), new Vector3(0.18f, 0.18f, 0.24f));
                break;
            default:
                ModelKit.TintablePart("TailBase", tail, PrimitiveKind.Sphere, look.fur, new Vector3(0f, 0f, -0.18f), new Vector3(0.26f, 0.26f, 0.42f));
                tip = ModelKit.Node("TailTip", tail, new Vector3(0f, 0f, -0.36f));
                ModelKit.TintablePart("TailTipMesh", tip, PrimitiveKind.Sphere, look.cream, new Vector3(0f, 0f, -0.1f), new Vector3(0.24f, 0.24f, 0.28f));
                break;
        }
    }

    // Markings on the body itself: stripes wrap it, spikes and wool sit on the back.
    private static void BuildCoat(GameObject body, PetLook look)
    {
        // Separate tests, not a chain, so one pet can have stripes, spikes and wool together.
        if ((look.marks & PetMarks.Stripes) != 0)
        {
            // Positions along the body. They must stay within 0.49 of the centre, half the
            // BodyMesh length, or the square root below gets a negative number and the scale
            // becomes NaN.
            foreach (float z in new[] { -0.28f, -0.08f, 0.12f })
            {
                // A thin slice a little wider than the body where it cuts it, so only its rim shows: a stripe.
                float f = MathF.Sqrt(1f - z * z / (0.49f * 0.49f));
                // At z = -0.28, f is about 0.82, so the slice is 0.574 wide where the body is
                // 0.558. The 0.03 lift sinks the lower edge inside the body, leaving the underside
                // plain. These sizes follow BodyMesh and must change with it.
                ModelKit.TintablePart("Stripe", body, PrimitiveKind.Sphere, look.furDark, new Vector3(0f, 0.03f, z), new Vector3(0.7f * f, 0.63f * f, 0.05f));
            }
        }
        if ((look.marks & PetMarks.Spikes) != 0)
        {
            // Rows of quills over the back and flanks, leaning back; they stand well out of the coat.
            for (int row = 0; row < 4; row++)
            {
                // Five columns across, mirrored about the spine; with four rows that makes 20
                // cones.
                for (int k = -2; k <= 2; k++)
                {
                    float z = 0.2f - row * 0.19f;
                    // Even columns are dark and odd ones fur. Testing against zero also works for
                    // negative k, where -1 % 2 gives -1. Outer columns sit lower to follow the
                    // round back: 0.3 in the middle, 0.16 at the edge.
                    var spike = ModelKit.TintablePart("Spike", body, PrimitiveKind.Cone, k % 2 == 0 ? look.furDark : look.fur,
                        new Vector3(k * 0.13f, 0.3f - MathF.Abs(k) * 0.07f, z), new Vector3(0.13f, 0.34f, 0.13f));
                    // The roll grows with distance from the spine, up to 48 degrees, so the outer
                    // quills splay sideways.
                    spike.transform.LocalEulerAngles = new Vector3(-60f, 0f, -k * 24f);
                }
            }
        }
        if ((look.marks & PetMarks.Wool) != 0)
        {
            for (int i = 0; i < 7; i++)
            {
                // Spreads seven tufts over an arch from the right flank to the left. Dividing by
                // 7f keeps the fraction; whole-number division would put them all at angle zero.
                float a = i / 7f * MathF.PI;
                ModelKit.TintablePart("Wool", body, PrimitiveKind.Sphere, look.fur,
                    new Vector3(MathF.Cos(a) * 0.26f, 0.12f + MathF.Sin(a) * 0.14f, 0.2f - (i % 3) * 0.24f), new Vector3(0.3f, 0.28f, 0.34f));
            }
        }
    }

    /// <summary>
    /// Keeps band and knot under one named node, so the whole scarf can be found and replaced at
    /// once.
    /// </summary>
    private static void BuildScarf(GameObject body, Color colour)
    {
        var scarf = ModelKit.Node(ScarfName, body, new Vector3(0f, 0.2f, 0.3f));
        scarf.transform.LocalEulerAngles = new Vector3(-30f, 0f, 0f);
        ModelKit.TintablePart("Band", scarf, PrimitiveKind.Cylinder, colour, Vector3.Zero, new Vector3(0.56f, 0.08f, 0.5f));
        ModelKit.TintablePart("Knot", scarf, PrimitiveKind.Sphere, colour, new Vector3(0.18f, -0.02f, 0.2f), new Vector3(0.12f, 0.1f, 0.1f));
    }

    /// <summary>
    /// The pivot is at the hip and the meshes hang below it, so rotating the node swings the leg. A
    /// shoe bone goes under the paw and therefore follows the step.
    /// </summary>
    private static void Leg(string name, GameObject body, Vector3 hip, string? bone, PetLook look)
    {
        var leg = ModelKit.Node(name, body, hip);
        ModelKit.TintablePart("Upper", leg, PrimitiveKind.Capsule, look.fur, new Vector3(0f, -0.16f, 0f), new Vector3(0.17f, 0.36f, 0.17f));
        var paw = ModelKit.Node("Paw", leg, new Vector3(0f, -0.34f, 0.03f));
        ModelKit.TintablePart("PawMesh", paw, PrimitiveKind.Sphere, look.cream, Vector3.Zero, new Vector3(0.18f, 0.12f, 0.22f));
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

    /// <summary>
    /// The bone is given by its bare name, not a path, so bone names must stay unique within the
    /// runner. Scale one leaves the item at its own size.
    /// </summary>
    private static SetupItemBody Setup(string codeBody, string bone, Vector3 point, Vector3 angle) =>
        new() { codeBody = codeBody, nameBoneAdd = bone, localPoint = point, localAngle = angle, localScale = Vector3.One };
}
