namespace Zorvalee.Game.Run.State;

/// <summary>
/// Item codes of track items, power-up panels, in-run buttons and rewards. The values are stored and
/// compared as numbers, so the order is fixed.
/// </summary>
public enum TypeItems
{
    coin = 0,
    key = 1,
    /// <summary>Jump power (shoes).</summary>
    sneaker = 2,
    magnet = 3,
    /// <summary>Rocket.</summary>
    jetpack = 4,
    /// <summary>Jumper.</summary>
    trampoline = 5,
    xpoint = 6,
    /// <summary>The board called skis.</summary>
    hoverboard = 7,
    scoreBooster = 8,
    headStart = 9,
    mysteryBox = 10,
    /// <summary>Cable ride.</summary>
    hoverbike = 11,
    balloon = 12,
    missions = 13,
    challenge = 14,
    nextGate = 15,
    roadBonus = 16,
    boxBonus = 17,
    startTunner = 18,
    endTunner = 19,
    jumpTrigger = 20,
    slideTrigger = 21,
    enemy = 22,
}
