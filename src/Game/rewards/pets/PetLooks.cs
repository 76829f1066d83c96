/*
 * Builds the fixed table of pet looks once, at type initialisation, and hands out entries by
 * index. A position in the table is a pet index, so Of is a bounds check followed by an array
 * read. PetSkinArt paints from the entry Of returns, and PetSkinModels.Dress reads the same kind
 * of object, so one set of colours can serve both the button and the model. Entries are shared
 * objects with writable fields, not copies: treat them as read-only, because a write would show
 * for later readers.
 */
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Rewards.Pets;

/// <summary>
/// The pets on offer, by pet index. Index 0 is never offered and is the fox pup again, so a record that points at
/// it still finds a runner; index 1 is the fox pup every player starts with.
/// </summary>
public static class PetLooks
{
    /// <summary>
    /// Must stay above _all: static fields are set in the order they are written, so below it the
    /// first two table entries would be null. Ears, tail, marks and the has flags keep PetLook's
    /// defaults: pointed ears, a bushy tail, no marks and all three skins.
    /// </summary>
    public static readonly PetLook FoxPup = new()
    {
        nameId = "PetFoxPup",
        fur = C(255, 150, 58), furDark = C(226, 110, 36), cream = C(255, 236, 205), scarf = C(36, 196, 182),
        heroCape = C(232, 56, 63), egyptStripe = C(47, 95, 200),
    };

    /// <summary>
    /// Positions count from 0, so PetPuppy is 2, PetMouse is 13 and Count is 14. Add new pets at
    /// the end: an entry inserted earlier shifts those after it, and a saved index would then mean
    /// another pet. Slots 0 and 1 hold one object, which is also what Of(-1) or Of(14) returns. A
    /// member left out keeps PetLook's default; hasUnicorn = false makes HasSkin refuse that skin
    /// and Dress build no parts for it.
    /// </summary>
    private static readonly PetLook[] _all =
    {
        FoxPup,
        FoxPup,
        new()
        {
            nameId = "PetPuppy", fur = C(222, 176, 120), furDark = C(150, 98, 56), cream = C(255, 240, 222), scarf = C(232, 56, 63),
            ears = EarKind.Floppy, tail = TailKind.Short, heroCape = C(47, 120, 230), egyptStripe = C(36, 160, 150),
        },
        new()
        {
            nameId = "PetRabbit", fur = C(240, 238, 244), furDark = C(198, 196, 214), cream = C(255, 255, 255), scarf = C(255, 138, 196),
            ears = EarKind.Long, tail = TailKind.Puff, heroCape = C(122, 63, 209), egyptStripe = C(47, 95, 200),
        },
        new()
        {
            nameId = "PetKitten", fur = C(170, 176, 192), furDark = C(102, 108, 128), cream = C(244, 244, 250), scarf = C(255, 201, 60),
            ears = EarKind.Tiny, tail = TailKind.Thin, marks = PetMarks.Stripes | PetMarks.Whiskers, heroCape = C(232, 56, 63), egyptStripe = C(36, 160, 150),
        },
        new()
        {
            nameId = "PetPanda", fur = C(248, 248, 246), furDark = C(46, 44, 52), cream = C(255, 255, 255), scarf = C(47, 200, 106),
            ears = EarKind.Round, tail = TailKind.Short, marks = PetMarks.EyePatches, heroCape = C(232, 56, 63), egyptStripe = C(47, 95, 200),
        },
        new()
        {
            nameId = "PetHedgehog", fur = C(196, 150, 110), furDark = C(104, 70, 48), cream = C(250, 226, 196), scarf = C(62, 224, 208),
            ears = EarKind.Tiny, tail = TailKind.Short, marks = PetMarks.Spikes, heroCape = C(47, 120, 230), egyptStripe = C(200, 60, 60),
            hasUnicorn = false,
        },
        new()
        {
            nameId = "PetHusky", fur = C(150, 160, 178), furDark = C(84, 92, 112), cream = C(250, 250, 255), scarf = C(232, 56, 63),
            ears = EarKind.Pointed, tail = TailKind.Curled, heroCape = C(255, 138, 31), egyptStripe = C(47, 95, 200),
            hasUnicorn = false,
        },
        new()
        {
            nameId = "PetRaccoon", fur = C(150, 146, 150), furDark = C(70, 66, 74), cream = C(236, 232, 232), scarf = C(255, 138, 31),
            ears = EarKind.Round, tail = TailKind.Ringed, marks = PetMarks.Mask, heroCape = C(47, 200, 106), egyptStripe = C(122, 63, 209),
        },
        new()
        {
            nameId = "PetTigerCub", fur = C(255, 142, 40), furDark = C(60, 36, 30), cream = C(255, 246, 232), scarf = C(47, 140, 255),
            ears = EarKind.Round, tail = TailKind.Ringed, marks = PetMarks.Stripes | PetMarks.Whiskers, heroCape = C(122, 63, 209), egyptStripe = C(36, 160, 150),
        },
        new()
        {
            nameId = "PetKoala", fur = C(160, 166, 176), furDark = C(110, 116, 128), cream = C(238, 238, 244), scarf = C(255, 201, 60),
            ears = EarKind.Round, tail = TailKind.Short, heroCape = C(232, 56, 63), egyptStripe = C(47, 95, 200),
        },
        new()
        {
            nameId = "PetRedPanda", fur = C(214, 84, 40), furDark = C(110, 44, 28), cream = C(255, 240, 226), scarf = C(62, 224, 208),
            ears = EarKind.Pointed, tail = TailKind.Ringed, marks = PetMarks.Whiskers, heroCape = C(47, 120, 230), egyptStripe = C(36, 160, 150),
        },
        new()
        {
            nameId = "PetLamb", fur = C(252, 248, 236), furDark = C(90, 70, 70), cream = C(255, 226, 214), scarf = C(122, 63, 209),
            ears = EarKind.Floppy, tail = TailKind.Puff, marks = PetMarks.Wool, heroCape = C(232, 56, 63), egyptStripe = C(47, 95, 200),
        },
        new()
        {
            nameId = "PetMouse", fur = C(186, 170, 166), furDark = C(140, 120, 118), cream = C(255, 230, 234), scarf = C(255, 201, 60),
            ears = EarKind.Round, tail = TailKind.Thin, marks = PetMarks.Whiskers, heroCape = C(47, 200, 106), egyptStripe = C(200, 60, 60),
        },
    };

    /// <summary>Every pet by index, 0 (the hidden copy of pet 1) included.</summary>
    public static IReadOnlyList<PetLook> All => _all;

    /// <summary>Number of pet indices, the hidden 0 included.</summary>
    public static int Count => _all.Length;

    /// <summary>The pet of an index; the fox pup for an index outside the table.</summary>
    public static PetLook Of(int index) => index >= 0 && index < _all.Length ? _all[index] : FoxPup;

    /// <summary>
    /// Takes red, green and blue from 0 to 255. It is static, so the field initialisers above can
    /// call it.
    /// </summary>
    private static Color C(int r, int g, int b) => Color.FromBytes(r, g, b);
}
