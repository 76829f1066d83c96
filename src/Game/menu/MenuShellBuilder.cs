/*
 * Creates the menu's object tree in code and hands the pieces that need driving later to fields of
 * the router. Build runs the iterator BuildInSteps to its end in one call, while a caller that
 * enumerates it directly can spread the work out; either way the finished MenuShell arrives
 * through the callback. The three private builders pass their results on through the UITweener,
 * and those for the main menu and side menu also bind labels to one LanguageUpdate. Both objects
 * must therefore exist before the builders run, and the callback comes last, once the fields are
 * filled.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Tween;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu;

/// <summary>
/// Builds the menu shell into the current scene: the menu canvas (title, tap-to-play prompt, bottom buttons),
/// the currency bar with the menu and back buttons, the side menu with its profile group and entries, the
/// white flash and the ad break screen, and the page router wired to all of them. Pages of other parts are
/// attached to the returned router's fields as they are built.
/// </summary>
public static class MenuShellBuilder
{
    /// <summary>
    /// Canvas orders: at 100 against 10 the flash overlay lies above the whole menu canvas, which
    /// also holds the currency bar and the side menu.
    /// </summary>
    public const int MenuCanvasOrder = 10;
    public const int OverlayCanvasOrder = 100;

    /// <summary>
    /// Array order is the top-to-bottom order in the side menu. The id goes to the router on a
    /// click and also yields the label's text id; the icon is only a picture name.
    /// </summary>
    private static readonly (string id, string icon)[] _sideEntries =
    {
        (UITweener.EntryHighScore, "trophy"),
        (UITweener.EntryMissions, "star"),
        (UITweener.EntryCostumes, "avatar"),
        (UITweener.EntryDailyBonus, "gift"),
        (UITweener.EntrySpin, "wheel"),
        (UITweener.EntryLeaderboard, "podium"),
        (UITweener.EntryAchievements, "medal"),
        (UITweener.EntryMessages, "envelope"),
        (UITweener.EntrySeasonEvent, "gem"),
        (UITweener.EntrySettings, "gear"),
    };

    /// <summary>
    /// Drains the steps without pausing. The callback fires after the last yield, so the loop has
    /// to run to its end before shell is set; stopping early would return null.
    /// </summary>
    public static MenuShell Build()
    {
        MenuShell? shell = null;
        foreach (var unused in BuildInSteps(built => shell = built))
        {
        }
        return shell!;
    }

    /// <summary>The same build in steps of a frame each (the main menu, the currency panel, the side menu), for a scene built in the background.</summary>
    public static IEnumerable<object?> BuildInSteps(Action<MenuShell> built)
    {
        // As an iterator, nothing here runs until the first MoveNext. Three calls complete it: two
        // return a step name, and the third builds the side menu, invokes the callback and returns
        // false. Abandoning it midway leaves the objects made so far in the scene and never
        // reports a shell.
        var routerGo = new GameObject("UITweener");
        var router = routerGo.AddComponent<UITweener>();
        router.languageCommon = LanguageTables.languageCommon;
        router.languageHeader = LanguageTables.languageHeader;

        var canvas = UiKit.CreateCanvas("MenuCanvas", MenuCanvasOrder);
        var root = canvas.transform;
        var language = canvas.gameObject.AddComponent<LanguageUpdate>();
        language.languageData = LanguageTables.languageCommon;
        router.listOfUpdaters.Add(language);

        // The whole menu; the run's flash switches it off.
        var menuPage = UiKit.Rect(root, "MenuPage", Box.Fill());
        // Only the title, prompt and bottom buttons hang under this object. The currency panel and
        // side menu are parented to the canvas root, so switching this off leaves them as they
        // are.
        router.menuPage = menuPage.gameObject;

        var tapText = BuildMainMenu(router, menuPage.transform, language);
        yield return "main menu";
        BuildCurrencyPanel(router, root);
        yield return "currency panel";
        BuildSideMenu(router, root, language);

        var overlay = UiKit.CreateCanvas("MenuOverlay", OverlayCanvasOrder);
        router.flashTransition1 = FlashTransition.Create(overlay.transform).gameObject;

        // The prompt is not bound to the language updater like the other captions; its text comes
        // from a method, so it has to be fetched again whenever the language changes.
        router.languageChanged += () => tapText.text = MenuTexts.TapToPlay();
        // Runs after BuildCurrencyPanel, which assigns the menu and back buttons on the router.
        router.SetBackAndMenuButton();
        built(new MenuShell { router = router, canvas = canvas, overlayCanvas = overlay, language = language, tapToPlayText = tapText });
    }

    /// <summary>
    /// Returns the prompt's Text because the caller refreshes it on a language change and exposes
    /// it in the shell.
    /// </summary>
    private static Text BuildMainMenu(UITweener router, Transform parent, LanguageUpdate language)
    {
        // Behind everything: the tap area that starts a run.
        var tapArea = UiKit.Rect(parent, "TapToPlayArea", Box.Fill());
        // MenuCover.IsClear looks this object up by name as a direct child of menuPage and
        // compares it with what a raycast at its centre hits. Renamed or moved, it would not be
        // found and that check would report a clear menu every time. The image is invisible but
        // gives the button a surface to hit.
        var tapImg = tapArea.gameObject.AddComponent<Image>();
        tapImg.color = Color.clear;
        var tapButton = tapArea.gameObject.AddComponent<Button>();
        tapButton.targetGraphic = tapImg;
        tapButton.onClick.AddListener(router.TapToPlay);

        // Title group (slides with the side menu).
        var page = UiKit.Rect(parent, "MenuTitle", Box.Fill());
        router.rectMenuPage = page.gameObject;
        var logo = UiKit.Panel(page.transform, "Logo", Box.At(0.5f, 1, 0, -190, 340, 110), Palette.Primary, 30f);
        UiKit.Label(logo.transform, "Name", Box.Fill(), "ZORVALEE", FontSizes.Hero, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        // The logo is no button: a tap on it plays, as anywhere else on the menu.
        foreach (var image in logo.gameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.raycastTarget = false;
        }
        var best = UiKit.Rect(page.transform, "Best", Box.At(0.5f, 1, 0, -268, 260, 40));
        var bestBg = best.gameObject.AddComponent<Image>();
        bestBg.color = Palette.Chip;
        bestBg.cornerRadius = 20f;
        // Lets a tap on the chip's background fall through to the tap area, as with the logo.
        bestBg.raycastTarget = false;
        UiKit.IconImage(best.transform, "Icon", Box.At(0, 0.5f, 22, 0, 34, 34), "trophy");
        var bestLabel = UiKit.Label(best.transform, "Label", Box.At(0.5f, 0.5f, -36, 0, 100, 36), "Best", FontSizes.Small, Palette.TextDim, TextAnchor.MiddleRight, bold: true);
        UiKit.Bind(language, bestLabel, "Best");
        var bestValue = UiKit.Label(best.transform, "Value", Box.At(0.5f, 0.5f, 76, 0, 110, 36), "0", FontSizes.Body, Palette.Gold, TextAnchor.MiddleLeft, bold: true);
        page.gameObject.AddComponent<BestScoreLabel>().text = bestValue;

        // Prompt and buttons (slide out when the side menu opens).
        var buttons = UiKit.Rect(parent, "MenuButtons", Box.Fill());
        router.rectMenuButtons = buttons.gameObject;
        var tapText = UiKit.Label(buttons.transform, "TapToPlay", Box.At(0.5f, 0, 0, 250, 420, 64), MenuTexts.TapToPlay(), FontSizes.Title, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        // Swells to 1.08 and back, 0.7 seconds each way; ignoring the time scale keeps it pulsing
        // while game time is stopped.
        Tweens.Scale(tapText.gameObject, new Vector3(1.08f, 1.08f, 1f), 0.7f).SetEase(Ease.InOutSine).SetLoops(LoopType.PingPong).SetIgnoreTimeScale();
        UiKit.IconImage(buttons.transform, "TapHand", Box.At(0.5f, 0, 0, 320, 64, 64), "play");

        // The id names the object and supplies the caption and its text id, while the click alone
        // decides where the button leads: "Pets" opens the costumes entry. Changing an id
        // therefore changes the wording, not the target.
        var row = new (string id, string icon, Action click, Color color)[]
        {
            ("Pets", "avatar", () => router.ButtonPageFromMenu(UITweener.EntryCostumes), Palette.Blue),
            ("Missions", "star", () => router.ButtonPageFromMenu(UITweener.EntryMissions), Palette.Blue),
            ("Free", "video", router.ButtonFreeStuff, Palette.Play),
            ("Spin", "wheel", () => router.ButtonPageFromMenu(UITweener.EntrySpin), Palette.Primary),
            ("Shop", "cart", router.ButtonShop, Palette.Gold),
            ("Settings", "gear", () => router.ButtonPageFromMenu(UITweener.EntrySettings), Palette.Blue),
        };
        // Centres the row for any number of buttons. With 6 buttons and a pitch of 74 + 4 = 78, x0
        // is -2.5 * 78 = -195, so the buttons sit at -195, -117, -39, 39, 117 and 195.
        float w = 74f, gap = 4f, x0 = -(row.Length - 1) / 2f * (w + gap);
        for (int i = 0; i < row.Length; i++)
        {
            var (id, icon, click, color) = row[i];
            var b = UiKit.Button(buttons.transform, "Button" + id, Box.At(0.5f, 0, x0 + i * (w + gap), 120, w, 84), null, icon, click, color);
            var caption = UiKit.Label(b.transform, "Caption", Box.At(0.5f, 0, 0, -22, w + 8, 26), id, FontSizes.Small, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
            // The caption box is 82 wide on a pitch of 78, so neighbouring boxes overlap by 4.
            // Best fit shrinks longer translations to the box, and the maximum size keeps short
            // ones from growing past the others.
            caption.bestFit = true;
            caption.bestFitMaxSize = FontSizes.Small;
            UiKit.Bind(language, caption, id);
            // Matches the id in the row above; if that id changes, this must follow or the badge
            // disappears.
            if (id == "Free")
            {
                UiKit.Badge(b.transform, "Badge", Box.At(1, 1, -8, -8, 30, 22), "+1");
            }
        }
        return tapText;
    }

    private static void BuildCurrencyPanel(UITweener router, Transform root)
    {
        var bar = UiKit.Rect(root, "CurrencyPanel", Box.TopStrip(80));
        router.currencyPanel = bar.gameObject;
        var bg = bar.gameObject.AddComponent<Image>();
        bg.sprite = new Sprite(UiKit.Gradient(Palette.SkyTop.WithAlpha(0.95f), Palette.SkyTop.WithAlpha(0f)));
        // The bar spans the full width, so its background must not catch taps meant for what lies
        // beneath.
        bg.raycastTarget = false;

        // The menu and back buttons get the same box and so cover each other; SetBackAndMenuButton
        // is called on the router once both are assigned.
        router.menuBtn = UiKit.IconButton(bar.transform, "MenuButton", Box.At(0, 0.5f, 38, 0, 54, 54), "menu", router.ButtonMenu).gameObject;
        router.backBtnCurrency = UiKit.IconButton(bar.transform, "BackButton", Box.At(0, 0.5f, 38, 0, 54, 54), "back", router.BackButton).gameObject;

        router.coinsText = UiKit.Counter(bar.transform, "Coins", Box.At(1, 0.5f, -306, 0, 120, 38), "coin", "0");
        // The only one of the three counters with a click action: it opens the free stuff.
        router.keyText = UiKit.Counter(bar.transform, "Keys", Box.At(1, 0.5f, -180, 0, 108, 38), "key", "0", router.ButtonFreeStuff);
        router.gemsText = UiKit.Counter(bar.transform, "Gems", Box.At(1, 0.5f, -62, 0, 100, 38), "gem", "0");
    }

    private static void BuildSideMenu(UITweener router, Transform root, LanguageUpdate language)
    {
        var side = UiKit.Rect(root, "SideMenu", Box.Fill());
        router.sideView = side.gameObject;
        var shade = side.gameObject.AddComponent<Image>();
        shade.color = Palette.Shadow;
        // The full-screen shade is itself a button, so a tap beside the panel closes the menu. The
        // panel is made after it, as its child.
        var closeOutside = side.gameObject.AddComponent<Button>();
        closeOutside.targetGraphic = shade;
        closeOutside.onClick.AddListener(router.HideSideMenu);

        var panel = UiKit.Panel(side.transform, "Panel", new Box(new Vector2(0, 0), new Vector2(0, 1), new Vector2(4, 0), new Vector2(392, -16), new Vector2(0f, 0.5f)), Palette.PanelDark, 26f);
        var p = panel.transform;
        UiKit.IconButton(p, "Close", Box.At(1, 1, -36, -36, 48, 48), "close", router.HideSideMenu, Palette.Danger);

        // Profile group; the name stops short of the close button.
        var profile = UiKit.Rect(p, "Profile", Box.At(0.5f, 1, 0, -110, 360, 150));
        var avatar = UiKit.IconImage(profile.transform, "Avatar", Box.At(0, 0.5f, 52, 14, 92, 92), "avatar");
        router.imageFacebookProfile = avatar;
        router.spriteDefaultAvatar = UiKit.IconSprite("avatar");
        // The name is read once, at build time; a later change has to be written through the
        // router's text fields.
        router.textSideMenuUserName = UiKit.Label(profile.transform, "UserName", Box.At(0, 0.5f, 208, 46, 200, 34), StaticData.GetUserName(), FontSizes.Header, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        var nameButton = router.textSideMenuUserName.gameObject.AddComponent<Button>();
        // The label doubles as the button's target graphic, so it has to receive raycasts for the
        // name to be tappable.
        router.textSideMenuUserName.raycastTarget = true;
        nameButton.targetGraphic = router.textSideMenuUserName;
        nameButton.onClick.AddListener(router.ButtonShowUserNamePage);
        // Both router fields refer to the same Text, so writing through either changes the one
        // name shown.
        router.textUserNameProfile = router.textSideMenuUserName;
        UiKit.IconImage(profile.transform, "BestIcon", Box.At(0, 0.5f, 124, 6, 26, 26), "trophy");
        router.textHighScore = UiKit.Label(profile.transform, "Best", Box.At(0, 0.5f, 200, 6, 130, 28), "0", FontSizes.Body, Palette.Gold, TextAnchor.MiddleLeft, bold: true);
        UiKit.IconImage(profile.transform, "MissionIcon", Box.At(0, 0.5f, 124, -28, 26, 26), "star");
        router.textMissionSideMenu = UiKit.Label(profile.transform, "Missions", Box.At(0, 0.5f, 200, -28, 130, 28), "0/57", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        var sign = UiKit.Button(profile.transform, "SignIn", Box.At(0.5f, 0, 0, 4, 300, 44), "Sign In", null, router.ButtonFacebookSignIn, Palette.Blue, FontSizes.Body);
        router.fbSignParent = sign.gameObject;
        // Depends on the button having a child named "Label"; without one the field is set to
        // null.
        router.textFbSign = sign.transform.Find("Label")?.gameObject.GetComponent<Text>();

        // Entries.
        float top = -244f, step = 52f;
        // Entries are 46 high on a step of 52, leaving gaps of 6. The first sits at -244 and the
        // tenth at -244 - 9 * 52 = -712; an eleventh would land at -764.
        for (int i = 0; i < _sideEntries.Length; i++)
        {
            // Declared inside the loop so that each click handler captures its own id; capturing i
            // instead would give every handler the final value, 10.
            var (id, icon) = _sideEntries[i];
            var entry = UiKit.Button(p, "Entry" + id.Replace(" ", ""), Box.At(0.5f, 1, 0, top - i * step, 340, 46), id, icon, () => router.SideMenuListButtonClick(id), Palette.Lighter(Palette.PanelDark, 0.12f), FontSizes.Body);
            var label = entry.transform.Find("Label")?.gameObject.GetComponent<Text>();
            if (label != null)
            {
                label.alignment = TextAnchor.MiddleLeft;
                // The text id can differ from the entry id: the high-score entry is bound to
                // "Best", the others to their own id.
                UiKit.Bind(language, label, SideEntryTextId(id));
            }
        }
        // Hidden only after everything is built and wired, so the menu starts closed with its
        // router fields already filled.
        side.gameObject.SetActive(false);
    }

    /// <summary>The common-table text id of a side-menu entry's label.</summary>
    public static string SideEntryTextId(string entryId) => entryId switch
    {
        UITweener.EntryHighScore => "Best",
        _ => entryId,
    };
}
