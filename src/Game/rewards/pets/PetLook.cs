using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Rewards.Pets;

/// <summary>
/// One pet as the model builder reads it: its coat, its ear and tail shapes, its markings, the colours its skins
/// take on it, and which skins it has at all. The body, legs, head and eyes are the same on every pet.
/// </summary>
public sealed class PetLook
{
    /// <summary>Text id of the pet's name.</summary>
    public required string nameId;

    public required Color fur;
    public required Color furDark;
    public required Color cream;
    public Color blush = Color.FromBytes(255, 128, 160);
    public Color ink = Color.FromBytes(40, 30, 38);

    /// <summary>The pet's own scarf, worn when it wears no skin.</summary>
    public required Color scarf;

    public EarKind ears = EarKind.Pointed;
    public TailKind tail = TailKind.Bushy;
    public PetMarks marks = PetMarks.None;

    /// <summary>The cape and mask of the hero skin.</summary>
    public required Color heroCape;

    /// <summary>The headdress stripes of the Egypt skin (they alternate with gold).</summary>
    public required Color egyptStripe;

    /// <summary>The unicorn horn.</summary>
    public Color unicornHorn = Color.FromBytes(255, 244, 214);

    public bool hasHero = true;
    public bool hasEgypt = true;
    public bool hasUnicorn = true;

    /// <summary>True when the pet has objects for <paramref name="skinId"/> ("None" always).</summary>
    public bool HasSkin(string skinId) => skinId switch
    {
        PetSkins.Hero => hasHero,
        PetSkins.Egypt => hasEgypt,
        PetSkins.Unicorn => hasUnicorn,
        _ => skinId == PetSkins.None,
    };
}
