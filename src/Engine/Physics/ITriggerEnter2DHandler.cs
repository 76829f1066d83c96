namespace Zorvalee.Engine.Physics;

/// <summary>A behaviour told when a 2D trigger overlap begins.</summary>
public interface ITriggerEnter2DHandler
{
    /// <summary>The other 2D collider of the overlap.</summary>
    void OnTriggerEnter2D(Collider2D other);
}
