namespace Zorvalee.Engine.Physics;

/// <summary>A behaviour told when a 2D trigger overlap ends.</summary>
public interface ITriggerExit2DHandler
{
    /// <summary>The other 2D collider of the overlap.</summary>
    void OnTriggerExit2D(Collider2D other);
}
