/*
 * Builds checked track data from JSON text in two passes. Load feeds the files to AddFile, whose
 * Read methods turn one element into one definition and check what can be judged from that
 * element: property names, value types, ranges and fixed words. Names that point to something else
 * are only stored, since their target may come in a later file; Validate resolves them once the
 * four shared collections are full. Code that calls AddFile directly must therefore call Validate
 * after the last file. The first problem ends either pass with an exception, and blocks, pieces,
 * looks and scenes keep their file and entry text so that the second pass can still say where they
 * were written.
 */
using System.Numerics;
using System.Text.Json;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track.Library;

/// <summary>
/// The authored track content: prefabs, blocks, looks and scenes read from the JSON files of a folder.
/// Every file may hold any of the four sections; a bad entry fails with its file and entry named.
/// </summary>
public sealed class BlockLibrary
{
    /// <summary>
    /// Compared by exact text in ReadPiece, so "Cube" is refused. ReadPiece also accepts "empty",
    /// "coinLine" and "coinArc", and sets the kind "prefab" itself; a new kind that is not a plain
    /// shape has to be allowed there.
    /// </summary>
    public static readonly string[] ShapeKinds = { "cube", "sphere", "cylinder", "capsule", "cone", "plane" };

    /// <summary>Most coins one coin row may hold; more is a typo, not a design.</summary>
    public const int MaxCoinsInRow = 200;

    /// <summary>Longest block; side decorations are placed along the length, so it bounds their number too.</summary>
    public const float MaxBlockLength = 1000f;

    /// <summary>
    /// Keyed by prefab name across all added files. Pieces refer to a prefab by this name rather
    /// than holding its list, so the name is looked up again at each use.
    /// </summary>
    public readonly Dictionary<string, List<PieceDef>> prefabs = new();
    /// <summary>
    /// Keyed by block code, the text that scene sequences and variants use to refer to a block.
    /// </summary>
    public readonly Dictionary<string, BlockDef> blocks = new();
    /// <summary>
    /// Keyed by look name, which a scene gives in its "theme" property.
    /// </summary>
    public readonly Dictionary<string, ThemeDef> themes = new();
    /// <summary>
    /// Kept in reading order: by file in the order of the AddFile calls, then by position in that
    /// file's list.
    /// </summary>
    public readonly List<SceneDef> scenes = new();

    /// <summary>The folder of the shipped block library.</summary>
    public static string DefaultFolder => Path.Combine(ContentPaths.Root, "blocks");

