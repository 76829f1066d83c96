/*
 * Builds pickup models for missions and for the letter challenge from coloured primitives. Create
 * picks a builder by mission type, hands it the transform of a new root and returns that root; the
 * key alone comes ready-made from ItemModels. CreateLetter makes a disc and puts the glyph on it,
 * either from pixel blocks or as a text picture on two planes. Nothing is cached, so each call
 * yields new objects that belong to the caller. The private builders only add parts under the
 * transform they are given, with positions relative to it.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>
/// The track models of the mission items and of the challenge's letters, made of primitives with the model kit,
/// about one unit across and centred on their origin.
/// </summary>
public static class MissionItemModels
{
    private static readonly Color _white = ModelKit.Hex("#FFFFFF");

    /// <summary>Colour of a letter disc's face, and the ground of its drawn letters.</summary>
    public static readonly Color LetterFace = ModelKit.Hex("#2F6FA8");

    /// <summary>Side of a drawn letter's picture, pixels.</summary>
    public const int LetterTextureSize = 64;

    /// <summary>A fresh model of a mission type's item, named like the other pickup models.</summary>
    public static GameObject Create(eMissionType type)
    {
        // Returned before a root is made, since ItemModels builds the key complete with its own.
        if (type == eMissionType.key)
        {
            return ItemModels.Create(TypeItems.key);
        }
        // The root carries the name shared by pickup models, whichever item is built, so the type
        // cannot be told from it.
        var root = new GameObject(ItemModels.ModelName);
        var t = root.transform;
        switch (type)
        {
            case eMissionType.hyderation: Bottle(t); break;
            case eMissionType.hat: Hat(t); break;
            case eMissionType.drink: Cup(t); break;
            case eMissionType.glasses: Glasses(t); break;
            case eMissionType.life: Heart(t); break;
            case eMissionType.hitEnemy: Bell(t); break;
            case eMissionType.carrot: Carrot(t); break;
            case eMissionType.nut: Nut(t); break;
            case eMissionType.plane: PaperPlane(t); break;
            case eMissionType.carts: ToyCart(t); break;
            // Types without a builder, such as coins, running or magnet, become a paw token, so
            // Create returns a model for any value.
            default: PawToken(t); break;
        }
        return root;
    }

    /// <summary>A letter: a gold-rimmed disc with the glyph through it, so it reads from both faces while it spins.</summary>
    public static GameObject CreateLetter(string letter)
    {
        // The letter must not be null, but it may be empty, which gives a blank disc.
        var root = new GameObject(ItemModels.ModelName);
        var t = root.transform;
        // A quarter turn about x lays the cylinder's axis along z, so its round ends face front
        // and back.
        var flat = new Vector3(90f, 0f, 0f);
        ModelKit.Part(t, "Rim", PrimitiveKind.Cylinder, ItemModels.Gold, Vector3.Zero, new Vector3(0.92f, 0.1f, 0.92f), flat, ItemModels.GoldGlow);
        // The face is narrower than the rim, 0.78 against 0.92, but deeper, 0.13 against 0.1. It
        // therefore stands out on both sides and leaves the gold showing as a ring.
        ModelKit.Part(t, "Face", PrimitiveKind.Cylinder, LetterFace, Vector3.Zero, new Vector3(0.78f, 0.13f, 0.78f), flat, ModelKit.Hex("#0C2440"));
        // The glyph group is made before the empty check, so even a blank disc has a child of that
        // name.
        var glyph = ModelKit.Group(ItemModels.GlyphName, t);
        if (letter.Length == 0)
        {
            return root;
        }
        // This path uses the first character alone, raised to upper case by invariant rules, so
        // "i" is drawn as "I" whatever the system language. The path below passes the whole string
        // on.
        if (PixelGlyphs.Has(letter[0]))
        {
            PixelGlyphs.Draw(glyph.transform, char.ToUpperInvariant(letter[0]), Vector3.Zero, 0.11f, 0.17f, _white, ModelKit.Hex("#404040"));
            return root;
        }
        // Letters of other scripts are drawn with the host's fonts on a face of the disc's colour, front and back.
        var material = new Material(_white) { texture = Texture2D.FromText(letter, LetterTextureSize, _white, LetterFace), emission = ModelKit.Hex("#202020") };
        // Both planes get the one material made above, so the text is drawn into a picture once
        // per letter. Part takes only colours, which is why the textured material is set on the
        // renderer afterwards.
        var front = ModelKit.Part(glyph.transform, "Front", PrimitiveKind.Plane, _white, new Vector3(0f, 0f, -0.07f), new Vector3(0.56f, 1f, 0.56f), new Vector3(-90f, 0f, 0f));
        front.GetComponent<MeshRenderer>()!.material = material;
        var back = ModelKit.Part(glyph.transform, "Back", PrimitiveKind.Plane, _white, new Vector3(0f, 0f, 0.07f), new Vector3(0.56f, 1f, 0.56f), new Vector3(90f, 180f, 0f));
        back.GetComponent<MeshRenderer>()!.material = material;
        return root;
    }

    private static void PawToken(Transform t)
    {
        var flat = new Vector3(90f, 0f, 0f);
        var orange = ModelKit.Hex("#FF9A3C");
        ModelKit.Part(t, "Token", PrimitiveKind.Cylinder, orange, Vector3.Zero, new Vector3(0.8f, 0.1f, 0.8f), flat, ModelKit.Hex("#40200A"));
        // The paw is laid out twice, at z -0.06 and 0.06, so it shows on both faces of the token:
        // ten spheres in all.
        foreach (var z in new[] { -0.06f, 0.06f })
        {
            ModelKit.Part(t, "Pad", PrimitiveKind.Sphere, _white, new Vector3(0f, -0.08f, z), new Vector3(0.3f, 0.24f, 0.06f));
            ModelKit.Part(t, "Toe", PrimitiveKind.Sphere, _white, new Vector3(-0.2f, 0.1f, z), new Vector3(0.12f, 0.14f, 0.05f));
            ModelKit.Part(t, "Toe", PrimitiveKind.Sphere, _white, new Vector3(-0.07f, 0.2f, z), new Vector3(0.12f, 0.14f, 0.05f));
            ModelKit.Part(t, "Toe", PrimitiveKind.Sphere, _white, new Vector3(0.07f, 0.2f, z), new Vector3(0.12f, 0.14f, 0.05f));
            ModelKit.Part(t, "Toe", PrimitiveKind.Sphere, _white, new Vector3(0.2f, 0.1f, z), new Vector3(0.12f, 0.14f, 0.05f));
        }
    }

    private static void Bottle(Transform t)
    {
        var water = ModelKit.Hex("#6FD4FF");
        // The default argument means no rotation; it is written out only to reach the glow colour
        // that follows it.
        ModelKit.Part(t, "Body", PrimitiveKind.Cylinder, water, new Vector3(0f, -0.08f, 0f), new Vector3(0.36f, 0.3f, 0.36f), default, ModelKit.Hex("#0C3050"));
        ModelKit.Part(t, "Shoulder", PrimitiveKind.Sphere, water, new Vector3(0f, 0.2f, 0f), new Vector3(0.36f, 0.2f, 0.36f));
        // Slightly wider than the body, 0.38 against 0.36, so the label lies outside its surface;
        // at equal widths the two would flicker.
        ModelKit.Part(t, "Label", PrimitiveKind.Cylinder, _white, new Vector3(0f, -0.08f, 0f), new Vector3(0.38f, 0.1f, 0.38f));
        ModelKit.Part(t, "Cap", PrimitiveKind.Cylinder, ModelKit.Hex("#1E5FC0"), new Vector3(0f, 0.36f, 0f), new Vector3(0.16f, 0.06f, 0.16f));
    }

    private static void Hat(Transform t)
    {
        var straw = ModelKit.Hex("#FFE08A");
        ModelKit.Part(t, "Brim", PrimitiveKind.Cylinder, straw, new Vector3(0f, -0.1f, 0f), new Vector3(0.95f, 0.03f, 0.95f), default, ModelKit.Hex("#3A2A08"));
        ModelKit.Part(t, "Crown", PrimitiveKind.Cylinder, straw, new Vector3(0f, 0.04f, 0f), new Vector3(0.48f, 0.14f, 0.48f));
        // As wide as the crown, so the rounded top continues its sides.
        ModelKit.Part(t, "Top", PrimitiveKind.Sphere, straw, new Vector3(0f, 0.18f, 0f), new Vector3(0.48f, 0.14f, 0.48f));
        // The band is 0.5 wide over a crown of 0.48, which keeps it visible all round.
        ModelKit.Part(t, "Band", PrimitiveKind.Cylinder, ModelKit.Hex("#F0445A"), new Vector3(0f, -0.02f, 0f), new Vector3(0.5f, 0.04f, 0.5f));
    }

    private static void Cup(Transform t)
    {
        var juice = ModelKit.Hex("#FF9A2E");
        ModelKit.Part(t, "Cup", PrimitiveKind.Cylinder, juice, new Vector3(0f, -0.06f, 0f), new Vector3(0.4f, 0.3f, 0.4f), default, ModelKit.Hex("#40200A"));
        ModelKit.Part(t, "Lid", PrimitiveKind.Cylinder, _white, new Vector3(0f, 0.25f, 0f), new Vector3(0.44f, 0.03f, 0.44f));
        ModelKit.Part(t, "Straw", PrimitiveKind.Cylinder, ModelKit.Hex("#F0445A"), new Vector3(0.06f, 0.38f, 0f), new Vector3(0.05f, 0.16f, 0.05f), new Vector3(0f, 0f, -12f));
        // Turned a quarter about x, so the slice stands upright at the lid's edge with its round
        // side to the front.
        ModelKit.Part(t, "Slice", PrimitiveKind.Cylinder, ModelKit.Hex("#FFE27A"), new Vector3(-0.2f, 0.24f, 0f), new Vector3(0.2f, 0.02f, 0.2f), new Vector3(90f, 0f, 0f));
    }

    private static void Glasses(Transform t)
    {
        var frame = ModelKit.Hex("#161827");
        var lens = ModelKit.Hex("#3A3F58");
        var flat = new Vector3(90f, 0f, 0f);
        // Scale applies before the turn, so the cylinder's z scale becomes the lens height: 0.36
        // wide, 0.3 high and thin from front to back.
        ModelKit.Part(t, "LensL", PrimitiveKind.Cylinder, lens, new Vector3(-0.22f, 0f, 0f), new Vector3(0.36f, 0.05f, 0.3f), flat, ModelKit.Hex("#202640"));
        ModelKit.Part(t, "LensR", PrimitiveKind.Cylinder, lens, new Vector3(0.22f, 0f, 0f), new Vector3(0.36f, 0.05f, 0.3f), flat, ModelKit.Hex("#202640"));
        ModelKit.Part(t, "Bridge", PrimitiveKind.Cube, frame, new Vector3(0f, 0.06f, 0f), new Vector3(0.14f, 0.04f, 0.05f));
        // The lens ends at x 0.22 + 0.18 = 0.40, so an arm at 0.41 meets its outer edge. Centred
        // at z 0.16 with length 0.34, it runs from -0.01 to 0.33, away from the lens on one side
        // only.
        ModelKit.Part(t, "ArmL", PrimitiveKind.Cube, frame, new Vector3(-0.41f, 0.06f, 0.16f), new Vector3(0.03f, 0.04f, 0.34f));
        ModelKit.Part(t, "ArmR", PrimitiveKind.Cube, frame, new Vector3(0.41f, 0.06f, 0.16f), new Vector3(0.03f, 0.04f, 0.34f));
    }

    private static void Heart(Transform t)
    {
        var red = ModelKit.Hex("#FF3B5C");
        var glow = ModelKit.Hex("#400A14");
        ModelKit.Part(t, "LobeL", PrimitiveKind.Sphere, red, new Vector3(-0.15f, 0.1f, 0f), new Vector3(0.38f, 0.38f, 0.22f), default, glow);
        ModelKit.Part(t, "LobeR", PrimitiveKind.Sphere, red, new Vector3(0.15f, 0.1f, 0f), new Vector3(0.38f, 0.38f, 0.22f), default, glow);
        // A cube turned 45 degrees gives the lower point. Half its diagonal is about 0.27, so the
        // tip lies near y -0.37, while the lobes end at 0.29. Changing its size or height moves
        // the tip and its join with the lobes.
        ModelKit.Part(t, "Point", PrimitiveKind.Cube, red, new Vector3(0f, -0.1f, 0f), new Vector3(0.38f, 0.38f, 0.2f), new Vector3(0f, 0f, 45f), glow);
    }

    private static void Bell(Transform t)
    {
        ModelKit.Part(t, "Dome", PrimitiveKind.Sphere, ItemModels.Gold, new Vector3(0f, 0.1f, 0f), new Vector3(0.46f, 0.5f, 0.46f), default, ItemModels.GoldGlow);
        ModelKit.Part(t, "Skirt", PrimitiveKind.Cone, ItemModels.Gold, new Vector3(0f, -0.08f, 0f), new Vector3(0.62f, 0.3f, 0.62f), new Vector3(180f, 0f, 0f), ItemModels.GoldGlow);
        ModelKit.Part(t, "Clapper", PrimitiveKind.Sphere, ItemModels.GoldDark, new Vector3(0f, -0.3f, 0f), new Vector3(0.14f, 0.14f, 0.14f));
        // A flat cylinder stood on edge, from y 0.31 to 0.45. Its lower part sinks into the dome,
        // whose top is at 0.35, so the loop looks attached.
        ModelKit.Part(t, "Loop", PrimitiveKind.Cylinder, ItemModels.GoldDark, new Vector3(0f, 0.38f, 0f), new Vector3(0.14f, 0.03f, 0.14f), new Vector3(90f, 0f, 0f));
    }

    private static void Carrot(Transform t)
    {
        ModelKit.Part(t, "Root", PrimitiveKind.Cone, ModelKit.Hex("#FF8A1F"), new Vector3(0f, -0.05f, 0f), new Vector3(0.28f, 0.6f, 0.28f), new Vector3(180f, 0f, 0f), ModelKit.Hex("#3A1A04"));
        var leaf = ModelKit.Hex("#2FC86A");
        // The outer leaves mirror each other in x and tilt, 20 degrees either way; the upright
        // middle one is a little longer and higher, which makes a tuft.
        ModelKit.Part(t, "LeafA", PrimitiveKind.Cube, leaf, new Vector3(-0.06f, 0.36f, 0f), new Vector3(0.05f, 0.22f, 0.05f), new Vector3(0f, 0f, 20f));
        ModelKit.Part(t, "LeafB", PrimitiveKind.Cube, leaf, new Vector3(0f, 0.38f, 0f), new Vector3(0.05f, 0.24f, 0.05f));
        ModelKit.Part(t, "LeafC", PrimitiveKind.Cube, leaf, new Vector3(0.06f, 0.36f, 0f), new Vector3(0.05f, 0.22f, 0.05f), new Vector3(0f, 0f, -20f));
    }

    private static void Nut(Transform t)
    {
        ModelKit.Part(t, "Nut", PrimitiveKind.Sphere, ModelKit.Hex("#C98A4A"), new Vector3(0f, -0.08f, 0f), new Vector3(0.44f, 0.5f, 0.44f), default, ModelKit.Hex("#301A08"));
        // The cap is wider than the nut, 0.5 against 0.44, and spans y 0.01 to 0.27, so it hides
        // the nut's top at 0.17 and overhangs its sides.
        ModelKit.Part(t, "Cap", PrimitiveKind.Sphere, ModelKit.Hex("#6B3E1A"), new Vector3(0f, 0.14f, 0f), new Vector3(0.5f, 0.26f, 0.5f));
        ModelKit.Part(t, "Stem", PrimitiveKind.Cylinder, ModelKit.Hex("#6B3E1A"), new Vector3(0f, 0.3f, 0f), new Vector3(0.06f, 0.06f, 0.06f));
    }

    private static void PaperPlane(Transform t)
    {
        // The wings are mirror images: x, yaw and roll all change sign. Each is 0.3 wide and
        // centred 0.14 from the middle, so they overlap slightly there and leave no slit; keep the
        // pair in step when changing either.
        ModelKit.Part(t, "WingL", PrimitiveKind.Cube, _white, new Vector3(-0.14f, 0f, 0f), new Vector3(0.3f, 0.02f, 0.8f), new Vector3(0f, -12f, 14f));
        ModelKit.Part(t, "WingR", PrimitiveKind.Cube, _white, new Vector3(0.14f, 0f, 0f), new Vector3(0.3f, 0.02f, 0.8f), new Vector3(0f, 12f, -14f));
        ModelKit.Part(t, "Keel", PrimitiveKind.Cube, ModelKit.Hex("#C9D8F0"), new Vector3(0f, -0.07f, 0.04f), new Vector3(0.02f, 0.14f, 0.7f));
        ModelKit.Part(t, "Stripe", PrimitiveKind.Cube, ModelKit.Hex("#2F8CFF"), new Vector3(0f, 0.02f, 0.1f), new Vector3(0.04f, 0.02f, 0.5f));
    }

    private static void ToyCart(Transform t)
    {
        var green = ModelKit.Hex("#2FC86A");
        ModelKit.Part(t, "Tub", PrimitiveKind.Cube, green, new Vector3(0f, 0.06f, 0f), new Vector3(0.7f, 0.3f, 0.46f), default, ModelKit.Hex("#0A3A1A"));
        ModelKit.Part(t, "Lip", PrimitiveKind.Cube, _white, new Vector3(0f, 0.23f, 0f), new Vector3(0.74f, 0.05f, 0.5f));
        var wheel = ModelKit.Hex("#2A2140");
        // The two loops place four wheels. Their centres at z 0.25 lie just outside the tub's side
        // at 0.23, and their tops at y -0.06 rise past its floor at -0.09, so they look fixed to
        // it.
        foreach (var x in new[] { -0.24f, 0.24f })
        {
            foreach (var z in new[] { -0.25f, 0.25f })
            {
                ModelKit.Part(t, "Wheel", PrimitiveKind.Cylinder, wheel, new Vector3(x, -0.16f, z), new Vector3(0.2f, 0.05f, 0.2f), new Vector3(90f, 0f, 0f));
            }
        }
        // The handle stands at x 0.44, beyond the tub's end at 0.35, and its tilt marks that end
        // as the one to push or pull.
        ModelKit.Part(t, "Handle", PrimitiveKind.Cube, ModelKit.Hex("#F0445A"), new Vector3(0.44f, 0.26f, 0f), new Vector3(0.05f, 0.3f, 0.05f), new Vector3(0f, 0f, -30f));
    }
}
