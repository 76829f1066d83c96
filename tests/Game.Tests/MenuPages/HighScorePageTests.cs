/*
 * Checks the best-score page: how the number appears and which pet model stands beside it. The
 * page is built inactive and wired by hand, then opened either through ShowingPage, whose flag
 * chooses between the number at once and a count-up, or by activation alone. Score, pet code and
 * skin are read from static state, so tests set them before opening the page.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.MenuPages;

public sealed class HighScorePageTests : MenuPagesTestBase
{
    private readonly HighScorePage _page;
    private readonly GameObject _effect;

    public HighScorePageTests()
    {
        var go = new GameObject("HighScore");
        // Kept inactive while it is wired, so that nothing run on activation meets empty fields or
        // lists.
        go.SetActive(false);
        _page = go.AddComponent<HighScorePage>();
        // The lists below are then the sole source of models, and the shown one can be compared by
        // reference.
        _page.createMissingModels = false;
        _page.textHighScore = RectTransform.Create("Score", go.transform).gameObject.AddComponent<Text>();
        _effect = new GameObject("Confetti");
        _effect.SetActive(false);
        _page.effect = _effect;
        foreach (var list in new[] { _page.listHeroToUse, _page.listSuperHero, _page.listEgyptHero, _page.listUnicornHero })
        {
            for (int i = 0; i < 3; i++)
            {
                list.Add(new GameObject("pet" + i));
            }
        }
    }

    [Fact]
    public void From_the_menu_the_best_score_shows_at_once_as_the_stored_whole_number()
    {
        // A run's 1234.6 becomes the best as the store keeps it (and the run's counter showed it): 1235.
        Modules.totalScore = 0f;
        // With the best at 0, any positive score is a record. 1234.6 is rounded when stored, and
        // the page must agree with the store.
        Assert.True(Modules.TryRecordBest(1234.6f));
        _page.ShowingPage(false);
        Assert.Equal(SaveLoadData.LoadData("SaveScore"), _page.textHighScore!.text);
        Assert.Equal("1235", _page.textHighScore.text);
        Assert.False(_effect.activeSelf);
    }

    [Fact]
    public void After_a_run_the_score_counts_up_and_lands_in_confetti()
    {
        Modules.totalScore = 5000f;
        _page.ShowingPage(true);
        Assert.Equal("0", _page.textHighScore!.text);
        Frames(30);
        // Half a second in, the count must be strictly between its ends. After 90 frames, 1.5 s,
        // it has landed and the confetti is on.
        long halfway = long.Parse(_page.textHighScore.text);
        Assert.InRange(halfway, 1, 4999);
        Assert.False(_effect.activeSelf);
        Frames(60);
        Assert.Equal("5000", _page.textHighScore.text);
        Assert.True(_effect.activeSelf);
    }

    /// <summary>
    /// The code is parsed as a list index, so 002 means the third model. None and the unknown
    /// Mystery both use listHeroToUse.
    /// </summary>
    [Theory]
    [InlineData("None", "001")]
    [InlineData("Unicorn", "002")]
    [InlineData("Egypt", "000")]
    [InlineData("Mystery", "002")]
    public void The_selected_pet_of_its_skin_family_is_the_only_model_shown(string skin, string code)
    {
        StaticData.SetPlayerSkinType(StaticData.GetPlayerIndex(), skin);
        Modules.codeHeroUse = code;
        _page.gameObject.SetActive(true);
        var expectedList = skin switch
        {
            "Unicorn" => _page.listUnicornHero,
            "Egypt" => _page.listEgyptHero,
            _ => _page.listHeroToUse,
        };
        var expected = expectedList[int.Parse(code)];
        Assert.Same(expected, _page.shownModel);
        // All four families are searched, twelve models in all, so one left active in another list
        // is caught too.
        var shown = new[] { _page.listHeroToUse, _page.listSuperHero, _page.listEgyptHero, _page.listUnicornHero }
            .SelectMany(l => l).Where(m => m.activeSelf).ToList();
        Assert.Equal(new[] { expected }, shown);
    }
}
