namespace Zorvalee.Game.Rewards.Pets;

/// <summary>The shape of a pet's tail; every shape has the tail's base and tip joints the clips swing.</summary>
public enum TailKind
{
    Bushy,
    Ringed,
    Short,
    Puff,
    Thin,
    Curled,
}
