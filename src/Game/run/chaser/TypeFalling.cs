namespace Zorvalee.Game.Run.Chaser;

/// <summary>The crash a barrier part causes.</summary>
public enum TypeFalling
{
    front = 0,
    back = 1,
    backScene = 2,
    policeCatch = 3,
}
