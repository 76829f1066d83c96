using Zorvalee.Game.Data;
using Zorvalee.Game.Run.Ghost;

namespace Zorvalee.Game.Tests.Ghost;

/// <summary>The race chip writes its metres between the two parts of its text: the text must read as formatted whole.</summary>
public sealed class GhostGapTextTests
{
    public GhostGapTextTests()
    {
        GameStatics.ResetAll();
        LanguageTables.LoadAll();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(12345)]
    [InlineData(-280)]
    public void The_ahead_and_behind_texts_cut_around_the_number_read_as_formatted_in_every_language(int metres)
    {
        foreach (var language in Enum.GetValues<eLanguage>())
        {
            StaticData.language = language;
            var parts = GhostTexts.AroundNumber(metres > 0 ? GhostTexts.AheadBy : GhostTexts.BehindBy);

            Assert.True(parts.HasValue, $"{language} has no single {{0}}");
            var (before, after) = parts.Value;
            Assert.Equal(GhostTexts.Gap(metres), before + Math.Abs(metres) + after);
        }
    }
}
