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

    public GameObject? listLights;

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
        transform.LocalPosition = originPoint;
        gameObject.SetActive(true);
        statusPlay = false;
        startNow = false;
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
        if (Modules.random.Next(0, 100) < percentShow)
        {
            listLights?.SetActive(false);
            statusPlay = false;
            startNow = true;
            return;
        }
        GiveWay();
    }

    public void ResetBarrier() => startNow = false;

    protected override void FixedUpdate()
    {
        if (!startNow || Modules.statusGame != StatusGame.play)
        {
            return;
        }
        var z = transform.Position.Z;
        var near = z - (lengthBarrier * 0.5f);
        if (near <= Modules.rangeRunObj && speedMove != 0f)
        {
            transform.Position += new Vector3(0f, 0f, speedMove * Modules.speedGame);
            z = transform.Position.Z;
            near = z - (lengthBarrier * 0.5f);
        }
        if (near <= -lengthBarrier - Modules.rangeHireBack - farMoreHide)
        {
            Hide();
            return;
        }
        if (!statusPlay && z <= distancePlay)
        {
            statusPlay = true;
            var runner = Modules.mainCharacter;
            if (EngineObject.IsNull(runner))
            {
                return;
            }
            var me = transform.Position;
            var at = runner!.transform.Position;
            if (MathF.Abs(at.Y - me.Y) < 7f && MathF.Abs(at.X - me.X) < 5f && Modules.random.Next(0, 100) < percentPlay)
            {
                if (audioHorn != null)
                {
                    Modules.PlayAudioClipFree(audioHorn, false);
                }
                listLights?.SetActive(true);
            }
        }
    }

    private void GiveWay()
    {
        if (!EngineObject.IsNull(objectOther))
        {
            StartOther(objectOther!);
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
}
