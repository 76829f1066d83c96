using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Rewards.Pets;

/// <summary>On a pet model: which pet it is, its skin objects and the skin it wears.</summary>
public sealed class PetWardrobe : Behaviour
{
    public int petIndex = 1;

    public string skinId = PetSkins.None;

    public PlayerSkinContent? content;
}
