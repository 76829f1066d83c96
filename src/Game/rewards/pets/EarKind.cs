namespace Zorvalee.Game.Rewards.Pets;

/// <summary>The shape of a pet's ears; every shape hangs from the same ear joints, so the clips move them all.</summary>
public enum EarKind
{
    Pointed,
    Floppy,
    Round,
    Long,
    Tiny,
}
