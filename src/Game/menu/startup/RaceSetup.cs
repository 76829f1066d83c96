/*
 * Wires racing into a menu and game page that are already built. Install makes the recorder and
 * ghost, sets the run hooks, then adds the gap chip, the run card and the high-score button. The
 * chip, the card and that button are all left inactive, and references to them go to the
 * components that own them. Call it once per built scene, since it adds its components without
 * looking for earlier ones.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Ghost;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// Puts the race against the best run into the game scene: the recorder and the ghost, the HUD's ahead/behind chip,
/// the menu's run card and the high-score page's "Race your best".
/// </summary>
public static class RaceSetup
{
    public static void Install(MenuShell shell, PageMainGame page, HighScorePage highScorePage)
    {
        GhostRace.recorder = new GameObject("GhostRecorder").AddComponent<GhostRecorder>();
        GhostRunner.Create();
        shell.router.gameObject.AddComponent<RaceStarter>().router = shell.router;
        // Plain assignments: each hook holds one handler here, and whatever was set before is
        // replaced.
        Modules.hooks.runBanked = GhostRace.RunBanked;
        Modules.hooks.plainRunEnded = RunCard.Capture;

        // Without a play layer the chip is skipped and the rest is still built; the menu page
        // below is treated the same way.
        if (!EngineObject.IsNull(page.containUIPlay))
        {
            BuildGapChip(page.containUIPlay.transform);
        }
        if (!EngineObject.IsNull(shell.router.rectMenuPage))
        {
            BuildCard(shell, shell.router.rectMenuPage.transform);
        }
        // The button is made with an empty caption because Bind ties its label to a text id in the
        // shell's language.
        var race = UiKit.Button(highScorePage.transform, "ButtonRace", Box.At(0.5f, 0f, 0, 252, 300, 64), "", "play", highScorePage.ButtonRace, Palette.Primary, FontSizes.Body);
        UiKit.Bind(shell.language, LabelOf(race), GhostTexts.RaceYourBest);
        highScorePage.buttonRace = race.gameObject;
        race.gameObject.SetActive(false);
    }

    // Under the coins, top right.
    private static void BuildGapChip(Transform play)
    {
        var chip = PageUi.Rect("GhostGap", play, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-12f, -124f), new Vector2(210f, 40f));
        PageUi.Fill(chip, PageUi.Chip, 16f, 2f, GhostRunner.Tint.WithAlpha(0.8f));
        var text = PageUi.Label(chip, "", 20f, GhostRunner.Tint);
        // The largest fitted size equals the label's own 20, so fitting can only shrink a long
        // text.
        text.bestFit = true;
        text.bestFitMaxSize = 20f;
        // The label runs on the HUD's play layer, which stays on through the run, so it can bring its chip back.
        var label = play.gameObject.AddComponent<GhostGapLabel>();
        label.chip = chip.gameObject;
        label.text = text;
        chip.gameObject.SetActive(false);
    }

    // Over the logo, which it covers while it is up.
    private static void BuildCard(MenuShell shell, Transform title)
    {
        // The component sits on the title page, not on the card, so hiding the card leaves it
        // active. Its fields are filled in below, after it has been added, so code that runs on
        // enabling can't count on them.
        var host = title.gameObject.AddComponent<RunCard>();
        host.router = shell.router;
        var panel = UiKit.Panel(title, "RunCard", Box.At(0.5f, 1f, 0, -200, 420, 176), Palette.PanelDark, 24f);
        var card = panel.transform;
        var language = shell.language;

        var heading = UiKit.Label(card, "Title", Box.At(0.5f, 1f, 0, -20, 380, 28), "", FontSizes.Small, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(language, heading, GhostTexts.LastRun);
        // Text id and x offset of each column. Steps of 136 with captions and values 130 wide
        // leave 6 between neighbours.
        var columns = new[] { ("Score", -136f), ("Coins", 0f), (GhostTexts.Distance, 136f) };
        var values = new Text[columns.Length];
        for (int i = 0; i < columns.Length; i++)
        {
            var (id, x) = columns[i];
            var caption = UiKit.Label(card, "Caption" + i, Box.At(0.5f, 1f, x, -50, 130, 24), "", FontSizes.Small, Palette.TextDim);
            caption.bestFit = true;
            caption.bestFitMaxSize = FontSizes.Small;
            UiKit.Bind(language, caption, id);
            values[i] = UiKit.Label(card, "Value" + i, Box.At(0.5f, 1f, x, -78, 130, 32), "0", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
            values[i].bestFit = true;
            values[i].bestFitMaxSize = FontSizes.Header;
        }
        // These indexes follow the order of `columns`; reordering that array without changing them
        // would put figures under the wrong captions.
        host.score = values[0];
        host.coins = values[1];
        host.distance = values[2];

        UiKit.IconImage(card, "BestIcon", Box.At(0f, 0f, 34, 34, 30, 30), "trophy");
        var bestCaption = UiKit.Label(card, "BestCaption", Box.At(0f, 0f, 92, 34, 76, 28), "", FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft, bold: true);
        UiKit.Bind(language, bestCaption, "Best");
        host.best = UiKit.Label(card, "Best", Box.At(0f, 0f, 170, 34, 110, 30), "0", FontSizes.Body, Palette.Gold, TextAnchor.MiddleLeft, bold: true);

        var race = UiKit.Button(card, "ButtonRace", Box.At(1f, 0f, -104, 36, 188, 48), "", "play", host.ButtonRace, Palette.Play, FontSizes.Small);
        UiKit.Bind(language, LabelOf(race), GhostTexts.RaceYourBest);
        host.raceButton = race.gameObject;

        // Only its button takes touches: a tap anywhere else on the card plays.
        foreach (var image in card.gameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            // This has to come after the button and icon are made, as an image added later would
            // keep its own setting.
            image.raycastTarget = image.transform.IsChildOf(race.transform);
        }
        host.card = panel.transform.gameObject;
        host.card.SetActive(false);
    }

    /// <summary>
    /// Relies on the button having a child named "Label" with a Text; if either is missing it
    /// throws, which stops Install partway instead of leaving a blank button.
    /// </summary>
    private static Text LabelOf(Button button) =>
        button.transform.Find("Label")?.gameObject.GetComponent<Text>() ?? throw new InvalidOperationException(button.name + " has no label");
}
