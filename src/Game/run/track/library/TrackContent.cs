using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.Track.Library;

/// <summary>Fills a terrain pool with the library's prototypes, scene sequences and looks.</summary>
public static class TrackContent
{
    /// <summary>
    /// Builds one prototype per (look, block) that a scene uses, hidden under the pool, and lists each scene's
    /// codes and look. Returns the scene indexes for normal running and for the bonus scene.
    /// </summary>
    public static (List<int> normal, List<int> bonus) Populate(CreatePoolTerrains pool, BlockLibrary library)
    {
        var builder = new BlockBuilder(library);
        var protoRoot = new GameObject("Prototypes");
        protoRoot.SetActive(false);
        protoRoot.transform.SetParent(pool.transform, false);
        var built = new Dictionary<string, GameObject>();
        var normal = new List<int>();
        var bonus = new List<int>();
        pool.listTypeTerrain.Clear();
        pool.listSceneTerrain.Clear();
        pool.listSceneLook.Clear();
        for (var i = 0; i < library.scenes.Count; i++)
        {
            var scene = library.scenes[i];
            var theme = library.themes[scene.theme];
            var codes = new ListCodeTerrain();
            foreach (var code in scene.sequence)
            {
                var full = theme.prefix + code;
                codes.listTerrain.Add(full);
                if (!built.ContainsKey(full))
                {
                    var proto = builder.BuildPrototype(library.blocks[code], theme, protoRoot.transform);
                    built[full] = proto;
                    pool.listTypeTerrain.Add(proto);
                }
            }
            pool.listSceneTerrain.Add(codes);
            pool.listSceneLook.Add(theme.look);
            (scene.bonus ? bonus : normal).Add(i);
        }
        return (normal, bonus);
    }
}
