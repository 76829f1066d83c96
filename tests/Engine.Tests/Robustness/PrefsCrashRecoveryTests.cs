/*
 * Damages the preference files in many ways and checks what the next load makes of them. The long
 * test repeats one cycle: open the store, Mutate it, let Apply save and damage it, then load again
 * and compare with the states before and after the change. Mutate, Apply and the damage choice
 * draw from one seeded Random, so the order of draws decides the whole run. The other tests place
 * hand-made files at _path or _temp and look at the store and the .corrupt copies. PlayerPrefs and
 * the AtomicFile hooks are static, so Dispose puts them back.
 */
using System.Text;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Tests.Device;

namespace Zorvalee.Engine.Tests.Robustness;

/// <summary>
/// A long run of saves, each hit by a crash or a damaged file, each followed by the next launch's load: that load
/// must see the last or the one before last saved state, never a blend and never an empty store after a save.
/// </summary>
public sealed class PrefsCrashRecoveryTests : IDisposable
{
    /// <summary>
    /// With nine kinds of damage this gives each about 111 rounds.
    /// </summary>
    private const int Rounds = 1000;

    private readonly TempFolder _folder = new();
    private readonly string _path;
    private readonly string _temp;

    public PrefsCrashRecoveryTests()
    {
        EngineStatics.ResetAll();
        Log.ToConsole = false;
        _path = _folder.File("prefs.json");
        _temp = _path + ".tmp";
    }

    public void Dispose()
    {
        AtomicFile.ResetHooks();
        Log.ToConsole = true;
        PlayerPrefs.UseMemoryStore();
        _folder.Dispose();
    }

    /// <summary>
    /// The test draws from all members at random. A new one needs a case in Apply, or it behaves
    /// like None, and a case in the test's switch if only one outcome is right for it.
    /// </summary>
    private enum Damage
    {
        None,
        KilledBeforeRename,
        TruncatedMain,
        GarbageAppended,
        GarbageOverwritten,
        LeftoverTemp,
        EmptyMain,
        MainLostTempKept,
        KilledBetweenRenames,
    }

    [Theory]
    [InlineData(11)]
    [InlineData(4242)]
    public void Every_launch_after_a_crash_or_damage_sees_one_complete_written_state(int seed)
    {
        var random = new Random(seed);
        // The empty state counts as written from the start, because the first launch finds no
        // file.
        var written = new List<Dictionary<string, PrefValue>> { new(StringComparer.Ordinal) };
        var damages = Enum.GetValues<Damage>();
        var seen = new Dictionary<Damage, int>();

        for (int round = 0; round < Rounds; round++)
        {
            // Opens the files that the previous round's load left behind, so a recovery also has
            // to leave something a second load can read.
            PlayerPrefs.UseFileStore(_path);
            var before = Current();
            Assert.True(written.Any(s => Same(s, before)), $"round {round}: the store opened with an unwritten state");

            Mutate(random, round);
            var after = Current();
            // Recorded before the save is attempted, since a killed save can still be recovered
            // from its temporary file.
            written.Add(after);

            var damage = damages[random.Next(damages.Length)];
            seen[damage] = seen.GetValueOrDefault(damage) + 1;
            bool hadMain = Apply(damage, random);

            var exception = Record.Exception(() => PlayerPrefs.UseFileStore(_path));
            Assert.Null(exception);
            var loaded = Current();
            Assert.True(written.Any(s => Same(s, loaded)),
                $"round {round} ({damage}): loaded {Describe(loaded)}, which is no state that was written");
            // One flipped byte must not cost the whole save: the last good copy is at most one save old.
            Assert.True(Same(after, loaded) || Same(before, loaded),
                $"round {round} ({damage}): loaded {Describe(loaded)}, neither the last nor the one before last saved state");
            // The damaged-main kinds have no stricter rule here. Garbage can happen to be
            // harmless, such as a byte overwritten with its own value, so either the last or the
            // previous state may load.
            switch (damage)
            {
                // The main file is whole, so it has to win over anything lying in the temporary
                // file.
                case Damage.None:
                case Damage.LeftoverTemp:
                    Assert.True(Same(after, loaded), $"round {round} ({damage}): the finished save was lost");
                    break;
                // The guarded case must stay above the plain one. With a main file present the old
                // state wins and the temporary file is dropped; without one, the flushed temporary
                // file is the newest complete state.
                case Damage.KilledBeforeRename when hadMain:
                    Assert.True(Same(before, loaded), $"round {round} ({damage}): expected the state before the killed save");
                    break;
                case Damage.KilledBeforeRename:
                case Damage.MainLostTempKept:
                case Damage.KilledBetweenRenames:
                    Assert.True(Same(after, loaded), $"round {round} ({damage}): the flushed temporary file was not used");
                    break;
            }
            // A temporary file left after loading could be mistaken for a newer save on a later
            // launch.
            Assert.False(File.Exists(_temp), $"round {round} ({damage}): the temporary file outlived the load");
        }

        // Every kind of damage came up in the run, so none goes untested by accident of the seed.
        Assert.Equal(damages.Length, seen.Count);
    }

