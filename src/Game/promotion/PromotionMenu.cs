using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Services;

namespace Zorvalee.Game.Promotion;

/// <summary>
/// Where the menu reaches the promotion: a "News" button on the main menu with a dot while there is news, "More
/// games" and "Free coins" at the foot of the side menu, the small banner on the high-score page after a run, and
/// the strip of our games at the foot of the settings page.
/// </summary>
public static class PromotionMenu
{
    public static void Attach(MenuShell shell, RunEndPages pages, SettingPage? settings)
    {
        var router = shell.router;
        var language = PromotionOverlays.Updater(shell.canvas.gameObject);
        router.listOfUpdaters.Add(language);
        if (!EngineObject.IsNull(router.rectMenuButtons))
        {
            BuildNewsButton(router.rectMenuButtons.transform, language);
        }
        var panel = router.sideView?.transform.Find("Panel");
        if (panel != null)
        {
            BuildSideFoot(panel, router, language);
        }
        pages.highScorePage.gameObject.AddComponent<RunEndBanner>().page = pages.highScorePage;
        if (settings != null)
        {
            BuildOurGames(settings.transform, language);
        }
    }

    // Right of the title, under the currency bar; it slides away with the menu's buttons.
    private static void BuildNewsButton(Transform parent, LanguageUpdate language)
    {
        var button = UiKit.IconButton(parent, "ButtonNews", Box.At(1, 1, -46, -300, 64, 64), "envelope", ShowNewsAd, Palette.Primary);
        var caption = PromotionOverlays.Text(language, button.transform, "Caption", Box.At(0.5f, 0, 0, -18, 96, 24), "News", FontSizes.Small);
        caption.bestFitMinSize = 9f;
        var dot = UiKit.Rect(button.transform, "Dot", Box.At(1, 1, -8, -8, 22, 22));
        var dotImg = dot.gameObject.AddComponent<Image>();
        dotImg.color = Palette.Danger;
        dotImg.cornerRadius = 11f;
        dotImg.outlineColor = Color.white;
        dotImg.outlineWidth = 2.5f;
        dotImg.raycastTarget = false;
        button.gameObject.AddComponent<NewsDot>().dot = dot.gameObject;
    }

    // Two buttons under the side menu's entries: the more-games panel (with a promotion icon once they arrived)
    // and the free-credit page.
    private static void BuildSideFoot(Transform panel, Menu.Router.UITweener router, LanguageUpdate language)
    {
        var more = UiKit.Button(panel, "ButtonMoreGames", Box.At(0.5f, 0, -88, 28, 168, 42), "More games", "star", ShowMoreGames, Palette.Blue, FontSizes.Small);
        if (more.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } moreLabel)
        {
            UiKit.Bind(language, moreLabel, "More games");
        }
        // The button's own tile until the promotion pictures are in; then the router puts one of them over it.
        var tile = more.transform.Find("Icon")!.gameObject.GetComponent<Image>()!;
        tile.sprite = PromotionArt.GameTile;
        var icon = UiKit.Rect(more.transform, "PromotionIcon", Box.At(0, 0.5f, 0, 0, 0, 0)).gameObject.AddComponent<Image>();
        var tileRt = tile.rectTransform;
        icon.rectTransform.anchoredPosition = tileRt.anchoredPosition;
        icon.rectTransform.sizeDelta = tileRt.sizeDelta;
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        icon.gameObject.SetActive(false);
        router.imageMoreGame = icon;

        var free = UiKit.Button(panel, "ButtonFreeCoins", Box.At(0.5f, 0, 88, 28, 168, 42), "Free coins", "coin", ShowFreeCredit, Palette.Play, FontSizes.Small);
        if (free.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } freeLabel)
        {
            UiKit.Bind(language, freeLabel, "Free coins");
        }
    }

    // A strip of four of our games under the settings card; it decides once per launch whether it shows.
    private static void BuildOurGames(Transform page, LanguageUpdate language)
    {
        var strip = UiKit.Panel(page, "OurGames", Box.At(0.5f, 0, 0, 46, 430, 80), Palette.Chip, 18f, shadow: false);
        var content = strip.gameObject;
        var ours = page.gameObject.AddComponent<OurGames>();
        PromotionOverlays.Text(language, strip.transform, "Header", Box.At(0, 0.5f, 62, 0, 104, 60), "Our games", FontSizes.Body, Palette.Gold);
        for (int i = 0; i < 4; i++)
        {
            int index = i;
            var icon = PromotionOverlays.Picture(strip.transform, "Game" + i, Box.At(0, 0.5f, 160 + i * 76, 0, 64, 64), PromotionArt.GameTile);
            icon.gameObject.GetComponent<Button>()!.onClick.AddListener(() => ours.OpenGame(index));
            ours.img.Add(icon);
        }
        ours.content.Add(content);
        content.SetActive(false);
    }

    private static void ShowNewsAd() => JAllCalls.ShowNewsAd();

    private static void ShowMoreGames() => JAllCalls.ShowMoreGames();

    private static void ShowFreeCredit() => JAllCalls.ShowFreeCredit();
}
