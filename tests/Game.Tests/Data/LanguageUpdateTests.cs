/*
 * Checks when a page's LanguageUpdate rewrites its labels: on enabling if the language has
 * changed, or at once through ChangeLanguageTo. Build prepares an inactive page with one label,
 * and the tests switch it on and off while watching changeCount and the label's text.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Data;

public class LanguageUpdateTests
{
    /// <summary>
    /// One id with two different words, so the label alone shows which language was used.
    /// </summary>
    private readonly LanguageDataScriptable _table = new()
    {
        languageData =
        {
            new LanguageData("Score", new LanguageString(eLanguage.English, "Score"), new LanguageString(eLanguage.German, "Punkte")),
        },
    };

    public LanguageUpdateTests()
    {
        GameStatics.ResetAll();
    }

    private (GameObject go, LanguageUpdate updater, Text label) Build(string prefix = "", string suffix = "")
    {
        var go = new GameObject("page");
        // Kept inactive so that the first enabling happens in the test, after the table and the
        // content are set.
        go.SetActive(false);
        var label = new GameObject("label").AddComponent<Text>();
        var updater = go.AddComponent<LanguageUpdate>();
        updater.languageData = _table;
        updater.languageContent.Add(new LanguageContent(label, "Score", prefix, suffix));
        return (go, updater, label);
    }

    [Fact]
    public void Enabling_again_without_a_language_change_does_not_refresh()
    {
        var (go, updater, label) = Build();
        go.SetActive(true);
        Assert.Equal(1, updater.changeCount);
        Assert.Equal("Score", label.text);

        // A marker: any refresh would overwrite it with "Score".
        label.text = "touched";
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(1, updater.changeCount);
        Assert.Equal("touched", label.text);
    }

    [Fact]
    public void A_language_change_refreshes_at_the_next_enabling()
    {
        var (go, updater, label) = Build();
        go.SetActive(true);
        go.SetActive(false);

        // Set while the page is off; the new language is picked up by the enabling on the next
        // line.
        StaticData.language = eLanguage.German;
        go.SetActive(true);

        Assert.Equal(2, updater.changeCount);
        Assert.Equal(eLanguage.German, updater.lastLanguage);
        Assert.Equal("Punkte", label.text);
    }

    [Fact]
    public void Change_language_to_refreshes_at_once_and_again_when_next_enabled()
    {
        var (go, updater, label) = Build();
        go.SetActive(true);

        // The count goes 1 on enabling, 2 here and 3 on the next enabling, so a direct change does
        // not spare the page its later refresh.
        updater.ChangeLanguageTo(eLanguage.German);
        Assert.Equal(eLanguage.German, StaticData.language);
        Assert.Equal("Punkte", label.text);
        Assert.Equal(2, updater.changeCount);
        // The change lasts only in memory; the saved language record is not written.
        Assert.False(PlayerPrefs.HasKey("ELanguage"));

        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(3, updater.changeCount);
    }

    [Fact]
    public void Prefix_and_suffix_wrap_the_looked_up_text()
    {
        var (go, _, label) = Build("x", ": ");
        go.SetActive(true);
        Assert.Equal("xScore: ", label.text);
    }
}
