/*
 * Assembles the coin shop's object tree in code and wires it to PageShopItems, which runs the shop
 * from then on. Build makes the canvas and the page object, then calls one helper per region; the
 * helpers create the widgets and store in the page's fields the ones that change later. Both row
 * panels loop over ShopCatalog, whose codes tie a row's controller, button and labels together.
 * Nearly all labels start empty or at zero, and PageShopItems.CallStart fills them, so it has to
 * run when the shop is shown.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Widgets;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// Builds the coin shop into the scene: its container (a canvas over the menu) with the page object, the header
/// with coins, keys and the best score, the two tabs, the four single-use rows, the six upgrade rows with their
/// ten-step bars in a scroll view, Play, Home and Rank, and the template language box. Registered in
/// <see cref="Modules.containShopItem"/>; hidden until the shop button opens it.
/// </summary>
public static class ShopPageBuilder
{
    /// <summary>The shop and the box page draw over the menu; the white flash and the ad break stay above them.</summary>
    public const int SortingOrder = 40;

    /// <summary>
    /// Distance between the centres of neighbouring single-use rows. The row panels are made 10
    /// less high than this, which leaves the gap between them.
    /// </summary>
    private const float RowHeight = 108f;
    private const float UpgradeRowHeight = 96f;
    /// <summary>
    /// Height of an opened upgrade row. The 44 it adds to UpgradeRowHeight make room for the detail
    /// label, which is 34 high and centred 24 above the row's bottom edge, so it spans 7 to 41.
    /// </summary>
    private const float UpgradeRowOpen = 140f;

    // Upgrade code → its icon among the power-up icons (board, shoes, magnet, jetpack, multiplier, hoverbike).
    private static readonly int[] _upgradeIcon = { 3, 1, 2, 4, 5, 0 };

    /// <summary>
    /// Read by position in ShopCatalog.SingleUse, not by item code: "gift" at index 1 belongs to
    /// the chest box, whose code is 3. Adding or reordering catalogue entries means changing this
    /// array in step.
    /// </summary>
    private static readonly string[] _singleUseIcon = { "board", "gift", "plane", "booster" };

    /// <summary>
    /// Returns the page with its container still inactive. Without openRanking the Rank button only
    /// closes the shop, because the page invokes the callback null-conditionally.
    /// </summary>
    public static PageShopItems Build(Action? openRanking = null)
    {
        var canvas = Canvas.Create("containShopItem", SortingOrder);
        var container = canvas.gameObject;
        var root = canvas.transform;
        // PageShopItems.Find looks for this name among the container's direct children, so the
        // object must keep the name and stay directly under the canvas.
        var pageGo = UiKit.Rect(root, PageShopItems.PageObjectName, Box.Fill()).gameObject;
        // Every touch on the shop stays on the shop.
        UiKit.Backdrop(pageGo.transform, "Background").raycastTarget = true;
        var page = pageGo.AddComponent<PageShopItems>();
        page.openRanking = openRanking;
        // Holds the labels that have no field on the page; BuildFooter binds them, and
        // ChangeAllLanguage calls Apply to translate them.
        var texts = pageGo.AddComponent<HudLabelBindings>();

        // The header comes first because it sets page.textCoin, which the buy and upgrade panels
        // hand to each of their buttons. Built later, those buttons would get null.
        BuildHeader(page, pageGo.transform);
        BuildTabs(page, pageGo.transform);
        page.panelBuyItem = BuildBuyPanel(page, pageGo.transform);
        page.panelUpgrades = BuildUpgradePanel(page, pageGo.transform);
        // Both panels fill the same rectangle, so one has to be hidden. The tab buttons then swap
        // them, and CallStart still refreshes the hidden rows because it searches inactive
        // children too.
        page.panelUpgrades.SetActive(false);
        BuildFooter(page, pageGo.transform, texts);
        page.languageBox = BuildLanguageBox(pageGo.transform);

        Modules.containShopItem = container;
        container.SetActive(false);
        return page;
    }

    private static void BuildHeader(PageShopItems page, Transform parent)
    {
        var bar = UiKit.Rect(parent, "Header", Box.TopStrip(96));
        var bg = bar.gameObject.AddComponent<Image>();
        bg.color = Palette.PanelDark;
        bg.raycastTarget = false;
        page.textCoin = UiKit.Counter(bar.transform, "Coins", Box.At(0, 0.5f, 86, 18, 140, 38), "coin", "0");
        page.textKey = UiKit.Counter(bar.transform, "Keys", Box.At(0, 0.5f, 246, 18, 116, 38), "key", "0");
        var best = UiKit.Rect(bar.transform, "Best", Box.At(0, 0.5f, 120, -26, 210, 34));
        UiKit.IconImage(best.transform, "Icon", Box.At(0, 0.5f, 16, 0, 30, 30), "trophy");
        page.textHighScore = UiKit.Label(best.transform, "TextHighScore", Box.At(0, 0.5f, 110, 0, 160, 32), "0", FontSizes.Body, Palette.Gold, TextAnchor.MiddleLeft, bold: true);
        // CallStart looks for this component on the label: when present, the score counts up
        // through StartEffect; without it, the best score text is set directly.
        page.textHighScore.gameObject.AddComponent<EffectUpScore>();
        var language = UiKit.Button(bar.transform, "ButtonLanguage", Box.At(1, 0.5f, -56, 0, 88, 50), "", null, page.ButtonLanguageClick, Palette.Blue, FontSizes.Body);
        var code = RewardsLabel(language);
        language.gameObject.AddComponent<LanguageCodeLabel>().label = code;
    }

    /// <summary>
    /// Finds the text of any UiKit button by its child name "Label", and gives null when there is
    /// no such child. Renaming that child makes later lookups fail.
    /// </summary>
    private static Text? RewardsLabel(Button button) => button.transform.Find("Label")?.gameObject.GetComponent<Text>();

    private static void BuildTabs(PageShopItems page, Transform parent)
    {
        var tabs = UiKit.Rect(parent, "Tabs", Box.At(0.5f, 1, 0, -128, 450, 52));
        var buy = UiKit.Button(tabs.transform, "TabBuyItem", Box.At(0.5f, 0.5f, -113, 0, 220, 48), "", "gift", page.ButtonBuyItemClick, Palette.Primary, FontSizes.Body);
        page.textBuyItemA = RewardsLabel(buy);
        var up = UiKit.Button(tabs.transform, "TabUpgrades", Box.At(0.5f, 0.5f, 113, 0, 220, 48), "", "star", page.ButtonUpgradesClick, Palette.Blue, FontSizes.Body);
        page.textUpgradeA = RewardsLabel(up);
    }

    private static GameObject BuildBuyPanel(PageShopItems page, Transform parent)
    {
        // Stretches with the page, less 304 in height and moved down 24: 152 + 24 = 176 stays free
        // above for the header and tabs, and 152 - 24 = 128 below for the footer. The upgrade
        // panel uses the same box.
        var panel = UiKit.Rect(parent, "PanelBuyItem", new Box(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, -24), new Vector2(-20, -304), new Vector2(0.5f, 0.5f)));
        page.textSingleUse = UiKit.Label(panel.transform, "TextSingleUse", Box.At(0.5f, 1, 0, -16, 440, 30), "", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        for (int i = 0; i < ShopCatalog.SingleUse.Count; i++)
        {
            var kind = ShopCatalog.SingleUse[i];
            // Rows are placed by hand from the panel's top, below 40 units of heading: row 0 is
            // centred at -40 - 54 = -94, row 3 at -40 - 378 = -418.
            var row = UiKit.Panel(panel.transform, "Row" + kind.code, Box.At(0.5f, 1, 0, -40 - (RowHeight * (i + 0.5f)), 450, RowHeight - 10), Palette.PanelDark, 18f, shadow: false).gameObject;
            var controller = row.AddComponent<BuyItemController>();
            controller.codeItem = kind.code;
            page.listSingleItems.Add(controller);
            UiKit.IconImage(row.transform, "Icon", Box.At(0, 0.5f, 44, 4, 64, 64), _singleUseIcon[i]);
            var name = UiKit.Label(row.transform, "TextName", Box.At(0, 1, 190, -20, 200, 28), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
            name.bestFit = true;
            name.bestFitMaxSize = FontSizes.Body;
            var note = UiKit.Label(row.transform, "TextDetail", Box.At(0, 1, 190, -50, 200, 34), "", FontSizes.Small, Palette.TextDim, TextAnchor.UpperLeft);
            var status = UiKit.Label(row.transform, "TextTotal", Box.At(0, 0, 190, 16, 200, 24), "", FontSizes.Small, Palette.Gold, TextAnchor.MiddleLeft, bold: true);
            status.bestFit = true;
            status.bestFitMaxSize = FontSizes.Small;
            // The same text serves as the controller's total and, further down, as the button's
            // note, so both share one line of the row.
            controller.textTotal = status;
            AssignSingleUseTexts(page, kind.code, name, note);

            var (cost, buyLabel, click) = PriceButton(row.transform, kind.price);
            var button = click.gameObject.AddComponent<ButtonBuyItem>();
            button.codeItem = kind.code;
            button.textCost = cost;
            button.textNote = status;
            button.textCoin = page.textCoin;
            // PriceButton creates the button with an empty action; the real purchase handler is
            // attached here, once the component has its code and labels.
            click.onClick.AddListener(button.ButtonClick);
            page.textBuy.Add(buyLabel);
        }
        return panel.gameObject;
    }

    // The price chip and the buy button of a row; the price label holds the digits the button pays.
    private static (Text cost, Text buyLabel, Button click) PriceButton(Transform row, int price)
    {
        // Single-use rows pass their fixed catalogue price. Upgrade rows pass 0, because their
        // price depends on the level.
        var chip = UiKit.Rect(row, "Price", Box.At(1, 0.5f, -66, 22, 112, 32));
        var chipBg = chip.gameObject.AddComponent<Image>();
        chipBg.color = Palette.Chip;
        chipBg.cornerRadius = 16f;
        chipBg.raycastTarget = false;
        UiKit.IconImage(chip.transform, "Icon", Box.At(0, 0.5f, 16, 0, 26, 26), "coin");
        var cost = UiKit.Label(chip.transform, "TextCost", Box.At(0.5f, 0.5f, 12, 0, 80, 30), ShopCatalog.PriceText(price), FontSizes.Body, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        // Set to "en" whatever the page's language. The text must stay plain ASCII digits, since
        // ShopCatalog.TryReadPrice refuses anything else, for example "1,500".
        cost.language = "en";
        var click = UiKit.Button(row, "ButtonBuy", Box.At(1, 0.5f, -66, -20, 112, 40), "", null, () => { }, Palette.Play, FontSizes.Body);
        return (cost, RewardsLabel(click)!, click);
    }

    /// <summary>
    /// Hands a row's labels to the page fields that ChangeAllLanguage translates. The default case
    /// takes code 5; a new catalogue code needs its own case, or it would overwrite the score
    /// booster's fields and leave that row without text.
    /// </summary>
    private static void AssignSingleUseTexts(PageShopItems page, int code, Text name, Text note)
    {
        switch (code)
        {
            case 2: page.textHoverboard = name; page.textHoverboardNote = note; break;
            case ShopCatalog.ChestBox: page.textChestBox = name; page.textChestBoxNote = note; break;
            case 4: page.textHeadStart = name; page.textHeadStartNote = note; break;
            default: page.textScoreBooster = name; page.textScoreBoosterNote = note; break;
        }
    }

    /// <summary>
    /// Same scheme for the upgrade rows, with code 5 as the default. The hoverboard is sold in both
    /// tabs, so its upgrade row uses the separate fields ending in U.
    /// </summary>
    private static void AssignUpgradeTexts(PageShopItems page, int code, Text name, Text note)
    {
        switch (code)
        {
            case 0: page.textJetpack = name; page.textJetpackNote = note; break;
            case 1: page.textSuperSneaker = name; page.textSuperSneakerNote = note; break;
            case 2: page.textMagnet = name; page.textMagnetNote = note; break;
            case 3: page.textMultiplier = name; page.textMultiplierNote = note; break;
            case 4: page.textHoverbike = name; page.textHoverbikeNote = note; break;
            default: page.textHoverboardU = name; page.textHoverboardUNote = note; break;
        }
    }

    private static GameObject BuildUpgradePanel(PageShopItems page, Transform parent)
    {
        var panel = UiKit.Rect(parent, "PanelUpgrades", new Box(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, -24), new Vector2(-20, -304), new Vector2(0.5f, 0.5f)));
        page.textUpgradeB = UiKit.Label(panel.transform, "TextUpgrades", Box.At(0.5f, 1, 0, -16, 440, 30), "", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        var view = UiKit.Rect(panel.transform, "List", new Box(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, -20), new Vector2(0, -40), new Vector2(0.5f, 0.5f)));
        view.gameObject.AddComponent<RectMask2D>();
        var viewHit = view.gameObject.AddComponent<Image>();
        // Invisible, but still a touch target, so a drag that starts in the gap between two rows
        // can reach the scroll view.
        viewHit.color = Color.clear;
        // Starts with no height and hangs from the top edge, so it grows downwards as the fitter
        // sizes it to its rows: six closed rows take 6 × 96 + 5 × 8 = 616, and opening one adds
        // 44.
        var content = UiKit.Rect(view.transform, "Content", new Box(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 0), new Vector2(0.5f, 1f)));
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 8f;
        layout.childForceExpandWidth = true;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = FitMode.PreferredSize;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        var icons = PowerUpIcons.All();
        foreach (var kind in ShopCatalog.Upgrades)
        {
            var row = UiKit.Panel(content.transform, "Upgrade" + kind.code, Box.At(0.5f, 1, 0, 0, 450, UpgradeRowHeight), Palette.PanelDark, 18f, shadow: false).gameObject;
            row.AddComponent<LayoutElement>().preferredHeight = UpgradeRowHeight;
            var expand = row.AddComponent<ButtonDownItem>();
            expand.listItems = content.transform;
            expand.objParent = content;
            expand.myScrollrect = scroll;
            expand.minHeightItem = UpgradeRowHeight;
            expand.maxHeightItem = UpgradeRowOpen;
            var controller = row.AddComponent<UpgradesController>();
            controller.codeItem = kind.code;

            // Pinned to the row's top at the closed height, so the icon, name, bar and price keep
            // their place when the row grows to show its detail.
            var top = UiKit.Rect(row.transform, "Top", new Box(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, UpgradeRowHeight), new Vector2(0.5f, 1f)));
            var icon = UiKit.Rect(top.transform, "Icon", Box.At(0, 0.5f, 42, 4, 58, 58));
            var iconImage = icon.gameObject.AddComponent<Image>();
            // Looked up by upgrade code, unlike the single-use icons, so the codes must stay
            // within 0 to 5. A missing texture leaves the image without a sprite.
            iconImage.sprite = icons[_upgradeIcon[kind.code]] is { } tex ? new Sprite(tex) : null;
            iconImage.preserveAspect = true;
            iconImage.raycastTarget = false;
            var name = UiKit.Label(top.transform, "TextName", Box.At(0, 1, 180, -22, 180, 28), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
            name.bestFit = true;
            name.bestFitMaxSize = FontSizes.Body;

            // The ten-step bar: a fill under ten cells.
            var bar = UiKit.Rect(top.transform, "ProgressBox", Box.At(0, 0.5f, 180, -14, 180, 20));
            var barBack = bar.gameObject.AddComponent<Image>();
            barBack.color = Palette.Chip;
            barBack.cornerRadius = 6f;
            barBack.raycastTarget = false;
            var fillRt = UiKit.Rect(bar.transform, "Fill", Box.Fill(2));
            var fill = fillRt.gameObject.AddComponent<Image>();
            fill.color = Palette.Play;
            fill.fillMethod = Engine.UI.Drawing.UIFillMethod.Horizontal;
            fill.raycastTarget = false;
            for (int step = 1; step < Modules.maxLevelItem; step++)
            {
                // Dividers stand only between cells, so the loop stops one short of the maximum:
                // with ten levels, nine ticks, the third at 0.3 of the width. The float cast
                // matters, as integer division would put them all at 0.
                var tick = UiKit.Rect(bar.transform, "Step" + step, Box.At(step / (float)Modules.maxLevelItem, 0.5f, 0, 0, 2, 20));
                var tickImage = tick.gameObject.AddComponent<Image>();
                tickImage.color = Palette.PanelEdge;
                tickImage.raycastTarget = false;
            }
            controller.progressBox = fill;
            // Lies over the progress bar's place and starts hidden. The button receives both this
            // note and the bar object, so one can stand in for the other.
            var error = UiKit.Label(top.transform, "TextNote", Box.At(0, 0.5f, 180, -14, 200, 24), "", FontSizes.Small, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
            error.gameObject.SetActive(false);
            controller.textNote = error;

            var detail = UiKit.Label(row.transform, "TextDetail", Box.At(0.5f, 0, 0, 24, 420, 34), "", FontSizes.Small, Palette.TextDim, TextAnchor.MiddleCenter);
            detail.gameObject.SetActive(false);
            expand.openPart = detail.gameObject;
            AssignUpgradeTexts(page, kind.code, name, detail);

            // The 0 is a placeholder that TryReadPrice rejects as a price; CallStart has the row's
            // controller load its data before the shop is used.
            var (cost, buyLabel, click) = PriceButton(top.transform, 0);
            controller.textCost = cost;
            var button = click.gameObject.AddComponent<ButtonUpgradesItem>();
            button.codeItem = kind.code;
            // This is the whole bar object, while the controller's progressBox is only the fill
            // image inside it.
            button.progressBox = bar.gameObject;
            button.textCost = cost;
            button.textNote = error;
            button.textCoin = page.textCoin;
            button.row = controller;
            click.onClick.AddListener(button.ButtonClick);
            page.textBuy.Add(buyLabel);
        }
        return panel.gameObject;
    }

    private static void BuildFooter(PageShopItems page, Transform parent, HudLabelBindings texts)
    {
        var bar = UiKit.Rect(parent, "Footer", Box.BottomStrip(96));
        var play = UiKit.Button(bar.transform, "ButtonPlay", Box.At(0.5f, 0.5f, 0, 0, 170, 64), "", "play", page.ButtonPlayClick, Palette.Play, FontSizes.Header);
        page.textPlay = RewardsLabel(play);
        var home = UiKit.Button(bar.transform, "ButtonHome", Box.At(0, 0.5f, 80, 0, 136, 56), "", "back", page.ButtonGoHomeClick, Palette.Blue, FontSizes.Body);
        texts.Bind(RewardsLabel(home)!, nameof(AllLanguages.playGoHome));
        var rank = UiKit.Button(bar.transform, "ButtonRank", Box.At(1, 0.5f, -80, 0, 136, 56), "", "podium", page.ButtonRankClick, Palette.Primary, FontSizes.Body);
        texts.Bind(RewardsLabel(rank)!, nameof(AllLanguages.menuTopRun));
    }

    // The template language box: one entry per supported language, each in its own language.
    private static GameObject BuildLanguageBox(Transform parent)
    {
        var rt = UiKit.Rect(parent, "ListLanguage", Box.Fill());
        // Covers the whole page and takes touches, so the shop behind cannot be tapped while the
        // box is open.
        var dim = rt.gameObject.AddComponent<Image>();
        dim.color = Palette.Shadow;
        var card = UiKit.Panel(rt.transform, "Card", Box.Center(0, 0, 380, 600), Palette.PanelDark);
        var box = rt.gameObject.AddComponent<MessageListLanguage>();
        box.textTitle = UiKit.Label(card.transform, "Title", Box.At(0.5f, 1, 0, -34, 300, 40), "", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        UiKit.IconButton(card.transform, "Close", Box.At(1, 1, -30, -30, 46, 46), "close", box.CloseListLanguage, Palette.Danger);
        var list = UiKit.Rect(card.transform, "Content", new Box(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, -30), new Vector2(-30, -90), new Vector2(0.5f, 0.5f)));
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        // The list is 380 - 30 = 350 wide, so two columns fit: 160 + 10 + 160 = 330.
        grid.cellSize = new Vector2(160, 44);
        grid.spacing = new Vector2(10, 6);
        box.contentList = list.transform;
        var item = UiKit.Button(list.transform, MessageListLanguage.ItemName, Box.At(0, 1, 80, -22, 160, 44), "", null, () => { }, Palette.Blue, FontSizes.Body);
        // The label must be fetched before its object is renamed, because RewardsLabel searches
        // for "Label".
        var nameText = RewardsLabel(item)!;
        nameText.gameObject.name = "Name";
        var language = item.gameObject.AddComponent<ButtonLanguage>();
        item.onClick.AddListener(language.ClickButton);

        // Stays hidden until ButtonLanguageClick activates it and calls StartShowMessage. While it
        // is visible, the page leaves the back key to it.
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