    /// <summary>Reads and validates every .json file of a folder, in name order.</summary>
    public static BlockLibrary Load(string? folder = null)
    {
        // Only null selects the shipped folder; an empty string is passed on as given and fails
        // the existence check.
        folder ??= DefaultFolder;
        var lib = new BlockLibrary();
        if (!Directory.Exists(folder))
        {
            throw new ContentLoadException(folder, "folder", "does not exist");
        }
        var files = Directory.GetFiles(folder, "*.json");
        // Directory.GetFiles promises no order, so sorting makes the order of scenes the same on
        // every machine. Ordinal order compares character by character: "10.json" comes before
        // "2.json".
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            lib.AddFile(Path.GetFileName(path), ContentJson.ReadFile(path));
        }
        // Waits until every file is in, so a scene in the first file may list a block from the
        // last one. If it throws, the half-checked library is never returned.
        lib.Validate();
        return lib;
    }

    /// <summary>Adds one file's sections (validation of cross references waits for <see cref="Validate"/>).</summary>
    public void AddFile(string file, string json)
    {
        // The document is disposed when this method ends, so the readers must copy strings and
        // numbers out. A JsonElement stored in a definition would fail when read later.
        using var doc = ContentJson.Parse(json, file);
        var root = ContentJson.RequireObject(doc.RootElement, file, "file");
        // Unknown sections are refused here, which is why the switch below has no default case. A
        // new section needs both its name in this call and a case.
        ContentJson.RejectUnknown(root, file, "file", "prefabs", "blocks", "themes", "scenes");
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "prefabs":
                    Expect(p.Value, JsonValueKind.Object, file, "prefabs");
                    foreach (var prefab in p.Value.EnumerateObject())
                    {
                        var entry = $"prefab \"{prefab.Name}\"";
                        // The dictionary spans all files added so far, so this catches a name
                        // repeated in another file as well as in this one.
                        if (prefabs.ContainsKey(prefab.Name))
                        {
                            throw new ContentLoadException(file, entry, "is defined twice");
                        }
                        prefabs[prefab.Name] = ReadPieces(prefab.Value, file, entry);
                    }
                    break;
                case "blocks":
                    Expect(p.Value, JsonValueKind.Array, file, "blocks");
                    var i = 0;
                    foreach (var b in p.Value.EnumerateArray())
                    {
                        // The index counts from 0 within this file's list and serves only the
                        // error text, so "block 2" is the third block of the named file.
                        var block = ReadBlock(b, file, i++);
                        if (blocks.ContainsKey(block.code))
                        {
                            throw new ContentLoadException(file, block.entry, "uses a code that is already defined");
                        }
                        blocks[block.code] = block;
                    }
                    break;
                case "themes":
                    Expect(p.Value, JsonValueKind.Array, file, "themes");
                    var t = 0;
                    foreach (var th in p.Value.EnumerateArray())
                    {
                        var theme = ReadTheme(th, file, t++);
                        themes[theme.name] = theme;
                    }
                    break;
                case "scenes":
                    Expect(p.Value, JsonValueKind.Array, file, "scenes");
                    var s = 0;
                    foreach (var sc in p.Value.EnumerateArray())
                    {
                        scenes.Add(ReadScene(sc, file, s++));
                    }
                    break;
            }
        }
    }

    /// <summary>Checks every reference: prefabs, variants, looks, scene codes and the colours each look must supply.</summary>
    public void Validate()
    {
        // Prefabs and block pieces must pass CheckPrefabs before the scene loop runs. CheckColours
        // follows prefab names without testing them, so an undefined name would fail there as a
        // bare dictionary error and a prefab that uses itself would recurse until the stack
        // overflows.
        foreach (var list in prefabs.Values)
        {
            foreach (var piece in list)
            {
                CheckPrefabs(piece, 0);
            }
        }
        foreach (var block in blocks.Values)
        {
            foreach (var v in block.variants)
            {
                if (!blocks.ContainsKey(v))
                {
                    throw new ContentLoadException(block.file, block.entry, $"has a variant \"{v}\" that is not a block");
                }
            }
            // Only the block's own list is walked here; CheckPrefabs goes down into children and
            // prefabs by itself.
            foreach (var piece in block.pieces)
            {
                CheckPrefabs(piece, 0);
                CheckNamedOthers(block, piece);
            }
        }
        if (scenes.Count == 0)
        {
            throw new ContentLoadException("blocks", "scenes", "no scene is defined");
        }
        // Colours are checked per scene because a piece names a palette key, not a colour, and the
        // same block may appear in scenes with different looks. A key "wall" can be fine under one
        // look and missing from another.
        foreach (var scene in scenes)
        {
            if (!themes.TryGetValue(scene.theme, out var theme))
            {
                throw new ContentLoadException(scene.file, scene.entry, $"uses a look \"{scene.theme}\" that is not defined");
            }
            // Side prefabs stand beside the track whichever block is shown, so they are checked
            // against the look once per scene and not per block.
            foreach (var row in theme.sides)
            {
                foreach (var prefab in row.prefabs)
                {
                    if (!prefabs.TryGetValue(prefab, out var pieces))
                    {
                        throw new ContentLoadException(theme.file, theme.entry, $"has a side prefab \"{prefab}\" that is not defined");
                    }
                    foreach (var piece in pieces)
                    {
                        CheckColours(piece, theme);
                    }
                }
            }
            foreach (var code in scene.sequence)
            {
                if (!blocks.TryGetValue(code, out var block))
                {
                    throw new ContentLoadException(scene.file, scene.entry, $"lists a block \"{code}\" that is not defined");
                }
                // The road is not described by pieces, so CheckColours cannot see the colours it
                // needs. They are tested here, and a block with ground "none" asks for none of
                // them.
                foreach (var c in BlockBuilder.GroundColourKeys)
                {
                    if (block.ground == "road" && !theme.palette.ContainsKey(c))
                    {
                        throw new ContentLoadException(theme.file, theme.entry, $"has no colour \"{c}\" (needed by the road)");
                    }
                }
                foreach (var piece in block.pieces)
                {
                    CheckColours(piece, theme);
                }
            }
        }
    }

    /// <summary>
    /// Walks a piece, the prefabs it uses and its children, and fails on an undefined name. Depth
    /// counts prefab uses only: a starting piece has 0, the pieces of the prefab it uses have 1,
    /// and so on.
    /// </summary>
    private void CheckPrefabs(PieceDef piece, int depth)
    {
        // This limit is what ends the walk when prefabs form a loop. If prefab A holds a piece
        // that uses A, the depth climbs 1, 2, 3 and the piece reached at 9 throws; pieces at depth
        // 8 still pass.
        if (depth > 8)
        {
            throw new ContentLoadException(piece.file, piece.entry, "nests prefabs too deeply (a prefab uses itself?)");
        }
        if (piece.prefab != null)
        {
            if (!prefabs.TryGetValue(piece.prefab, out var used))
            {
                throw new ContentLoadException(piece.file, piece.entry, $"uses a prefab \"{piece.prefab}\" that is not defined");
            }
            foreach (var p in used)
            {
                CheckPrefabs(p, depth + 1);
            }
        }
        // Children keep the same depth because nesting them cannot loop: they are written out in
        // the JSON itself, so their tree is finite.
        foreach (var c in piece.children)
        {
            CheckPrefabs(c, depth);
        }
    }

    /// <summary>
    /// Checks the name a barrier or item gives for the piece to show in its place. With "other" set
    /// to "ramp", the block's own list must hold a piece named "ramp" whose role is "instead".
    /// </summary>
    private static void CheckNamedOthers(BlockDef block, PieceDef piece)
    {
        // The barrier's name comes first; the item's is looked at only when there is no barrier or
        // the barrier names nothing.
        var other = piece.barrier?.other ?? piece.item?.other;
        if (other != null && !HasTopLevel(block, other, "instead"))
        {
            throw new ContentLoadException(piece.file, piece.entry, $"shows \"{other}\" instead, but the block has no top-level instead piece of that name");
        }
    }

    /// <summary>
    /// Name and role must match on the same piece, so a "static" piece of the right name does not
    /// count. Children and pieces inside prefabs are not searched.
    /// </summary>
    private static bool HasTopLevel(BlockDef block, string name, string role)
    {
        foreach (var p in block.pieces)
        {
            if (p.name == name && p.role == role)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Follows prefabs and children like CheckPrefabs but without a depth limit or a lookup test,
    /// so it relies on that check having passed for this piece.
    /// </summary>
    private void CheckColours(PieceDef piece, ThemeDef theme)
    {
        CheckColour(piece, piece.color, theme);
        CheckColour(piece, piece.emission, theme);
        if (piece.prefab != null)
        {
            foreach (var p in prefabs[piece.prefab])
            {
                CheckColours(p, theme);
            }
        }
        foreach (var c in piece.children)
        {
            CheckColours(c, theme);
        }
    }

    /// <summary>
    /// Null means the piece sets no colour. Text starting with '#' is a literal colour that
    /// CheckHex already parsed during reading, so only palette keys are left to look up.
    /// </summary>
    private static void CheckColour(PieceDef piece, string? key, ThemeDef theme)
    {
        if (key == null || key.StartsWith('#'))
        {
            return;
        }
        if (!theme.palette.ContainsKey(key))
        {
            throw new ContentLoadException(piece.file, piece.entry, $"uses a colour \"{key}\" that the look \"{theme.name}\" does not define");
        }
    }

    // ---- reading ----

    private static BlockDef ReadBlock(JsonElement e, string file, int index)
    {
        // Errors can name only the position until the code has been read; after that the entry
        // text carries both, as in block 2 (code "A1").
        var at = $"block {index}";
        ContentJson.RequireObject(e, file, at);
        var code = ContentJson.RequireText(ContentJson.RequireProperty(e, "code", JsonValueKind.String, file, at), file, at, "\"code\"");
        var entry = $"block {index} (code \"{code}\")";
        // The property "note" is allowed but never read, so it has no effect on the block. A
        // property added to the format must be listed here, or files that use it are refused.
        ContentJson.RejectUnknown(e, file, entry, "code", "length", "supportMenu", "ground", "variants", "percentRan", "pieces", "note");
        var block = new BlockDef { file = file, entry = entry, code = code };
        block.length = Number(e, "length", file, entry) ?? 30f;
        // Both ends are allowed. An absent length has become 30 by now, and Number has already
        // refused infinities.
        if (block.length is < 5f or > MaxBlockLength)
        {
            throw new ContentLoadException(file, entry, $"\"length\" must be between 5 and {MaxBlockLength:0}");
        }
        block.supportMenu = Bool(e, "supportMenu", file, entry) ?? true;
        block.ground = Text(e, "ground", file, entry) ?? "road";
        if (block.ground is not ("road" or "none"))
        {
            throw new ContentLoadException(file, entry, "\"ground\" must be \"road\" or \"none\"");
        }
        block.variants = Texts(e, "variants", file, entry);
        block.percentRan = (int)(Number(e, "percentRan", file, entry) ?? 0f);
        if (block.percentRan is < 0 or > 100)
        {
            throw new ContentLoadException(file, entry, "\"percentRan\" must be between 0 and 100");
        }
        if (e.TryGetProperty("pieces", out var pieces))
        {
            block.pieces = ReadPieces(pieces, file, entry);
        }
        return block;
    }

    /// <summary>
    /// Serves blocks, prefabs and "children" alike. Each level adds its position to the entry text,
    /// so a nested piece is reported by its whole path, such as: prefab "gate" piece 0 ("frame")
    /// piece 1.
    /// </summary>
    private static List<PieceDef> ReadPieces(JsonElement e, string file, string entry)
    {
        Expect(e, JsonValueKind.Array, file, entry);
        var list = new List<PieceDef>();
        var i = 0;
        foreach (var p in e.EnumerateArray())
        {
            list.Add(ReadPiece(p, file, $"{entry} piece {i++}"));
        }
        return list;
    }

    /// <summary>
    /// Reads one piece and, through ReadPieces, its children. The kind is settled early because the
    /// collider, children and coin row rules below depend on it.
    /// </summary>
    private static PieceDef ReadPiece(JsonElement e, string file, string at)
    {
        ContentJson.RequireObject(e, file, at);
        var name = Text(e, "name", file, at);
        var entry = name != null ? $"{at} (\"{name}\")" : at;
        ContentJson.RejectUnknown(e, file, entry, "name", "kind", "prefab", "role", "pos", "size", "rot", "lane", "color", "emission",
            "unlit", "layer", "collider", "colliderSize", "colliderCenter", "barrier", "part", "item", "children", "count", "from", "to", "height", "sink");
        var piece = new PieceDef { file = file, entry = entry, name = name ?? "" };
        piece.prefab = Text(e, "prefab", file, entry);
        // A "prefab" property decides the kind, and a "kind" written beside it is not read.
        // Writing the kind "prefab" without that property fails the next test, so this kind always
        // comes with a prefab name.
        piece.kind = piece.prefab != null ? "prefab" : Text(e, "kind", file, entry) ?? "cube";
        if (piece.prefab == null && Array.IndexOf(ShapeKinds, piece.kind) < 0 && piece.kind is not ("empty" or "coinLine" or "coinArc"))
        {
            throw new ContentLoadException(file, entry, $"has an unknown kind \"{piece.kind}\"");
        }
        piece.role = Text(e, "role", file, entry) ?? "static";
        if (piece.role is not ("static" or "display" or "instead" or "coins" or "coinsInstead" or "decor"))
        {
            throw new ContentLoadException(file, entry, $"has an unknown role \"{piece.role}\"");
        }
        piece.pos = Vec(e, "pos", file, entry) ?? Vector3.Zero;
        piece.size = Vec(e, "size", file, entry) ?? Vector3.One;
        piece.rot = Vec(e, "rot", file, entry) ?? Vector3.Zero;
        // Stays null when absent, which keeps "no lane given" distinct from lane 0.
        piece.lane = Number(e, "lane", file, entry);
        piece.color = Text(e, "color", file, entry);
        piece.emission = Text(e, "emission", file, entry);
        piece.unlit = Bool(e, "unlit", file, entry) ?? false;
        // Only literal '#' colours can be judged now. Palette keys wait for Validate, because the
        // looks that will show this piece are not known yet.
        CheckHex(piece.color, file, entry);
        CheckHex(piece.emission, file, entry);
        piece.layer = Text(e, "layer", file, entry);
        if (piece.layer != null && Layers.NameToLayer(piece.layer) < 0)
        {
            throw new ContentLoadException(file, entry, $"has an unknown layer \"{piece.layer}\"");
        }
        piece.collider = Text(e, "collider", file, entry) ?? "none";
        if (piece.collider is not ("none" or "box" or "trigger"))
        {
            throw new ContentLoadException(file, entry, "\"collider\" must be \"none\", \"box\" or \"trigger\"");
        }
        piece.colliderSize = Vec(e, "colliderSize", file, entry);
        piece.colliderCenter = Vec(e, "colliderCenter", file, entry) ?? Vector3.Zero;
        // The "or" joins the two kinds inside the pattern, so the test reads: has a collider, is
        // an "empty" or "prefab" piece, and gives no size. Other kinds may leave the size null.
        if (piece.collider != "none" && piece.kind is "empty" or "prefab" && piece.colliderSize == null)
        {
            throw new ContentLoadException(file, entry, "a collider on a group needs \"colliderSize\"");
        }
        // The pattern matches only when the property is present. Even a sink of 0 is refused
        // without a "box" collider, and a fraction is cut off after the range check: 12.7 is
        // stored as 12.
        if (Number(e, "sink", file, entry) is float sink)
        {
            if (sink is < 0f or > 100f || piece.collider != "box")
            {
                throw new ContentLoadException(file, entry, "\"sink\" is a chance from 0 to 100 on a piece with a \"box\" collider");
            }
            piece.sink = (int)sink;
        }
        if (e.TryGetProperty("barrier", out var b))
        {
            piece.barrier = ReadBarrier(b, file, entry + " barrier");
        }
        if (e.TryGetProperty("part", out var part))
        {
            piece.part = ReadPart(part, file, entry + " part");
        }
        if (e.TryGetProperty("item", out var item))
        {
            piece.item = ReadItem(item, file, entry + " item");
        }
        if (e.TryGetProperty("children", out var children))
        {
            // The mere presence of "children" is tested, so an empty list on a cube fails too.
            // Children of a scaled shape would be stretched with it. A prefab piece is also
            // refused, as its kind is "prefab".
            if (piece.kind != "empty")
            {
                throw new ContentLoadException(file, entry, "only an \"empty\" group may have children (shapes are scaled)");
            }
            piece.children = ReadPieces(children, file, entry);
        }
        // These four properties are read for coin rows only; on other kinds they pass the name
        // check and are left unused. A missing count becomes 0 and so fails the range test below.
        if (piece.kind is "coinLine" or "coinArc")
        {
            var count = Number(e, "count", file, entry) ?? 0f;
            piece.from = Number(e, "from", file, entry) ?? 0f;
            piece.to = Number(e, "to", file, entry) ?? 0f;
            piece.height = Number(e, "height", file, entry) ?? 0f;
            // Checked before the cast: a float far beyond int range would saturate to int.MaxValue coins.
            if (count is < 1f or > MaxCoinsInRow)
            {
                throw new ContentLoadException(file, entry, $"a coin row needs a \"count\" between 1 and {MaxCoinsInRow}");
            }
            // Drops the fraction, so 12.9 gives 12 coins. The test above keeps the result between
            // 1 and 200: 0.5 and 200.5 are both refused there.
            piece.count = (int)count;
            // The role defaults to "static", so a coin row has to state its role explicitly.
            if (piece.role is not ("coins" or "coinsInstead"))
            {
                throw new ContentLoadException(file, entry, "a coin row must have the role \"coins\" or \"coinsInstead\"");
            }
        }
        return piece;
    }

    /// <summary>
    /// Absent properties take the defaults given here, so an empty object is a valid barrier. The
    /// name in "other" is only stored; CheckNamedOthers compares it with the block's pieces later.
    /// </summary>
    private static BarrierDef ReadBarrier(JsonElement e, string file, string entry)
    {
        ContentJson.RequireObject(e, file, entry);
        ContentJson.RejectUnknown(e, file, entry, "lengthBarrier", "percentShow", "speedMove", "farMoreHide", "percentPlay", "distancePlay", "lights", "other");
        return new BarrierDef
        {
            lengthBarrier = Number(e, "lengthBarrier", file, entry) ?? 2f,
            percentShow = Percent(e, "percentShow", file, entry),
            speedMove = Number(e, "speedMove", file, entry) ?? 0f,
            farMoreHide = Number(e, "farMoreHide", file, entry) ?? 0f,
            percentPlay = Percent(e, "percentPlay", file, entry),
            distancePlay = Number(e, "distancePlay", file, entry) ?? 70f,
            lights = Text(e, "lights", file, entry),
            other = Text(e, "other", file, entry),
        };
    }

    /// <summary>
    /// Absent flags are false and absent types take the fallback passed to EnumValue, so an empty
    /// object is a valid part.
    /// </summary>
    private static PartDef ReadPart(JsonElement e, string file, string entry)
    {
        ContentJson.RequireObject(e, file, entry);
        ContentJson.RejectUnknown(e, file, entry, "supportSkis", "typeBarrier", "typeFalling", "isWallLeft", "isWallRight", "neverDestroy");
        return new PartDef
        {
            supportSkis = Bool(e, "supportSkis", file, entry) ?? false,
            typeBarrier = EnumValue(e, "typeBarrier", file, entry, TypeBarrier.normal),
            typeFalling = EnumValue(e, "typeFalling", file, entry, TypeFalling.back),
            isWallLeft = Bool(e, "isWallLeft", file, entry) ?? false,
            isWallRight = Bool(e, "isWallRight", file, entry) ?? false,
            neverDestroy = Bool(e, "neverDestroy", file, entry) ?? false,
        };
    }

    /// <summary>
    /// An empty object gives a coin with a percentShow of 100.
    /// </summary>
    private static ItemDef ReadItem(JsonElement e, string file, string entry)
    {
        ContentJson.RequireObject(e, file, entry);
        ContentJson.RejectUnknown(e, file, entry, "type", "percentShow", "heightItem", "other");
        return new ItemDef
        {
            type = EnumValue(e, "type", file, entry, TypeItems.coin),
            percentShow = Percent(e, "percentShow", file, entry),
            heightItem = Bool(e, "heightItem", file, entry) ?? false,
            other = Text(e, "other", file, entry),
        };
    }

    /// <summary>
    /// Name, prefix and palette are required. The rest is optional, and an absent look value keeps
    /// what the new ThemeDef already holds.
    /// </summary>
    private static ThemeDef ReadTheme(JsonElement e, string file, int index)
    {
        var at = $"theme {index}";
        ContentJson.RequireObject(e, file, at);
        var name = ContentJson.RequireText(ContentJson.RequireProperty(e, "name", JsonValueKind.String, file, at), file, at, "\"name\"");
        var entry = $"theme {index} (\"{name}\")";
        ContentJson.RejectUnknown(e, file, entry, "name", "prefix", "palette", "skyTop", "skyBottom", "fog", "fogStart", "fogEnd", "ambient",
            "light", "lightIntensity", "lightEuler", "decorLayer", "sides");
        var theme = new ThemeDef { file = file, entry = entry, name = name };
        theme.prefix = ContentJson.RequireText(ContentJson.RequireProperty(e, "prefix", JsonValueKind.String, file, entry), file, entry, "\"prefix\"");
        var palette = ContentJson.RequireProperty(e, "palette", JsonValueKind.Object, file, entry);
        // Palette values must be literal "#RRGGBB" colours; one entry cannot refer to another by
        // its key.
        foreach (var c in palette.EnumerateObject())
        {
            theme.palette[c.Name] = ParseColour(c.Value, file, $"{entry} colour \"{c.Name}\"");
        }
        var look = theme.look;
        look.name = name;
        look.skyTop = ColourProp(e, "skyTop", file, entry) ?? look.skyTop;
        look.skyBottom = ColourProp(e, "skyBottom", file, entry) ?? look.skyBottom;
        look.fogColor = ColourProp(e, "fog", file, entry) ?? look.fogColor;
        look.ambient = ColourProp(e, "ambient", file, entry) ?? look.ambient;
        look.lightColor = ColourProp(e, "light", file, entry) ?? look.lightColor;
        look.fogStart = Number(e, "fogStart", file, entry) ?? look.fogStart;
        look.fogEnd = Number(e, "fogEnd", file, entry) ?? look.fogEnd;
        look.lightIntensity = Number(e, "lightIntensity", file, entry) ?? look.lightIntensity;
        look.lightEuler = Vec(e, "lightEuler", file, entry) ?? look.lightEuler;
        theme.decorLayer = Text(e, "decorLayer", file, entry) ?? "Default";
        // Tested after the default is filled in, so "Default" has to be a known layer as well.
        if (Layers.NameToLayer(theme.decorLayer) < 0)
        {
            throw new ContentLoadException(file, entry, $"has an unknown layer \"{theme.decorLayer}\"");
        }
        if (e.TryGetProperty("sides", out var sides))
        {
            Expect(sides, JsonValueKind.Array, file, entry + " sides");
            var i = 0;
            foreach (var row in sides.EnumerateArray())
            {
                var rowEntry = $"{entry} side row {i++}";
                ContentJson.RequireObject(row, file, rowEntry);
                ContentJson.RejectUnknown(row, file, rowEntry, "prefabs", "x", "spacing", "phase");
                var def = new SideRowDef
                {
                    prefabs = Texts(row, "prefabs", file, rowEntry),
                    x = Number(row, "x", file, rowEntry) ?? 8f,
                    spacing = Number(row, "spacing", file, rowEntry) ?? 10f,
                    phase = Number(row, "phase", file, rowEntry) ?? 0f,
                };
                // A missing "prefabs" property arrives as an empty list and fails here too. The
                // lower limit on spacing works together with MaxBlockLength to bound the
                // decorations: at most about 1000 / 1 = 1000 steps along one block for a row.
                if (def.prefabs.Count == 0 || def.spacing < 1f)
                {
                    throw new ContentLoadException(file, rowEntry, "needs prefabs and a spacing of at least 1");
                }
                theme.sides.Add(def);
            }
        }
        return theme;
    }

    /// <summary>
    /// The theme and the block codes are stored as plain text and resolved in Validate. A code may
    /// occur several times in one sequence.
    /// </summary>
    private static SceneDef ReadScene(JsonElement e, string file, int index)
    {
        var at = $"scene {index}";
        ContentJson.RequireObject(e, file, at);
        var name = ContentJson.RequireText(ContentJson.RequireProperty(e, "name", JsonValueKind.String, file, at), file, at, "\"name\"");
        var entry = $"scene {index} (\"{name}\")";
        ContentJson.RejectUnknown(e, file, entry, "name", "theme", "bonus", "sequence");
        var scene = new SceneDef
        {
            file = file,
            entry = entry,
            name = name,
            theme = ContentJson.RequireText(ContentJson.RequireProperty(e, "theme", JsonValueKind.String, file, entry), file, entry, "\"theme\""),
            bonus = Bool(e, "bonus", file, entry) ?? false,
            sequence = Texts(e, "sequence", file, entry),
        };
        // Covers both an empty list and an absent property, since Texts returns an empty list for
        // either.
        if (scene.sequence.Count == 0)
        {
            throw new ContentLoadException(file, entry, "has an empty sequence");
        }
        return scene;
    }

    // ---- small readers ----

    private static void Expect(JsonElement e, JsonValueKind kind, string file, string entry)
    {
        if (e.ValueKind != kind)
        {
            throw new ContentLoadException(file, entry, kind == JsonValueKind.Array ? "must be a list" : "must be an object");
        }
    }

    /// <summary>
    /// Null means the property is absent, so callers supply their default with ??. A property
    /// written as JSON null is present and fails the type test instead.
    /// </summary>
    private static float? Number(JsonElement e, string name, string file, string entry)
    {
        if (!e.TryGetProperty(name, out var v))
        {
            return null;
        }
        if (v.ValueKind != JsonValueKind.Number)
        {
            throw new ContentLoadException(file, entry, $"\"{name}\" must be a number");
        }
        // Beyond float range the reader gives an infinity, which every range check below would let through.
        var f = v.GetSingle();
        if (!float.IsFinite(f))
        {
            throw new ContentLoadException(file, entry, $"\"{name}\" is beyond the range of a number");
        }
        return f;
    }

    /// <summary>
    /// An absent value means 100. The range is tested before the cast, so -0.5 is refused and not
    /// cut to 0, while 99.9 becomes 99.
    /// </summary>
    private static int Percent(JsonElement e, string name, string file, string entry)
    {
        var v = Number(e, name, file, entry) ?? 100f;
        if (v is < 0f or > 100f)
        {
            throw new ContentLoadException(file, entry, $"\"{name}\" must be between 0 and 100");
        }
        return (int)v;
    }

    /// <summary>
    /// Returns null only for an absent property, which lets each caller choose its own default.
    /// </summary>
    private static bool? Bool(JsonElement e, string name, string file, string entry)
    {
        if (!e.TryGetProperty(name, out var v))
        {
            return null;
        }
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            throw new ContentLoadException(file, entry, $"\"{name}\" must be true or false");
        }
        return v.GetBoolean();
    }

    private static string? Text(JsonElement e, string name, string file, string entry)
    {
        if (!e.TryGetProperty(name, out var v))
        {
            return null;
        }
        return ContentJson.RequireText(v, file, entry, $"\"{name}\"");
    }

    /// <summary>
    /// An absent property and an empty list give the same result, so callers that need entries test
    /// Count.
    /// </summary>
    private static List<string> Texts(JsonElement e, string name, string file, string entry)
    {
        var list = new List<string>();
        if (!e.TryGetProperty(name, out var v))
        {
            return list;
        }
        Expect(v, JsonValueKind.Array, file, $"{entry} \"{name}\"");
        foreach (var s in v.EnumerateArray())
        {
            list.Add(ContentJson.RequireText(s, file, entry, $"an entry of \"{name}\""));
        }
        return list;
    }

    private static Vector3? Vec(JsonElement e, string name, string file, string entry)
    {
        if (!e.TryGetProperty(name, out var v))
        {
            return null;
        }
        // The exact length is needed here: a fourth number would run past the array below, and a
        // missing one would silently stay 0.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 3)
        {
            throw new ContentLoadException(file, entry, $"\"{name}\" must be a list of three numbers");
        }
        var f = new float[3];
        var i = 0;
        foreach (var n in v.EnumerateArray())
        {
            if (n.ValueKind != JsonValueKind.Number)
            {
                throw new ContentLoadException(file, entry, $"\"{name}\" must be a list of three numbers");
            }
            var x = n.GetSingle();
            if (!float.IsFinite(x))
            {
                throw new ContentLoadException(file, entry, $"\"{name}\" holds a number beyond range");
            }
            f[i++] = x;
        }
        return new Vector3(f[0], f[1], f[2]);
    }

    /// <summary>
    /// Matches member names with exact case and returns the fallback only when the property is
    /// absent; a misspelt value throws.
    /// </summary>
    private static T EnumValue<T>(JsonElement e, string name, string file, string entry, T fallback) where T : struct, Enum
    {
        var text = Text(e, name, file, entry);
        if (text == null)
        {
            return fallback;
        }
        // Enum.TryParse also accepts numbers in text. IsDefined refuses a number that no member
        // has, and the digit test refuses text such as "1" even when a member has that value. It
        // comes last because a successful parse guarantees that text[0] exists.
        if (!Enum.TryParse<T>(text, ignoreCase: false, out var value) || !Enum.IsDefined(value) || char.IsDigit(text[0]))
        {
            throw new ContentLoadException(file, entry, $"\"{name}\" has an unknown value \"{text}\"");
        }
        return value;
    }

    /// <summary>
    /// Lets null and palette keys through; only text starting with '#' has to parse as a colour.
    /// </summary>
    private static void CheckHex(string? colour, string file, string entry)
    {
        if (colour != null && colour.StartsWith('#') && !Color.TryParseHex(colour, out _))
        {
            throw new ContentLoadException(file, entry, $"has a colour \"{colour}\" that is not #RRGGBB");
        }
    }

    /// <summary>
    /// Null for an absent property lets ReadTheme keep the look's existing colour.
    /// </summary>
    private static Color? ColourProp(JsonElement e, string name, string file, string entry) =>
        e.TryGetProperty(name, out var v) ? ParseColour(v, file, $"{entry} \"{name}\"") : null;

    private static Color ParseColour(JsonElement v, string file, string entry)
    {
        // The type is tested first because GetString throws its own exception on a number or a
        // list, which would lose the file and entry names.
        if (v.ValueKind != JsonValueKind.String || !Color.TryParseHex(v.GetString()!, out var c))
        {
            throw new ContentLoadException(file, entry, "must be a colour \"#RRGGBB\"");
        }
        return c;
    }
}
