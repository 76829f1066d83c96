namespace Zorvalee.Engine.Physics;

/// <summary>A behaviour told when a solid contact begins (after the fixed step that found it).</summary>
public interface ICollisionEnterHandler
{
    /// <summary>The contact, seen from this behaviour's collider.</summary>
    void OnCollisionEnter(Collision collision);
}
