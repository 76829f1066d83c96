using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// A sinking tile of the bonus road: stepped on, it dips, comes back up, waits a moment and drops away, taking
/// the runner with it. Each enabling (a block taken from the pool) arms it once.
/// </summary>
public sealed class BonusRoadDown : Behaviour, ICollisionEnterHandler
{
    /// <summary>The tile that moves; this object when unset.</summary>
    public Transform? parentTran;

    /// <summary>Delay range before the final drop, seconds.</summary>
    public Vector2 timeFall = new(0.1f, 0.5f);

    public float timeDownStart = 0.2f;
    public float speedDownStart = 16f;
    public float timeDownEnd = 0.4f;
    public float speedDownEnd = 8f;
    public float timeDownTrap = 2f;
    public float speedDownTrap = 70f;

    /// <summary>The tile was stepped on since it was enabled.</summary>
    public bool statusRun;

    public float runStart;
    public float runEnd;
    public float runTrap;
    public bool startRunStart;
    public bool startRunEnd;
    public bool startRunTrap;

    /// <summary>Chance in percent that a step makes the tile sink.</summary>
    public int percentPlay = 100;

    [NonSerialized] private int _heroLayer = -2;

    // Where the tile rests, so a block taken again from the pool starts level.
    [NonSerialized] private Vector3? _restLocal;

    private Transform Tile => parentTran != null && !parentTran.IsDestroyed ? parentTran : transform;

    /// <summary>True during the final drop: the tile is no ground any more.</summary>
    public bool GetStatusTrap() => startRunTrap;

    /// <summary>The final drop.</summary>
    public void StartTrap()
    {
        runTrap = 0f;
        startRunTrap = true;
    }

    protected override void OnEnable()
    {
        var tile = Tile;
        _restLocal ??= tile.LocalPosition;
        tile.LocalPosition = _restLocal.Value;
        statusRun = false;
        CancelInvoke(nameof(StartTrap));
        runStart = runEnd = runTrap = 0f;
        startRunStart = startRunEnd = startRunTrap = false;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (statusRun)
        {
            return;
        }
        if (_heroLayer == -2)
        {
            _heroLayer = Layers.NameToLayer("ZRB-Hero");
        }
        // The roll comes first, as it always has: a tile that misses it stays up for good this time round.
        if (Modules.random.Next(0, 100) < percentPlay && collision.gameObject.layer == _heroLayer)
        {
            runStart = 0f;
            statusRun = true;
            startRunStart = true;
        }
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var tile = Tile;
        if (startRunStart)
        {
            if (runStart < timeDownStart)
            {
                tile.LocalPosition -= new Vector3(0f, speedDownStart * dt, 0f);
                runStart += dt;
                return;
            }
            startRunStart = false;
            startRunEnd = true;
            runEnd = 0f;
        }
        if (startRunEnd)
        {
            if (runEnd < timeDownEnd)
            {
                tile.LocalPosition += new Vector3(0f, speedDownEnd * dt, 0f);
                runEnd += dt;
                return;
            }
            startRunEnd = false;
            float delay = timeFall.X + (float)Modules.random.NextDouble() * (timeFall.Y - timeFall.X);
            Invoke(nameof(StartTrap), delay);
        }
        if (startRunTrap)
        {
            if (runTrap < timeDownTrap)
            {
                tile.LocalPosition -= new Vector3(0f, speedDownTrap * dt, 0f);
                runTrap += dt;
                return;
            }
            startRunTrap = false;
        }
    }
}
