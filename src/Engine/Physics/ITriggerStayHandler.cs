namespace Zorvalee.Engine.Physics;

/// <summary>A behaviour told on every fixed step after the first while a trigger overlap lasts.</summary>
public interface ITriggerStayHandler
{
    /// <summary>The other collider of the overlap.</summary>
    void OnTriggerStay(Collider other);
}
