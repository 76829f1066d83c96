/*
 * Records a bot's run in this process, then replays the log in two child processes, one headless
 * and one in a window. The recorded end state must appear in the headless end line, and the window
 * must print that same line.
 */
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev;

namespace Zorvalee.Host.Tests;

public sealed class ReplayWindowTests
{
    [DisplayFact]
    public void Autoplay_log_ends_the_same_in_the_window_as_headless()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zorvalee-replay-window-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(dir, "run.log");
        try
        {
            // Long enough for the bot to leave the menu and play, so a wrong frame time or a stray live input shows.
            bool console = Log.ToConsole;
            // The setting is static and shared with other tests, so it is put back even when
            // recording throws.
            Log.ToConsole = false;
            RunEndState recorded;
            try
            {
                recorded = HeadlessReplay.Record(seed: 11, frames: 900, path);
            }
            finally
            {
                Log.ToConsole = console;
            }
            Assert.True(recorded.score > 0, $"the bot never got a run going: {recorded}");

            string headless = EndLine(AppProcess.Run("--replay", path));
            string window = EndLine(AppProcess.Run("--replay", path, "--window"));

            Assert.Contains(recorded.ToString(), headless);
            Assert.Equal(headless, window);
        }
        finally
        {
            try
            {
                Directory.Delete(dir, true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static string EndLine((int exitCode, string stdout, string stderr) run)
    {
        Assert.True(run.exitCode == 0, $"exit code {run.exitCode}\n{run.stdout}\n{run.stderr}");
        // Takes the last matching line, so earlier output does not matter, and trims the carriage
        // return that Windows line ends leave.
        var line = run.stdout.Split('\n').Select(l => l.TrimEnd('\r')).LastOrDefault(l => l.StartsWith("replayed ", StringComparison.Ordinal));
        Assert.True(line != null, $"no end line printed\n{run.stdout}");
        return line;
    }
}
