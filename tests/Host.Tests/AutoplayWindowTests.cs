using System.Text.RegularExpressions;

namespace Zorvalee.Host.Tests;

/// <summary>The attract mode in the window, at the window's own frame rate, on a fresh install.</summary>
public sealed class AutoplayWindowTests
{
    [DisplayFact]
    public void On_a_fresh_save_the_bot_plays_the_guide_through_and_scores()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zorvalee-attract-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string script = Path.Combine(dir, "script.txt");
            // The guide holds the score at 0 until its last step: a score after half a minute of play means it ended.
            File.WriteAllText(script, "when play +700 dump\nwhen always +2 quit");
            string save = Path.Combine(dir, "save");
            var (code, stdout, stderr) = AppProcess.Run(new Dictionary<string, string> { ["ZORVALEE_SCRIPT"] = script },
                "--autoplay", "--save-dir", save, "--seed", "6", "--frames", "3000");
            Assert.True(code == 0, $"exit code {code}\n{stdout}\n{stderr}");

            string log = File.ReadAllText(Path.Combine(save, "zorvalee.log"));
            var dump = Regex.Match(log, @"state (\w+), page '[^']*', time scale [\d.]+, score (\d+)");
            Assert.True(dump.Success, "no state dump in the log:\n" + log);
            Assert.True(int.Parse(dump.Groups[2].Value) > 0, "the bot never got past the guide: " + dump.Value);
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
}
