namespace Zorvalee.Game.Run.Track.Library;

/// <summary>Barrier data of a piece (the whole barrier).</summary>
public sealed class BarrierDef
{
    public float lengthBarrier = 2f;
    public int percentShow = 100;
    public float speedMove;
    public float farMoreHide;
    public int percentPlay = 100;
    public float distancePlay = 70f;
    /// <summary>Name of the child holding the warning lights.</summary>
    public string? lights;
    /// <summary>Name of the block piece shown instead when the barrier gives way.</summary>
    public string? other;
}
