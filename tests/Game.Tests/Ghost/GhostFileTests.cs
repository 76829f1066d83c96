/*
 * Exercises ghost runs on two levels. The codec tests encode a generated run and expect either an
 * equal run back or null with a reason; the store tests work on files in the temp folder and check
 * what is loaded, dropped and logged. Both draw on the same sample run and damage helper. Store
 * tests select the data folder store first, and those that count warnings start capturing before
 * the ghost is first read.
 */
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Run.Ghost;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Ghost;

/// <summary>The ghost file keeps a run exactly, and a file that is damaged, cut short, foreign or outdated is never raced.</summary>
public sealed class GhostFileTests : StateTestBase
{
    // A run of a few seconds: lane changes both ways, a jump, a roll, a crash standing still at the end.
    private static GhostRun SampleRun(int steps = 400)
    {
        var list = new GhostStep[steps];
        float distance = 0f;
        for (int i = 0; i < steps; i++)
        {
            // Distance grows a little faster with each step until the last 20, which repeat the
            // same value; with 400 steps those are 380 to 399.
            distance += i < steps - 20 ? 0.27f + (i * 0.0001f) : 0f;
            int lane = i < 100 ? 0 : i < 200 ? -1 : 1;
            float x = lane * 5f;
            // Half a sine wave over steps 251 to 289, highest at 270, where the sine is 1 and y is
            // 5.
            float y = i is > 250 and < 290 ? MathF.Sin((i - 250) / 40f * MathF.PI) * 5f : 0f;
            int mode = y > 0f ? 12 : i is > 320 and < 340 ? 44 : 2;
            list[i] = GhostStep.Of(x, y, distance, lane, mode);
        }
        // The content version is the current one, so the store accepts the run; the negative
        // number, the fractions and the Cyrillic code also have to survive the encoding.
        return new GhostRun
        {
            contentVersion = GhostFile.ContentVersion(),
            trackSeed = 123456789,
            scene = 2,
            indexRun = 7,
            pointRun = -12.5f,
            pointHero = 0.25f,
            codeList = "A01;B02",
            levels = new[] { 1, 2, 3, 4, 5, 6 },
            score = 4321.5f,
            firstCodes = new[] { "A01", "B02", "C03", "ЖЖ" },
            steps = list,
        };
    }

    /// <summary>
    /// Floats are compared without a tolerance, so the file format may not round them.
    /// </summary>
    private static void AssertSame(GhostRun expected, GhostRun actual)
    {
        Assert.Equal(expected.contentVersion, actual.contentVersion);
        Assert.Equal(expected.trackSeed, actual.trackSeed);
        Assert.Equal((expected.scene, expected.indexRun, expected.pointRun, expected.pointHero, expected.codeList),
            (actual.scene, actual.indexRun, actual.pointRun, actual.pointHero, actual.codeList));
        Assert.Equal(expected.levels, actual.levels);
        Assert.Equal(expected.score, actual.score);
        Assert.Equal(expected.firstCodes, actual.firstCodes);
        Assert.Equal(expected.steps, actual.steps);
    }

    [Fact]
    public void A_run_comes_back_from_its_file_step_for_step()
    {
        var run = SampleRun();
        var back = GhostFile.TryDecode(GhostFile.Encode(run), out var problem);
        Assert.NotNull(back);
        Assert.Equal("", problem);
        AssertSame(run, back);
    }

    public enum Damage
    {
        OneByteFlipped,
        CutShort,
        CutToTheTag,
        Empty,
        OtherVersion,
        ForeignFile,
        TrailingBytes,
    }

