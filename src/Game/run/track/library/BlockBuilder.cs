/*
 * Turns one authored block and one theme into an inactive object tree that the terrain can pool.
 * BuildPrototype drives the work: it fills in a TerrainInformation, lays the road and side rows,
 * builds the block's pieces through the recursive BuildPiece, and finishes with WireUp. Links
 * between pieces wait in a shared pending list until the whole block exists, so one builder
 * handles one block at a time. The material cache and the object count, by contrast, carry over
 * from block to block, so materials are shared only among prototypes made by the same builder.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Track.Library;

/// <summary>
/// Makes hidden block prototypes from the authored library in a scene's look: the road with its lane
/// markings, the side decoration rows, and the block's own pieces sorted under display, instead, coin and
/// decoration parents. Materials are shared between prototypes of the same colour.
/// </summary>
public sealed class BlockBuilder
{
    /// <summary>Colours every look must define for the road.</summary>
    public static readonly string[] GroundColourKeys = { "road", "laneMark", "kerb", "sidewalk" };

    public static readonly Color CoinColour = new(1f, 0.78f, 0.16f);

    private readonly BlockLibrary _library;
    /// <summary>
    /// Keyed by colour, emission and the unlit flag, the three values MaterialFor sets; a material
    /// differing in anything else would need that added to the key.
    /// </summary>
    private readonly Dictionary<(Color, Color, bool), Material> _materials = new();
    /// <summary>
    /// Looked up once when the builder is constructed, so the layer name has to be known by then.
    /// </summary>
    private readonly int _terrainLayer = Layers.NameToLayer("ZRB-Terrain");
    /// <summary>
    /// Barriers and items of the block in progress, nested ones included. BuildPiece adds them, and
    /// WireUp resolves their links and empties the list for the next block.
    /// </summary>
    private readonly List<(GameObject go, PieceDef def)> _pending = new();

    public BlockBuilder(BlockLibrary library) => _library = library;

    /// <summary>Objects built so far (a measure of the pool's weight).</summary>
    public int ObjectCount { get; private set; }

    /// <summary>A hidden prototype of <paramref name="block"/> in <paramref name="theme"/>'s look, coded prefix + code.</summary>
    public GameObject BuildPrototype(BlockDef block, ThemeDef theme, Transform? parent)
    {
        var root = new GameObject(theme.prefix + block.code);
        // Hidden before anything is attached, so the half-built block does not show.
        root.SetActive(false);
        if (parent != null)
        {
            root.transform.SetParent(parent, false);
        }
        var info = root.AddComponent<TerrainInformation>();
        info.codeTerrain = theme.prefix + block.code;
        info.lengthTerrain = block.length;
        info.supportMenu = block.supportMenu;
        info.percentRan = block.percentRan;
        info.handelPerTime = TrackTuning.HandelPerTime;
        // Variants get the same prefix as the block's own code, so they name blocks of the same
        // look: with prefix "X", variant "A01" is listed as "XA01".
        foreach (var v in block.variants)
        {
            info.listTerrainRan.Add(theme.prefix + v);
        }
        // The group decides how TerrainInformation treats a piece. It collects the direct children
        // of Displays and Insteads, but the grandchildren of CoinDisplays and CoinInsteads,
        // because coins sit one level deeper inside their line. Pieces under Static are in neither
        // list, so a new pass does not move, hide or restart them.
        var statics = Group("Static", root.transform);
        var twoSide = Group("TwoSide", root.transform);
        var displays = Group("Displays", root.transform);
        var insteads = Group("Insteads", root.transform);
        var coinDisplays = Group("CoinDisplays", root.transform);
        var coinInsteads = Group("CoinInsteads", root.transform);
        info.objectTwoSide = twoSide;
        info.containDisplays = displays;
        info.containInsteads = insteads;
        info.coinDisplays = coinDisplays;
        info.coinInsteads = coinInsteads;

        var decorLayer = Layers.NameToLayer(theme.decorLayer);
        if (block.ground == "road")
        {
            BuildRoad(block.length, theme, statics.transform, twoSide.transform, decorLayer);
        }
        BuildSides(block, theme, twoSide.transform, decorLayer);

        // Holds only the block's direct pieces, not those nested in prefabs or children. When two
        // share a name, the later one replaces the earlier.
        var named = new Dictionary<string, GameObject>();
        foreach (var piece in block.pieces)
        {
            // An unknown role falls through to Static without an error. Only "decor" pieces start
            // on the theme's decoration layer; the others start on layer 0 unless they name their
            // own.
            var parentFor = piece.role switch
            {
                "display" => displays,
                "instead" => insteads,
                "coins" => coinDisplays,
                "coinsInstead" => coinInsteads,
                "decor" => twoSide,
                _ => statics,
            };
            var go = BuildPiece(piece, parentFor.transform, theme, piece.role == "decor" ? decorLayer : 0);
            if (piece.name.Length > 0)
            {
                named[piece.name] = go;
            }
        }
        // Has to follow the loop, since a barrier or item may name a piece that is listed after
        // it.
        WireUp(root, named);
        return root;
    }

    /// <summary>
    /// The road cube is centred at y = -0.25 and 0.5 high, which puts the running surface at y = 0.
    /// The palette must hold all four ground colours, as a missing key throws.
    /// </summary>
    private void BuildRoad(float length, ThemeDef theme, Transform statics, Transform twoSide, int decorLayer)
    {
        var road = Shape("Road", statics, PrimitiveKind.Cube, theme.palette["road"], new Vector3(0f, -0.25f, 0f), new Vector3(TrackTuning.GroundWidth, 0.5f, length));
        road.layer = _terrainLayer;
        road.AddComponent<BoxCollider>();
        var mark = theme.palette["laneMark"];
        for (var side = -1; side <= 1; side += 2)
        {
            // Half a lane width, x = ±1.25, is the border between the middle lane at 0 and the
            // outer lanes at ±2.5.
            var x = side * TrackTuning.LaneWidth * 0.5f;
            // Marks are 2 long with gaps of 2, starting half a unit inside the near end. A block
            // of length 30 gets eight per side, centred from z = -13.5 to 14.5.
            for (var z = (-length * 0.5f) + 1.5f; z < length * 0.5f; z += 4f)
            {
                Shape("LaneMark", statics, PrimitiveKind.Cube, mark, new Vector3(x, 0.005f, z), new Vector3(0.14f, 0.02f, 2f)).layer = _terrainLayer;
            }
            // The kerb's inner edge meets the road's edge at x = 4.5; the sidewalk further out
            // spans 5.1 to 12.7.
            var kerb = Shape("Kerb", statics, PrimitiveKind.Cube, theme.palette["kerb"],
                new Vector3(side * ((TrackTuning.GroundWidth * 0.5f) + 0.2f), 0.1f, 0f), new Vector3(0.4f, 0.4f, length));
            kerb.layer = _terrainLayer;
            var walk = Shape("Sidewalk", twoSide, PrimitiveKind.Cube, theme.palette["sidewalk"],
                new Vector3(side * ((TrackTuning.GroundWidth * 0.5f) + 4.4f), 0.05f, 0f), new Vector3(7.6f, 0.3f, length));
            walk.layer = decorLayer;
        }
    }

    /// <summary>
    /// Fills both sides with the theme's rows, choosing prefabs without random draws, so a block
    /// code gives the same arrangement on every build. Each row needs at least one prefab, because
    /// the index is taken modulo their count.
    /// </summary>
    private void BuildSides(BlockDef block, ThemeDef theme, Transform twoSide, int decorLayer)
    {
        var hash = 0;
        foreach (var c in block.code)
        {
            hash = (hash * 31) + c;
        }
        // Clears the sign bit, since a long code can overflow the hash to a negative number, which
        // would give a negative list index.
        hash &= 0x7fffffff;
        foreach (var row in theme.sides)
        {
            var n = Math.Max(1, (int)(block.length / row.spacing));
            for (var side = -1; side <= 1; side += 2)
            {
                for (var i = 0; i < n; i++)
                {
                    // Each prefab stands in the middle of its slot. With length 30, spacing 8 and
                    // phase 0 there are three slots, at z = -11, -3 and 5. A positive phase can
                    // push the last one past the far end, where it is skipped.
                    var z = (-block.length * 0.5f) + row.phase + (row.spacing * (i + 0.5f));
                    if (z > block.length * 0.5f)
                    {
                        continue;
                    }
                    // The hash shifts the starting prefab per block, and the right side runs one
                    // ahead so that facing slots differ when the row has several prefabs. Code
                    // "A00" hashes to 64001; with three prefabs the first slot takes index 2 on
                    // the left and 0 on the right.
                    var prefab = row.prefabs[(i + hash + (side > 0 ? 1 : 0)) % row.prefabs.Count];
                    var use = new PieceDef
                    {
                        file = theme.file,
                        entry = theme.entry,
                        name = prefab,
                        kind = "prefab",
                        prefab = prefab,
                        pos = new Vector3(side * row.x, 0f, z),
                        rot = new Vector3(0f, side > 0 ? 180f : 0f, 0f),
                    };
                    BuildPiece(use, twoSide, theme, decorLayer);
                }
            }
        }
    }

    /// <summary>
    /// Builds a piece and everything below it, then adds the components its definition asks for.
    /// Prefabs expand recursively, so one must not contain itself, directly or through others. A
    /// layer set on a group passes down to its children until one names its own.
    /// </summary>
    private GameObject BuildPiece(PieceDef p, Transform parent, ThemeDef theme, int layer)
    {
        if (p.layer != null)
        {
            layer = Layers.NameToLayer(p.layer);
        }
        var pos = p.pos;
        // The lane offset adds to the authored x: lane -1 with x = 0.2 ends at -2.3. It applies in
        // the parent's space, so a lane on a nested piece counts from its group.
        if (p.lane is float lane)
        {
            pos.X += lane * TrackTuning.LaneWidth;
        }
        GameObject go;
        switch (p.kind)
        {
            case "prefab":
            case "empty":
                go = Group(p.name.Length > 0 ? p.name : p.prefab ?? "Group", parent);
                go.transform.LocalPosition = pos;
                go.transform.LocalEulerAngles = p.rot;
                go.transform.LocalScale = p.size;
                go.layer = layer;
                if (p.prefab != null)
                {
                    foreach (var child in _library.prefabs[p.prefab])
                    {
                        BuildPiece(child, go.transform, theme, layer);
                    }
                }
                foreach (var child in p.children)
                {
                    BuildPiece(child, go.transform, theme, layer);
                }
                // A group gets a box only when a collider size is authored too, whereas a plain
                // shape below gets one without it.
                if (p.collider != "none" && p.colliderSize is Vector3 cs)
                {
                    var box = go.AddComponent<BoxCollider>();
                    box.size = cs;
                    box.center = p.colliderCenter;
                    box.isTrigger = p.collider == "trigger";
                }
                break;
            case "coinLine":
            case "coinArc":
                go = Group(p.name.Length > 0 ? p.name : "Coins", parent);
                // Only x is placed on the group. The height goes to BuildCoins, and z comes from
                // the piece's from and to, so an authored z or rotation has no effect here.
                go.transform.LocalPosition = new Vector3(pos.X, 0f, 0f);
                BuildCoins(p, go.transform, pos.Y);
                break;
            default:
                // Any other kind is a single shape; its definition's children and prefab are not
                // read.
                go = Shape(p.name.Length > 0 ? p.name : p.kind, parent, KindOf(p.kind), Resolve(p.color, theme), pos, p.size, p.rot);
                var r = go.GetComponent<MeshRenderer>()!;
                if (p.emission != null || p.unlit)
                {
                    // Replaces the plain material from Shape with another cached one, rather than
                    // editing it, because other shapes share that material.
                    r.material = MaterialFor(Resolve(p.color, theme), p.emission != null ? Resolve(p.emission, theme) : Color.black, p.unlit);
                }
                go.layer = layer;
                if (p.collider != "none")
                {
                    var box = go.AddComponent<BoxCollider>();
                    box.isTrigger = p.collider == "trigger";
                    if (p.colliderSize is Vector3 size)
                    {
                        box.size = size;
                    }
                    box.center = p.colliderCenter;
                }
                break;
        }
        if (p.barrier != null || p.item != null)
        {
            _pending.Add((go, p));
        }
        if (p.sink is int sinkChance)
        {
            go.AddComponent<Zorvalee.Game.Run.Runner.BonusRoadDown>().percentPlay = sinkChance;
        }
        if (p.barrier is BarrierDef b)
        {
            var bc = go.AddComponent<BarrierController>();
            bc.lengthBarrier = b.lengthBarrier;
            bc.percentShow = b.percentShow;
            bc.speedMove = b.speedMove;
            bc.farMoreHide = b.farMoreHide;
            bc.percentPlay = b.percentPlay;
            bc.distancePlay = b.distancePlay;
            // Comes after the switch has placed the object and the barrier's figures are set.
            bc.RememberOrigin();
        }
        if (p.part is PartDef part)
        {
            var bi = go.AddComponent<BarrierInformation>();
            bi.supportSkis = part.supportSkis;
            bi.typeBarrier = part.typeBarrier;
            bi.typeFalling = part.typeFalling;
            bi.isWallLeft = part.isWallLeft;
            bi.isWallRight = part.isWallRight;
            bi.neverDestroy = part.neverDestroy;
        }
        if (p.item is ItemDef item)
        {
            var ii = go.AddComponent<ItemInformation>();
            ii.typeItem = item.type;
            ii.percentShow = item.percentShow;
            ii.heightItem = item.heightItem;
            AddItemModel(go, ii);
            if (item.type == TypeItems.coin)
            {
                MoveToMagnet.AddIdle(go);
            }
        }
        return go;
    }

    /// <summary>
    /// Spreads the coins evenly from one end to the other, both ends included. Five coins from 0 to
    /// 8 stand at z = 0, 2, 4, 6 and 8; as an arc of height 2 over base 1, their heights are about
    /// 1, 2.41, 3, 2.41 and 1.
    /// </summary>
    private void BuildCoins(PieceDef p, Transform parent, float baseY)
    {
        // A base height of zero or less counts as not set and becomes 1.
        var y0 = baseY > 0f ? baseY : 1f;
        for (var i = 0; i < p.count; i++)
        {
            // A single coin takes the midpoint, which avoids dividing by zero and puts it at the
            // top of an arc.
            var t = p.count == 1 ? 0.5f : i / (float)(p.count - 1);
            var z = p.from + ((p.to - p.from) * t);
            var y = y0 + (p.kind == "coinArc" ? p.height * MathF.Sin(MathF.PI * t) : 0f);
            var coin = Group("Coin", parent);
            coin.transform.LocalPosition = new Vector3(0f, y, z);
            var trigger = coin.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.size = new Vector3(0.9f, 0.9f, TrackTuning.CoinTriggerDepth);
            var info = coin.AddComponent<ItemInformation>();
            info.typeItem = TypeItems.coin;
            AddItemModel(coin, info);
            MoveToMagnet.AddIdle(coin);
        }
    }

    // A pickup without authored shapes gets its built model, which it spins; mission and letter items
    // make theirs when they are placed, and the jump and slide triggers are never seen.
    private void AddItemModel(GameObject go, ItemInformation info)
    {
        // The child count works as the test for authored shapes because BuildPiece has already
        // built the children by this point.
        if (go.transform.ChildCount > 0 || info.typeItem is TypeItems.missions or TypeItems.challenge or TypeItems.jumpTrigger or TypeItems.slideTrigger)
        {
            return;
        }
        var model = ItemModels.Create(info.typeItem);
        model.transform.SetParent(go.transform, false);
        info.meshShow = model;
        ObjectCount++;
    }

    // Points barriers and items at their alternatives and lights, and every part at its barrier.
    private void WireUp(GameObject root, Dictionary<string, GameObject> named)
    {
        foreach (var (go, def) in _pending)
        {
            if (def.barrier is BarrierDef b)
            {
                var bc = go.GetComponent<BarrierController>()!;
                if (b.other != null)
                {
                    // The name must belong to a direct piece of this block; an unknown one throws
                    // and stops the build.
                    bc.objectOther = named[b.other];
                }
                if (b.lights != null)
                {
                    // Searched below the barrier itself, not in the named pieces. If nothing is
                    // found the field stays null and the hiding is skipped.
                    bc.listLights = go.transform.FindDeep(b.lights)?.gameObject;
                    bc.listLights?.SetActive(false);
                }
            }
            if (def.item is ItemDef { other: not null } item)
            {
                go.GetComponent<ItemInformation>()!.objectOther = named[item.other];
            }
        }
        _pending.Clear();
        foreach (var part in root.GetComponentsInChildren<BarrierInformation>(true))
        {
            var owner = part.transform;
            // Starts at the part itself, so a barrier that is its own part finds itself, and
            // otherwise the nearest barrier above wins. If the walk runs out of parents, the part
            // becomes its own barrier object.
            while (owner != null && owner.gameObject.GetComponent<BarrierController>() == null)
            {
                owner = owner.Parent;
            }
            part.parentBarrierObject = owner?.gameObject ?? part.gameObject;
        }
    }

    /// <summary>
    /// No key or an unreadable hex value gives white, while a name missing from the theme's palette
    /// throws.
    /// </summary>
    private Color Resolve(string? key, ThemeDef theme)
    {
        if (key == null)
        {
            return Color.white;
        }
        if (key.StartsWith('#'))
        {
            return Color.TryParseHex(key, out var c) ? c : Color.white;
        }
        return theme.palette[key];
    }

    /// <summary>
    /// "cube" has no case of its own, so a misspelt kind also becomes a cube.
    /// </summary>
    private static PrimitiveKind KindOf(string kind) => kind switch
    {
        "sphere" => PrimitiveKind.Sphere,
        "cylinder" => PrimitiveKind.Cylinder,
        "capsule" => PrimitiveKind.Capsule,
        "cone" => PrimitiveKind.Cone,
        "plane" => PrimitiveKind.Plane,
        _ => PrimitiveKind.Cube,
    };

    private GameObject Group(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        // Shapes are counted here too, as Shape calls Group. The prototype's root is not counted,
        // and a pickup model counts as one.
        ObjectCount++;
        return go;
    }

    private GameObject Shape(string name, Transform parent, PrimitiveKind kind, Color colour, Vector3 pos, Vector3 size, Vector3 rot = default)
    {
        var go = Group(name, parent);
        go.transform.LocalPosition = pos;
        go.transform.LocalEulerAngles = rot;
        go.transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.primitive = kind;
        r.material = MaterialFor(colour, Color.black, false);
        return go;
    }

    /// <summary>
    /// The returned material is shared, so changing it changes every shape with the same key.
    /// </summary>
    private Material MaterialFor(Color colour, Color emission, bool unlit)
    {
        if (!_materials.TryGetValue((colour, emission, unlit), out var m))
        {
            m = new Material(colour) { emission = emission, unlit = unlit };
            _materials[(colour, emission, unlit)] = m;
        }
        return m;
    }
}
