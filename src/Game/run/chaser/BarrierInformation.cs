using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>Describes one solid part of a barrier for the runner's contact handling.</summary>
public sealed class BarrierInformation : Behaviour, IBarrierPart
{
    /// <summary>The board may ride along this part (wall ride).</summary>
    public bool supportSkis;

    public TypeBarrier typeBarrier = TypeBarrier.normal;

    public TypeFalling typeFalling = TypeFalling.back;

    public bool isWallLeft;

    public bool isWallRight;

    /// <summary>Scenery that a continue's clearing must leave alone (walls, tunnels, ground-level tops).</summary>
    public bool neverDestroy;

    /// <summary>The whole barrier; the part's own object when left unset.</summary>
    public GameObject? parentBarrierObject;

    GameObject? IBarrierPart.parentBarrier => parentBarrierObject;

    bool IBarrierPart.neverDestroy => neverDestroy;

    protected override void Start()
    {
        if (EngineObject.IsNull(parentBarrierObject))
        {
            parentBarrierObject = gameObject;
        }
    }

    /// <summary>The barrier this part belongs to, resolving the unset case without waiting for Start.</summary>
    public GameObject ParentBarrier => EngineObject.IsNull(parentBarrierObject) ? gameObject : parentBarrierObject;

    public void ResetParentBarrier() => ParentBarrier.GetComponent<BarrierController>()?.ResetBarrier();
}
