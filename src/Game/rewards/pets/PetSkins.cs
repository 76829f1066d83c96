namespace Zorvalee.Game.Rewards.Pets;

/// <summary>The skin ids, as stored in the player's records and bound to the skin buttons.</summary>
public static class PetSkins
{
    public const string None = "None";
    public const string Hero = "Hero";
    public const string Egypt = "Egypt";
    public const string Unicorn = "Unicorn";

    /// <summary>The skin buttons' order on the selection page.</summary>
    public static readonly IReadOnlyList<string> ButtonOrder = new[] { Hero, Egypt, None, Unicorn };

    /// <summary>Every skin, the pet's own look first.</summary>
    public static readonly IReadOnlyList<string> All = new[] { None, Hero, Egypt, Unicorn };

    /// <summary>True for one of the four ids.</summary>
    public static bool IsSkin(string? id) => id is None or Hero or Egypt or Unicorn;
}
