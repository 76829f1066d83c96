/*
 * Assembles the season poster page in one Build call and hands it to the router. SeasonOf turns a
 * month into a row index of _seasons, and Build reads that row once for the colours, icon and text
 * ids, so a built page keeps its poster when the month changes. Labels start empty and are bound
 * to one of two LanguageUpdate components, one per text table. Without a router the page is still
 * built and returned, but it is registered nowhere and its buttons do nothing.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;

namespace Zorvalee.Game.Rewards.PopUps;

/// <summary>
/// Builds the season event page (480 x 800), switched off: a poster of the season's scene, the spring regatta
/// at the harbour (March to June), the dusk market in the desert (July to October) or the winter lights of the
/// night city (November to February), chosen by the device's month when the page is built.
/// </summary>
public static class SeasonEventBuilder
{
    /// <summary>
    /// Row order must match the numbers SeasonOf returns. The first two strings are ids in the
    /// rewards table, not text to display.
    /// </summary>
    private static readonly (string title, string text, Color top, Color bottom, string icon)[] _seasons =
    {
        ("SeasonHarbourTitle", "SeasonHarbourText", Palette.Hex(0x5BB8F5), Palette.Hex(0x2E86C8), "trophy"),
        ("SeasonDesertTitle", "SeasonDesertText", Palette.Hex(0xFFB15C), Palette.Hex(0xC0503A), "gift"),
        ("SeasonNightTitle", "SeasonNightText", Palette.Hex(0x3A2A8A), Palette.Hex(0x120A3A), "star"),
    };

    /// <summary>The season's poster by month: 0 harbour, 1 desert, 2 night city.</summary>
    public static int SeasonOf(int month) => month switch
    {
        >= 3 and <= 6 => 0,
        >= 7 and <= 10 => 1,
        _ => 2,
    };

    public static SeasonEvent Build(Transform parent, UITweener? router)
    {
        var pageRt = UiKit.Rect(parent, "SeasonEventPage", Box.Fill());
        var go = pageRt.gameObject;
        UiKit.Backdrop(pageRt.transform, "Sky").raycastTarget = true;
        var page = go.AddComponent<SeasonEvent>();
        page.rect = go;
        page.uiTweener = router;
        // An updater holds a single table, so each label has to be bound to the one whose table
        // contains its id.
        var common = go.AddComponent<LanguageUpdate>();
        common.languageData = LanguageTables.languageCommon;
        var rewards = go.AddComponent<LanguageUpdate>();
        rewards.languageData = LanguageTables.languageRewards;

        UiKit.TopBar(pageRt.transform, "", page.ButtonClose, out var title);
        UiKit.Bind(common, title, "Season Event");

        // April (4) gives row 0; December (12) and January (1) both fall to the default arm and
        // give row 2.
        var season = _seasons[SeasonOf(DeviceInfo.Now.Month)];
        var poster = UiKit.Panel(pageRt.transform, "Poster", Box.Center(0, -10, 420, 560));
        var art = UiKit.Rect(poster.transform, "Art", Box.At(0.5f, 1f, 0, -170, 390, 310)).gameObject.AddComponent<Image>();
        art.sprite = new Sprite(UiKit.Gradient(season.top, season.bottom));
        art.cornerRadius = 18f;
        art.raycastTarget = false;
        UiKit.IconImage(art.transform, "Emblem", Box.Center(0, 10, 150, 150), season.icon);
        var head = UiKit.Label(poster.transform, "Title", Box.At(0.5f, 1f, 0, -364, 380, 50), "", FontSizes.Title, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        // Lets a long translation shrink to fit the box, with the normal title size as its upper
        // limit.
        head.bestFit = true;
        head.bestFitMaxSize = FontSizes.Title;
        UiKit.Bind(rewards, head, season.title);
        var text = UiKit.Label(poster.transform, "Text", Box.At(0.5f, 1f, 0, -436, 370, 90), "", FontSizes.Body, Palette.TextLight);
        text.bestFit = true;
        text.bestFitMaxSize = FontSizes.Body;
        UiKit.Bind(rewards, text, season.text);
        // Shares the close button's handler, so it goes back through the router and starts nothing
        // itself.
        var play = UiKit.Button(poster.transform, "PlayNow", Box.At(0.5f, 0f, 0, 50, 240, 66), "", "play", page.ButtonClose, Palette.Play);
        UiKit.Bind(rewards, play.transform.Find("Label")!.gameObject.GetComponent<Text>()!, "Play Now");

        go.SetActive(false);
        if (router != null)
        {
            router.seasonEventPage = go;
            router.seasonEventClass = page;
            router.listOfUpdaters.Add(common);
            router.listOfUpdaters.Add(rewards);
        }
        return page;
    }
}
