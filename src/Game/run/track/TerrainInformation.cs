using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// One track block: its code and length, its variants, and the objects to show and hide on every pass.
/// A pooled block is restarted each time the terrain places it, at once or spread over frames.
/// </summary>
public sealed class TerrainInformation : Behaviour
{
    public string codeTerrain = "A00";

    /// <summary>Length along z; the block's local z = 0 is its centre.</summary>
    public float lengthTerrain = 5f;

    /// <summary>Codes of variant blocks that may replace this one.</summary>
    public List<string> listTerrainRan = new();

    /// <summary>Chance in percent that a variant is used.</summary>
    public int percentRan;

    /// <summary>The menu may be shown on this block (a resume point).</summary>
    public bool supportMenu = true;

    /// <summary>Side decoration, hidden when effects are fully reduced.</summary>
    public GameObject? objectTwoSide;

    public GameObject? containDisplays;

    public GameObject? containInsteads;

    public GameObject? coinDisplays;

    public GameObject? coinInsteads;

    public List<GameObject> listObjectChilds = new();

    public List<GameObject> listDisplays = new();

    public List<GameObject> listInsteads = new();

    public List<Vector3> listOriginPointDisplays = new();

    public List<Vector3> listOriginPointInsteads = new();

    public int runReset;

    /// <summary>0 while hiding the insteads, 1 while restarting the displays.</summary>
    public int typeReset;

    public bool startReset;

    /// <summary>Objects reset per frame in a spread-out reset.</summary>
    public int handelPerTime = 10;

    /// <summary>Collects the block's display and instead objects and their built positions (once per pooled block).</summary>
    public void GetStart()
    {
        listDisplays.Clear();
        listInsteads.Clear();
        AddChildren(containDisplays, listDisplays);
        AddChildren(containInsteads, listInsteads);
        AddGrandChildren(coinDisplays, listDisplays);
        AddGrandChildren(coinInsteads, listInsteads);
        foreach (var obj in listObjectChilds)
        {
            if (EngineObject.IsNull(obj))
            {
                continue;
            }
            if (obj.GetComponent<BarrierController>() != null || obj.GetComponent<ItemInformation>() != null)
            {
                listDisplays.Add(obj);
            }
            else
            {
                AddChildren(obj, listDisplays);
            }
        }
        listOriginPointDisplays.Clear();
        listOriginPointInsteads.Clear();
        foreach (var d in listDisplays)
        {
            listOriginPointDisplays.Add(d.transform.LocalPosition);
        }
        foreach (var d in listInsteads)
        {
            listOriginPointInsteads.Add(d.transform.LocalPosition);
        }
    }

    // The pass's own draws, seeded from the track's stream when the block is laid: a reset spread over frames then
    // draws the same values whatever other blocks are resetting beside it.
    [NonSerialized] private uint _passState = 1;

    /// <summary>The next draw of this pass of the block, in [0, <paramref name="below"/>).</summary>
    public int NextPassRoll(int below)
    {
        // xorshift32: a few steps per pass, and no allocation when a block is laid.
        var x = _passState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _passState = x;
        return (int)(x % (uint)Math.Max(1, below));
    }

    /// <summary>Readies the block for a new pass; with <paramref name="handleSafe"/> the work is spread over frames.</summary>
    public void Restart(bool handleSafe)
    {
        _passState = (uint)Modules.trackRandom.Next(1, int.MaxValue);
        objectTwoSide?.SetActive(Modules.reducedEffect != 2);
        if (handleSafe)
        {
            runReset = 0;
            typeReset = 0;
            startReset = true;
            RunResetSteps();
            return;
        }
        startReset = false;
        for (var i = 0; i < listInsteads.Count; i++)
        {
            HideInstead(i);
        }
        for (var i = 0; i < listDisplays.Count; i++)
        {
            StartDisplay(i);
        }
    }

    protected override void Update()
    {
        if (startReset)
        {
            RunResetSteps();
        }
    }

    // One frame's share of a spread-out reset: insteads first, then displays.
    private void RunResetSteps()
    {
        for (var step = 0; step < handelPerTime && startReset; step++)
        {
            if (typeReset == 0)
            {
                if (runReset < listInsteads.Count)
                {
                    HideInstead(runReset);
                    runReset++;
                    continue;
                }
                typeReset = 1;
                runReset = 0;
            }
            if (runReset < listDisplays.Count)
            {
                StartDisplay(runReset);
                runReset++;
            }
            if (runReset >= listDisplays.Count)
            {
                startReset = false;
            }
        }
    }

    private void HideInstead(int i)
    {
        var obj = listInsteads[i];
        obj.transform.LocalPosition = listOriginPointInsteads[i];
        obj.SetActive(false);
    }

    private void StartDisplay(int i)
    {
        var obj = listDisplays[i];
        obj.transform.LocalPosition = listOriginPointDisplays[i];
        obj.SetActive(true);
        var barrier = obj.GetComponent<BarrierController>();
        if (barrier != null)
        {
            barrier.CallStart();
            return;
        }
        obj.GetComponent<ItemInformation>()?.CallStart();
    }

    /// <summary>Orders the displays: moving barriers first, the others from near to far.</summary>
    public void SortListDisplays() => SortWithOrigins(listDisplays, listOriginPointDisplays);

    /// <summary>Orders the insteads like <see cref="SortListDisplays"/>.</summary>
    public void SortListInsteads() => SortWithOrigins(listInsteads, listOriginPointInsteads);

    /// <summary>True for a barrier that drives towards the runner.</summary>
    public bool CheckMoveObject(GameObject go) => go.GetComponent<BarrierController>() is { speedMove: < 0f };

    /// <summary>The object's z, measured from its near end for a barrier.</summary>
    public float GetPointObject(GameObject go)
    {
        var z = go.transform.Position.Z;
        var barrier = go.GetComponent<BarrierController>();
        return barrier != null ? z - (barrier.lengthBarrier * 0.5f) : z;
    }

    private void SortWithOrigins(List<GameObject> objects, List<Vector3> origins)
    {
        var pairs = new List<(GameObject obj, Vector3 origin, bool moving, float point)>(objects.Count);
        for (var i = 0; i < objects.Count; i++)
        {
            pairs.Add((objects[i], i < origins.Count ? origins[i] : objects[i].transform.LocalPosition, CheckMoveObject(objects[i]), GetPointObject(objects[i])));
        }
        pairs.Sort((a, b) => a.moving != b.moving ? (a.moving ? -1 : 1) : a.point.CompareTo(b.point));
        objects.Clear();
        origins.Clear();
        foreach (var p in pairs)
        {
            objects.Add(p.obj);
            origins.Add(p.origin);
        }
    }

    private static void AddChildren(GameObject? parent, List<GameObject> into)
    {
        if (EngineObject.IsNull(parent))
        {
            return;
        }
        foreach (var child in parent.transform.Children)
        {
            into.Add(child.gameObject);
        }
    }

    private static void AddGrandChildren(GameObject? parent, List<GameObject> into)
    {
        if (EngineObject.IsNull(parent))
        {
            return;
        }
        foreach (var child in parent.transform.Children)
        {
            AddChildren(child.gameObject, into);
        }
    }
}
