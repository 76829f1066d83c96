/*
 * Checks the block library at three stages: the shipped content, the objects built from it and the
 * errors raised by bad JSON. The first test feeds the library through TrackContent.Populate into
 * the fixture's Pool and reads the pooled scenes after BuildAll. The second skips the pool and
 * builds single prototypes with BlockBuilder. The third loads a temporary folder holding one
 * broken file and inspects the ContentLoadException.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;
using Zorvalee.Game.Run.Track.Library;

namespace Zorvalee.Game.Tests.Track;

public sealed class BlockLibraryTests : TrackFixture
{
    [Fact]
    public void The_shipped_library_gives_every_scene_position_a_block()
    {
        var library = BlockLibrary.Load();
        // Both lists hold scene indices, used below on listSceneTerrain (codes) and on
        // listUseTerrain (built blocks). BuildAll has to run before the second of these is read.
        var (normal, bonus) = TrackContent.Populate(Pool, library);
        Pool.BuildAll();

        Assert.True(library.blocks.Count >= 16);
        Assert.True(normal.Count >= 3);
        // The two bonus scenes, the pier and the rooftops, each long enough for a bonus run.
        Assert.Equal(2, bonus.Count);
        Assert.All(bonus, s => Assert.InRange(Pool.listSceneTerrain[s].listTerrain.Count, 14, 20));
        foreach (var s in normal)
        {
            Assert.True(Pool.listSceneTerrain[s].listTerrain.Count >= 25);
        }
        // The pool leaves null at a position whose code has no prototype, so a misspelt code in a
        // shipped scene fails here.
        Assert.All(Pool.listUseTerrain, scene => Assert.All(scene.listTerrain, b => Assert.NotNull(b)));
        // The swipe guide repeats the first four blocks of a scene, so in the first normal scene
        // these must support the menu and display nothing that carries a BarrierController.
        var guide = Pool.listUseTerrain[normal[0]].listTerrain.Take(4).Select(b => b!.GetComponent<TerrainInformation>()!).ToList();
        Assert.All(guide, b => Assert.True(b.supportMenu && b.listDisplays.All(d => d.GetComponent<BarrierController>() == null)));
    }

    [Fact]
    public void Built_blocks_put_ground_tops_and_barriers_on_their_layers()
    {
        var library = BlockLibrary.Load();
        var theme = library.themes["harbour"];
        var builder = new BlockBuilder(library);
        var terrain = Layers.NameToLayer("ZRB-Terrain");
        var barrier = Layers.NameToLayer("ZRB-Barrier");

        var wagons = builder.BuildPrototype(library.blocks["W01"], theme, null);
        var colliders = wagons.GetComponentsInChildren<BoxCollider>(true);
        Assert.Contains(colliders, c => c.gameObject.name == "Road" && c.gameObject.layer == terrain);
        Assert.Contains(colliders, c => c.gameObject.name == "Top" && c.gameObject.layer == terrain);
        // The barrier layer sits on the part with BarrierInformation, while the BarrierController
        // is reached through ParentBarrier, so both ends of that link are checked.
        Assert.All(wagons.GetComponentsInChildren<BarrierInformation>(true), p =>
        {
            Assert.Equal(barrier, p.gameObject.layer);
            Assert.NotNull(p.ParentBarrier.GetComponent<BarrierController>());
        });

        var truck = builder.BuildPrototype(library.blocks["T01"], theme, null).GetComponentsInChildren<BarrierController>(true);
        // Both conditions must hold on the same barrier: a negative speedMove and a light list
        // that is set.
        Assert.Contains(truck, b => b.speedMove < 0f && b.listLights != null);

        var tunnel = builder.BuildPrototype(library.blocks["R01"], theme, null).GetComponentsInChildren<BarrierInformation>(true);
        Assert.Contains(tunnel, p => p.isWallLeft && p.supportSkis);
        Assert.Contains(tunnel, p => p.gameObject.name == "Roof" && p.transform.Position.Y > 5f);

        var coins = builder.BuildPrototype(library.blocks["S01"], theme, null).GetComponentsInChildren<ItemInformation>(true);
        Assert.NotEmpty(coins);
        Assert.All(coins, c => Assert.Equal(TypeItems.coin, c.typeItem));
    }

    /// <summary>
    /// Each row holds the JSON, the exact entry path expected and a fragment of the problem text.
    /// The path grows with depth: block index and code, then piece index and, if it has one, its
    /// name, then the part. A syntax error has no entry to point at, so its path is a line instead.
    /// The "neon" row shows that a colour absent from the theme's palette is blamed on the piece
    /// that uses it, not on the theme.
    /// </summary>
    public static TheoryData<string, string, string> Malformed => new()
    {
        {
            """{ "blocks": [ { "code": "Z01", "pieces": [ { "kind": "pyramid" } ] } ] }""",
            "block 0 (code \"Z01\") piece 0", "unknown kind"
        },
        {
            """{ "blocks": [ { "code": "Z01", "pieces": [ { "name": "Post", "kind": "cube", "part": { "typeBarrier": "bouncy" } } ] } ] }""",
            "block 0 (code \"Z01\") piece 0 (\"Post\") part", "unknown value"
        },
        {
            """{ "blocks": [ { "code": "Z01", "lenght": 30 } ] }""",
            "block 0 (code \"Z01\")", "unknown property"
        },
        {
            """{ "blocks": [ { "code": "Z01", "pieces": [ { "kind": "cube", "color": "neon" } ] } ], "themes": [ { "name": "t", "prefix": "T-", "palette": { "road": "#000000", "laneMark": "#FFFFFF", "kerb": "#888888", "sidewalk": "#777777" } } ], "scenes": [ { "name": "s", "theme": "t", "sequence": [ "Z01" ] } ] }""",
            "block 0 (code \"Z01\") piece 0", "colour \"neon\""
        },
        {
            """{ "scenes": [ { "name": "s", "theme": "t", "sequence": [ "Z01" ] } ], "themes": [ { "name": "t", "prefix": "T-", "palette": {} } ] }""",
            "scene 0 (\"s\")", "\"Z01\""
        },
        {
            """{ "blocks": [ { "code": "Z01" ] }""",
            "line 1", "not valid JSON"
        },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_entry_is_reported_with_its_file_and_entry(string json, string entry, string problem)
    {
        var folder = Directory.CreateTempSubdirectory("blocks").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "bad.json"), json);

            var e = Assert.Throws<ContentLoadException>(() => BlockLibrary.Load(folder));

            // File and Entry must match in full, and File is the bare name without the folder.
            // Problem is matched by fragment, so its wording can change around the key phrase.
            Assert.Equal("bad.json", e.File);
            Assert.Equal(entry, e.Entry);
            Assert.Contains(problem, e.Problem);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
