/*
 * Builds the removable skin parts of a pet model and decides which of them are switched on. Dress
 * finds the Body and Head joints, runs the Hero, Egypt and Unicorn builders for the skins the look
 * allows, and collects their root objects in a PlayerSkinContent. It then walks PetSkins.All once
 * to show a single skin. The builders yield only roots, with the smaller pieces hanging under
 * them, so a new root must be yielded too or Dress cannot switch it. Offsets are local to the
 * parent joint, with +z towards the face.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Rewards.Pets;

/// <summary>
/// Dresses a built pet in its skins: the hero's cape, mask and emblem; the Egypt headdress and gold collar; the
/// unicorn's spiral horn and rainbow mane. The pet's own scarf is its "None" look. Every part hangs from the joint
/// it sits on, so it follows the clips; the body itself is never part of a skin.
/// </summary>
public static class PetSkinModels
{
    private static readonly Color _gold = ModelKit.Hex("#FFC93C");
    private static readonly Color _goldDark = ModelKit.Hex("#C8860F");
    private static readonly Color _gem = ModelKit.Hex("#E8383F");

    /// <summary>
    /// Used by position: the first three colours go to the head, the rest to the back, and the tail
    /// tuft takes 0, 2 and 4. Reordering them changes all three places.
    /// </summary>
    private static readonly Color[] _rainbow =
    {
        ModelKit.Hex("#FF5A5F"), ModelKit.Hex("#FF9F1C"), ModelKit.Hex("#FFE14D"),
        ModelKit.Hex("#4CD97B"), ModelKit.Hex("#4DA8FF"), ModelKit.Hex("#A66CFF"),
    };

    /// <summary>
    /// Adds the skins <paramref name="look"/> has to the pet under <paramref name="model"/> (the "Model" object) and
    /// lists them. With <paramref name="wear"/> only that skin's objects stay on; otherwise all start off but the scarf.
    /// </summary>
    public static PlayerSkinContent Dress(GameObject model, PetLook look, string wear = PetSkins.None)
    {
        // Body, and Head under it, must exist, or this throws; the scarf and the tail tip are
        // optional. Nothing here clears parts from an earlier call, so dress a model once.
        var body = model.transform.Find("Body")!.gameObject;
        var head = body.transform.Find("Head")!.gameObject;
        var content = new PlayerSkinContent();
        var scarf = body.transform.Find(RunnerModel.ScarfName);
        if (scarf != null)
        {
            content.noneContent.Add(scarf.gameObject);
        }
        if (look.hasHero)
        {
            // The builders are lazy iterators: their objects come into being only while AddRange
            // walks the result. Calling one without enumerating it would build nothing.
            content.heroContent.AddRange(Hero(body, head, look));
        }
        if (look.hasEgypt)
        {
            content.egyptContent.AddRange(Egypt(body, head, look));
        }
        if (look.hasUnicorn)
        {
            content.unicornContent.AddRange(Unicorn(body, head, look));
        }
        // A skin the pet lacks, or an unknown id, falls back to its own look: "Unicorn" on the
        // husky shows the scarf.
        string shown = look.HasSkin(wear) ? wear : PetSkins.None;
        foreach (var skin in PetSkins.All)
        {
            foreach (var part in content.ContentOf(skin))
            {
                // None is in PetSkins.All as well, so wearing another skin switches the scarf off
                // in this same loop.
                part.SetActive(skin == shown);
            }
        }
        return content;
    }

    private static IEnumerable<GameObject> Hero(GameObject body, GameObject head, PetLook look)
    {
        var capeColour = look.heroCape;
        var cape = ModelKit.Node("HeroCape", body, new Vector3(0f, 0.3f, 0.2f));
        cape.transform.LocalEulerAngles = new Vector3(-10f, 0f, 0f);
        // The cloth is 0.74 long and centred at z -0.36, which puts its front edge almost on the
        // node. The node's tilt therefore swings the cape from the neck and not about its middle.
        ModelKit.TintablePart("Cloth", cape, PrimitiveKind.Cube, capeColour, new Vector3(0f, 0.02f, -0.36f), new Vector3(0.64f, 0.03f, 0.74f));
        ModelKit.TintablePart("Hem", cape, PrimitiveKind.Cube, Palette(capeColour, 0.7f), new Vector3(0f, -0.02f, -0.74f), new Vector3(0.66f, 0.08f, 0.05f));
        ModelKit.TintablePart("Clasp", cape, PrimitiveKind.Sphere, _gold, new Vector3(0f, 0.02f, 0.04f), new Vector3(0.14f, 0.1f, 0.1f));
        yield return cape;

        var mask = ModelKit.Node("HeroMask", head, new Vector3(0f, 0.06f, 0.23f));
        var maskColour = Palette(capeColour, 0.55f);
        // Mirrors the eye rim and the side tie. The tie's turn changes sign with side, so both
        // angle the same way relative to the face.
        foreach (float side in new[] { -1f, 1f })
        {
            ModelKit.TintablePart("Rim", mask, PrimitiveKind.Sphere, maskColour, new Vector3(side * 0.14f, 0f, 0f), new Vector3(0.25f, 0.2f, 0.08f));
            var tie = ModelKit.TintablePart("Tie", mask, PrimitiveKind.Cube, maskColour, new Vector3(side * 0.3f, 0f, -0.22f), new Vector3(0.03f, 0.07f, 0.2f));
            tie.transform.LocalEulerAngles = new Vector3(0f, side * -20f, 0f);
        }
        ModelKit.TintablePart("Bridge", mask, PrimitiveKind.Cube, maskColour, new Vector3(0f, 0.01f, 0.01f), new Vector3(0.1f, 0.05f, 0.05f));
        yield return mask;

        var emblem = ModelKit.Node("HeroEmblem", body, new Vector3(0f, 0.02f, 0.47f));
        // Tips the cylinders' upright axis almost fully forward, so their flat faces look ahead
        // from the chest.
        emblem.transform.LocalEulerAngles = new Vector3(80f, 0f, 0f);
        ModelKit.TintablePart("Disc", emblem, PrimitiveKind.Cylinder, _gold, Vector3.Zero, new Vector3(0.22f, 0.02f, 0.22f));
        // As thick as the disc but raised 0.012 along its axis, so its face stands clear of the
        // gold; the smaller width leaves a gold rim.
        ModelKit.TintablePart("Mark", emblem, PrimitiveKind.Cylinder, capeColour, new Vector3(0f, 0.012f, 0f), new Vector3(0.13f, 0.02f, 0.13f));
        yield return emblem;
    }

    private static IEnumerable<GameObject> Egypt(GameObject body, GameObject head, PetLook look)
    {
        var stripe = look.egyptStripe;
        var dress = ModelKit.Node("EgyptHeaddress", head, Vector3.Zero);
        ModelKit.TintablePart("Cap", dress, PrimitiveKind.Sphere, _gold, new Vector3(0f, 0.12f, -0.03f), new Vector3(0.7f, 0.42f, 0.64f));
        for (int i = 0; i < 3; i++)
        {
            float z = 0.1f - i * 0.13f;
            // Shrinks each stripe to the cap's rounded outline at its depth. The cap centres on z
            // -0.03 with half-depth 0.32, whose square is about 0.1. For z = 0.1, 0.13 squared
            // over 0.1 is 0.169, so f is about 0.91; the middle stripe gets 1 and the last 0.91
            // again. The 0.1 floor keeps the root's argument positive if stripes are moved further
            // out.
            float f = MathF.Sqrt(MathF.Max(0.1f, 1f - (z + 0.03f) * (z + 0.03f) / 0.1f));
            // 0.72 and 0.44 are slightly more than the cap's 0.7 and 0.42, so the stripes show
            // above the gold.
            ModelKit.TintablePart("Stripe", dress, PrimitiveKind.Sphere, stripe, new Vector3(0f, 0.12f, z), new Vector3(0.72f * f, 0.44f * f, 0.05f));
        }
        foreach (float side in new[] { -1f, 1f })
        {
            var flap = ModelKit.Node("Lappet", dress, new Vector3(side * 0.3f, -0.08f, 0.04f));
            for (int k = 0; k < 4; k++)
            {
                // The step equals the band height of 0.07, so the four bands meet without gaps,
                // starting with gold at the top.
                ModelKit.TintablePart("Band", flap, PrimitiveKind.Cube, k % 2 == 0 ? _gold : stripe, new Vector3(0f, 0.09f - k * 0.07f, 0f), new Vector3(0.08f, 0.07f, 0.18f));
            }
        }
        ModelKit.TintablePart("Band", dress, PrimitiveKind.Cube, stripe, new Vector3(0f, 0.05f, 0.27f), new Vector3(0.5f, 0.05f, 0.04f));
        yield return dress;

        var collar = ModelKit.Node("EgyptCollar", body, new Vector3(0f, 0.2f, 0.3f));
        collar.transform.LocalEulerAngles = new Vector3(-30f, 0f, 0f);
        ModelKit.TintablePart("Ring", collar, PrimitiveKind.Cylinder, _gold, Vector3.Zero, new Vector3(0.64f, 0.07f, 0.58f));
        ModelKit.TintablePart("Inlay", collar, PrimitiveKind.Cylinder, stripe, new Vector3(0f, -0.03f, 0.02f), new Vector3(0.68f, 0.03f, 0.62f));
        ModelKit.TintablePart("Edge", collar, PrimitiveKind.Cylinder, _goldDark, new Vector3(0f, -0.06f, 0.03f), new Vector3(0.7f, 0.025f, 0.64f));
        // Sits at the inlay's front edge: 0.02 + 0.62 / 2 = 0.33.
        ModelKit.TintablePart("Gem", collar, PrimitiveKind.Sphere, _gem, new Vector3(0f, -0.03f, 0.33f), new Vector3(0.1f, 0.1f, 0.06f));
        yield return collar;
    }

    private static IEnumerable<GameObject> Unicorn(GameObject body, GameObject head, PetLook look)
    {
        var horn = ModelKit.Node("UnicornHorn", head, new Vector3(0f, 0.27f, 0.14f));
        horn.transform.LocalEulerAngles = new Vector3(28f, 0f, 0f);
        for (int k = 0; k < 4; k++)
        {
            // Widths go 0.15, 0.12, 0.09, 0.06. A sixth cone would reach zero, so lengthening the
            // horn needs a smaller step.
            float s = 0.15f - k * 0.03f;
            // Cones sit 0.08 apart but are 0.14 tall, so each overlaps the next; alternating
            // colours and 45 degree turns make the spiral.
            var turn = ModelKit.TintablePart("Turn" + k, horn, PrimitiveKind.Cone, k % 2 == 0 ? look.unicornHorn : _gold,
                new Vector3(0f, 0.06f + k * 0.08f, 0f), new Vector3(s, 0.14f, s));
            turn.transform.LocalEulerAngles = new Vector3(0f, k * 45f, 0f);
        }
        yield return horn;

        var mane = ModelKit.Node("UnicornMane", head, new Vector3(0f, 0.26f, -0.08f));
        for (int i = 0; i < 3; i++)
        {
            ModelKit.TintablePart("Lock" + i, mane, PrimitiveKind.Sphere, _rainbow[i], new Vector3(0f, -i * 0.09f, -i * 0.1f), new Vector3(0.14f, 0.16f, 0.18f));
        }
        yield return mane;

        var neck = ModelKit.Node("UnicornManeBack", body, new Vector3(0f, 0.3f, 0.18f));
        // Continues the mane on the body, so these locks stay with the back when the head moves.
        // Subtracting 3 starts their offsets at zero on this node.
        for (int i = 3; i < _rainbow.Length; i++)
        {
            ModelKit.TintablePart("Lock" + i, neck, PrimitiveKind.Sphere, _rainbow[i], new Vector3(0f, -(i - 3) * 0.015f, -(i - 3) * 0.13f), new Vector3(0.13f, 0.14f, 0.16f));
        }
        yield return neck;

        // A tail without a TailTip simply gets no tuft, and the skin still works with its other
        // three roots.
        var tip = body.transform.Find("Tail/TailTip");
        if (tip != null)
        {
            var tuft = ModelKit.Node("UnicornTuft", tip.gameObject, new Vector3(0f, 0f, -0.12f));
            for (int i = 0; i < 3; i++)
            {
                ModelKit.TintablePart("Tuft" + i, tuft, PrimitiveKind.Sphere, _rainbow[i * 2], new Vector3((i - 1) * 0.06f, 0f, -0.04f * i), new Vector3(0.12f, 0.12f, 0.16f));
            }
            yield return tuft;
        }
    }

    /// <summary>
    /// Scales red, green and blue by f and keeps alpha, so f below 1 darkens. At 0.7 the fox pup's
    /// cape (232, 56, 63) becomes about (162, 39, 44).
    /// </summary>
    private static Color Palette(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);
}
