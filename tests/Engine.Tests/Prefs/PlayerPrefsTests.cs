/*
 * Checks the static PlayerPrefs store against a real file: saving, reopening, deleting, recovering
 * from cut-off or broken files, and auto-save. Tests call UseFileStore to load _path, change
 * values, call Save, then call UseFileStore again to stand in for the next launch. WriteSample and
 * AssertSample form a pair used by the round-trip and crash tests, so they have to be changed
 * together. The store and the AtomicFile hooks are static, so the fixture's constructor and
 * Dispose reset them around each test.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Tests.Device;

namespace Zorvalee.Engine.Tests.Prefs;

public sealed class PlayerPrefsTests : PrefsFileFixture
{
    /// <summary>
    /// The values are picked to be hard to store: a negative int, 0.1f which binary floats only
    /// approximate, the largest finite float, and text with a non-ASCII letter, quotes, a newline
    /// and a check mark.
    /// </summary>
    private static void WriteSample()
    {
        PlayerPrefs.SetInt("coins", -12345);
        PlayerPrefs.SetFloat("volume", 0.1f);
        PlayerPrefs.SetFloat("big", 3.4028235E+38f);
        PlayerPrefs.SetString("name", "Zoë \"the\" runner\n✓");
        PlayerPrefs.SetString("empty", "");
    }

    /// <summary>
    /// The empty string is checked through HasKey because a getter alone could not tell it from a
    /// missing key. The count of 5 rules out stray extra entries.
    /// </summary>
    private static void AssertSample()
    {
        Assert.Equal(-12345, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0.1f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal(3.4028235E+38f, PlayerPrefs.GetFloat("big"));
        Assert.Equal("Zoë \"the\" runner\n✓", PlayerPrefs.GetString("name"));
        Assert.True(PlayerPrefs.HasKey("empty"));
        Assert.Equal(5, PlayerPrefs.Snapshot().Count);
    }

    [Fact]
    public void All_kinds_survive_a_file_round_trip()
    {
        PlayerPrefs.UseFileStore(_path);
        WriteSample();
        PlayerPrefs.Save();

        // Leaves the file store before reopening it, so the values asserted next have to come from
        // disk.
        PlayerPrefs.UseMemoryStore();
        PlayerPrefs.UseFileStore(_path);
        AssertSample();
        // Compares the whole value: a string entry has 0 in both number fields, and an empty
        // string comes back as a string entry and is not dropped.
        Assert.Equal(new PrefValue(PrefKind.String, 0, 0f, ""), PlayerPrefs.Snapshot()["empty"]);
    }

    [Fact]
    public void Getters_fall_back_to_the_default_for_missing_keys_and_other_kinds()
    {
        PlayerPrefs.SetInt("n", 3);
        PlayerPrefs.SetString("s", "x");
        Assert.Equal(9, PlayerPrefs.GetInt("missing", 9));
        // The stored int 3 is not converted to 3f. A getter of another kind acts as if the key
        // were missing and returns the caller's default.
        Assert.Equal(2.5f, PlayerPrefs.GetFloat("n", 2.5f));
        Assert.Equal("d", PlayerPrefs.GetString("n", "d"));
        Assert.Equal(4, PlayerPrefs.GetInt("s", 4));

        // A set with another kind replaces the entry, kind included, so one key never holds an int
        // and a float at once.
        PlayerPrefs.SetFloat("n", 1f);
        Assert.Equal(PrefKind.Float, PlayerPrefs.Snapshot()["n"].Kind);

        PlayerPrefs.DeleteKey("n");
        Assert.False(PlayerPrefs.HasKey("n"));
        PlayerPrefs.DeleteAll();
        Assert.Empty(PlayerPrefs.Snapshot());
    }

    [Fact]
    public void Deletions_are_saved_too()
    {
        PlayerPrefs.UseFileStore(_path);
        WriteSample();
        PlayerPrefs.Save();
        // A deletion has to mark the store as changed, or the second Save would skip writing and
        // the key would return on reload.
        PlayerPrefs.DeleteKey("coins");
        PlayerPrefs.Save();
        PlayerPrefs.UseFileStore(_path);
        Assert.False(PlayerPrefs.HasKey("coins"));
        Assert.True(PlayerPrefs.HasKey("volume"));
    }

    [Fact]
    public void Save_writes_only_when_something_changed()
    {
        PlayerPrefs.UseFileStore(_path);
        // Nothing was set since the store opened, so Save must not even create the file.
        PlayerPrefs.Save();
        Assert.False(File.Exists(_path));

        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        var written = File.GetLastWriteTimeUtc(_path);
        // Moves the timestamp back an hour, so a rewrite would show even if it fell within the
        // clock resolution of the first save.
        File.SetLastWriteTimeUtc(_path, written.AddHours(-1));
        // Setting a key to the value it already has must not count as a change.
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(_path));
    }

    [Fact]
    public void A_save_killed_before_its_rename_leaves_the_previous_store_readable()
    {
        PlayerPrefs.UseFileStore(_path);
        WriteSample();
        PlayerPrefs.Save();

        PlayerPrefs.SetInt("coins", 999);
        PlayerPrefs.SetString("name", "half-written");
        // Returning true from the hook stops the save after the temporary file is written and
        // before it replaces the main file. Save returns without throwing, and the hook is cleared
        // so that it hits only this save.
        AtomicFile.FaultBeforeRename = () => true;
        PlayerPrefs.Save();
        AtomicFile.FaultBeforeRename = null;
        Assert.True(File.Exists(_path + ".tmp"));

        // Next start of the game.
        PlayerPrefs.UseFileStore(_path);
        AssertSample();
        // With a readable main file the leftover temporary file is deleted unused. That is an
        // ordinary interruption, so no warning is logged either.
        Assert.False(File.Exists(_path + ".tmp"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_complete_temp_file_is_used_when_the_first_save_never_renamed()
    {
        PlayerPrefs.UseFileStore(_path);
        WriteSample();
        AtomicFile.FaultBeforeRename = () => true;
        PlayerPrefs.Save();
        AtomicFile.FaultBeforeRename = null;
        Assert.False(File.Exists(_path));

        // No main file exists, so the load takes the complete temporary file and also puts it in
        // place as the main file, as the two File.Exists checks below show.
        PlayerPrefs.UseFileStore(_path);
        AssertSample();
        Assert.True(File.Exists(_path));
        Assert.False(File.Exists(_path + ".tmp"));
    }

    [Fact]
    public void A_truncated_temp_file_without_a_main_file_is_discarded()
    {
        PlayerPrefs.UseFileStore(_path);
        WriteSample();
        PlayerPrefs.Save();
        byte[] full = File.ReadAllBytes(_path);
        File.Delete(_path);
        // Half of a valid save cannot be parsed, so the load has to drop it and start empty. Only
        // one save was made, so there is no earlier copy to fall back on.
        File.WriteAllBytes(_path + ".tmp", full[..(full.Length / 2)]);

        PlayerPrefs.UseFileStore(_path);
        Assert.Empty(PlayerPrefs.Snapshot());
        Assert.False(File.Exists(_path + ".tmp"));
    }

    /// <summary>
    /// Each row must be refused as a whole: cut-off JSON, no bytes, NUL bytes, text that is not
    /// JSON, an array as root, an entry that is not an object, a string or a fraction where an int
    /// belongs, and an unknown kind.
    /// </summary>
    public static TheoryData<byte[]> BrokenFiles()
    {
        // This is the flat shape without a check, which still loads, so the rows built on it fail
        // for their own fault. Cutting 7 bytes removes "abc" with its quotes and both closing
        // braces, leaving the text ending at "v":
        var complete = Encoding.UTF8.GetBytes("{\"coins\":{\"t\":\"i\",\"v\":5},\"name\":{\"t\":\"s\",\"v\":\"abc\"}}");
        return new TheoryData<byte[]>
        {
            complete[..(complete.Length - 7)],
            Array.Empty<byte>(),
            new byte[] { 0, 0, 0, 0, 0, 0 },
            Encoding.UTF8.GetBytes("\u00ff\u00fe garbage"),
            Encoding.UTF8.GetBytes("[1,2,3]"),
            Encoding.UTF8.GetBytes("{\"coins\":5}"),
            Encoding.UTF8.GetBytes("{\"coins\":{\"t\":\"i\",\"v\":\"5\"}}"),
            Encoding.UTF8.GetBytes("{\"coins\":{\"t\":\"i\",\"v\":1.5}}"),
            Encoding.UTF8.GetBytes("{\"coins\":{\"t\":\"q\",\"v\":1}}"),
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_main_file_is_moved_aside_and_the_store_starts_empty(byte[] content)
    {
        File.WriteAllBytes(_path, content);
        // Number 1 is already taken, so the broken file has to go to .corrupt-2 and the older one
        // is not overwritten.
        File.WriteAllText(_path + ".corrupt-1", "an older casualty");

        PlayerPrefs.UseFileStore(_path);

        Assert.Empty(PlayerPrefs.Snapshot());
        Assert.False(File.Exists(_path));
        Assert.Equal(content, File.ReadAllBytes(_path + ".corrupt-2"));
        Assert.Single(_warnings);

        // The game goes on saving normally.
        PlayerPrefs.SetInt("coins", 1);
        PlayerPrefs.Save();
        PlayerPrefs.UseFileStore(_path);
        Assert.Equal(1, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void Numbers_are_written_and_read_invariantly_under_a_german_culture()
    {
        // German formatting would give 1234,5 and 1.234.567. The old culture is restored in
        // finally because it belongs to the thread and would otherwise leak into later tests.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            PlayerPrefs.UseFileStore(_path);
            PlayerPrefs.SetFloat("volume", 1234.5f);
            PlayerPrefs.SetInt("coins", 1234567);
            PlayerPrefs.Save();

            string json = File.ReadAllText(_path);
            Assert.Contains("1234.5", json);
            Assert.Contains("1234567", json);
            Assert.DoesNotContain("1234,5", json);
            Assert.DoesNotContain("1.234.567", json);

            PlayerPrefs.UseFileStore(_path);
            Assert.Equal(1234.5f, PlayerPrefs.GetFloat("volume"));
            Assert.Equal("1234.5", PlayerPrefs.Snapshot()["volume"].ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_file_is_readable_json()
    {
        PlayerPrefs.UseFileStore(_path);
        PlayerPrefs.SetString("b", "x");
        PlayerPrefs.SetInt("a", 2);
        PlayerPrefs.SetFloat("c", 0.5f);
        PlayerPrefs.Save();
        // Whitespace is stripped so the test does not depend on indentation. The only string value
        // is "x", so no stored text is altered by this.
        string compact = string.Concat(File.ReadAllText(_path).Where(c => !char.IsWhiteSpace(c)));
        // The keys were set in the order b, a, c, but the file lists them sorted, which keeps the
        // text and its check independent of insertion order.
        const string entries = "{\"a\":{\"t\":\"i\",\"v\":2},\"b\":{\"t\":\"s\",\"v\":\"x\"},\"c\":{\"t\":\"f\",\"v\":0.5}}";
        // The check is plain SHA-256 of the compact entries, so a person or tool can verify a file by hand.
        string check = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(entries)));
        Assert.Equal("{\"check\":\"" + check + "\",\"entries\":" + entries + "}", compact);
    }

    [Fact]
    public void Auto_save_writes_at_most_once_per_real_second_while_dirty()
    {
        PlayerPrefs.UseFileStore(_path);
        // Game time is stopped, so the saves seen below can only be driven by real time.
        Time.timeScale = 0f;
        World.Frame(0.1f);
        Assert.False(File.Exists(_path));

        PlayerPrefs.SetInt("a", 1);
        // The first changed frame is written at once, since no auto-save came before it.
        World.Frame(0.1f);
        Assert.Equal(1, StoredInt("a"));

        PlayerPrefs.SetInt("a", 2);
        // Eight frames of 0.1 s make 0.8 s since that write, still under a second, so the file
        // keeps 1 while memory holds 2.
        for (int i = 0; i < 8; i++)
        {
            World.Frame(0.1f);
        }
        Assert.Equal(1, StoredInt("a"));
        // Three more frames bring the total to 1.1 s. The extra frame past 1.0 s leaves room for
        // float rounding.
        for (int i = 0; i < 3; i++)
        {
            World.Frame(0.1f);
        }
        Assert.Equal(2, StoredInt("a"));
        Assert.False(PlayerPrefs.IsDirty);
    }

    /// <summary>
    /// Parses the file itself and bypasses PlayerPrefs, whose in-memory value may be newer than
    /// what was written.
    /// </summary>
    private int StoredInt(string key)
    {
        var values = PrefsFile.TryParse(File.ReadAllBytes(_path));
        Assert.NotNull(values);
        return values[key].IntValue;
    }
}
