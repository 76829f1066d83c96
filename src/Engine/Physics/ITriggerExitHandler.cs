namespace Zorvalee.Engine.Physics;

/// <summary>A behaviour told when a trigger overlap ends (including when the other collider was disabled or destroyed).</summary>
public interface ITriggerExitHandler
{
    /// <summary>The other collider of the overlap.</summary>
    void OnTriggerExit(Collider other);
}
