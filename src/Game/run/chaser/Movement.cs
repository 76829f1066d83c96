using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>Moves its object by a constant velocity every frame.</summary>
public sealed class Movement : Behaviour
{
    /// <summary>Velocity in units per second.</summary>
    public Vector3 movementVector;

    protected override void Update() => transform.Position += movementVector * Time.deltaTime;
}
