namespace Zorvalee.Game.Menu.Tween;

/// <summary>How a page entry comes on and goes off screen.</summary>
public enum TweenType
{
    moveTo = 0,
    scaleTo = 1,
    animator = 2,
    scaleToY = 3,
    scaleToX = 4,
    FadeTo = 5,
}
