/*
 * Puts the achievements page together in code and hands it back hidden. Build creates the page
 * component first, because the close button calls it and the bar, locks, scroll view and rows are
 * stored on it, then uses Lock for the two markers and BuildRow once per entry in the data. Texts
 * that depend on an achievement are left blank here for the page to fill in through the row
 * objects in page.strips. The fixed texts of the page and its rows are bound to one
 * LanguageUpdate, so a single entry in the router's list covers them.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Rewards.Missions;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards.Achievements;

/// <summary>
/// Builds the achievements page into the menu canvas (480 x 800), switched off: the top bar, the bar of the
/// share claimed with a lock at its middle and its end, and one row per achievement in a scroll view.
/// </summary>
public static class AchievementsPageBuilder
{
    /// <summary>
    /// Distance from one row's centre to the next, not the height of a panel: Build makes each
    /// panel 10 less, 106, which leaves a gap of 10 between neighbours.
    /// </summary>
    public const float RowHeight = 116f;

    /// <summary>
    /// The data is read at once and must not be null; an empty list gives a page without rows. The
    /// router may be null, and then the page is built but registered nowhere. The number of rows is
    /// settled here, so an entry added to the data afterwards gets none.
    /// </summary>
    public static AchievementsPage Build(Transform parent, UITweener? router, AchievementsDataScriptable data)
    {
        var pageRt = UiKit.Rect(parent, "AchievementsPage", Box.Fill());
        var go = pageRt.gameObject;
        // Catches presses that hit no control, so they do not go through to whatever lies behind
        // the page.
        UiKit.Backdrop(pageRt.transform, "Sky").raycastTarget = true;
        var page = go.AddComponent<AchievementsPage>();
        page.rectPanel = go;
        page.uiTweener = router;
        page.achievementsDataEditor = data;
        var language = Updater(go, LanguageTables.languageCommon);

        UiKit.TopBar(pageRt.transform, "", page.ButtonCloseAchievements, out var title);
        UiKit.Bind(language, title, "Achievements");

        // The share claimed, with its two locks.
        var bar = UiKit.Panel(pageRt.transform, "Progress", Box.At(0.5f, 1, 0, -124, 450, 70), Palette.PanelDark, 22f).transform;
        var track = UiKit.Panel(bar, "Track", Box.At(0.5f, 0.5f, -10, 0, 370, 26), Palette.Chip, 13f, shadow: false);
        // Inset by 3, so the track shows as a rim around the fill, whose corner radius of 10
        // follows the track's 13.
        var fillRt = UiKit.Rect(track.transform, "Fill", Box.Fill(3));
        page.fillbar = fillRt.gameObject.AddComponent<Image>();
        page.fillbar.color = Palette.Gold;
        page.fillbar.cornerRadius = 10f;
        page.fillbar.fillMethod = UIFillMethod.Horizontal;
        page.fillbar.fillAmount = 0f;
        page.fillbar.raycastTarget = false;
        // The track is 370 wide and centred at -10, so it runs from -195 to 175: -10 is its middle
        // and 175 its right end. Moving or resizing the track means moving both locks.
        page.rectLock1 = Lock(bar, "Lock1", -10f);
        page.rectLock2 = Lock(bar, "Lock2", 175f);

        // The rows.
        var view = UiKit.Rect(pageRt.transform, "List", new Box(new(0, 0), new(1, 1), new(0, -80), new(-20, -190), new(0.5f, 0.5f)));
        view.gameObject.AddComponent<RectMask2D>();
        // A clear image still receives the pointer, so a drag that starts on a row or in a gap
        // scrolls the list; the row panels turn raycastTarget off to let it through.
        view.gameObject.AddComponent<Image>().color = Color.clear;
        int count = data.achievementData.Count;
        // Anchored and pivoted at the top, so it grows downwards with the rows: 3 rows give a
        // height of 348.
        var content = UiKit.Rect(view.transform, "Content", new Box(new(0, 1), new(1, 1), new(0, 0), new(0, count * RowHeight), new(0.5f, 1f)));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        page.scrollList = scroll;
        for (int i = 0; i < count; i++)
        {
            // Row 0 is centred 58 below the content's top and row 1 at 174. Index i in page.strips
            // belongs to entry i of the data.
            page.strips.Add(BuildRow(content.transform, "Achievement" + i, Box.At(0.5f, 1, 0, -RowHeight * (i + 0.5f), 446, RowHeight - 10), language));
        }
        page.claimPoint = UiKit.Rect(pageRt.transform, "ClaimPoint", Box.Center(0, 0, 1, 1));

        go.SetActive(false);
        if (router != null)
        {
            router.achievementClass = page;
            router.listOfUpdaters.Add(language);
            // The names and descriptions in the rows are not bound to the updater, so a language
            // change has to run the page's own update too.
            router.languageChanged += page.UpdateList;
        }
        return page;
    }

    private static GameObject Lock(Transform parent, string name, float x)
    {
        var rt = UiKit.Rect(parent, name, Box.At(0.5f, 0.5f, x, 2, 40, 40));
        var disc = rt.gameObject.AddComponent<Image>();
        disc.color = Palette.PanelEdge;
        // Half of the side of 40, which rounds the square into a disc.
        disc.cornerRadius = 20f;
        disc.outlineColor = Palette.Gold;
        disc.outlineWidth = 2f;
        disc.raycastTarget = false;
        Picture(rt.transform, "Padlock", Box.Fill(6), new Sprite(MissionIcons.Padlock()));
        return rt.gameObject;
    }

    /// <summary>
    /// Only the row object is returned, so the names and nesting of its children are what its parts
    /// can be found by. "TaskImage" occurs twice, under HeaderSection/Image and under Detail, so
    /// the name alone does not single one out.
    /// </summary>
    private static GameObject BuildRow(Transform parent, string name, Box box, LanguageUpdate language)
    {
        var row = UiKit.Panel(parent, name, box, Palette.PanelDark, 20f, shadow: false, outline: Palette.PanelEdge).gameObject;
        row.GetComponent<Image>()!.raycastTarget = false;
        var t = row.transform;

        // Leaves 116 free on the right, 330 of a row's 446 remaining, to keep clear of the reward
        // box, which covers 8 to 108 from that edge.
        var slot = UiKit.Rect(t, "Slot", new Box(new(0, 0), new(1, 1), new(-58, 0), new(-116, 0), new(0.5f, 0.5f)));
        var header = UiKit.Rect(slot.transform, "HeaderSection", new Box(new(0, 1), new(1, 1), new(0, -8), new(0, 44), new(0.5f, 1f)));
        var iconBack = UiKit.Rect(header.transform, "Image", Box.At(0, 0.5f, 34, 0, 44, 44));
        var back = iconBack.gameObject.AddComponent<Image>();
        back.color = Palette.Chip;
        back.cornerRadius = 22f;
        back.raycastTarget = false;
        Picture(iconBack.transform, "TaskImage", Box.Fill(6), null);
        // Found with the row but never filled: the target is in the description.
        UiKit.Label(iconBack.transform, "TaskValue", Box.At(0.5f, 0, 0, -8, 44, 16), "", FontSizes.Small, Palette.TextLight);
        var nameText = UiKit.Label(header.transform, "AchievementName", new Box(new(0, 0), new(1, 1), new(34, 0), new(-76, 0), new(0.5f, 0.5f)), "", FontSizes.Header, Palette.Gold, TextAnchor.MiddleLeft, bold: true);
        nameText.bestFit = true;
        nameText.bestFitMaxSize = FontSizes.Header;

        var detail = UiKit.Rect(slot.transform, "Detail", new Box(new(0, 0), new(1, 1), new(0, -22), new(0, -44), new(0.5f, 0.5f)));
        var description = UiKit.Label(detail.transform, "DescriptionText", new Box(new(0, 1), new(1, 1), new(6, -14), new(-24, 28), new(0.5f, 0.5f)), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft);
        description.bestFit = true;
        description.bestFitMaxSize = FontSizes.Body;
        Picture(detail.transform, "TaskImage", Box.At(0, 0, 24, 18, 24, 24), null);
        UiKit.Label(detail.transform, "ProgressText", Box.At(0, 0, 106, 18, 130, 26), "", FontSizes.Body, Palette.TextDim, TextAnchor.MiddleLeft, bold: true);

        var getReward = UiKit.Rect(slot.transform, "GetReward", Box.At(1, 0, -62, 24, 116, 40));
        var claim = UiKit.Button(getReward.transform, "Button", Box.Fill(), "", null, () => { }, Palette.Play, FontSizes.Body);
        // The page binds the button to its row; the kit's placeholder listener does nothing.
        claim.onClick.RemoveAllListeners();
        if (LabelOf(claim) is { } claimLabel)
        {
            UiKit.Bind(language, claimLabel, "Claim");
        }

        var reward = UiKit.Panel(t, "RewardBox", Box.At(1, 0.5f, -58, 0, 100, box.size.Y - 20), Palette.Chip, 16f, shadow: false).transform;
        reward.gameObject.GetComponent<Image>()!.raycastTarget = false;
        Picture(reward, "RewardImage", Box.At(0.5f, 0.5f, 0, 12, 52, 52), null).preserveAspect = true;
        UiKit.Label(reward, "RewardValue", Box.At(0.5f, 0, 0, 16, 90, 26), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);

        // Added last so that it draws over the slot and the reward box. It starts switched off,
        // and its tick and text share the reward box's centre line, 58 from the right.
        var done = UiKit.Rect(t, "Completed", Box.Fill());
        var shade = done.gameObject.AddComponent<Image>();
        shade.color = Palette.Shadow.WithAlpha(0.6f);
        shade.cornerRadius = 20f;
        shade.raycastTarget = false;
        Picture(done.transform, "Tick", Box.At(1, 0.5f, -58, 14, 48, 48), RewardArt.Tick());
        var doneText = UiKit.Label(done.transform, "Text", Box.At(1, 0.5f, -58, -28, 100, 26), "", FontSizes.Small, Palette.Play, TextAnchor.MiddleCenter, bold: true);
        doneText.bestFit = true;
        doneText.bestFitMaxSize = FontSizes.Small;
        UiKit.Bind(language, doneText, "Completed");
        done.gameObject.SetActive(false);
        return row;
    }
}
