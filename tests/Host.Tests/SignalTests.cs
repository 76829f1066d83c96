using System.Diagnostics;
using System.Text.Json;
using Zorvalee.App;

namespace Zorvalee.Host.Tests;

public sealed class SignalTests : IDisposable
{
    private readonly string _saveDir = Directory.CreateTempSubdirectory("zorvalee-signal-").FullName;

    public void Dispose() => Directory.Delete(_saveDir, true);

    // A log-out or `kill` must end the game as closing its window does, with the last changes saved.
    [DisplayFact]
    public void Sigterm_and_sigint_save_and_close_as_a_normal_quit()
    {
        // A shell's background job starts with SIGINT ignored; the game inherits that and the runtime keeps it
        // ignored, as nohup'd programs expect, so only SIGTERM can be sent to it then.
        var signals = SignalIgnoredHere(2) ? new[] { "TERM" } : new[] { "TERM", "INT" };
        foreach (var signal in signals)
        {
            string log = Path.Combine(_saveDir, "zorvalee.log");
            File.Delete(log);
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("exec");
            psi.ArgumentList.Add(typeof(GameApp).Assembly.Location);
            psi.ArgumentList.Add("--save-dir");
            psi.ArgumentList.Add(_saveDir);
            using var game = Process.Start(psi)!;
            var stdout = game.StandardOutput.ReadToEndAsync();
            var stderr = game.StandardError.ReadToEndAsync();
            var started = Stopwatch.StartNew();
            // The signals are handled from before the first scene's boot, which logs this line when it is done.
            while (!(File.Exists(log) && ReadShared(log).Contains("Boot done", StringComparison.Ordinal)) && started.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited)
            {
                Thread.Sleep(100);
            }
            Process.Start("kill", $"-{signal} {game.Id}").WaitForExit();
            bool ended = game.WaitForExit(30_000);
            if (!ended)
            {
                game.Kill(true);
            }

            Assert.True(ended, $"SIG{signal}: the game did not close");
            game.WaitForExit();
            Assert.True(game.ExitCode == 0, $"SIG{signal}: exit code {game.ExitCode}\n{stdout.Result}\n{stderr.Result}");
            string lines = ReadShared(log);
            Assert.Contains($"SIG{signal} received", lines, StringComparison.Ordinal);
            Assert.Contains("closed after", lines, StringComparison.Ordinal);
            using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_saveDir, "prefs.json")));
            Assert.True(saved.RootElement.GetProperty("entries").TryGetProperty("SaveTotalUseGame", out _));
        }
    }

    private static bool SignalIgnoredHere(int number)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("SigIgn:", StringComparison.Ordinal))
            {
                ulong mask = Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16);
                return (mask & (1UL << (number - 1))) != 0;
            }
        }
        return false;
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