    /// <summary>
    /// The surrogate rows are plain ASCII escapes, so their bytes are valid UTF-8 and the fault
    /// shows only when the string is unescaped. 99999999999 is above the int maximum of 2147483647,
    /// and 1e400 is beyond the range of a float. Raw byte values are mixed into the text where the
    /// bytes themselves must be invalid.
    /// </summary>
    public static TheoryData<string, byte[]> HostileFiles => new()
    {
        { "invalid UTF-8 in a value", Bytes("{\"a\":{\"t\":\"s\",\"v\":\"x", 0xFF, 0xFE, "\"}}") },
        { "invalid UTF-8 in a key", Bytes("{\"", 0xC3, "\":{\"t\":\"i\",\"v\":1}}") },
        { "lone surrogate escape in a value", Bytes("{\"a\":{\"t\":\"s\",\"v\":\"\\ud800\"}}") },
        { "lone surrogate escape in a key", Bytes("{\"\\udc00x\":{\"t\":\"i\",\"v\":1}}") },
        { "lone surrogate escape in the kind", Bytes("{\"a\":{\"t\":\"\\ud800\",\"v\":1}}") },
        { "number too large for a float", Bytes("{\"a\":{\"t\":\"f\",\"v\":1e400}}") },
        { "number too large for an int", Bytes("{\"a\":{\"t\":\"i\",\"v\":99999999999}}") },
        { "deep nesting", Bytes(new string('[', 5000) + new string(']', 5000)) },
        { "nested value", Bytes("{\"a\":{\"t\":\"s\",\"v\":" + new string('[', 100) + new string(']', 100) + "}}") },
        { "a bare string", Bytes("\"prefs\"") },
        { "byte order mark then nothing", Bytes(0xEF, 0xBB, 0xBF) },
        { "NUL bytes", new byte[64] },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_hostile_main_file_loads_as_the_empty_store_and_is_kept_aside(string what, byte[] content)
    {
        File.WriteAllBytes(_path, content);

        var exception = Record.Exception(() => PlayerPrefs.UseFileStore(_path));

        Assert.True(exception == null, $"{what}: {exception}");
        // The folder is new and no save was made, so there is no good copy to fall back on and
        // empty is the only right result.
        Assert.Empty(PlayerPrefs.Snapshot());
        Assert.True(File.Exists(_path + ".corrupt-1"), what);
        Assert.Equal(content, File.ReadAllBytes(_path + ".corrupt-1"));
    }

    [Fact]
    public void A_hostile_leftover_temp_without_a_main_file_is_discarded()
    {
        // The rows share one folder and run in turn, which works because each load has to delete
        // the temporary file before the next is written.
        foreach (var (what, content) in HostileFiles.Select(row => ((string)row[0], (byte[])row[1])))
        {
            File.WriteAllBytes(_temp, content);

            var exception = Record.Exception(() => PlayerPrefs.UseFileStore(_path));

            Assert.True(exception == null, $"{what}: {exception}");
            Assert.Empty(PlayerPrefs.Snapshot());
            Assert.False(File.Exists(_temp), what);
        }
    }

    /// <summary>
    /// Strings are added as UTF-8 and anything else as one byte. Convert.ToByte throws for a number
    /// outside 0 to 255, so a mistyped row fails at once.
    /// </summary>
    private static byte[] Bytes(params object[] parts)
    {
        var bytes = new List<byte>();
        foreach (var part in parts)
        {
            if (part is string text)
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(text));
            }
            else
            {
                bytes.Add(Convert.ToByte(part));
            }
        }
        return bytes.ToArray();
    }

    // An in-place overwrite that keeps the JSON well-formed must not load as a state that was never written.
    [Theory]
    [InlineData("\"coins\"", 1, (byte)'k')]
    [InlineData("\"v\": 5", 5, (byte)'6')]
    [InlineData("\"t\": \"i\"", 6, (byte)'f')]
    [InlineData("\"check\": \"", 10, (byte)'g')]
    public void An_overwrite_that_keeps_the_json_well_formed_fails_the_check_and_is_kept_aside(string near, int offset, byte replacement)
    {
        PlayerPrefs.UseFileStore(_path);
        // Coins is sorted before gems, so the first match of each search text is in the coins
        // entry or the check. The four rows rename the key to "koins", turn 5 into 6, turn kind i
        // into f, and put a g, which is no hex digit, into the check.
        PlayerPrefs.SetInt("coins", 5);
        PlayerPrefs.SetInt("gems", 2);
        PlayerPrefs.Save();
        byte[] bytes = File.ReadAllBytes(_path);
        // Everything in this file is ASCII, so a character index is also a byte index. In "v": 5
        // the digit is at offset 5, after the three characters of the quoted v, the colon and the
        // space.
        int at = Encoding.UTF8.GetString(bytes).IndexOf(near, StringComparison.Ordinal);
        Assert.True(at >= 0, near);
        bytes[at + offset] = replacement;
        File.WriteAllBytes(_path, bytes);

        PlayerPrefs.UseFileStore(_path);

        // Only one save was made, so no earlier copy exists and the store must open empty.
        Assert.Empty(PlayerPrefs.Snapshot());
        Assert.Equal(bytes, File.ReadAllBytes(_path + ".corrupt-1"));
    }

    [Fact]
    public void A_save_from_before_the_check_still_loads()
    {
        // This flat shape has a preference that is itself called check. Its value is an object and
        // not a string, and it must be read as an ordinary entry, not taken for the file's
        // checksum.
        File.WriteAllText(_path, """{ "check": { "t": "i", "v": 1 }, "coins": { "t": "i", "v": 5 }, "name": { "t": "s", "v": "abc" } }""");

        PlayerPrefs.UseFileStore(_path);

        Assert.Equal((1, 5, "abc"), (PlayerPrefs.GetInt("check"), PlayerPrefs.GetInt("coins"), PlayerPrefs.GetString("name")));
        Assert.False(File.Exists(_path + ".corrupt-1"));

        // The next save writes the checked shape, which loads back the same.
        PlayerPrefs.SetInt("coins", 6);
        // Save writes only when something changed, which the new coins value ensures.
        PlayerPrefs.Save();
        Assert.Contains("\"entries\"", File.ReadAllText(_path));
        PlayerPrefs.UseFileStore(_path);
        Assert.Equal((1, 6, "abc"), (PlayerPrefs.GetInt("check"), PlayerPrefs.GetInt("coins"), PlayerPrefs.GetString("name")));
    }

    /// <summary>
    /// Copies the entries, so a recorded state does not change when the store does.
    /// </summary>
    private static Dictionary<string, PrefValue> Current() => new(PlayerPrefs.Snapshot(), StringComparer.Ordinal);

    // A handful of sets and deletes, and a generation counter so that no two written states are alike.
    private static void Mutate(Random random, int round)
    {
        // The number is new in every round, so the store is always dirty and Save really writes,
        // even if the random changes below cancel out.
        PlayerPrefs.SetInt("generation", round + 1);
        int changes = random.Next(1, 6);
        for (int i = 0; i < changes; i++)
        {
            // Only twelve keys exist, so rounds keep hitting the same ones: sets change an entry's
            // kind, and deletes also meet missing keys.
            string key = "k" + random.Next(0, 12);
            switch (random.Next(4))
            {
                case 0:
                    PlayerPrefs.SetInt(key, random.Next(int.MinValue, int.MaxValue));
                    break;
                case 1:
                    // The exponent runs from -8 to 29, so values stay below 1e29 and within float
                    // range. For example, a draw of 0.75 with exponent 3 gives 250.
                    PlayerPrefs.SetFloat(key, (float)((random.NextDouble() - 0.5) * Math.Pow(10, random.Next(-8, 30))));
                    break;
                case 2:
                    PlayerPrefs.SetString(key, RandomText(random));
                    break;
                default:
                    PlayerPrefs.DeleteKey(key);
                    break;
            }
        }
    }

    /// <summary>
    /// Mixes what JSON must escape (control characters, quotes, backslashes) with Cyrillic letters
    /// and an emoji. The emoji is a full surrogate pair, so the text can always be encoded; 23 of
    /// them make 46 chars.
    /// </summary>
    private static string RandomText(Random random)
    {
        var sb = new StringBuilder();
        int length = random.Next(0, 24);
        for (int i = 0; i < length; i++)
        {
            sb.Append(random.Next(6) switch
            {
                0 => (char)random.Next(0, 0x20),
                1 => '"',
                2 => '\\',
                3 => (char)random.Next(0x400, 0x4FF),
                4 => "\U0001F3C3",
                _ => (char)random.Next('a', 'z' + 1),
            });
        }
        return sb.ToString();
    }

    // Saves the mutated state and damages the result; true when a main file existed before the save.
    private bool Apply(Damage damage, Random random)
    {
        // Has to be read before any save or delete below, as both change the answer.
        bool hadMain = File.Exists(_path);
        switch (damage)
        {
            case Damage.KilledBeforeRename:
                AtomicFile.FaultBeforeRename = () => true;
                PlayerPrefs.Save();
                AtomicFile.FaultBeforeRename = null;
                // Proves that the kill came after the temporary file was written; otherwise the
                // round would test nothing.
                Assert.True(File.Exists(_temp));
                return hadMain;
            case Damage.KilledBetweenRenames:
                // The old file already became the last good copy; the new one is still the temporary file.
                AtomicFile.FaultAfterBackup = () => true;
                PlayerPrefs.Save();
                AtomicFile.FaultAfterBackup = null;
                // The caller looks at the result only for KilledBeforeRename, so this false
                // decides nothing.
                return false;
            case Damage.MainLostTempKept:
                // Deleting the main file first leaves the temporary file as the newest state. It
                // must then win even over an older good copy.
                File.Delete(_path);
                AtomicFile.FaultBeforeRename = () => true;
                PlayerPrefs.Save();
                AtomicFile.FaultBeforeRename = null;
                return false;
        }

        // The remaining kinds let the save finish and then damage its result. None has no case
        // below and leaves the files as they are.
        PlayerPrefs.Save();
        byte[] bytes = File.ReadAllBytes(_path);
        switch (damage)
        {
            case Damage.TruncatedMain:
                // The upper bound is exclusive, so at least one byte is cut, and possibly all of
                // them.
                File.WriteAllBytes(_path, bytes[..random.Next(0, bytes.Length)]);
                break;
            case Damage.GarbageAppended:
                File.WriteAllBytes(_path, bytes.Concat(Garbage(random, random.Next(1, 40))).ToArray());
                break;
            case Damage.GarbageOverwritten:
                // Mostly a byte or two: small hits land inside a string or number and keep the structure intact.
                var garbage = Garbage(random, random.Next(3) == 0 ? random.Next(1, Math.Min(40, bytes.Length)) : random.Next(1, 3));
                // The + 1 lets the garbage end exactly at the last byte: 2 bytes in a file of 100
                // can start at 0 to 98, so the file keeps its length.
                int at = random.Next(0, bytes.Length - garbage.Length + 1);
                garbage.CopyTo(bytes, at);
                File.WriteAllBytes(_path, bytes);
                break;
            case Damage.LeftoverTemp:
                // Either up to 63 random bytes or a beginning of the new save, which may be the
                // whole of it.
                File.WriteAllBytes(_temp, random.Next(2) == 0 ? Garbage(random, random.Next(0, 64)) : bytes[..random.Next(0, bytes.Length + 1)]);
                break;
            case Damage.EmptyMain:
                File.WriteAllBytes(_path, Array.Empty<byte>());
                break;
        }
        return hadMain;
    }

    private static byte[] Garbage(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// With equal counts, finding each entry of a in b also rules out extra keys in b, so one
    /// direction is enough. Order plays no part.
    /// </summary>
    private static bool Same(Dictionary<string, PrefValue> a, Dictionary<string, PrefValue> b)
        => a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && v == kv.Value);

    /// <summary>
    /// Sorted by key so that two states in failure messages can be compared side by side.
    /// </summary>
    private static string Describe(Dictionary<string, PrefValue> s)
        => "{" + string.Join(", ", s.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key}={kv.Value}")) + "}";
}
