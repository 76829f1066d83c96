namespace Zorvalee.Engine.Physics;

/// <summary>A behaviour told when a trigger overlap begins (after the fixed step that found it).</summary>
public interface ITriggerEnterHandler
{
    /// <summary>The other collider of the overlap.</summary>
    void OnTriggerEnter(Collider other);
}
