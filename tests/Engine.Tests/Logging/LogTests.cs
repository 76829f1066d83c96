/*
 * Checks that logging survives a writer that fails, and that escaped text stays on one line. The
 * constructor turns console logging off and swaps stderr for a StringWriter, so the captured text
 * holds just what the log says about its own file trouble. Dispose undoes this, since both
 * settings are static and outlive the test.
 */
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Tests.Logging;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this still gets the real stderr and
    /// Dispose can put it back.
    /// </summary>
    private readonly TextWriter _stderr = Console.Error;
    private readonly StringWriter _captured = new();

    public LogTests()
    {
        Log.ToConsole = false;
        Console.SetError(_captured);
    }

    public void Dispose()
    {
        Log.SetFile(null);
        Console.SetError(_stderr);
        Log.ToConsole = true;
    }

    [Fact]
    public void A_log_file_on_a_full_disk_never_throws_and_stderr_hears_of_it_once_until_it_takes_lines_again()
    {
        var disk = new FullDisk();
        Log.UseFileWriter(disk, "zorvalee.log");

        disk.full = true;
        var thrown = Record.Exception(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                Log.Info("line " + i);
                Log.Error("error " + i);
            }
        });
        disk.full = false;
        Log.Info("after");

        Assert.Null(thrown);
        // The 100 failed lines give one message and the first line that gets through gives the
        // second. Lost lines are not replayed, so the disk ends up with "after" alone.
        var told = _captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, told.Length);
        Assert.Contains("No space left on device", told[0], StringComparison.Ordinal);
        Assert.Contains("takes lines again", told[1], StringComparison.Ordinal);
        Assert.Equal(new[] { "after" }, disk.lines);
    }

    /// <summary>
    /// The cut counts UTF-16 units: 16 units cut at 10 leave 6 more. In the runner emoji case a cut
    /// at 3 would split a surrogate pair, so it falls back to 2 and leaves 4 of the 6.
    /// </summary>
    [Theory]
    [InlineData("Done", 10, "Done")]
    [InlineData("ok\n[error] Something wrong", 120, "ok\\n[error] Something wrong")]
    [InlineData("a\r\nb\tc\\d", 120, "a\\r\\nb\\tc\\\\d")]
    [InlineData("bell\u0007esc\u001b[31m", 120, "bell\\u0007esc\\u001b[31m")]
    [InlineData("line\u2028sep", 120, "line\\u2028sep")]
    [InlineData("0123456789abcdef", 10, "0123456789…(6 more)")]
    [InlineData("ab\U0001F3C3cd", 3, "ab…(4 more)")]
    [InlineData("", 10, "")]
    public void Outside_text_is_cut_short_and_cannot_break_or_forge_a_line(string text, int max, string expected)
    {
        Assert.Equal(expected, LogText.Escape(text, max));
    }

    private sealed class FullDisk : TextWriter
    {
        public bool full;
        public readonly List<string> lines = new();

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// Throws before adding, so a refused line leaves no trace in the list.
        /// </summary>
        public override void WriteLine(string? value)
        {
            if (full)
            {
                throw new IOException("No space left on device");
            }
            lines.Add(value ?? "");
        }
    }
}
