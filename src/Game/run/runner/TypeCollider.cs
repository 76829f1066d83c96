namespace Zorvalee.Game.Run.Runner;

/// <summary>Kind of the runner's last contact. <see cref="bottom"/> is a landing; <see cref="top"/> is never produced.</summary>
public enum TypeCollider
{
    top,
    bottom,
    right,
    left,
    front,
    slower,
}
