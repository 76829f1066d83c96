using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// The pool of track blocks: one hidden copy per position of every scene's sequence, built once per launch,
/// one block per physics step so the loading screen stays responsive. Lives across scene loads.
/// </summary>
public sealed partial class CreatePoolTerrains : Behaviour
{
    /// <summary>Block prototypes, each carrying its <see cref="TerrainInformation"/>.</summary>
    public List<GameObject> listTypeTerrain = new();

    public List<ListCodeTerrain> listSceneTerrain = new();

    public List<ListUseTerrain> listUseTerrain = new();

    /// <summary>The look of each scene, by scene index (sky, fog, light).</summary>
    public List<SceneLook> listSceneLook = new();

    /// <summary>Scene indexes for normal running and for the bonus scene, as the content lists them.</summary>
    public List<int> normalScenes = new();

    public List<int> bonusScenes = new();

    public int totalObject;

    public int runTime;

    public bool mesStart;

    public int indexI;

    public int indexJ;

    public List<GameObject?> listTerrainNow = new();

    private readonly Dictionary<string, GameObject> _prototypes = new();

    /// <summary>True once every position of every scene has its block.</summary>
    public bool IsBuilt => totalObject > 0 && runTime >= totalObject && !mesStart;

    /// <summary>Starts building: counters back to zero, the total from the scene sequences.</summary>
    public void CallStart()
    {
        runTime = 0;
        indexI = 0;
        indexJ = 0;
        totalObject = 0;
        listTerrainNow = new List<GameObject?>();
        listUseTerrain.Clear();
        _prototypes.Clear();
        foreach (var proto in listTypeTerrain)
        {
            var info = proto.GetComponent<TerrainInformation>();
            if (info != null)
            {
                _prototypes.TryAdd(info.codeTerrain, proto);
            }
        }
        foreach (var scene in listSceneTerrain)
        {
            totalObject += scene.listTerrain.Count;
        }
        mesStart = true;
        SkipEmptyScenes();
    }

    /// <summary>Builds the whole pool now (a game scene opened without the loading scene).</summary>
    public void BuildAll()
    {
        CallStart();
        while (mesStart)
        {
            BuildOne();
        }
    }

    /// <summary>Share of the pool built so far, 0 to 1.</summary>
    public float GetPercent() => totalObject <= 0 ? (mesStart ? 0f : 1f) : runTime / (float)totalObject;

    protected override void FixedUpdate()
    {
        if (mesStart)
        {
            BuildOne();
        }
    }

    /// <summary>Builds exactly one position of the scene sequences.</summary>
    public void BuildOne()
    {
        if (!mesStart || runTime >= totalObject)
        {
            mesStart = false;
            return;
        }
        var code = listSceneTerrain[indexI].listTerrain[indexJ];
        if (_prototypes.TryGetValue(code, out var proto))
        {
            var copy = GameObject.Instantiate(proto, transform);
            copy.name = proto.name;
            copy.SetActive(false);
            copy.GetComponent<TerrainInformation>()!.GetStart();
            listTerrainNow.Add(copy);
        }
        else
        {
            Log.Error($"Track block \"{code}\" has no prototype (scene {indexI}, position {indexJ})");
            listTerrainNow.Add(null);
        }
        runTime++;
        indexJ++;
        SkipEmptyScenes();
    }

    // Closes every finished sequence (and empty ones) and stops at the end.
    private void SkipEmptyScenes()
    {
        while (indexI < listSceneTerrain.Count && indexJ >= listSceneTerrain[indexI].listTerrain.Count)
        {
            listUseTerrain.Add(new ListUseTerrain { listTerrain = listTerrainNow });
            listTerrainNow = new List<GameObject?>();
            indexI++;
            indexJ = 0;
        }
        if (indexI >= listSceneTerrain.Count)
        {
            mesStart = false;
        }
    }
}
