using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.State;

/// <summary>A collider part of a barrier, as the continue's clearing sees it; the barrier information component implements it.</summary>
public interface IBarrierPart
{
    /// <summary>The whole barrier this part belongs to, or null.</summary>
    GameObject? parentBarrier { get; }

    /// <summary>Parts that must never be cleared (scenery walls, tunnels).</summary>
    bool neverDestroy { get; }

    /// <summary>Returns the parent barrier to its pooled state (the caller hides it).</summary>
    void ResetParentBarrier();
}
