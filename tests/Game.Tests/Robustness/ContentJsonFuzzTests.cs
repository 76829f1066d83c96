/*
 * Feeds damaged JSON to the loaders of the text table, the template table and the block library,
 * and checks that a failure is a ContentLoadException that says where the damage is. In the random
 * test, Target supplies the shipped files as seeds together with a load action, Mutate damages one
 * seed, and the load must then succeed or fail in the agreed way. The other tests use fixed
 * inputs: broken characters, deep nesting, numbers out of bounds, and one block exactly at the
 * bounds that must load.
 */
using System.Text;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.Track.Library;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Robustness;

/// <summary>
/// Authored content that got damaged (a bad merge, a truncated copy, a typo of type) either loads or fails with a
/// <see cref="ContentLoadException"/> naming the file and the entry; no other exception escapes a loader.
/// </summary>
public sealed class ContentJsonFuzzTests
{
    /// <summary>
    /// Only a name handed to the loaders along with the JSON text; it comes back in the exception's
    /// File, which is how the tests recognise the damaged input.
    /// </summary>
    private const string BrokenFile = "broken.json";

    /// <summary>
    /// xUnit creates a new instance for each case, so each one starts from reset static game state.
    /// </summary>
    public ContentJsonFuzzTests() => GameStatics.ResetAll();

    /// <summary>
    /// The name selects a branch in Target, where an unknown name would fall through to the block
    /// library; the number is how many mutations to try.
    /// </summary>
    public static TheoryData<string, int> Loaders => new()
    {
        { "text table", 1500 },
        { "template table", 300 },
        { "block library", 600 },
    };

    [Theory]
    [MemberData(nameof(Loaders))]
    public void A_mutated_content_file_loads_or_fails_with_its_file_and_entry_named(string loader, int cases)
    {
        // A fixed seed makes the run repeatable: "text table" has 10 characters, so its seed is
        // 310, and the case number in a failure message leads back to the same input.
        var random = new Random(loader.Length * 31);
        var (seeds, load) = Target(loader);
        int failures = 0;
        for (int n = 0; n < cases; n++)
        {
            // The index is kept as well as the text, because the block library load has to know
            // which of its files to replace.
            int seed = random.Next(seeds.Count);
            string json = Mutate(random, seeds[seed]);

            var exception = Record.Exception(() => load(seed, json));

            if (exception == null)
            {
                continue;
            }
            failures++;
            // An exception of another type becomes null here, and the next assertion then prints
            // it in full.
            var content = exception as ContentLoadException;
            Assert.True(content != null, $"{loader} case {n}: {exception}");
            // A damaged block file can break a reference made from an intact one: the error names the referring file.
            Assert.Contains(content.File, new[] { BrokenFile, "intact.json", "blocks" });
            Assert.False(string.IsNullOrWhiteSpace(content.Entry), $"{loader} case {n}: no entry in \"{content.Message}\"");
            Assert.False(string.IsNullOrWhiteSpace(content.Problem), $"{loader} case {n}: no problem in \"{content.Message}\"");
        }
        // The mutations must mostly break the file, or the run proved little.
        Assert.True(failures > cases / 2, $"{loader}: only {failures} of {cases} mutations were rejected");
    }

