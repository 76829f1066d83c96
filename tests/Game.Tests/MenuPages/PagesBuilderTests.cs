/*
 * Runs the code that builds the run-end and title pages and checks the result as a player would
 * meet it: wired to the router, with text in the chosen language and a model in place. Labels take
 * their text from language tables, where a missing id gives a marker string, so searching for that
 * marker finds gaps. The language is static and has to be set before pages are built or labels
 * enabled.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.MenuPages;

public sealed class PagesBuilderTests : MenuPagesTestBase
{
    [Theory]
    [InlineData(eLanguage.English)]
    [InlineData(eLanguage.Japanese)]
    [InlineData(eLanguage.Polish)]
    public void Built_pages_wire_to_the_router_and_show_no_missing_text(eLanguage language)
    {
        StaticData.language = language;
        var router = new GameObject("Router").AddComponent<UITweener>();
        var canvas = UiKit.CreateCanvas("Menu");
        var pages = RunEndPagesBuilder.Build(canvas, router);
        Assert.Same(pages.saveMe, router.saveMeClass);
        Assert.Same(pages.highScorePage, router.highScoreClass);
        Assert.Same(pages.pausePage, router.pauseClass);

        // The pages are opened first, since texts such as the price are filled when a page is
        // shown.
        router.ShowSaveMe();
        pages.pausePage.gameObject.SetActive(true);
        pages.pausePage.PauseTween();
        pages.highScorePage.gameObject.SetActive(true);
        Frames(3);

        // The argument true includes inactive children, so hidden groups are searched for the
        // marker as well.
        var texts = pages.root.GetComponentsInChildren<Text>(true);
        Assert.NotEmpty(texts);
        Assert.DoesNotContain(texts, t => t.text.Contains(LanguageDataScriptable.MissingText, StringComparison.Ordinal));
        Assert.Equal(Modules.ContinuePrice().ToString(), pages.saveMe.textKey!.text);
        Assert.NotNull(pages.highScorePage.shownModel);
    }

    [Fact]
    public void A_label_from_a_text_id_follows_a_language_change_and_a_missing_id_shows_the_marker()
    {
        var router = new GameObject("Router").AddComponent<UITweener>();
        var pages = RunEndPagesBuilder.Build(UiKit.CreateCanvas("Menu"), router);
        var group = pages.pausePage.completedChallegeGrp!;
        var done = group.transform.Find("Done")!.gameObject.GetComponent<Text>()!;
        // A label is enabled only when all its ancestors are active, so the whole chain up to the
        // root is switched on.
        for (var t = group.transform; t != null; t = t.Parent)
        {
            t.gameObject.SetActive(true);
        }
        Assert.True(group.activeInHierarchy);
        Assert.Equal(LanguageTables.languageCommon.GetText("Completed", eLanguage.English), done.text);

        // The label reads its text again on being enabled. Changing the language while the group
        // is off and switching it on shows this.
        group.SetActive(false);
        StaticData.language = eLanguage.German;
        group.SetActive(true);
        Assert.Equal(LanguageTables.languageCommon.GetText("Completed", eLanguage.German), done.text);
        // Guards against a German table that merely repeats the id, which would let the line above
        // pass without a translation.
        Assert.NotEqual("Completed", done.text);

        Assert.Equal(LanguageDataScriptable.MissingText, MenuTexts.Common("No Such Text Id"));
        Assert.Equal(LanguageDataScriptable.MissingText, MenuTexts.Header("No Such Text Id"));
    }

    [Fact]
    public void Offline_social_login_fails_with_a_notice_and_keeps_the_title_page()
    {
        var canvas = UiKit.CreateCanvas("Title");
        var title = TitlePageBuilder.Build(canvas);
        Frames(2);
        title.ButtonFacebook();
        Assert.True(title.isLoggingIn);
        // 70 frames are about 1.17 s. The login is still pending right after the click and must
        // have given up by then, leaving a toast and the title page open.
        Frames(70);
        Assert.False(title.isLoggingIn);
        Assert.NotNull(Engine.Device.DeviceInfo.CurrentToast);
        Assert.True(title.gameObject.activeSelf);
    }
}
