/*
 * Feeds broken and good JSON to the loaders for text tables, template texts and hero data, and
 * checks that a ContentLoadException names the file, the entry and the problem. Parsers get a
 * string and a label for the file, while the Load tests use temporary folders. The content root
 * and the loaded tables are static, so a test that changes them restores them in a finally block.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Data;

public class ContentLoaderTests
{
    public ContentLoaderTests() => GameStatics.ResetAll();

    /// <summary>
    /// Entries count from 0, so a repeat in the third row is "entry 2". The id is added only where
    /// one could be read; syntax errors name the line instead, and an unknown top-level property is
    /// reported against "file".
    /// </summary>
    [Theory]
    [InlineData("""{ "entries": [ { "id": "Claim", "English": "Claim" }, { "id": "Spin", "English": "Spin" }, { "id": "Claim", "German": "Abholen" } ] }""", "entry 2 (id \"Claim\")", "duplicates the id of entry 0")]
    [InlineData("""{ "entries": [ { "id": "Claim", "English": "Claim", "English": "Get" } ] }""", "entry 0 (id \"Claim\")", "English more than once")]
    [InlineData("""{ "entries": [ { "id": "Claim", "english": "Claim" } ] }""", "entry 0 (id \"Claim\")", "not a language")]
    [InlineData("""{ "entries": [ { "id": "Claim", "German": "" } ] }""", "entry 0 (id \"Claim\")", "German is empty")]
    [InlineData("""{ "entries": [ { "English": "Claim" } ] }""", "entry 0", "no \"id\"")]
    [InlineData("""{ "entries": [ { "id": "Claim", "English": 3 } ] }""", "entry 0 (id \"Claim\")", "must be a string")]
    [InlineData("""{ "entries": [ "Claim" ] }""", "entry 0", "must be an object")]
    [InlineData("""{ "entries": [ { "id": "Claim", "English": "Claim" }, ] }""", "line 1", "not valid JSON")]
    [InlineData("""{ "entries": [ { "id": "Claim", "English": "Claim" } """, "line 1", "not valid JSON")]
    [InlineData("""{ "rows": [] }""", "file", "unknown property \"rows\"")]
    public void A_bad_text_table_is_reported_with_its_file_and_entry(string json, string entry, string problem)
    {
        // The path is only a label for the message: Parse works on the string alone.
        var e = Assert.Throws<ContentLoadException>(() => LanguageTableLoader.Parse(json, "text/broken.json"));
        Assert.Equal("text/broken.json", e.File);
        Assert.Equal(entry, e.Entry);
        Assert.Contains(problem, e.Problem);
        Assert.StartsWith("text/broken.json: " + entry, e.Message);
    }

    [Fact]
    public void A_table_file_loads_in_order_under_its_file_name()
    {
        string dir = Directory.CreateTempSubdirectory("zorvalee-text").FullName;
        try
        {
            string path = Path.Combine(dir, "languageHeader.json");
            File.WriteAllText(path, """{ "entries": [ { "id": "Swipe Up", "English": "Swipe Up", "Polish": "Przesuń w górę" } ] }""");
            var table = LanguageTableLoader.Load(path);
            // The table's name is the file name without its extension.
            Assert.Equal("languageHeader", table.name);
            Assert.Equal("Przesuń w górę", table.GetText("Swipe Up", eLanguage.Polish));
            // A missing file surfaces as the same exception type as bad content, so callers need
            // just one catch.
            Assert.Throws<ContentLoadException>(() => LanguageTableLoader.Load(Path.Combine(dir, "missing.json")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_broken_shipped_table_is_served_empty_instead_of_failing_its_page()
    {
        string dir = Directory.CreateTempSubdirectory("zorvalee-content").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "text"));
            File.WriteAllText(Path.Combine(dir, "text", "otherCommon.json"), "{ not json");
            ContentPaths.UseRoot(dir);
            // Comes after the root is changed, so that the tables are read from this folder.
            LanguageTables.Reset();

            // Reading a single table turns the load failure into a table that answers MissingText,
            // whereas LoadAll below lets the exception through.
            Assert.Equal(LanguageDataScriptable.MissingText, LanguageTables.otherCommon.GetText("High", eLanguage.English));
            LanguageTables.Reset();
            var e = Assert.Throws<ContentLoadException>(LanguageTables.LoadAll);
            // The folder has no languageCommon.json, and LoadAll stops there instead of at the
            // broken otherCommon.json.
            Assert.EndsWith("languageCommon.json", e.File);
        }
        finally
        {
            // Null returns to the default root. Left out, later tests would look for their content
            // in the deleted folder.
            ContentPaths.UseRoot(null);
            LanguageTables.Reset();
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("menuTapToPlay", "key menuTapToPlay", "is missing")]
    [InlineData("shopPackage", "key shopPackage", "has 2 items, needs 3")]
    [InlineData("topNoName", "key topNoName", "has no \"VN\"")]
    public void A_bad_template_table_names_the_key(string broken, string entry, string problem)
    {
        // Starts from the real table and breaks one key, so any error must come from that one
        // change.
        string json = File.ReadAllText(ContentPaths.DataFile(AllLanguages.FileName));
        var doc = System.Text.Json.Nodes.JsonNode.Parse(json)!;
        var texts = doc["texts"]!.AsObject();
        switch (broken)
        {
            case "menuTapToPlay":
                texts.Remove(broken);
                break;
            case "shopPackage":
                // Leaves two of the three items, which gives "has 2 items, needs 3".
                texts[broken]!.AsArray().RemoveAt(0);
                break;
            default:
                texts[broken]!.AsObject().Remove("VN");
                break;
        }
        var e = Assert.Throws<ContentLoadException>(() => AllLanguagesLoader.Parse(doc.ToJsonString(), "data/allLanguages.json", AllLanguages.SimpleKeys, AllLanguages.ItemCounts));
        Assert.Equal(entry, e.Entry);
        Assert.Contains(problem, e.Problem);
    }

    [Theory]
    [InlineData("""{ "percentageForAnimSpeed": 1.5 }""", 1.5f)]
    public void The_hero_asset_reads_its_factor(string json, float expected)
    {
        // The parsed 1.5 differs from the 1.2 in the real data file, which the next line pins; a
        // change to that file has to be made here too.
        Assert.Equal(expected, HeroDataScriptable.Parse(json, "data/heroData.json").percentageForAnimSpeed);
        Assert.Equal(1.2f, HeroDataScriptable.Load().percentageForAnimSpeed);
    }

    /// <summary>
    /// A value out of range is reported under its property name, while a wrong type or an unknown
    /// property is reported under "file".
    /// </summary>
    [Theory]
    [InlineData("""{ "percentageForAnimSpeed": -1 }""", "percentageForAnimSpeed")]
    [InlineData("""{ "percentageForAnimSpeed": "fast" }""", "file")]
    [InlineData("""{ "speed": 1 }""", "file")]
    public void A_bad_hero_asset_is_reported(string json, string entry)
    {
        var e = Assert.Throws<ContentLoadException>(() => HeroDataScriptable.Parse(json, "data/heroData.json"));
        Assert.Equal(entry, e.Entry);
    }
}
