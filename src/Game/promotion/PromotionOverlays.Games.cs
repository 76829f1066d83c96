/*
 * Builds three overlays, all switched off: the more-games panel, the exit page with its
 * information panel, and the second exit page. Build calls each method with the canvas root, and
 * stores the returned objects on the switchboard. Close, Info, Quit and Stay call the
 * switchboard's methods directly, while the promotion images are handed to the feed, which fills
 * them later. Without a feed the overlays are still built complete and keep showing their own art.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;

namespace Zorvalee.Game.Promotion;

// The more-games panel and the two exit pages.
public static partial class PromotionOverlays
{
    /// <summary>Promotion icons on the more-games panel.</summary>
    public const int MoreGameIconCount = 6;

    // The shade and the panel: header, the feature picture, six icons and a close button.
    private static GameObject?[] BuildMoreGames(Transform root, JAdsHandler handler, JMoreGameList? feed)
    {
        // The dimming, touch-blocking image sits on this separate object, because the panel is
        // made with shade off. Both are returned together and have to be switched together, or the
        // page underneath stays tappable.
        var shade = Overlay(root, "MoreGamesShade", out _);
        var overlay = Overlay(root, "MoreGames", out var language, shade: false);
        var card = UiKit.Panel(overlay.transform, "Card", Box.Center(0, 0, 440, 650), Palette.PanelDark, 28f).transform;
        Text(language, card, "Header", Box.At(0.5f, 1, 0, -40, 300, 44), "More games", FontSizes.Header);
        Close(card, Box.At(1, 1, -36, -36, 48, 48), handler.HideAll);
        var feature = Picture(card, "Feature", Box.At(0.5f, 1, 0, -190, 400, 200), PromotionArt.Poster);
        var icons = new List<Image>();
        for (int i = 0; i < MoreGameIconCount; i++)
        {
            // Three columns at x = -134, 0 and 134, with integer division picking the row: icon 4
            // lands at x = 0, y = -528. A seventh icon would get y = -676, past the foot of the
            // 650-high card.
            float x = (i % 3 - 1) * 134f;
            float y = -380f - (i / 3) * 148f;
            var icon = Picture(card, "Icon" + i, Box.At(0.5f, 1, x, y, 120, 120), PromotionArt.GameTile);
            // Its own art until a picture arrives; an icon without a game keeps it.
            icon.sprite = PromotionArt.GameTile;
            icons.Add(icon);
        }
        if (feed != null)
        {
            feed.featureSprite = feature;
            // List position is the icon's index, and the settings strip copies its sprites from
            // this same list by index, so the order matters.
            feed.moreGameIcons = icons;
        }
        return [shade, overlay];
    }

    // The exit game's picture, "Leave the game?", Quit and Stay, and an "i" button for the information panel.
    private static (GameObject page, GameObject?[] info) BuildExitPage(Transform root, JAdsHandler handler, JMoreGameList? feed)
    {
        var overlay = Overlay(root, "ExitPage", out var language);
        var card = UiKit.Panel(overlay.transform, "Card", Box.Center(0, 0, 420, 700), Palette.PanelDark, 28f).transform;
        Text(language, card, "Title", Box.At(0.5f, 1, 0, -40, 300, 44), "Leave the game?", FontSizes.Header);
        // Made without TextButton, so "i" stays a literal label and is not looked up in the
        // promotion texts.
        var infoButton = UiKit.Button(card, "Info", Box.At(0, 1, 38, -38, 46, 46), "i", null, handler.OnShowInfoExitPage, Palette.Blue);
        infoButton.GetComponent<Image>()!.cornerRadius = 23f;
        var picture = Picture(card, "ExitPicture", Box.At(0.5f, 1, 0, -292, 340, 432), PromotionArt.Poster);

        // Created after the picture because it covers the picture's upper part.
        var info = UiKit.Panel(card, "InfoPanel", Box.At(0.5f, 1, 0, -160, 360, 130), Palette.Chip, 18f).transform;
        var infoText = Text(language, info, "Text", Box.Fill(14), "ExitInfo", FontSizes.Body, Palette.TextLight, bold: false);
        infoText.bestFit = false;
        // Has its own active flag, so it stays hidden when the page is switched on and needs
        // switching separately.
        info.gameObject.SetActive(false);

        TextButton(language, card, "Quit", Box.At(0.5f, 0, -96, 58, 172, 62), "Quit", handler.QuitGame, Palette.Danger);
        TextButton(language, card, "Stay", Box.At(0.5f, 0, 96, 58, 172, 62), "Stay", handler.HideAll, Palette.Play);
        if (feed != null)
        {
            feed.exitSprite = picture;
        }
        return (overlay, [info.gameObject]);
    }

    // Four promotion pictures with their "Get" buttons, Quit and Stay.
    private static GameObject BuildExitPage2(Transform root, JAdsHandler handler, JMoreGameList? feed)
    {
        var overlay = Overlay(root, "ExitPage2", out var language);
        var card = UiKit.Panel(overlay.transform, "Card", Box.Center(0, 0, 440, 720), Palette.PanelDark, 28f).transform;
        Text(language, card, "Title", Box.At(0.5f, 1, 0, -40, 340, 44), "Leave the game?", FontSizes.Header);
        Text(language, card, "Subtitle", Box.At(0.5f, 1, 0, -82, 340, 30), "Our games", FontSizes.Body, Palette.Gold);
        var pictures = new Image?[JMoreGameList.ExitPageSlots];
        var gets = new Image?[JMoreGameList.ExitPageSlots];
        for (int i = 0; i < JMoreGameList.ExitPageSlots; i++)
        {
            // Even slots go left and odd ones right, two to a row: slot 3 gets x = 102, y = -430,
            // with its button at y = -538.
            float x = (i % 2 == 0 ? -1 : 1) * 102f;
            float y = -200f - (i / 2) * 230f;
            pictures[i] = Picture(card, "Picture" + i, Box.At(0.5f, 1, x, y, 150, 150), PromotionArt.GameTile);
            var get = TextButton(language, card, "Get" + i, Box.At(0.5f, 1, x, y - 108, 140, 46), "Get", () => { }, Palette.Play);
            // Keeps the button's Image, not the Button, under the same index as its picture; the
            // two arrays must stay parallel.
            gets[i] = get.GetComponent<Image>();
        }
        TextButton(language, card, "Quit", Box.At(0.5f, 0, -100, 56, 176, 62), "Quit", handler.QuitGame, Palette.Danger);
        // The page's stay closes everything itself: the plain close leaves this page up by design.
        TextButton(language, card, "Stay", Box.At(0.5f, 0, 100, 56, 176, 62), "Stay", handler.StayOnExitPage2, Palette.Play);
        if (feed != null)
        {
            feed.exitPics = pictures;
            feed.downloadPics = gets;
        }
        return overlay;
    }
}
