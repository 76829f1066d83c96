/*
 * Creates the mission counter, letter row, reward toast and star flyer in a single Build call, as
 * children of the page's play container. Each block makes its objects, stores the parts that
 * change during a run on the bridge, and then switches its root off, so nothing shows until other
 * code activates it. The roots of the counter, row and toast are stored on both the page and
 * Modules; the flyer's root goes to the bridge alone. The star pictures come from MissionHudArt,
 * one for each possible count.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>
/// Builds the run's mission displays into the in-game page's play layer and hands them to the page and the
/// bridge: the mission counter with its icon, fill, stars and chest; the letter row of the daily challenge; the
/// reward toast; and a won star's flyer.
/// </summary>
public static class MissionHudBuilder
{
    public static MissionHud Build(PageMainGame page, UIManager bridge)
    {
        // The play container must exist before Build is called: the null-forgiving mark checks
        // nothing, so a missing container fails on this line.
        var play = page.containUIPlay!.transform;
        // The component sits on the play container and not on a panel, so switching the panels off
        // below leaves it active.
        var hud = page.containUIPlay.AddComponent<MissionHud>();
        hud.bridge = bridge;

        // Mission counter, top right under the coins.
        var panel = UiKit.Rect(play, "PanelMissions", Box.At(1f, 1f, -110, -150, 196, 56));
        var group = UiKit.Rect(panel.transform, "Group", Box.Fill());
        // The bridge receives this inner group, while the page and Modules receive the outer
        // panel: the group can be adjusted without touching the object that is switched on and
        // off.
        bridge.RectGrpMissionUnAvailableAdjustable = group;
        var back = group.gameObject.AddComponent<Image>();
        back.color = Palette.Chip;
        back.cornerRadius = 29f;
        back.outlineColor = Palette.Gold.WithAlpha(0.6f);
        back.outlineWidth = 2f;
        back.raycastTarget = false;
        bridge.missionIconInGame = UiKit.IconImage(group.transform, "Icon", Box.At(0f, 0.5f, 30, 0, 44, 44), "star");
        bridge.missionTextInGame = UiKit.Label(group.transform, "Counter", Box.At(0.5f, 0.5f, 4, 8, 96, 30), "0/0", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        var barBack = UiKit.Rect(group.transform, "Bar", Box.At(0.5f, 0f, 4, 12, 96, 8));
        var barImg = barBack.gameObject.AddComponent<Image>();
        barImg.color = Palette.PanelEdge;
        barImg.cornerRadius = 4f;
        barImg.raycastTarget = false;
        var fill = UiKit.Rect(barBack.transform, "Fill", Box.Fill()).gameObject.AddComponent<Image>();
        fill.color = Palette.Gold;
        fill.cornerRadius = 4f;
        // The bar grows by fill amount and not by resizing: 0 shows only the dark track, 0.5
        // covers half its width and 1 all of it.
        fill.fillMethod = UIFillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        bridge.missionFillAmountImage = fill;
        var chest = UiKit.IconImage(group.transform, "Chest", Box.At(1f, 0.5f, -30, 4, 40, 40), "gift");
        bridge.imageChestBoxMission = chest;
        var stars = UiKit.Rect(group.transform, "Stars", Box.At(1f, 0f, -30, 6, 54, 18)).gameObject.AddComponent<Image>();
        stars.raycastTarget = false;
        bridge.imageStarsChestBoxMission = stars;
        // The lists are emptied first because they are read by position: entries left from before
        // would shift each picture away from its star count.
        bridge.stars.Clear();
        bridge.chestBox.Clear();
        // The bound is inclusive because no stars won is a state too. With MissionStars = 3 this
        // adds four entries, 0 to 3, and index i holds the picture with i stars won. The chest
        // list gets the same length, with the same gift picture at each index.
        for (int i = 0; i <= Modules.MissionStars; i++)
        {
            bridge.stars.Add(new Sprite(MissionHudArt.Stars(i)) { name = "stars" + i });
            bridge.chestBox.Add(UiKit.IconSprite("gift"));
        }
        stars.gameObject.SetActive(false);
        // The page and Modules must point at the same object; replacing the panel means setting
        // both.
        page.panelMissions = panel.gameObject;
        Modules.panelMissions = panel.gameObject;
        panel.gameObject.SetActive(false);

        // The letter row under it.
        var row = UiKit.Rect(play, "PanelChallenge", Box.At(0.5f, 1f, 0, -220, 360, 60));
        var rowBack = row.gameObject.AddComponent<Image>();
        rowBack.color = new Color(1f, 1f, 1f, 0.92f);
        rowBack.cornerRadius = 18f;
        rowBack.outlineColor = Palette.Gold;
        rowBack.outlineWidth = 3f;
        rowBack.raycastTarget = false;
        // The names of the content and its letter come from Modules constants, so a rename belongs
        // there and not in a literal here.
        var content = UiKit.Rect(row.transform, Modules.ChallengeContentName, Box.Fill(6));
        var layout = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.spacing = 4f;
        // One blank letter in the waiting colour is all the row holds at this point. Its preferred
        // width of 40 keeps the cell's width independent of the glyph put in it.
        var letter = UiKit.Label(content.transform, Modules.ChallengeTextName, Box.At(0.5f, 0.5f, 0, 0, 40, 48), "", FontSizes.Title, Modules.LetterWaiting, TextAnchor.MiddleCenter, bold: true);
        letter.gameObject.AddComponent<LayoutElement>().preferredWidth = 40f;
        page.panelChallenge = row.gameObject;
        Modules.panelChallenge = row.gameObject;
        row.gameObject.SetActive(false);

        // The reward toast of a completed word.
        var toast = UiKit.Panel(play, "PanelBonus", Box.At(0.5f, 1f, 0, -300, 260, 84), Palette.PanelDark, 22f);
        var toastBanner = toast.gameObject.AddComponent<FlyerBanner>();
        toastBanner.showSeconds = 2.5f;
        bridge.textTitleChallengeCompleted = UiKit.Label(toast.transform, "Title", Box.At(0.5f, 1f, 0, -18, 240, 26), "", FontSizes.Small, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        var icon = UiKit.IconImage(toast.transform, "Icon", Box.At(0.5f, 0.5f, -40, -6, 52, 52), "coin");
        // Handed over as a game object, unlike the counter's icons, which are stored as images.
        bridge.imageChallengeCompleted = icon.gameObject;
        bridge.textValueChallengeCompleted = UiKit.Label(toast.transform, "Value", Box.At(0.5f, 0.5f, 36, -6, 100, 44), "", FontSizes.Title, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        page.panelBonus = toast.gameObject;
        Modules.panelBonus = toast.gameObject;
        toast.gameObject.SetActive(false);

        // A won star's flyer.
        var flyer = UiKit.Panel(play, "MissionDetailFlyer", Box.At(0.5f, 0.5f, 0, 20, 420, 74), Palette.PanelDark, 22f, outline: Palette.Gold);
        // This banner keeps the component's own display time; only the toast sets showSeconds.
        flyer.gameObject.AddComponent<FlyerBanner>();
        bridge.imageMissionDetailFlyerPage = UiKit.IconImage(flyer.transform, "Icon", Box.At(0f, 0.5f, 40, 0, 52, 52), "star");
        var flyerText = UiKit.Label(flyer.transform, "Text", Box.At(0.5f, 0.5f, 30, 0, 330, 60), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        // Long mission texts shrink to fit the 330 by 60 box, and the maximum keeps short ones
        // from growing beyond body size.
        flyerText.bestFit = true;
        flyerText.bestFitMaxSize = FontSizes.Body;
        bridge.textMissionDetailFlyerPage = flyerText;
        bridge.animMissionDetailFlyerPage = flyer.gameObject;
        flyer.gameObject.SetActive(false);
        return hud;
    }
}
