/*
 * Builds the 3D model of a pickup from primitive shapes, given its kind. Create makes an
 * unparented root and passes its transform to one private builder, which hangs its parts there
 * through ModelKit. Letter tiles need a second step: their builder leaves an empty glyph group
 * that SetLetter fills, and can refill later. No model is remembered between calls, but ModelKit
 * hands out shared materials, so changing the material of one part recolours the other parts with
 * the same colour and glow.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track.Models;

/// <summary>
/// The pickups' models, put together from primitives, about one unit across and centred on their origin so
/// they can spin about the vertical axis. The front faces the camera (−z).
/// </summary>
public static class ItemModels
{
    /// <summary>Name of the model object under a pickup (the pickup's first child).</summary>
    public const string ModelName = "Model";

    /// <summary>Name of the group holding a letter tile's glyph.</summary>
    public const string GlyphName = "Glyph";

    /// <summary>
    /// Also the sparkle colour of coins, so a change here alters both the gold parts and that
    /// sparkle.
    /// </summary>
    public static readonly Color Gold = ModelKit.Hex("#FFC629");
    public static readonly Color GoldDark = ModelKit.Hex("#C98A12");
    /// <summary>
    /// Emission passed along with most gold parts. ModelKit keeps one material per colour and glow
    /// pair, so reusing this value lets gold parts of different pickups share a material; a
    /// slightly different glow would add another.
    /// </summary>
    public static readonly Color GoldGlow = ModelKit.Hex("#5A3A00");
    public static readonly Color Silver = ModelKit.Hex("#E4E8EE");
    public static readonly Color MagnetRed = ModelKit.Hex("#D8232A");
    public static readonly Color Purple = ModelKit.Hex("#7A3FD1");
    public static readonly Color White = ModelKit.Hex("#FFFFFF");

    /// <summary>Kinds that have a model of their own (the others get a plain glowing orb).</summary>
    public static readonly IReadOnlyList<TypeItems> ModelledKinds = new[]
    {
        TypeItems.coin, TypeItems.key, TypeItems.sneaker, TypeItems.magnet, TypeItems.jetpack, TypeItems.trampoline,
        TypeItems.xpoint, TypeItems.hoverboard, TypeItems.scoreBooster, TypeItems.headStart, TypeItems.mysteryBox,
        TypeItems.hoverbike, TypeItems.balloon, TypeItems.challenge, TypeItems.boxBonus, TypeItems.roadBonus,
    };

    /// <summary>A fresh model of <paramref name="kind"/>, named <see cref="ModelName"/>, with no parent.</summary>
    public static GameObject Create(TypeItems kind)
    {
        // The root stays at unit scale with no renderer of its own; only the parts below it are
        // scaled, so a caller can turn or move the whole model through this one transform.
        var root = new GameObject(ModelName);
        var t = root.transform;
        switch (kind)
        {
            // These cases cover the same kinds as ModelledKinds. Keep the two in step: a kind
            // listed there without a case here would come out as the orb.
            case TypeItems.coin: Coin(t); break;
            case TypeItems.key: Key(t); break;
            case TypeItems.sneaker: Sneaker(t); break;
            case TypeItems.magnet: Magnet(t); break;
            case TypeItems.jetpack: Jetpack(t); break;
            case TypeItems.trampoline: Trampoline(t); break;
            case TypeItems.xpoint: Multiplier(t); break;
            case TypeItems.hoverboard: Board(t); break;
            case TypeItems.scoreBooster: ScoreBooster(t); break;
            case TypeItems.headStart: Plane(t); break;
            case TypeItems.mysteryBox: MysteryBox(t); break;
            case TypeItems.hoverbike: Cable(t); break;
            case TypeItems.balloon: Balloon(t); break;
            // Comes out blank, with an empty glyph group; CreateLetter or SetLetter puts the
            // character on it.
            case TypeItems.challenge: LetterTile(t); break;
            case TypeItems.boxBonus: GiftBox(t); break;
            case TypeItems.roadBonus: BonusGate(t); break;
            // Takes any kind without a case above, such as TypeItems.enemy, so the returned root
            // is not left without a shape.
            default: Orb(t); break;
        }
        return root;
    }

    /// <summary>A letter tile showing <paramref name="letter"/> (its first character; blank when it has no glyph).</summary>
    public static GameObject CreateLetter(string letter)
    {
        // The tile has to come first, because SetLetter draws into the group that LetterTile
        // creates. Its result can be ignored here, since a challenge model has that group.
        var tile = Create(TypeItems.challenge);
        SetLetter(tile, letter);
        return tile;
    }

    /// <summary>Redraws the glyph of a letter tile made by <see cref="Create"/>; false when it is not a tile.</summary>
    public static bool SetLetter(GameObject tile, string letter)
    {
        // The glyph group is what marks a model as a letter tile; LetterTile is the only builder
        // here that makes one. Other models leave with false, unchanged.
        var glyph = tile.transform.Find(GlyphName);
        if (glyph == null)
        {
            return false;
        }
        // Loops over a copy, because destroying a child changes the list being walked. The old
        // strokes are destroyed at once rather than later, so they cannot overlap the new glyph
        // drawn below.
        foreach (var child in glyph.Children.ToArray())
        {
            GameObject.DestroyImmediate(child.gameObject);
        }
        // Clearing has already happened, so an empty string blanks the tile. Otherwise only the
        // first character counts, upper-cased without regard to the system language: "island"
        // draws I, also under Turkish settings. The string must not be null, as its length is read
        // here.
        if (letter.Length > 0)
        {
            // Drawn through the tile so it reads from both sides while it spins.
            PixelGlyphs.Draw(glyph, char.ToUpperInvariant(letter[0]), Vector3.Zero, 0.13f, 0.2f, White, ModelKit.Hex("#404040"));
        }
        // True means that the model is a tile, not that something was drawn: an empty string also
        // ends here.
        return true;
    }

    /// <summary>The sparkle colour of a pickup of <paramref name="kind"/>.</summary>
    public static Color SparkleColour(TypeItems kind) => kind switch
    {
        TypeItems.coin => Gold,
        TypeItems.key => ModelKit.Hex("#FFE27A"),
        TypeItems.sneaker => ModelKit.Hex("#46E07A"),
        TypeItems.magnet => ModelKit.Hex("#FF5A5A"),
        TypeItems.jetpack => ModelKit.Hex("#FF9A2E"),
        TypeItems.trampoline => ModelKit.Hex("#4FA3FF"),
        TypeItems.xpoint => ModelKit.Hex("#C58BFF"),
        TypeItems.hoverboard => ModelKit.Hex("#3DE0FF"),
        TypeItems.scoreBooster => ModelKit.Hex("#7CFFB2"),
        TypeItems.headStart => ModelKit.Hex("#FFFFFF"),
        TypeItems.mysteryBox => ModelKit.Hex("#B07CFF"),
        TypeItems.hoverbike => ModelKit.Hex("#2EE6CF"),
        TypeItems.balloon => ModelKit.Hex("#FF6FA8"),
        TypeItems.challenge => ModelKit.Hex("#FFF06A"),
        TypeItems.enemy => ModelKit.Hex("#FFFFFF"),
        _ => ModelKit.Hex("#FFF6C8"),
    };

    // Gold disc with a darker rim, an embossed bar through both faces.
    private static void Coin(Transform t)
    {
        // A quarter turn about x points the cylinder's axis along z, so the round side faces the
        // camera. The size is applied before the turn, so its y value is the coin's thickness.
        var flat = new Vector3(90f, 0f, 0f);
        ModelKit.Part(t, "Rim", PrimitiveKind.Cylinder, GoldDark, Vector3.Zero, new Vector3(0.72f, 0.08f, 0.72f), flat, GoldGlow);
        // Narrower than the rim but thicker (0.11 against 0.08), so it stands out on both sides
        // and leaves a darker ring (0.72 − 0.56) / 2 = 0.08 wide. With equal thickness the two
        // discs would share a surface and flicker.
        ModelKit.Part(t, "Face", PrimitiveKind.Cylinder, Gold, Vector3.Zero, new Vector3(0.56f, 0.11f, 0.56f), flat, GoldGlow);
        ModelKit.Part(t, "Mark", PrimitiveKind.Cube, GoldDark, Vector3.Zero, new Vector3(0.1f, 0.3f, 0.13f), default, GoldGlow);
    }

    /// <summary>
    /// A key standing upright: a round bow on top, the shaft below it and two teeth on the +x side.
    /// </summary>
    private static void Key(Transform t)
    {
        var flat = new Vector3(90f, 0f, 0f);
        ModelKit.Part(t, "Bow", PrimitiveKind.Cylinder, Gold, new Vector3(0f, 0.26f, 0f), new Vector3(0.42f, 0.08f, 0.42f), flat, GoldGlow);
        // No hole is cut. A darker disc, thicker than the bow, shows on both sides and reads as
        // one.
        ModelKit.Part(t, "BowHole", PrimitiveKind.Cylinder, GoldDark, new Vector3(0f, 0.26f, 0f), new Vector3(0.18f, 0.1f, 0.18f), flat);
        // Reaches from y −0.40 to 0.16. The top end is buried in the bow but stops just under the
        // dark disc, whose lower edge is at 0.26 − 0.09 = 0.17; a longer shaft would run into the
        // hole.
        ModelKit.Part(t, "Shaft", PrimitiveKind.Cube, Gold, new Vector3(0f, -0.12f, 0f), new Vector3(0.1f, 0.56f, 0.08f), default, GoldGlow);
        // Both teeth start at x 0.03, inside the shaft whose side is at 0.05, so no gap shows.
        // This one ends at 0.17 and the upper one at 0.13.
        ModelKit.Part(t, "ToothA", PrimitiveKind.Cube, Gold, new Vector3(0.1f, -0.34f, 0f), new Vector3(0.14f, 0.08f, 0.08f), default, GoldGlow);
        ModelKit.Part(t, "ToothB", PrimitiveKind.Cube, Gold, new Vector3(0.08f, -0.2f, 0f), new Vector3(0.1f, 0.07f, 0.08f), default, GoldGlow);
    }

    // Power sneakers: a bright shoe with a white sole and a little wing at the heel.
    private static void Sneaker(Transform t)
    {
        var body = ModelKit.Hex("#2FCB5A");
        var wing = ModelKit.Hex("#FFF06A");
        ModelKit.Part(t, "Sole", PrimitiveKind.Cube, White, new Vector3(0f, -0.22f, 0.04f), new Vector3(0.36f, 0.08f, 0.82f));
        ModelKit.Part(t, "Body", PrimitiveKind.Cube, body, new Vector3(0f, -0.06f, 0.08f), new Vector3(0.34f, 0.24f, 0.7f));
        // The toe is at −z, towards the camera, and the heel with its wings at +z. The sphere
        // overlaps the front of the body, which ends at z −0.27, and rounds it off.
        ModelKit.Part(t, "Toe", PrimitiveKind.Sphere, body, new Vector3(0f, -0.09f, -0.28f), new Vector3(0.34f, 0.22f, 0.3f));
        ModelKit.Part(t, "Ankle", PrimitiveKind.Cube, body, new Vector3(0f, 0.14f, 0.25f), new Vector3(0.34f, 0.3f, 0.3f));
        // The body's top is at y 0.06 and the laces start at 0.055, so they are slightly sunk in
        // and do not float.
        ModelKit.Part(t, "Lace", PrimitiveKind.Cube, White, new Vector3(0f, 0.07f, -0.02f), new Vector3(0.2f, 0.03f, 0.06f));
        ModelKit.Part(t, "Lace", PrimitiveKind.Cube, White, new Vector3(0f, 0.07f, 0.1f), new Vector3(0.2f, 0.03f, 0.06f));
        // The glow is the wing's own colour scaled down per channel, so the wings shine in their
        // own hue instead of turning white.
        ModelKit.Part(t, "WingL", PrimitiveKind.Cube, wing, new Vector3(-0.2f, 0.2f, 0.36f), new Vector3(0.03f, 0.12f, 0.3f), new Vector3(-30f, 0f, 0f), wing * new Color(0.3f, 0.3f, 0.1f));
        ModelKit.Part(t, "WingR", PrimitiveKind.Cube, wing, new Vector3(0.2f, 0.2f, 0.36f), new Vector3(0.03f, 0.12f, 0.3f), new Vector3(-30f, 0f, 0f), wing * new Color(0.3f, 0.3f, 0.1f));
    }

    // A red horseshoe magnet, opening downwards, with silver tips.
    private static void Magnet(Transform t)
    {
        var glow = ModelKit.Hex("#3A0608");
        // A full disc; the horseshoe shape comes from the dark parts laid over it. Its radius of
        // 0.39 equals the outer edge of the legs (0.28 + 0.11), so the sides run on without a
        // step.
        ModelKit.Part(t, "Arch", PrimitiveKind.Cylinder, MagnetRed, new Vector3(0f, 0.16f, 0f), new Vector3(0.78f, 0.25f, 0.78f), new Vector3(90f, 0f, 0f), glow);
        ModelKit.Part(t, "Gap", PrimitiveKind.Cylinder, ModelKit.Hex("#1A1A1A"), new Vector3(0f, 0.16f, 0f), new Vector3(0.34f, 0.27f, 0.34f), new Vector3(90f, 0f, 0f));
        ModelKit.Part(t, "LegL", PrimitiveKind.Cube, MagnetRed, new Vector3(-0.28f, -0.12f, 0f), new Vector3(0.22f, 0.5f, 0.25f), default, glow);
        ModelKit.Part(t, "LegR", PrimitiveKind.Cube, MagnetRed, new Vector3(0.28f, -0.12f, 0f), new Vector3(0.22f, 0.5f, 0.25f), default, glow);
        // Hides the lower part of the disc between the legs. Its width of 0.34 matches both the
        // round gap above and the space between the legs, and its depth of 0.27 beats their 0.25,
        // so the dark face lies in front. Changing the leg spacing means changing this and Gap
        // too.
        ModelKit.Part(t, "Inner", PrimitiveKind.Cube, ModelKit.Hex("#1A1A1A"), new Vector3(0f, -0.1f, 0f), new Vector3(0.34f, 0.5f, 0.27f));
        // A hundredth wider and deeper than the leg and overlapping its lower end, so the silver
        // covers the red instead of sharing a surface with it.
        ModelKit.Part(t, "TipL", PrimitiveKind.Cube, Silver, new Vector3(-0.28f, -0.44f, 0f), new Vector3(0.23f, 0.16f, 0.26f));
        ModelKit.Part(t, "TipR", PrimitiveKind.Cube, Silver, new Vector3(0.28f, -0.44f, 0f), new Vector3(0.23f, 0.16f, 0.26f));
    }

    /// <summary>
    /// Two mirrored tanks, each with a cap, a nozzle and a flame in one column at x ±0.17, joined
    /// by a plate. Move a column's four parts together.
    /// </summary>
    private static void Jetpack(Transform t)
    {
        var tank = ModelKit.Hex("#F28A1B");
        var flame = ModelKit.Hex("#FFD23F");
        // The plate lies at +z, behind the tanks as the camera sees them, and reaches into their
        // backs to tie the two together.
        ModelKit.Part(t, "Plate", PrimitiveKind.Cube, ModelKit.Hex("#5A6178"), new Vector3(0f, 0.02f, 0.12f), new Vector3(0.5f, 0.6f, 0.1f));
        ModelKit.Part(t, "TankL", PrimitiveKind.Capsule, tank, new Vector3(-0.17f, 0.02f, 0f), new Vector3(0.24f, 0.3f, 0.24f));
        ModelKit.Part(t, "TankR", PrimitiveKind.Capsule, tank, new Vector3(0.17f, 0.02f, 0f), new Vector3(0.24f, 0.3f, 0.24f));
        ModelKit.Part(t, "CapL", PrimitiveKind.Sphere, Silver, new Vector3(-0.17f, 0.33f, 0f), new Vector3(0.16f, 0.1f, 0.16f));
        ModelKit.Part(t, "CapR", PrimitiveKind.Sphere, Silver, new Vector3(0.17f, 0.33f, 0f), new Vector3(0.16f, 0.1f, 0.16f));
        ModelKit.Part(t, "NozzleL", PrimitiveKind.Cone, Silver, new Vector3(-0.17f, -0.36f, 0f), new Vector3(0.18f, 0.14f, 0.18f));
        ModelKit.Part(t, "NozzleR", PrimitiveKind.Cone, Silver, new Vector3(0.17f, -0.36f, 0f), new Vector3(0.18f, 0.14f, 0.18f));
        // Turned half round about x, so the flame points the opposite way to the nozzle cone above
        // it. Only the flames glow.
        ModelKit.Part(t, "FlameL", PrimitiveKind.Cone, flame, new Vector3(-0.17f, -0.52f, 0f), new Vector3(0.13f, 0.2f, 0.13f), new Vector3(180f, 0f, 0f), ModelKit.Hex("#FF7A00"));
        ModelKit.Part(t, "FlameR", PrimitiveKind.Cone, flame, new Vector3(0.17f, -0.52f, 0f), new Vector3(0.13f, 0.2f, 0.13f), new Vector3(180f, 0f, 0f), ModelKit.Hex("#FF7A00"));
    }

    // Sits on the road (origin at the ground): a blue frame, a white mat, four legs with springs.
    private static void Trampoline(Transform t)
    {
        var frame = ModelKit.Hex("#1E6FD9");
        // Far wider than the usual one unit. Frame, mat and dot have rising centres (0.45, 0.5,
        // 0.53) and shrinking widths, so each shows from above inside the one below.
        ModelKit.Part(t, "Frame", PrimitiveKind.Cylinder, frame, new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.12f, 1.8f));
        ModelKit.Part(t, "Mat", PrimitiveKind.Cylinder, White, new Vector3(0f, 0.5f, 0f), new Vector3(1.45f, 0.05f, 1.45f));
        ModelKit.Part(t, "Dot", PrimitiveKind.Cylinder, frame, new Vector3(0f, 0.53f, 0f), new Vector3(0.4f, 0.02f, 0.4f));
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns starting at 45 degrees put the legs on the diagonals: i = 0 gives x
            // and z of about 0.46, and i = 1 gives x −0.46 with z 0.46.
            var a = (i * MathF.PI * 0.5f) + (MathF.PI * 0.25f);
            var p = new Vector3(MathF.Cos(a) * 0.65f, 0f, MathF.Sin(a) * 0.65f);
            // Spans y −0.01 to 0.41, so the foot dips just below the ground and the top reaches up
            // towards the frame.
            ModelKit.Part(t, "Leg", PrimitiveKind.Cube, ModelKit.Hex("#333333"), p + new Vector3(0f, 0.2f, 0f), new Vector3(0.08f, 0.42f, 0.08f));
            // Scaling p pushes the spring outwards to a radius of 0.65 × 1.08 ≈ 0.70. The height
            // is added afterwards, so it is not scaled along.
            ModelKit.Part(t, "Spring", PrimitiveKind.Cylinder, Silver, (p * 1.08f) + new Vector3(0f, 0.48f, 0f), new Vector3(0.12f, 0.08f, 0.12f));
        }
    }

    // A "2x" star badge: two squares turned against each other, the sign through both faces.
    private static void Multiplier(Transform t)
    {
        var star = ModelKit.Hex("#8E44D8");
        var glow = ModelKit.Hex("#3A1060");
        ModelKit.Part(t, "StarA", PrimitiveKind.Cube, star, Vector3.Zero, new Vector3(0.66f, 0.66f, 0.14f), default, glow);
        // The same square turned by 45 degrees makes eight points, about 0.66 × 1.41 ≈ 0.93
        // across. The two front faces lie in one plane, which does not show because they share a
        // material.
        ModelKit.Part(t, "StarB", PrimitiveKind.Cube, star, Vector3.Zero, new Vector3(0.66f, 0.66f, 0.14f), new Vector3(0f, 0f, 45f), glow);
        ModelKit.Part(t, "Ring", PrimitiveKind.Cylinder, Gold, Vector3.Zero, new Vector3(0.56f, 0.16f, 0.56f), new Vector3(90f, 0f, 0f), GoldGlow);
        var sign = ModelKit.Group("Sign", t);
        // Each call draws one character, so the sign takes two, set left and right of the centre.
        PixelGlyphs.Draw(sign.transform, '2', new Vector3(-0.11f, 0f, 0f), 0.065f, 0.2f, White);
        PixelGlyphs.Draw(sign.transform, 'x', new Vector3(0.13f, -0.02f, 0f), 0.065f, 0.2f, White);
    }

    // The hoverboard: a rounded deck with a glowing strip and two fins.
    private static void Board(Transform t)
    {
        var deck = ModelKit.Hex("#3DA5FF");
        var glow = ModelKit.Hex("#3DE0FF");
        // The parts hang directly on the root, not on a tilted group, so each repeats the −20
        // degree tilt and has its position worked out for it. A new angle must be changed in all
        // of them and the offsets recomputed.
        ModelKit.Part(t, "Deck", PrimitiveKind.Cube, deck, Vector3.Zero, new Vector3(0.42f, 0.06f, 0.9f), new Vector3(-20f, 0f, 0f));
        // Centred on the end of the tilted deck to round it off: half the length is 0.45, so the
        // end lies at y 0.45 × sin 20° ≈ 0.15 and z −0.45 × cos 20° ≈ −0.42. The tail mirrors
        // this.
        ModelKit.Part(t, "Nose", PrimitiveKind.Cylinder, deck, new Vector3(0f, 0.15f, -0.42f), new Vector3(0.42f, 0.06f, 0.42f), new Vector3(-20f, 0f, 0f));
        ModelKit.Part(t, "Tail", PrimitiveKind.Cylinder, deck, new Vector3(0f, -0.15f, 0.42f), new Vector3(0.42f, 0.06f, 0.42f), new Vector3(-20f, 0f, 0f));
        ModelKit.Part(t, "Strip", PrimitiveKind.Cube, glow, new Vector3(0f, 0.04f, 0f), new Vector3(0.1f, 0.02f, 0.9f), new Vector3(-20f, 0f, 0f), glow);
        // At z 0.3 the tilted deck has dropped to about y −0.11, so a fin centred at −0.18 hangs
        // from its underside.
        ModelKit.Part(t, "FinL", PrimitiveKind.Cube, White, new Vector3(-0.12f, -0.18f, 0.3f), new Vector3(0.04f, 0.12f, 0.16f), new Vector3(-20f, 0f, 0f));
        ModelKit.Part(t, "FinR", PrimitiveKind.Cube, White, new Vector3(0.12f, -0.18f, 0.3f), new Vector3(0.04f, 0.12f, 0.16f), new Vector3(-20f, 0f, 0f));
    }

    // Score booster: a green disc with a gold arrow pointing up.
    private static void ScoreBooster(Transform t)
    {
        var disc = ModelKit.Hex("#1FAF6A");
        ModelKit.Part(t, "Disc", PrimitiveKind.Cylinder, disc, Vector3.Zero, new Vector3(0.72f, 0.12f, 0.72f), new Vector3(90f, 0f, 0f), ModelKit.Hex("#0A3A22"));
        // Deeper than the disc is thick (0.2 against 0.12), as are the two head bars, so one arrow
        // shows on both sides.
        ModelKit.Part(t, "Stem", PrimitiveKind.Cube, Gold, new Vector3(0f, -0.08f, 0f), new Vector3(0.12f, 0.3f, 0.2f), default, GoldGlow);
        // The opposite 40 degree turns make both bars climb towards the middle. Their inner ends
        // cross x = 0 by about 0.03 at y 0.18 and close the arrow's tip.
        ModelKit.Part(t, "HeadL", PrimitiveKind.Cube, Gold, new Vector3(-0.07f, 0.1f, 0f), new Vector3(0.26f, 0.1f, 0.2f), new Vector3(0f, 0f, 40f), GoldGlow);
        ModelKit.Part(t, "HeadR", PrimitiveKind.Cube, Gold, new Vector3(0.07f, 0.1f, 0f), new Vector3(0.26f, 0.1f, 0.2f), new Vector3(0f, 0f, -40f), GoldGlow);
    }

    // Head start: a little propeller plane pointing down the track.
    private static void Plane(Transform t)
    {
        var body = ModelKit.Hex("#E8452C");
        // Laid along z by the quarter turn, so the y size is the length. The nose with hub and
        // propeller is at −z, the tail at +z.
        ModelKit.Part(t, "Body", PrimitiveKind.Capsule, body, Vector3.Zero, new Vector3(0.22f, 0.34f, 0.22f), new Vector3(90f, 0f, 0f));
        ModelKit.Part(t, "Wing", PrimitiveKind.Cube, White, new Vector3(0f, 0f, -0.05f), new Vector3(0.95f, 0.04f, 0.22f));
        ModelKit.Part(t, "Tail", PrimitiveKind.Cube, White, new Vector3(0f, 0.02f, 0.3f), new Vector3(0.36f, 0.03f, 0.12f));
        ModelKit.Part(t, "Fin", PrimitiveKind.Cube, body, new Vector3(0f, 0.12f, 0.31f), new Vector3(0.03f, 0.2f, 0.12f));
        ModelKit.Part(t, "Hub", PrimitiveKind.Sphere, Silver, new Vector3(0f, 0f, -0.36f), new Vector3(0.09f, 0.09f, 0.09f));
        // In front of the hub's centre but behind its foremost point (−0.40 against −0.405), so
        // the hub shows through the middle of the blade.
        ModelKit.Part(t, "Prop", PrimitiveKind.Cube, ModelKit.Hex("#333333"), new Vector3(0f, 0f, -0.39f), new Vector3(0.04f, 0.4f, 0.02f), new Vector3(0f, 0f, 20f));
    }

    // A purple box with gold bands and a question mark on the front and the back.
    private static void MysteryBox(Transform t)
    {
        ModelKit.Part(t, "Box", PrimitiveKind.Cube, Purple, Vector3.Zero, new Vector3(0.72f, 0.72f, 0.72f), default, ModelKit.Hex("#25104A"));
        // Bands are 0.76 wide against the box's 0.72, so they stand out by 0.02 on each side.
        ModelKit.Part(t, "BandH", PrimitiveKind.Cube, Gold, Vector3.Zero, new Vector3(0.76f, 0.08f, 0.76f), default, GoldGlow);
        // After the quarter turn about y the thin side points along z. The band therefore runs
        // over the top, bottom, left and right, and leaves the front and back to the question
        // marks.
        ModelKit.Part(t, "BandV", PrimitiveKind.Cube, Gold, Vector3.Zero, new Vector3(0.08f, 0.76f, 0.76f), new Vector3(0f, 90f, 0f), GoldGlow);
        var sign = ModelKit.Group("Sign", t);
        // Centred just outside the box face at 0.36. The box is too deep for one shallow glyph to
        // show on both sides, so the back gets a second one.
        PixelGlyphs.Draw(sign.transform, '?', new Vector3(0f, 0f, -0.37f), 0.08f, 0.04f, White, ModelKit.Hex("#605070"));
        PixelGlyphs.Draw(sign.transform, '?', new Vector3(0f, 0f, 0.37f), 0.08f, 0.04f, White, ModelKit.Hex("#605070"));
    }

    // The cable ride: a pulley on a short line with a handle bar to hang from.
    private static void Cable(Transform t)
    {
        var teal = ModelKit.Hex("#16B8A6");
        // The quarter turn lays the line along z, the direction of the track.
        ModelKit.Part(t, "Line", PrimitiveKind.Cylinder, ModelKit.Hex("#444444"), new Vector3(0f, 0.36f, 0f), new Vector3(0.03f, 0.5f, 0.03f), new Vector3(90f, 0f, 0f));
        // Turned about z instead, so the wheel's axle points along x and it can roll along the
        // line. The bar and grips use the same turn to lie crosswise.
        ModelKit.Part(t, "Pulley", PrimitiveKind.Cylinder, Silver, new Vector3(0f, 0.3f, 0f), new Vector3(0.26f, 0.08f, 0.26f), new Vector3(0f, 0f, 90f));
        // Spans y −0.16 to 0.26, from inside the pulley down into the bar, and so joins the two.
        ModelKit.Part(t, "Hanger", PrimitiveKind.Cube, teal, new Vector3(0f, 0.05f, 0f), new Vector3(0.07f, 0.42f, 0.07f));
        ModelKit.Part(t, "Bar", PrimitiveKind.Cylinder, teal, new Vector3(0f, -0.17f, 0f), new Vector3(0.08f, 0.32f, 0.08f), new Vector3(0f, 0f, 90f));
        ModelKit.Part(t, "GripL", PrimitiveKind.Cylinder, ModelKit.Hex("#222222"), new Vector3(-0.26f, -0.17f, 0f), new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0f, 0f, 90f));
        ModelKit.Part(t, "GripR", PrimitiveKind.Cylinder, ModelKit.Hex("#222222"), new Vector3(0.26f, -0.17f, 0f), new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0f, 0f, 90f));
    }

    /// <summary>
    /// A balloon with knot and string stacked on the vertical axis, so spinning does not make it
    /// wobble; only the highlight is off centre.
    /// </summary>
    private static void Balloon(Transform t)
    {
        var red = ModelKit.Hex("#FF3B6B");
        ModelKit.Part(t, "Balloon", PrimitiveKind.Sphere, red, new Vector3(0f, 0.16f, 0f), new Vector3(0.56f, 0.66f, 0.56f), default, ModelKit.Hex("#40101C"));
        // Placed at −z only, so it passes behind the balloon as the model spins.
        ModelKit.Part(t, "Shine", PrimitiveKind.Sphere, White, new Vector3(-0.12f, 0.3f, -0.22f), new Vector3(0.1f, 0.14f, 0.06f));
        ModelKit.Part(t, "Knot", PrimitiveKind.Cone, red, new Vector3(0f, -0.21f, 0f), new Vector3(0.1f, 0.08f, 0.1f));
        // Its top, at y −0.23, lies inside the knot, so the string looks tied on.
        ModelKit.Part(t, "String", PrimitiveKind.Cube, White, new Vector3(0f, -0.4f, 0f), new Vector3(0.015f, 0.34f, 0.015f));
    }

    // A daily-challenge letter: a tile with a white block letter (see SetLetter).
    private static void LetterTile(Transform t)
    {
        var tile = ModelKit.Hex("#2F6FA8");
        ModelKit.Part(t, "Tile", PrimitiveKind.Cube, tile, Vector3.Zero, new Vector3(0.82f, 0.82f, 0.14f), default, ModelKit.Hex("#0C2440"));
        // Wider than the tile but thinner, so it stays behind both faces and shows only as a gold
        // border 0.04 wide.
        ModelKit.Part(t, "Edge", PrimitiveKind.Cube, Gold, Vector3.Zero, new Vector3(0.9f, 0.9f, 0.1f), default, GoldGlow);
        // Must keep this name and exist even while empty, since SetLetter finds the tile by it.
        ModelKit.Group(GlyphName, t);
    }

    // The bonus road's start: a glowing springboard under a star, inviting the leap.
    private static void BonusGate(Transform t)
    {
        var violet = ModelKit.Hex("#8A5CFF");
        var pink = ModelKit.Hex("#FF6FD8");
        ModelKit.Part(t, "Pad", PrimitiveKind.Cylinder, violet, new Vector3(0f, -0.45f, 0f), new Vector3(0.95f, 0.08f, 0.95f), default, ModelKit.Hex("#3A1C8C"));
        // Wider than the pad and slightly higher, so it shows as a pink rim. All four parts glow.
        ModelKit.Part(t, "Ring", PrimitiveKind.Cylinder, pink, new Vector3(0f, -0.4f, 0f), new Vector3(1.05f, 0.04f, 1.05f), default, ModelKit.Hex("#FF2FB0"));
        ModelKit.Part(t, "Star", PrimitiveKind.Sphere, Gold, new Vector3(0f, 0.15f, 0f), new Vector3(0.42f, 0.42f, 0.42f), default, GoldGlow);
        ModelKit.Part(t, "Beam", PrimitiveKind.Cylinder, ModelKit.Hex("#FFE9FF"), new Vector3(0f, -0.1f, 0f), new Vector3(0.08f, 0.6f, 0.08f), default, ModelKit.Hex("#FFB0F0"));
    }

    /// <summary>
    /// A box with an overhanging lid, two crossing ribbons and a bow; only the gold parts glow.
    /// </summary>
    private static void GiftBox(Transform t)
    {
        var box = ModelKit.Hex("#FF5AB7");
        ModelKit.Part(t, "Box", PrimitiveKind.Cube, box, Vector3.Zero, new Vector3(0.66f, 0.56f, 0.66f));
        // Starts at y 0.26, below the box's top at 0.28, so no gap opens between them.
        ModelKit.Part(t, "Lid", PrimitiveKind.Cube, box, new Vector3(0f, 0.31f, 0f), new Vector3(0.72f, 0.1f, 0.72f));
        // At 0.74 it is deeper than the lid's 0.72, so the ribbon stays visible where it passes
        // over the lid's edge. RibbonB does the same along x.
        ModelKit.Part(t, "RibbonA", PrimitiveKind.Cube, Gold, new Vector3(0f, 0.02f, 0f), new Vector3(0.12f, 0.64f, 0.74f), default, GoldGlow);
        ModelKit.Part(t, "RibbonB", PrimitiveKind.Cube, Gold, new Vector3(0f, 0.02f, 0f), new Vector3(0.74f, 0.64f, 0.12f), default, GoldGlow);
        ModelKit.Part(t, "Bow", PrimitiveKind.Sphere, Gold, new Vector3(0f, 0.4f, 0f), new Vector3(0.22f, 0.12f, 0.22f), default, GoldGlow);
    }

    /// <summary>
    /// The fallback for kinds without a model: one sphere in the colour that SparkleColour also
    /// falls back to, with a dimmed tint of it as glow.
    /// </summary>
    private static void Orb(Transform t)
    {
        var c = ModelKit.Hex("#FFF6C8");
        ModelKit.Part(t, "Orb", PrimitiveKind.Sphere, c, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), default, c * new Color(0.5f, 0.5f, 0.4f));
    }
}
