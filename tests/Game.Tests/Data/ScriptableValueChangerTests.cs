/*
 * Drives the value changer through two frames over star texts held in memory. The first frame, run
 * with the flag set, must swap each 1000 for the placeholder in both lists and clear the flag; the
 * second must leave a fresh 1000 alone. Static game state is reset before the component is
 * created.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Data;

public class ScriptableValueChangerTests
{
    private sealed class Missions : IMissionStarTexts
    {
        public readonly List<LanguageBaseStarDescription> Records = new();

        public IEnumerable<LanguageBaseStarDescription> AllStarDescriptions() => Records;
    }

    public ScriptableValueChangerTests() => GameStatics.ResetAll();

    [Fact]
    public void One_pass_marks_every_sample_number_in_both_star_lists_then_switches_itself_off()
    {
        var record = new LanguageBaseStarDescription
        {
            language = eLanguage.German,
            starDescription = { "Sammle 1000 Münzen", "Laufe 500 m" },
            starLeftDescription = { "Noch 1000 von 1000" },
        };
        var missions = new Missions { Records = { record } };
        var changer = new GameObject("tools").AddComponent<ScriptableValueChanger>();
        changer.missionData = missions;
        changer.checkAndUpdate = true;

        World.Frame(1f / 60);

        const string v = ScriptableValueChanger.Placeholder;
        Assert.False(changer.checkAndUpdate);
        Assert.Equal(new[] { $"Sammle {v} Münzen", "Laufe 500 m" }, record.starDescription);
        Assert.Equal(new[] { $"Noch {v} von {v}" }, record.starLeftDescription);

        // The sample number goes back in while the flag is off, so it survives the next frame only
        // if no second pass runs.
        record.starDescription[1] = "Laufe 1000 m";
        World.Frame(1f / 60);
        Assert.Equal("Laufe 1000 m", record.starDescription[1]);
    }
}
