/*
 * Checks the menu shell as the builder really assembles it, from the wiring of the router to the
 * text of the play prompt. The fixture is created first only to reset static state and
 * preferences; the tests then use the router that belongs to the built shell.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;

namespace Zorvalee.Game.Tests.Menu;

public sealed class MenuShellBuilderTests
{
    private readonly MenuFixture _f = new();

    [Fact]
    public void The_shell_wires_the_router_and_shows_the_main_menu()
    {
        var shell = MenuShellBuilder.Build();
        MenuFixture.Frames(3);
        var r = shell.router;

        // The fixture has made a router as well, so this also shows that the shell's router has
        // taken over as the current one.
        Assert.Same(r, UITweener.Current);
        Assert.Equal("", r.currentPage);
        Assert.True(r.menuBtn!.activeSelf);
        Assert.False(r.backBtnCurrency!.activeSelf);
        Assert.False(r.sideView!.activeSelf);
        Assert.False(r.flashTransition1!.activeSelf);
        Assert.Equal("Tap to play", shell.tapToPlayText.text);
        Assert.Equal("10", r.keyText!.text);
    }

    [Theory]
    [InlineData(eLanguage.French, "Appuyez pour jouer")]
    [InlineData(eLanguage.Italian, "Tocca per giocare")]
    public void The_play_prompt_follows_the_menu_language(eLanguage language, string expected)
    {
        var shell = MenuShellBuilder.Build();
        // Changed after the build, so the prompt already holds its first text and the refresh has
        // to rewrite it.
        StaticData.language = language;

        shell.router.RefreshLanguage();

        Assert.Equal(expected, shell.tapToPlayText.text);
    }

    [Fact]
    public void Tap_to_play_without_an_in_game_page_still_hides_the_menu_under_the_flash()
    {
        var shell = MenuShellBuilder.Build();
        MenuFixture.Frames(3);

        shell.router.TapToPlay();
        MenuFixture.Frames(60);

        Assert.False(shell.router.menuPage!.activeSelf);
    }
}
