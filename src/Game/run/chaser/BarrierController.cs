using System.Numerics;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// A whole barrier on a track block: decides for every pass of its block whether it stands, may drive towards
/// the runner (negative <see cref="speedMove"/>), warns with lights and horn, and hides itself once behind.
/// </summary>
public sealed class BarrierController : Behaviour
{
    /// <summary>Length along z.</summary>
    public float lengthBarrier = 2f;

    /// <summary>Chance in percent that the barrier stands in a pass.</summary>
    public int percentShow = 100;

    /// <summary>Own motion along z per physics step, scaled by the game speed; 0 stands still.</summary>
    public float speedMove;

    /// <summary>Shown instead when the barrier gives way.</summary>
    public GameObject? objectOther;

    /// <summary>Items started when the barrier gives way.</summary>
    public List<ItemInformation> item = new();

    /// <summary>Extra distance behind the runner before the barrier is hidden.</summary>
    public float farMoreHide;

    /// <summary>Warning lights, shown (blinking) when the warning sounds.</summary>
    public GameObject? listLights;

    /// <summary>Warning horn; a moving barrier without one of its own uses the synthesized horn.</summary>
    public AudioClip? audioHorn;

    /// <summary>Chance in percent of the warning.</summary>
    public int percentPlay = 100;

    /// <summary>z at which the warning is decided.</summary>
    public float distancePlay = 70f;

    public bool statusPlay;

    /// <summary>The barrier is live in this pass.</summary>
    public bool startNow;

    /// <summary>Local position as built; every pass starts there.</summary>
    public Vector3 originPoint;

    private bool _originKnown;

    private bool _warningKitReady;

    protected override void Awake() => RememberOrigin();

    /// <summary>Records the built position (the block builder calls it; Awake covers copies).</summary>
    public void RememberOrigin()
    {
        if (!_originKnown)
        {
            originPoint = transform.LocalPosition;
            _originKnown = true;
        }
    }

    /// <summary>Restores the barrier for a new pass of its block: at its origin, shown, then the show decision.</summary>
    public void CallStart()
    {
        RememberOrigin();
        EnsureWarningKit();
        transform.LocalPosition = originPoint;
        gameObject.SetActive(true);
        statusPlay = false;
        startNow = false;
        // Drawn before any rule that looks at the runner, so each pass of a barrier takes one draw of the track's
        // stream whatever the player is doing.
        var showRoll = TrackRoll(100);
        if (Modules.gameGuide == "YES" || Modules.bossMode == "YES")
        {
            Hide();
            return;
        }
        var near = transform.Position.Z - (lengthBarrier * 0.5f);
        switch (Modules.statusGame)
        {
            case StatusGame.play:
                break;
            case StatusGame.bonusEffect when Modules.useBonus:
                break;
            case StatusGame.menu or StatusGame.start or StatusGame.flyScene or StatusGame.bonusEffect:
                if (near <= Modules.rangeTakeOff)
                {
                    Hide();
                    return;
                }
                break;
            default:
                Hide();
                return;
        }
        if ((Modules.useRocket || Modules.useCable) && lengthBarrier <= 3f)
        {
            Hide();
            return;
        }
        if (showRoll < percentShow)
        {
            listLights?.SetActive(false);
            statusPlay = false;
            startNow = true;
            return;
        }
        GiveWay();
    }

    public void ResetBarrier() => startNow = false;

    /// <summary>
    /// One physics step of a live barrier in a run, judged by where the step found it: within
    /// <see cref="Modules.rangeRunObj"/> it drives on by <see cref="speedMove"/> × the game speed; far enough behind
    /// the runner it hides (recycled); otherwise, once per pass when it reaches <see cref="distancePlay"/>, it decides
    /// the warning: horn and lights when the runner is in its lane and at its level, by <see cref="percentPlay"/>.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (!startNow || Modules.statusGame != StatusGame.play)
        {
            return;
        }
        var me = transform.Position;
        var near = me.Z - (lengthBarrier * 0.5f);
        if (near <= Modules.rangeRunObj && speedMove != 0f)
        {
            transform.Position = me + new Vector3(0f, 0f, speedMove * Modules.speedGame);
        }
        if (near <= -lengthBarrier - Modules.rangeHireBack - farMoreHide)
        {
            Hide();
            return;
        }
        if (statusPlay || me.Z > distancePlay)
        {
            return;
        }
        statusPlay = true;
        var runner = Modules.mainCharacter;
        if (EngineObject.IsNull(runner))
        {
            return;
        }
        var at = runner.transform.Position;
        if (MathF.Abs(at.Y - me.Y) < 7f && MathF.Abs(at.X - me.X) < 5f && Modules.random.Next(0, 100) < percentPlay)
        {
            if (audioHorn != null)
            {
                Modules.PlayAudioClipFree(audioHorn, false);
            }
            if (!EngineObject.IsNull(listLights))
            {
                listLights.SetActive(true);
            }
        }
    }

    /// <summary>
    /// Gives a moving barrier (a vehicle) its horn and blinking lights: the synthesized horn when it has none,
    /// lamps on its front when it has no lights, and a blinker on the lights it has.
    /// </summary>
    public void EnsureWarningKit()
    {
        if (_warningKitReady)
        {
            return;
        }
        _warningKitReady = true;
        if (speedMove == 0f)
        {
            if (!EngineObject.IsNull(listLights) && listLights.GetComponent<WarningLights>() == null)
            {
                listLights.AddComponent<WarningLights>();
            }
            return;
        }
        audioHorn ??= ChaserSounds.Horn;
        if (EngineObject.IsNull(listLights))
        {
            listLights = WarningLights.BuildLamps(gameObject, lengthBarrier, LampHeight());
        }
        else if (listLights.GetComponent<WarningLights>() == null)
        {
            listLights.AddComponent<WarningLights>();
        }
    }

    // Level with the middle of the vehicle's first solid part, a plain guess for carts and vans alike.
    private float LampHeight()
    {
        foreach (var part in gameObject.GetComponentsInChildren<BarrierInformation>(true))
        {
            if (part.transform.Parent == transform)
            {
                return MathF.Max(0.4f, part.transform.LocalPosition.Y);
            }
        }
        return 1f;
    }

    private void GiveWay()
    {
        if (!EngineObject.IsNull(objectOther))
        {
            StartOther(objectOther);
        }
        for (var i = 0; i < item.Count; i++)
        {
            item[i].CallStart();
        }
        Hide();
    }

    /// <summary>Shows an alternative object and starts whatever it carries.</summary>
    internal static void StartOther(GameObject other)
    {
        other.SetActive(true);
        var barrier = other.GetComponent<BarrierController>();
        if (barrier != null)
        {
            barrier.CallStart();
            return;
        }
        var itemInfo = other.GetComponent<ItemInformation>();
        if (itemInfo != null)
        {
            itemInfo.CallStart();
            return;
        }
        foreach (var child in other.transform.Children)
        {
            child.gameObject.SetActive(true);
            child.gameObject.GetComponent<ItemInformation>()?.CallStart();
        }
    }

    private void Hide()
    {
        startNow = false;
        gameObject.SetActive(false);
    }

    [NonSerialized] private TrackRoller _roller;

    private int TrackRoll(int below) => _roller.Next(this, below);
}
