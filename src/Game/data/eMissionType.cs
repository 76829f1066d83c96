namespace Zorvalee.Game.Data;

/// <summary>What a mission or an achievement counts. Stored by name in mission lines, so never rename.</summary>
public enum eMissionType
{
    none = 0,
    hyderation = 1,
    hat = 2,
    drink = 3,
    glasses = 4,
    life = 5,
    coins = 6,
    running = 7,
    runsForXsecs = 8,
    obstacleJump = 9,
    obstacleSlide = 10,
    magnet = 11,
    hitEnemy = 12,
    key = 13,
    carrot = 14,
    nut = 15,
    plane = 16,
    carts = 17,
}