    /// <summary>
    /// The valid encoding ends in 32 bytes holding the SHA-256 hash of everything before them. A
    /// flipped byte or a cut end no longer fits that hash, while damage with a recomputed hash has
    /// to be caught by another rule.
    /// </summary>
    private static byte[] Damaged(Damage damage)
    {
        var bytes = GhostFile.Encode(SampleRun());
        switch (damage)
        {
            case Damage.OneByteFlipped:
                bytes[bytes.Length / 2] ^= 0x20;
                return bytes;
            case Damage.CutShort:
                return bytes[..(bytes.Length - 100)];
            case Damage.CutToTheTag:
                return bytes[..6];
            case Damage.Empty:
                return Array.Empty<byte>();
            case Damage.OtherVersion:
                // A later layout with a valid check of its own.
                var body = bytes[..^32];
                // Byte 4 holds the layout version, so the version rule is the one broken here.
                body[4] = (byte)(GhostFile.Version + 1);
                return [.. body, .. System.Security.Cryptography.SHA256.HashData(body)];
            case Damage.ForeignFile:
                return "{\"check\":\"00\",\"entries\":{}}\n"u8.ToArray();
            default:
                var whole = bytes[..^32];
                // Three bytes follow the last step and the new hash covers them, so it takes a
                // check that the data ends with the steps to refuse the file.
                byte[] longer = [.. whole, 1, 2, 3];
                return [.. longer, .. System.Security.Cryptography.SHA256.HashData(longer)];
        }
    }

    [Theory]
    [InlineData(Damage.OneByteFlipped, "check")]
    [InlineData(Damage.CutShort, "check")]
    [InlineData(Damage.CutToTheTag, "not a ghost file")]
    [InlineData(Damage.Empty, "not a ghost file")]
    [InlineData(Damage.OtherVersion, "layout version")]
    [InlineData(Damage.ForeignFile, "not a ghost file")]
    [InlineData(Damage.TrailingBytes, "after its steps")]
    public void A_damaged_or_foreign_file_is_refused_with_its_reason(Damage damage, string reason)
    {
        Assert.Null(GhostFile.TryDecode(Damaged(damage), out var problem));
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    private string GhostPath => Path.Combine(TempFolder, GhostStore.FileName);

    private List<string> CaptureWarnings()
    {
        var lines = new List<string>();
        // Collects from this call on, so it has to run before the action whose warnings are
        // counted.
        Log.Written += (level, text) =>
        {
            if (level >= LogLevel.Warning)
            {
                lines.Add(text);
            }
        };
        return lines;
    }

    [Fact]
    public void The_ghost_is_written_beside_the_store_atomically_and_read_back_by_the_next_session()
    {
        PlayerPrefs.UseDataFolderStore();
        var run = SampleRun();
        GhostStore.Save(run);
        Assert.True(File.Exists(GhostPath));
        Assert.False(File.Exists(GhostPath + AtomicFile.TempSuffix));

        // Clears what the store holds in memory, so Current has to read the file.
        GhostStore.ResetStatics();
        var back = GhostStore.Current;
        Assert.NotNull(back);
        AssertSame(run, back);
    }

    [Theory]
    [InlineData(Damage.OneByteFlipped)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.OtherVersion)]
    public void A_bad_file_on_disk_is_dropped_with_one_log_line_and_no_race_is_offered(Damage damage)
    {
        PlayerPrefs.UseDataFolderStore();
        File.WriteAllBytes(GhostPath, Damaged(damage));
        var warnings = CaptureWarnings();

        Assert.False(GhostStore.HasGhost);
        // The second query must neither find a ghost nor log again; the single warning below
        // covers both calls.
        Assert.False(GhostStore.HasGhost);
        Assert.Single(warnings, w => w.Contains("Ghost", StringComparison.Ordinal));
        Assert.False(File.Exists(GhostPath));
    }

    [Fact]
    public void A_ghost_laid_from_other_track_content_is_dropped()
    {
        PlayerPrefs.UseDataFolderStore();
        var run = SampleRun();
        run.contentVersion = "0123456789abcdef";
        // The run is encoded after the change and its hash is valid, so it takes the comparison
        // with the current content version to reject it.
        File.WriteAllBytes(GhostPath, GhostFile.Encode(run));
        var warnings = CaptureWarnings();

        Assert.Null(GhostStore.Current);
        var line = Assert.Single(warnings);
        Assert.Contains("0123456789abcdef", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_where_the_ghost_file_belongs_is_no_ghost_and_no_crash()
    {
        PlayerPrefs.UseDataFolderStore();
        // A folder at this path makes reading it as a file fail, which must end in one warning and
        // no ghost.
        Directory.CreateDirectory(GhostPath);
        var warnings = CaptureWarnings();

        Assert.Null(GhostStore.Current);
        Assert.Single(warnings);
        // A new best still saves in memory for this session.
        GhostStore.Save(SampleRun());
        Assert.NotNull(GhostStore.Current);
    }
}
