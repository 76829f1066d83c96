/*
 * Builds the pop-up page's dialogs as switched-off cards and hands back a record of the card, its
 * type and its entry style. A builder calls Card for the frame, title and close button, adds its
 * own content, and ends in Finish. Clicks go to methods of the PopUpPage passed in, and some
 * builders also store labels, images and groups in that page's fields, so the page must exist
 * before its dialogs. Texts are bound to the language updaters in PopUpTexts. The rating dialog
 * also gets an Animator whose clip events call PopUpSubManager.
 */
using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Rewards.PopUps;

/// <summary>The menu's dialogs of the pop-up page, each in its own entry style.</summary>
public static class PopUpDialogs
{
    /// <summary>The free-coins countdown's key and period (the label shows minutes and seconds only).</summary>
    public const string FreeCoinsKey = "FreeCoinsNextTime";

    /// <summary>
    /// The countdown label in MoreGames starts with a hand-written "30:00", so a change here needs
    /// that text changed too.
    /// </summary>
    public static readonly TimeSpan FreeCoinsPeriod = TimeSpan.FromMinutes(30);

    /// <summary>
    /// Must not exceed the number of entries in _slotColours, which is indexed by slot. The row's
    /// offset of 1.5 in MoreGames also centres exactly four.
    /// </summary>
    public const int GameSlots = 4;

    private static readonly Color[] _slotColours = { Palette.Blue, Palette.Danger, Palette.Play, Palette.Primary };

