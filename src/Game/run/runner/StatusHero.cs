namespace Zorvalee.Game.Run.Runner;

/// <summary>What the runner's body is doing; the chaser copies it with a delay.</summary>
public enum StatusHero
{
    idle,
    run,
    jump,
    down,
    left,
    right,
    fall,
    fallA,
    fallB,
    fallC,
}
