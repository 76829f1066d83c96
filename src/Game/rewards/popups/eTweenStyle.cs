namespace Zorvalee.Game.Rewards.PopUps;

/// <summary>How a dialog comes on screen and leaves it.</summary>
public enum eTweenStyle
{
    left = 0,
    right = 1,
    scale = 2,
    up = 3,
    down = 4,
    animated = 5,
}
