namespace Zorvalee.Game.Rewards.Pets;

/// <summary>Markings and coat details a pet adds to the shared body.</summary>
[Flags]
public enum PetMarks
{
    None = 0,
    EyePatches = 1,
    Mask = 2,
    Stripes = 4,
    Spikes = 8,
    Wool = 16,
    Whiskers = 32,
}
