/*
 * Checks text lookup by id and language on a small table built anew for each case, and the
 * stepping from one language to the next. A lookup that finds no text must return the marker for
 * missing text instead of null or an exception.
 */
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Tests.Data;

public class TextLookupTests
{
    /// <summary>
    /// Spin has two entries: English comes from the first, so "ignored" is not returned, while
    /// French is absent there and is found in the second.
    /// </summary>
    private static LanguageDataScriptable Table() => new()
    {
        languageData =
        {
            new LanguageData("Claim", new LanguageString(eLanguage.English, "Claim"), new LanguageString(eLanguage.German, "Abholen")),
            new LanguageData("Spin", new LanguageString(eLanguage.English, "Spin")),
            new LanguageData("Spin", new LanguageString(eLanguage.English, "ignored"), new LanguageString(eLanguage.French, "Tourner")),
        },
    };

    [Theory]
    [InlineData("Claim", eLanguage.English, "Claim")]
    [InlineData("Claim", eLanguage.German, "Abholen")]
    [InlineData("Claim", eLanguage.Polish, LanguageDataScriptable.MissingText)]
    [InlineData("claim", eLanguage.English, LanguageDataScriptable.MissingText)]
    [InlineData("Nope", eLanguage.English, LanguageDataScriptable.MissingText)]
    [InlineData("Spin", eLanguage.English, "Spin")]
    [InlineData("Spin", eLanguage.French, "Tourner")]
    public void Lookup_takes_the_first_text_of_the_exact_id_in_that_language(string id, eLanguage language, string expected)
    {
        Assert.Equal(expected, Table().GetText(id, language));
    }

    [Fact]
    public void The_marker_is_seventeen_bracket_pairs_and_an_empty_table_yields_it()
    {
        Assert.Equal(34, LanguageDataScriptable.MissingText.Length);
        Assert.Equal(LanguageDataScriptable.MissingText, string.Concat(Enumerable.Repeat("[]", 17)));
        Assert.Equal(LanguageDataScriptable.MissingText, new LanguageDataScriptable().GetText("Claim", eLanguage.English));
    }

    [Theory]
    [InlineData(eLanguage.Polish, eLanguage.English)]
    [InlineData(eLanguage.English, eLanguage.German)]
    [InlineData(eLanguage.Italian, eLanguage.Chinese)]
    public void Cycling_the_language_wraps_after_polish(eLanguage from, eLanguage expected)
    {
        // Polish is the last step, so its successor is English again; the other two rows are
        // ordinary steps.
        Assert.Equal(expected, eLanguageSteps.Next(from));
    }
}