    /// <summary>
    /// In the raw literals a surrogate escape is plain text that the JSON reader has to decode; the
    /// "nul" row is an ordinary literal and holds a real NUL character.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "lone surrogate in an id", """{ "entries": [ { "id": "\ud800", "English": "x" } ] }""" },
        { "lone surrogate in a text", """{ "entries": [ { "id": "Claim", "English": "a\udc00b" } ] }""" },
        { "lone surrogate in a language name", """{ "entries": [ { "id": "Claim", "\ud83dEnglish": "x" } ] }""" },
        { "lone surrogate in a root name", """{ "\udfff": [] }""" },
        { "deep nesting", "{ \"entries\": " + new string('[', 2000) + new string(']', 2000) + " }" },
        { "duplicate entries", """{ "entries": [], "entries": [] }""" },
        { "number as root", "12" },
        { "empty", "" },
        { "nul", "\0" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_text_table_fails_as_a_content_error(string what, string json)
    {
        var exception = Record.Exception(() => LanguageTableLoader.Parse(json, BrokenFile));

        var content = Assert.IsType<ContentLoadException>(exception, exactMatch: true);
        Assert.True(content.File == BrokenFile, what);
    }

    /// <summary>
    /// The lone surrogate sits in a block's code, in a nested palette value and in a property name,
    /// so different reading steps meet it.
    /// </summary>
    [Theory]
    [InlineData("""{ "blocks": [ { "code": "\ud800", "length": 30 } ] }""")]
    [InlineData("""{ "themes": [ { "name": "t", "prefix": "p", "palette": { "a": "\udc00" } } ] }""")]
    [InlineData("""{ "prefabs": { "\ud800": [] } }""")]
    public void A_hostile_block_file_fails_as_a_content_error(string json)
    {
        // AddFile must reject the text by itself; Validate is not called.
        var exception = Record.Exception(() => new BlockLibrary().AddFile(BrokenFile, json));

        var content = Assert.IsType<ContentLoadException>(exception, exactMatch: true);
        Assert.Equal(BrokenFile, content.File);
    }

    // Numbers beyond float range read as infinities and would pass the range checks (a block of infinite length);
    // a huge count would saturate to int.MaxValue coins, a huge length to as many side decorations.
    [Theory]
    [InlineData("""{ "blocks": [ { "code": "A", "length": 1e400 } ] }""")]
    [InlineData("""{ "blocks": [ { "code": "A", "length": -1e400 } ] }""")]
    [InlineData("""{ "blocks": [ { "code": "A", "length": 1e30 } ] }""")]
    [InlineData("""{ "blocks": [ { "code": "A", "pieces": [ { "pos": [1e39, 0, 0] } ] } ] }""")]
    [InlineData("""{ "blocks": [ { "code": "A", "pieces": [ { "kind": "coinLine", "role": "coins", "count": 1e30 } ] } ] }""")]
    [InlineData("""{ "blocks": [ { "code": "A", "pieces": [ { "kind": "coinArc", "role": "coins", "count": 201 } ] } ] }""")]
    [InlineData("""{ "blocks": [ { "code": "A", "pieces": [ { "kind": "coinLine", "role": "coins", "count": 5, "from": 1e39 } ] } ] }""")]
    public void A_number_beyond_float_range_or_a_sane_bound_is_a_content_error(string json)
    {
        // 1e39 and 1e400 exceed the float maximum of about 3.4e38, while 1e30 and 201 are ordinary
        // numbers that only an explicit bound can turn down.
        var exception = Record.Exception(() => new BlockLibrary().AddFile(BrokenFile, json));

        var content = Assert.IsType<ContentLoadException>(exception, exactMatch: true);
        Assert.Equal(BrokenFile, content.File);
        // The code was readable, so the error must name the block by it and not just the file.
        Assert.Contains("code \"A\"", content.Entry, StringComparison.Ordinal);
    }

    [Fact]
    public void A_coin_row_at_the_bound_still_loads()
    {
        var lib = new BlockLibrary();
        // Both bounds are inclusive. With two dollar signs only double braces interpolate, so the
        // single ones stay JSON.
        lib.AddFile(BrokenFile, $$"""{ "blocks": [ { "code": "A", "length": {{BlockLibrary.MaxBlockLength}}, "pieces": [ { "kind": "coinLine", "role": "coins", "count": {{BlockLibrary.MaxCoinsInRow}} } ] } ] }""");

        Assert.Equal(BlockLibrary.MaxCoinsInRow, lib.blocks["A"].pieces.Single().count);
    }

    // The seeds (shipped files) and a load of a mutated version of one of them.
    private static (List<string> Seeds, Action<int, string> Load) Target(string loader)
    {
        switch (loader)
        {
            case "text table":
                // GetFiles promises no order, so the paths are sorted by ordinal; otherwise the
                // same random index could pick another file on another machine.
                return (Directory.GetFiles(Path.Combine(ContentPaths.Root, "text"), "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText).ToList(),
                    (_, json) => LanguageTableLoader.Parse(json, BrokenFile));
            case "template table":
                return (new List<string> { File.ReadAllText(ContentPaths.DataFile(AllLanguages.FileName)) },
                    (_, json) => AllLanguagesLoader.Parse(json, BrokenFile, AllLanguages.SimpleKeys, AllLanguages.ItemCounts));
            default:
                var files = Directory.GetFiles(BlockLibrary.DefaultFolder, "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText).ToList();
                return (files, (damaged, json) =>
                {
                    // The damaged file joins the intact others, so cross references are checked as well.
                    var lib = new BlockLibrary();
                    for (int i = 0; i < files.Count; i++)
                    {
                        // The damaged text takes the place of its own seed, so the files are still
                        // added in their usual order.
                        lib.AddFile(i == damaged ? BrokenFile : "intact.json", i == damaged ? json : files[i]);
                    }
                    // A block may refer to one from a later file, so references are checked once
                    // all files are in.
                    lib.Validate();
                });
        }
    }

    /// <summary>
    /// Picks one of eight kinds of damage with equal chance. The result can still be valid JSON,
    /// which is why the caller accepts a clean load. The seed must not be empty, since positions in
    /// it are drawn and indexed.
    /// </summary>
    private static string Mutate(Random random, string seed)
    {
        switch (random.Next(8))
        {
            case 0:
                // The upper limit is exclusive, so at least one character is lost and the result
                // may be empty.
                return seed[..random.Next(0, seed.Length)];
            case 1:
                // Overwrites one to three characters, mostly with JSON syntax, and leaves the
                // length as it was.
                var sb = new StringBuilder(seed);
                for (int i = random.Next(1, 4); i > 0; i--)
                {
                    const string noise = "{}[]:,\"\\0-e.tnf x\u00e9\u4e2d";
                    sb[random.Next(sb.Length)] = noise[random.Next(noise.Length)];
                }
                return sb.ToString();
            case 2:
                return Splice(random, seed, Pick(random, "null", "true", "12", "-1e400", "1e39", "\"\"", "\" \"", "[]", "{}", "[1,2,3]", "\"#GGHHII\"", "\"\\ud800\"", "\"\\u0000\"", "9999999999999999999999"));
            case 3:
                // Duplicate a stretch in place: duplicate ids, codes and properties.
                int from = random.Next(seed.Length);
                // The stretch has 1 to 400 characters and stops at the end of the text: from 900
                // in a seed of 1000, it is at most 100 long.
                int length = random.Next(1, Math.Min(400, seed.Length - from) + 1);
                return seed.Insert(from, seed.Substring(from, length));
            case 4:
                int depth = random.Next(60, 300);
                return Splice(random, seed, new string('[', depth) + new string(']', depth));
            case 5:
                var bytes = new byte[random.Next(1, 64)];
                random.NextBytes(bytes);
                // Bytes that are not valid UTF-8 decode to the replacement character, so the
                // result is still a proper string.
                return Splice(random, seed, Encoding.UTF8.GetString(bytes));
            case 6:
                return Splice(random, seed, Encoding.UTF8.GetString(RandomPrintable(random)));
            default:
                // Replace one string value with another type.
                int quote = seed.IndexOf(": \"", random.Next(seed.Length), StringComparison.Ordinal);
                if (quote < 0)
                {
                    // No string value follows the random start, so the text is cut in half
                    // instead.
                    return seed[..(seed.Length / 2)];
                }
                int end = seed.IndexOf('"', quote + 3);
                // The match starts at the colon, so quote + 2 is the opening quote of the value.
                // In "id": "x" the colon is at 4 and the closing quote at 8: characters 0 to 5
                // stay, the new value follows, and the rest resumes at 9.
                return string.Concat(seed.AsSpan(0, quote + 2), Pick(random, "7", "null", "false", "[]", "{}", "\"\""), seed.AsSpan(end + 1));
        }
    }

    private static byte[] RandomPrintable(Random random)
    {
        var bytes = new byte[random.Next(1, 16)];
        for (int i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)random.Next(0x20, 0x7F);
        }
        return bytes;
    }

    // Replaces a random value-sized stretch (or inserts at a random point) with the given text.
    private static string Splice(Random random, string seed, string text)
    {
        int at = random.Next(seed.Length);
        // Half the time nothing is removed and the text is purely inserted; otherwise up to 12
        // characters go, never past the end.
        int remove = random.Next(2) == 0 ? 0 : random.Next(0, Math.Min(12, seed.Length - at) + 1);
        return string.Concat(seed.AsSpan(0, at), text, seed.AsSpan(at + remove));
    }

    private static string Pick(Random random, params string[] options) => options[random.Next(options.Length)];
}
