using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// The pull of a magnet on a coin. Every coin carries one, switched off, from the pool build on; a magnet arms it:
/// the coin leaves its block, flies to the magnet and is counted when it arrives, then the pull switches off again.
/// It skips the pickup's own handling (no coins-mission progress).
/// </summary>
public sealed class MoveToMagnet : Behaviour
{
    public GameObject? myMagnet;

    /// <summary>Distance covered per physics step.</summary>
    public float speedMove = 0.1f;

    public float radiusEnd = 0.1f;

    /// <summary>The coin's block, which it goes back under when done.</summary>
    public Transform? oldParent;

    private bool _begun;
    private bool _done;
    private Quaternion _oldRotation;

    /// <summary>True once the coin has been counted or given up.</summary>
    public bool IsDone => _done;

    /// <summary>True while a magnet has the coin on its way.</summary>
    public bool IsPulling => enabled && !_done;

    /// <summary>Gives a freshly built coin its pull, switched off until a magnet arms it.</summary>
    public static void AddIdle(GameObject coin)
    {
        if (coin.GetComponent<MoveToMagnet>() == null)
        {
            coin.AddComponent<MoveToMagnet>().enabled = false;
        }
    }

    /// <summary>Starts the coin towards <paramref name="target"/> (again, for a coin pulled before and recycled).</summary>
    public void Arm(GameObject target, float speed, float radius)
    {
        myMagnet = target;
        speedMove = speed;
        radiusEnd = radius;
        _begun = false;
        _done = false;
        enabled = true;
        Begin();
    }

    /// <summary>Detaches the coin from its block and switches its trigger off (once; also run by the start).</summary>
    public void Begin()
    {
        if (_begun)
        {
            return;
        }
        _begun = true;
        oldParent = transform.Parent;
        _oldRotation = transform.LocalRotation;
        // Off the block, the coin no longer travels with the track.
        transform.SetParent(null, true);
        SetColliders(false);
    }

    protected override void Start() => Begin();

    protected override void FixedUpdate()
    {
        if (_done)
        {
            return;
        }
        Begin();
        if (EngineObject.IsNull(myMagnet) || Modules.statusGame == StatusGame.over)
        {
            DestroyMe();
            return;
        }
        var target = myMagnet.transform.Position;
        var pos = transform.Position;
        if (Vector3.Distance(pos, target) > radiusEnd)
        {
            transform.LookAt(target);
            transform.Position = MathUtil.MoveTowards(pos, target, speedMove);
            return;
        }
        HighItemsController.instance?.PlayEffectEatCoins(pos);
        Modules.coinPlayer += 1;
        if (!EngineObject.IsNull(Modules.textCoinPlay))
        {
            Modules.widgets?.SetNumber(Modules.textCoinPlay, Modules.coinPlayer);
        }
        DestroyMe();
    }

    /// <summary>Puts the coin back under its block, trigger on, reset and hidden, and switches the pull off.</summary>
    public void DestroyMe()
    {
        if (_done)
        {
            return;
        }
        _done = true;
        if (oldParent != null && !oldParent.IsDestroyed)
        {
            transform.SetParent(oldParent, true);
        }
        transform.LocalRotation = _oldRotation;
        SetColliders(true);
        myMagnet = null;
        enabled = false;
        gameObject.GetComponent<ItemInformation>()?.ResetItem();
        gameObject.SetActive(false);
    }

    private void SetColliders(bool on)
    {
        // Straight over the components: GetComponents would make a list for every coin taken.
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider c && !c.IsDestroyed)
            {
                c.enabled = on;
            }
        }
    }
}
