namespace Zorvalee.Game.Widgets;

/// <summary>Names of the effect sorting layers, kept for the authored objects; code applies the number.</summary>
public enum sortingLayourId
{
    defaultVal = 0,
    downEffect = 1,
    middleEffect = 2,
    upEffect = 3,
}
