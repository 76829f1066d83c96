using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// A zone that pulls coins in. A <see cref="TypeMagnet.magnet"/> zone pulls every shown coin in reach to
/// itself; the shoes' and the board's zones only take the coins the runner passes over in its lane, and
/// send them to the runner.
/// </summary>
public sealed class MagnetController : Behaviour
{
    /// <summary>Seconds between two scans of the zone.</summary>
    public const float ScanInterval = 0.1f;

    /// <summary>Side distance within which a coin counts as in the runner's lane.</summary>
    public const float LaneTolerance = 0.5f;

    public float radiusMagnet = 10f;

    /// <summary>Distance a pulled coin covers per physics step.</summary>
    public float speedMove = 0.1f;

    /// <summary>A pulled coin this close to its target is collected.</summary>
    public float radiusEnd = 0.1f;

    public TypeMagnet typeMagnet = TypeMagnet.magnet;

    /// <summary>Game time of the last scan.</summary>
    public float oldTime = float.NegativeInfinity;

    // Reused by every scan; pulling a coin switches its trigger off, which changes the world's collider list, not this one.
    private readonly List<Collider> _hits = new();

    protected override void FixedUpdate()
    {
        if (Time.time - oldTime < ScanInterval)
        {
            return;
        }
        oldTime = Time.time;
        if (typeMagnet == TypeMagnet.hoverboard && (Modules.useMagnet || Modules.usePower))
        {
            return;
        }
        if (typeMagnet == TypeMagnet.sneaker && Modules.useMagnet)
        {
            return;
        }
        Scan();
    }

    /// <summary>Starts pulling <paramref name="coinSet"/> towards <paramref name="objectFollow"/>.</summary>
    public MoveToMagnet SetupCoins(GameObject coinSet, GameObject objectFollow)
    {
        // Coins carry their pull from the pool build; one made some other way gets it now.
        var pull = coinSet.GetComponent<MoveToMagnet>() ?? coinSet.AddComponent<MoveToMagnet>();
        pull.Arm(objectFollow, speedMove, radiusEnd);
        return pull;
    }

    private void Scan()
    {
        var runner = Modules.mainCharacter;
        if (typeMagnet != TypeMagnet.magnet && EngineObject.IsNull(runner))
        {
            return;
        }
        Physics.OverlapSphere(transform.Position, radiusMagnet, _hits, queryTriggerInteraction: QueryTriggerInteraction.Collide);
        foreach (var hit in _hits)
        {
            var coin = hit.gameObject;
            if (!IsPullable(coin))
            {
                continue;
            }
            if (typeMagnet == TypeMagnet.magnet)
            {
                SetupCoins(coin, gameObject);
                continue;
            }
            var r = runner!.transform.Position;
            var c = coin.transform.Position;
            if (MathF.Abs(r.X - c.X) <= LaneTolerance && r.Y > c.Y && r.Z > c.Z)
            {
                SetupCoins(coin, PullTarget(runner));
            }
        }
    }

    // A shown coin that is not already on its way to a magnet.
    private static bool IsPullable(GameObject go) =>
        go.activeInHierarchy
        && go.GetComponent<ItemInformation>() is { typeItem: TypeItems.coin }
        && go.GetComponent<MoveToMagnet>() is not { IsPulling: true }
        && go.transform.ChildCount > 0
        && go.transform.GetChild(0).gameObject.activeSelf;

    // Coins fly into the runner's chest (its magnet point) rather than its feet.
    private static GameObject PullTarget(GameObject runner)
    {
        var point = MagnetZones.MagnetPoint();
        return point != null ? point.gameObject : runner;
    }
}
