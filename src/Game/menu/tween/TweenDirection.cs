namespace Zorvalee.Game.Menu.Tween;

/// <summary>Side to which a sliding entry leaves.</summary>
public enum TweenDirection
{
    left = 0,
    right = 1,
    up = 2,
    down = 3,
}
