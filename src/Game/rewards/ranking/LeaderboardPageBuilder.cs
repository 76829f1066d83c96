/*
 * Creates the leaderboard's objects in code and wires them to a LeaderboardPage. Build makes the
 * page, its tabs and its scroll view, then calls BuildRow for each list row and once more for the
 * pinned one. List rows are handed over as plain objects that the page wraps on its first showing,
 * while the pinned row is wrapped here. The child names set in BuildRow are the paths
 * LeaderboardListContent searches for, so the two must change together.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards.Ranking;

/// <summary>
/// Builds the leaderboard into the menu canvas (480 x 800), switched off: the top bar, the three tabs, forty
/// rows in a scroll view (every list fits, so the player's row is always one of them) and the player's row
/// pinned under the list.
/// </summary>
public static class LeaderboardPageBuilder
{
    /// <summary>
    /// The 39 built-in names plus the player make 40. Adding names to RivalNames calls for more
    /// rows, or the lowest places may not be shown.
    /// </summary>
    public const int RowCount = 40;
    /// <summary>
    /// Distance from one row to the next; the strip itself is 8 shorter, which leaves the gap.
    /// </summary>
    public const float RowHeight = 62f;

    /// <summary>
    /// Left to right on screen. Each id also serves as the tab's text key and is what OnTap
    /// receives.
    /// </summary>
    private static readonly string[] _tabs = { LeaderboardPage.TabFriends, LeaderboardPage.TabCountry, LeaderboardPage.TabGlobal };

    // The rank widens with its digits; the name starts after it.
    private static readonly float[] _rankWidths = { 40f, 50f, 62f };
    /// <summary>
    /// Same order as _rankWidths and as the result of LeaderboardPage.LayoutOf, since BuildRow
    /// reads both arrays with one index.
    /// </summary>
    private static readonly string[] _layoutNames = { "OnceStyle", "TensStyle", "ThosStyle" };

    public static LeaderboardPage Build(Transform parent, UITweener? router)
    {
        var pageRt = UiKit.Rect(parent, "LeaderboardPage", Box.Fill());
        var go = pageRt.gameObject;
        UiKit.Backdrop(pageRt.transform, "Sky").raycastTarget = true;
        var page = go.AddComponent<LeaderboardPage>();
        page.rectPanel = go;
        page.uiTweener = router;
        page.languageDataCommon = LanguageTables.languageCommon;
        page.colorActiveTapText = Palette.TextDark;
        page.colorDeActiveTapText = Palette.TextDim;
        // Places 1 to 3 land at indexes 0 to 2, matching the page's ranks counted from 0, so the
        // first three rows carry a badge.
        for (int place = 1; place <= 3; place++)
        {
            page.spriteRankingAch.Add(RewardArt.RankBadge(place));
        }
        var language = Updater(go, LanguageTables.languageCommon);

        UiKit.TopBar(pageRt.transform, "", page.ButtonCloseLeaderboard, out var title);
        UiKit.Bind(language, title, "Leaderboard");

        // Tabs.
        var tabs = UiKit.Panel(pageRt.transform, "Tabs", Box.At(0.5f, 1, 0, -116, 450, 56), Palette.Chip, 26f, shadow: false).transform;
        for (int i = 0; i < _tabs.Length; i++)
        {
            // Declared inside the loop so that each click handler captures its own id. The tabs
            // sit at x -148, 0 and 148; at 142 wide they leave a gap of 6.
            string id = _tabs[i];
            var tabRt = UiKit.Rect(tabs, "Tab" + id, Box.At(0.5f, 0.5f, (i - 1) * 148f, 0, 142, 46));
            var hit = tabRt.gameObject.AddComponent<Image>();
            // Invisible, but it gives the button a target graphic over the tab's full area; the
            // gold plate above it ignores raycasts.
            hit.color = Color.clear;
            var button = tabRt.gameObject.AddComponent<Button>();
            button.targetGraphic = hit;
            button.onClick.AddListener(() => page.OnTap(id));
            var fgRt = UiKit.Rect(tabRt.transform, "Fg", Box.Fill());
            var fg = fgRt.gameObject.AddComponent<Image>();
            fg.color = Palette.Gold;
            fg.cornerRadius = 22f;
            fg.raycastTarget = false;
            var header = UiKit.Label(tabRt.transform, "Header", Box.Fill(4), id, FontSizes.Body, Palette.TextDim, TextAnchor.MiddleCenter, bold: true);
            header.bestFit = true;
            header.bestFitMaxSize = FontSizes.Body;
            UiKit.Bind(language, header, id);
            page.listTapContent.Add(new TapContent { tapId = id, textHeader = header, fg = fg });
        }

        // The list.
        var view = UiKit.Rect(pageRt.transform, "List", new Box(new(0, 0), new(1, 1), new(0, -26), new(-20, -252), new(0.5f, 0.5f)));
        view.gameObject.AddComponent<RectMask2D>();
        var viewHit = view.gameObject.AddComponent<Image>();
        viewHit.color = Color.clear;
        // The content is always 40 x 62 = 2480 tall, even when a shorter list leaves its lower
        // rows hidden.
        var content = UiKit.Rect(view.transform, "Content", new Box(new(0, 1), new(1, 1), new(0, 0), new(0, RowCount * RowHeight), new(0.5f, 1f)));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        page.scrollList = scroll;
        for (int r = 0; r < RowCount; r++)
        {
            // The half step places the centre of each row: row 0 at -31, row 1 at -93.
            var strip = BuildRow(content.transform, "Strip" + r, Box.At(0.5f, 1, 0, -RowHeight * (r + 0.5f), 440, RowHeight - 8), Palette.PanelDark);
            page.leaderboardStrips.Add(strip);
        }

        // The player's own row, pinned.
        var youStrip = BuildRow(pageRt.transform, "You", Box.At(0.5f, 0, 0, 56, 450, 70), Palette.Darker(Palette.Primary, 0.8f));
        // Kept out of leaderboardStrips, so the page never treats it as a ranked place and fills
        // it only with the player's entry.
        page.leaderboardYou = new LeaderboardListContent(youStrip);

        go.SetActive(false);
        // Without a router the page is still built and returned, but nothing registers it or its
        // language updater.
        if (router != null)
        {
            router.leaderbordClass = page;
            router.listOfUpdaters.Add(language);
        }
        return page;
    }

    /// <summary>
    /// Builds one strip with a medal, three overlapping rank layouts and the score texts. Texts
    /// start empty and the medal has no sprite until the page fills the row.
    /// </summary>
    private static GameObject BuildRow(Transform parent, string name, Box box, Color color)
    {
        var strip = UiKit.Panel(parent, name, box, color, 18f, shadow: false, outline: Palette.PanelEdge).gameObject;
        strip.GetComponent<Image>()!.raycastTarget = false;
        var t = strip.transform;
        float mid = 0f;
        // The medal of a top rank sits behind the rank number.
        Picture(t, "Ach", Box.At(0, 0.5f, 36, 4, 50, 58), null);
        for (int l = 0; l < _layoutNames.Length; l++)
        {
            var layout = UiKit.Rect(t, _layoutNames[l], Box.Fill());
            float w = _rankWidths[l];
            UiKit.Label(layout.transform, "Rank" + (l + 1), Box.At(0, 0.5f, 36, mid, w + 4, 40), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
            // The x value is the centre of a box 200 wide, hence the + 100. Its left edge is 36 +
            // w / 2 + 12, which gives 68, 73 and 79 for the three rank widths, so the name clears
            // the longer numbers.
            var nameText = UiKit.Label(layout.transform, "Name", Box.At(0, 0.5f, 36 + w / 2 + 12 + 100, mid, 200, 40), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
            nameText.bestFit = true;
            nameText.bestFitMaxSize = FontSizes.Body;
        }
        var scoreText = UiKit.Label(t, "ScoreText", Box.At(1, 0.5f, -66, 13, 110, 22), "", FontSizes.Small, Palette.TextDim, TextAnchor.MiddleCenter);
        scoreText.bestFit = true;
        scoreText.bestFitMaxSize = FontSizes.Small;
        UiKit.Label(t, "ScoreVal", Box.At(1, 0.5f, -66, -10, 110, 30), "", FontSizes.Body, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        return strip;
    }
}
