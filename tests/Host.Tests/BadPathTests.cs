/*
 * Starts the app with unusable paths and names and reads its exit code and output. Each case gets
 * its own temporary folder, since xUnit builds a new instance per case: the field makes the
 * folder, the constructor fills it and Dispose removes it. Placeholders in the case data stand for
 * paths inside that folder, which are known only at run time.
 */
namespace Zorvalee.Host.Tests;

/// <summary>Every path of the command line is checked at start: one line that says what is wrong, a nonzero exit, no stack trace.</summary>
public sealed class BadPathTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zorvalee-badpath-").FullName;

    public BadPathTests()
    {
        File.WriteAllText(Path.Combine(_root, "afile"), "x");
        Directory.CreateDirectory(Path.Combine(_root, "afolder"));
        File.WriteAllText(Path.Combine(_root, "zero.log"), "zorvalee-input-log 1\nmeta seed=1\n16667 0 0 0 0 0 0 540 960 0\n0 0 0 0 0 0 0 540 960 0\n");
    }

    public void Dispose() => Directory.Delete(_root, true);

    [Theory]
    [InlineData("--save-dir {afile}", "", "is a file, not a folder")]
    [InlineData("--save-dir {afile}/sub", "", "cannot be made into a folder")]
    [InlineData("", "{afile}", "ZORVALEE_SAVE_DIR")]
    [InlineData("--save-dir {save} --screenshot {afile}/x.png", "", "is a file, not a folder")]
    [InlineData("--save-dir {save} --record {root}/missing/run.log", "", "does not exist")]
    [InlineData("--save-dir {save} --record {afolder}", "", "is a folder")]
    [InlineData("--save-dir {save} --scene Nonexistent", "", "Scenes: ")]
    [InlineData("--replay {root}/zero.log", "", "line 4")]
    public void A_bad_path_or_name_is_one_clear_line_and_a_nonzero_exit(string args, string saveDirVariable, string expected)
    {
        string Fill(string s) => s.Replace("{afile}", Path.Combine(_root, "afile"), StringComparison.Ordinal)
            .Replace("{afolder}", Path.Combine(_root, "afolder"), StringComparison.Ordinal)
            .Replace("{save}", Path.Combine(_root, "save"), StringComparison.Ordinal)
            .Replace("{root}", _root, StringComparison.Ordinal);
        // Set in each case, so that a value inherited from the test run's own environment cannot
        // decide the outcome.
        var env = new Dictionary<string, string> { ["ZORVALEE_SAVE_DIR"] = Fill(saveDirVariable) };

        // Placeholders are filled before the split on spaces, so the temporary path must not
        // contain a space.
        var (code, stdout, stderr) = AppProcess.Run(env, Fill(args).Split(' ', StringSplitOptions.RemoveEmptyEntries));

        string said = stderr + stdout;
        Assert.True(code != 0, $"exit 0 for '{args}'");
        Assert.Contains(expected, said, StringComparison.Ordinal);
        // Stack trace lines in .NET begin with this indent and word.
        Assert.DoesNotContain("   at ", said, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", said, StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_save_folder_is_an_error_not_the_players_real_saves()
    {
        // The empty argument reaches the app as an argument of its own; the split in the theory
        // above would have dropped it.
        var (code, _, stderr) = AppProcess.Run("--save-dir", "");

        Assert.Equal(2, code);
        Assert.StartsWith("--save-dir needs a value", stderr, StringComparison.Ordinal);
    }
}
