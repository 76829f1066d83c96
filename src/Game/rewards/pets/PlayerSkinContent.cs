using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Rewards.Pets;

/// <summary>One pet's skins: the objects making up each look (an empty list: the pet has no such skin) and the skin buttons' pictures.</summary>
[Serializable]
public sealed class PlayerSkinContent
{
    public List<GameObject> noneContent = new();
    public List<GameObject> heroContent = new();
    public List<GameObject> egyptContent = new();
    public List<GameObject> unicornContent = new();

    public Sprite? spriteNone;
    public Sprite? spriteHero;
    public Sprite? spriteEqypt;
    public Sprite? spriteUnicorn;

    /// <summary>The objects of a skin id; an unknown id has none.</summary>
    public List<GameObject> ContentOf(string skinId) => skinId switch
    {
        PetSkins.None => noneContent,
        PetSkins.Hero => heroContent,
        PetSkins.Egypt => egyptContent,
        PetSkins.Unicorn => unicornContent,
        _ => _nothing,
    };

    /// <summary>The button picture of a skin id.</summary>
    public Sprite? SpriteOf(string skinId) => skinId switch
    {
        PetSkins.None => spriteNone,
        PetSkins.Hero => spriteHero,
        PetSkins.Egypt => spriteEqypt,
        PetSkins.Unicorn => spriteUnicorn,
        _ => null,
    };

    /// <summary>Every skin object of the pet.</summary>
    public IEnumerable<GameObject> AllObjects() => noneContent.Concat(heroContent).Concat(egyptContent).Concat(unicornContent);

    private readonly List<GameObject> _nothing = new();
}
