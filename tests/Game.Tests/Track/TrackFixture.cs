/*
 * Gives the track tests a pool they fill by hand. Block registers prototypes and Scene lists their
 * codes; Controller must come after both, because it builds the pool from them and attaches a
 * TerrainController. The static run state is reset in the constructor, so it is clean before a
 * test's first line.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Track;

/// <summary>A hand-made pool of bare blocks and a terrain controller on top of it.</summary>
public abstract class TrackFixture
{
    protected TrackFixture()
    {
        GameStatics.ResetAll();
        Modules.ResetTrack();
        // With "YES" the track would repeat its first four blocks and keep the score at zero.
        Modules.gameGuide = "NO";
        Modules.SetSeed(1234);
        Pool = new GameObject("Pool").AddComponent<CreatePoolTerrains>();
    }

    protected CreatePoolTerrains Pool { get; }

    private readonly Dictionary<string, GameObject> _protos = new();

    /// <summary>Adds a prototype block.</summary>
    protected void Block(string code, float length = 30f, bool supportMenu = true, int percentRan = 0, params string[] variants)
    {
        var go = new GameObject(code);
        go.SetActive(false);
        var info = go.AddComponent<TerrainInformation>();
        info.codeTerrain = code;
        info.lengthTerrain = length;
        info.supportMenu = supportMenu;
        info.percentRan = percentRan;
        info.listTerrainRan.AddRange(variants);
        _protos[code] = go;
        Pool.listTypeTerrain.Add(go);
    }

    protected void Scene(params string[] codes) => Pool.listSceneTerrain.Add(new ListCodeTerrain { listTerrain = codes.ToList() });

    /// <summary>Builds the pool and a controller with the given scene roles.</summary>
    protected TerrainController Controller(int[]? normal = null, int[]? bonus = null)
    {
        Pool.BuildAll();
        var tc = new GameObject("Main Camera").AddComponent<TerrainController>();
        tc.poolTerrains = Pool;
        // Without arguments scene 0 is the only normal scene and there is no bonus scene.
        tc.listIndexScenesNormal = (normal ?? new[] { 0 }).ToList();
        tc.listIndexScenesBonus = (bonus ?? Array.Empty<int>()).ToList();
        return tc;
    }

    /// <summary>
    /// Entries follow the scene's order, with null where a code has no prototype.
    /// </summary>
    protected List<GameObject?> Pooled(int scene) => Pool.listUseTerrain[scene].listTerrain;

    protected static string Code(GameObject block) => block.GetComponent<TerrainInformation>()!.codeTerrain;

    /// <summary>Recycles the oldest block the way the frame update does.</summary>
    protected static void Advance(TerrainController tc)
    {
        // The block is switched off before a new one is added, because an active copy is not
        // reused.
        tc.listShowTerrain[0].SetActive(false);
        tc.listShowTerrain.RemoveAt(0);
        tc.AddNewTerrain(false);
    }
}