    /// <summary>Other games: four slots, the free-coins gift and its countdown. Slides in from the left.</summary>
    public static PopUpContent MoreGames(Transform parent, PopUpPage page, PopUpTexts texts)
    {
        var card = Card(parent, PopUpType.moreGamesPack, 560, page, texts, "More Games", texts.rewards, out var t);
        Description(t, -112, "MoreGamesDescription", texts.rewards);
        // Null when there is no more-games service; the slots then keep their plain "play" icon.
        var icons = MenuServices.moreGames?.moreGameIcons;
        for (int i = 0; i < GameSlots; i++)
        {
            // A fresh local per pass, so the click handler keeps its own number; capturing i would
            // give every handler its final value, 4. Slots 0 to 3 become ids 1 to 4.
            int id = i + 1;
            // Centres fall at -138, -46, 46 and 138; with buttons 82 wide that leaves gaps of 10.
            var slot = UiKit.Button(t, "Game" + id, Box.At(0.5f, 1f, (i - 1.5f) * 92f, -226, 82, 82), null, "play", () => page.ButtonMoreGamePage(id), _slotColours[i]);
            // The icon list may be shorter than the row: with two icons, slots 2 and 3 get no
            // picture.
            if (icons != null && i < icons.Count)
            {
                var picture = UiKit.Rect(slot.transform, "Picture", Box.Fill(6)).gameObject.AddComponent<Image>();
                picture.sprite = new Sprite(icons[i]);
                picture.cornerRadius = 14f;
                picture.raycastTarget = false;
            }
        }

        // Shares its box with the "NextFreeCoins" group below. Both are handed to the page, which
        // needs them apart to show one in place of the other; neither is switched off here.
        var free = UiKit.Rect(t, "FreeCoins", Box.At(0.5f, 0f, 0, 170, 380, 150));
        var coin = UiKit.IconImage(free.transform, "Coin", Box.At(0.5f, 1f, -70, -34, 60, 60), "coin");
        page.imageFreeCoin = coin;
        page.rectFreeCoinTargertPoint = coin.rectTransform;
        // The amount is read once, while building, so freeCoinsForMg must be set before this call;
        // a later change does not reach the label.
        UiKit.Label(free.transform, "Amount", Box.At(0.5f, 1f, 20, -34, 120, 50), "+" + page.freeCoinsForMg.ToString(CultureInfo.InvariantCulture),
            FontSizes.Title, Palette.Gold, TextAnchor.MiddleLeft, bold: true);
        var claim = UiKit.Button(free.transform, "ButtonFreeCoins", Box.At(0.5f, 0f, 0, 34, 260, 70), "", "gift", page.ButtonFreeCoinsAtMoreGame, Palette.Play);
        UiKit.Bind(texts.header, RewardUi.LabelOf(claim)!, "Free Coins");
        page.rectFreeCoinsMG = free.gameObject;

        var wait = UiKit.Rect(t, "NextFreeCoins", Box.At(0.5f, 0f, 0, 170, 380, 150));
        var caption = UiKit.Label(wait.transform, "Caption", Box.At(0.5f, 1f, 0, -40, 360, 34), "", FontSizes.Body, Palette.TextDim, TextAnchor.MiddleCenter);
        caption.bestFit = true;
        caption.bestFitMaxSize = FontSizes.Body;
        UiKit.Bind(texts.rewards, caption, "NextFreeCoins");
        var time = UiKit.Label(wait.transform, "Time", Box.At(0.5f, 0f, 0, 50, 200, 56), "30:00", FontSizes.Hero, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        // The countdown goes on the page's object, not on the card, which Finish switches off.
        page.nextTimeMGFree = RewardUi.AddCountdown(page.gameObject, FreeCoinsKey, FreeCoinsPeriod, time);
        page.rectNextTimeMG = wait.gameObject;
        return Finish(card, PopUpType.moreGamesPack, eTweenStyle.left);
    }

    /// <summary>The social connect with the login bonus it brings. Slides in from the right.</summary>
    public static PopUpContent Connect(Transform parent, PopUpPage page, PopUpTexts texts)
    {
        var card = Card(parent, PopUpType.FbConnect, 470, page, texts, "ConnectTitle", texts.rewards, out var t);
        Description(t, -120, "ConnectDescription", texts.rewards);
        var gifts = new[]
        {
            ("coin", UITweener.LoginBonusCoins), ("key", UITweener.LoginBonusKeys), ("gem", UITweener.LoginBonusGems),
        };
        for (int i = 0; i < gifts.Length; i++)
        {
            var (icon, amount) = gifts[i];
            // The offset (i - 1) centres exactly three chips, at -118, 0 and 118; a fourth gift
            // would need a new formula.
            var chip = UiKit.Panel(t, "Bonus" + icon, Box.At(0.5f, 1f, (i - 1) * 118f, -236, 108, 64), Palette.Chip, 20f, shadow: false).transform;
            UiKit.IconImage(chip, "Icon", Box.At(0, 0.5f, 28, 0, 40, 40), icon);
            UiKit.Label(chip, "Amount", Box.At(1, 0.5f, -34, 0, 60, 40), amount.ToString(CultureInfo.InvariantCulture), FontSizes.Body, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        }
        var connect = UiKit.Button(t, "ButtonConnect", Box.At(0.5f, 0f, 0, 110, 260, 74), "", "avatar", page.ButtonFacebookConnect, Palette.Blue);
        UiKit.Bind(texts.rewards, RewardUi.LabelOf(connect)!, "Connect");
        return Finish(card, PopUpType.FbConnect, eTweenStyle.right);
    }

    /// <summary>Not enough coins for what the player tried to buy. Comes down from the top.</summary>
    public static PopUpContent NotEnoughCoins(Transform parent, PopUpPage page, PopUpTexts texts)
    {
        var card = Card(parent, PopUpType.insufficientCoins, 400, page, texts, "Not Enough Coins", texts.header, out var t);
        UiKit.IconImage(t, "Coin", Box.At(0.5f, 1f, 0, -148, 100, 100), "coin");
        Description(t, -244, "NotEnoughCoinsDescription", texts.descriptive);
        var ok = UiKit.Button(t, "ButtonOk", Box.At(0.5f, 0f, 0, 60, 220, 70), "", null, page.ButtonClose, Palette.Primary);
        UiKit.Bind(texts.common, RewardUi.LabelOf(ok)!, "OK");
        return Finish(card, PopUpType.insufficientCoins, eTweenStyle.up);
    }

    /// <summary>The rating: five stars, the fifth opens the store. It pops in on its own animation.</summary>
    public static PopUpContent Rate(Transform parent, PopUpPage page, PopUpTexts texts)
    {
        var card = Card(parent, PopUpType.rate, 420, page, texts, "RateTitle", texts.rewards, out var t);
        // Starts empty and, unlike the other labels here, is bound to no language table, so its
        // text has to be set through the page's field.
        page.textThankYouRate = UiKit.Label(t, "Question", Box.At(0.5f, 1f, 0, -118, 360, 56), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleCenter);
        page.textThankYouRate.bestFit = true;
        page.textThankYouRate.bestFitMaxSize = FontSizes.Body;
        for (int i = 0; i < 5; i++)
        {
            // Star ids count from 0, unlike the game slots' ids: the fifth star sends 4.
            int id = i;
            var rt = UiKit.Rect(t, "Star" + i, Box.At(0.5f, 1f, (i - 2) * 70f, -204, 64, 64));
            var star = rt.gameObject.AddComponent<Image>();
            star.sprite = UiKit.IconSprite("star");
            star.preserveAspect = true;
            var button = rt.gameObject.AddComponent<Button>();
            button.targetGraphic = star;
            button.onClick.AddListener(() => page.ButtonRateStar(id));
            rt.gameObject.AddComponent<PressScale>();
            // Added in id order, so a star's id is also its index here, provided the list was
            // empty. A second build on the same page would append five more.
            page.imageRateStars.Add(star);
        }
        var rate = UiKit.Button(t, "ButtonRate", Box.At(0.5f, 0f, 0, 116, 240, 70), "", "star", page.ButtonRate, Palette.Play);
        UiKit.Bind(texts.rewards, RewardUi.LabelOf(rate)!, "Rate");
        var later = UiKit.Button(t, "ButtonLater", Box.At(0.5f, 0f, 0, 46, 200, 50), "", null, page.ButtonClose, Palette.PanelDark, FontSizes.Body);
        UiKit.Bind(texts.rewards, RewardUi.LabelOf(later)!, "Later");
        // Sits on the card itself because the clips' tracks have an empty path. PopUpSubManager
        // goes on the same object to receive the clip events by method name.
        var animator = card.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatedController();
        card.gameObject.AddComponent<PopUpSubManager>().popUpPage = page;
        return Finish(card, PopUpType.rate, eTweenStyle.animated);
    }

    /// <summary>
    /// An animated dialog's clips, driven by the bool "In": a bouncy pop in that plays the pop sound as it starts,
    /// and a shrink out whose last frame tells the page it has gone.
    /// </summary>
    public static AnimatorController AnimatedController()
    {
        var hidden = new AnimationClip("PopUpHidden", 0.1f);
        hidden.AddTrack("", TransformProperty.LocalScale, (0f, new Vector3(0.01f, 0.01f, 1f)), (0.1f, new Vector3(0.01f, 0.01f, 1f)));
        var pop = new AnimationClip("PopUpIn", 0.4f);
        // Grows past full size to 1.08 at 0.24 seconds, then settles at 1 by 0.4.
        pop.AddTrack("", TransformProperty.LocalScale, (0f, new Vector3(0.01f, 0.01f, 1f)), (0.24f, new Vector3(1.08f, 1.08f, 1f)), (0.4f, Vector3.One));
        pop.AddEvent(0f, nameof(PopUpSubManager.PopUpSFX));
        var shown = new AnimationClip("PopUpShown", 0.1f);
        shown.AddTrack("", TransformProperty.LocalScale, (0f, Vector3.One), (0.1f, Vector3.One));
        var shrink = new AnimationClip("PopUpOut", 0.25f);
        shrink.AddTrack("", TransformProperty.LocalScale, (0f, Vector3.One), (0.08f, new Vector3(1.05f, 1.05f, 1f)), (0.25f, new Vector3(0.01f, 0.01f, 1f)));
        // The 1 marks the clip's end, while the track times above are seconds up to 0.25.
        shrink.AddEvent(1f, nameof(PopUpSubManager.DisablePopUp));
        var c = new AnimatorController("PopUp");
        c.AddBool("In");
        c.AddState("Hidden", hidden).AddTransition("In").WhenBool("In", true);
        // "In" is left only when its clip has played out. If the bool turns false 0.1 seconds into
        // the pop, the dialog still reaches "Shown" first and shrinks from there, so the scale
        // does not jump.
        c.AddState("In", pop).AddTransition("Shown").WithExitTime(1f);
        c.AddState("Shown", shown).AddTransition("Out").WhenBool("In", false);
        // Reopening during the shrink likewise passes through "Hidden" before popping in again,
        // after the DisablePopUp event has fired.
        c.AddState("Out", shrink).AddTransition("Hidden").WithExitTime(1f);
        c.defaultState = "Hidden";
        return c;
    }

    /// <summary>
    /// The table must be the updater whose texts hold titleId, since the title starts empty and is
    /// filled through that binding. The type serves only to name the object, as in "rateDialog".
    /// </summary>
    private static Image Card(Transform parent, PopUpType type, float height, PopUpPage page, PopUpTexts texts, string titleId,
        Data.LanguageUpdate table, out Transform t)
    {
        var card = UiKit.Panel(parent, type + "Dialog", Box.Center(0, 10, 420, height));
        t = card.transform;
        var title = UiKit.Label(t, "Title", Box.At(0.5f, 1f, 0, -44, 330, 52), "", FontSizes.Title, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        title.bestFit = true;
        title.bestFitMaxSize = FontSizes.Title;
        UiKit.Bind(table, title, titleId);
        UiKit.IconButton(t, "Close", Box.At(1f, 1f, -30, -30, 52, 52), "close", page.ButtonClose, Palette.Danger);
        return card;
    }

    /// <summary>
    /// The y offset is measured from the card's top edge, so more negative values sit lower.
    /// </summary>
    private static void Description(Transform t, float y, string id, Data.LanguageUpdate table)
    {
        var text = UiKit.Label(t, "Description", Box.At(0.5f, 1f, 0, y, 370, 76), "", FontSizes.Body, Palette.TextLight);
        text.bestFit = true;
        text.bestFitMaxSize = FontSizes.Body;
        UiKit.Bind(table, text, id);
    }

    /// <summary>
    /// Call it last, with the same type given to Card. The style is only recorded, not played;
    /// eTweenStyle.animated relies on the Animator that Rate adds beforehand.
    /// </summary>
    private static PopUpContent Finish(Image card, PopUpType type, eTweenStyle style)
    {
        card.gameObject.SetActive(false);
        return new PopUpContent { page = card.gameObject, popUpType = type, tweenStyle = style };
    }
}
