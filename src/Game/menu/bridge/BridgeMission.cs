using Zorvalee.Game.Data;

namespace Zorvalee.Game.Menu.Bridge;

/// <summary>What the bridge and the run-end pages read of the current mission: its kind and the targets of its three stars.</summary>
public sealed record BridgeMission(eMissionType missionType, int itemRequiredSilver, int itemRequiredGold, int itemRequiredPlatinum)
{
    /// <summary>Target of star 0 (silver), 1 (gold) or 2 (platinum); 0 for any other index.</summary>
    public int TargetFor(int starIndex) => starIndex switch
    {
        0 => itemRequiredSilver,
        1 => itemRequiredGold,
        2 => itemRequiredPlatinum,
        _ => 0,
    };
}
