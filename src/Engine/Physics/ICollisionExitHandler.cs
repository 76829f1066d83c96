namespace Zorvalee.Engine.Physics;

/// <summary>A behaviour told when a solid contact ends (including when the other collider was disabled or destroyed).</summary>
public interface ICollisionExitHandler
{
    /// <summary>The ended contact (it carries no contact points).</summary>
    void OnCollisionExit(Collision collision);
}
