using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// The coin shop: coins, keys and the best score on top, a tab of single-use items (boards, a chest box, head
/// starts, score boosters) and a tab of upgrades for the six timed power-ups; Play starts a run, Home (and the
/// back key) returns to the menu, Rank opens the ranking. Every text follows the template language.
/// </summary>
public sealed class PageShopItems : Behaviour
{
    /// <summary>Name of the page's object in its container.</summary>
    public const string PageObjectName = "MainCamera";

    public Text? textKey;
    public Text? textCoin;
    public Text? textHighScore;
    public GameObject? panelBuyItem;
    public GameObject? panelUpgrades;

    public Text? textBuyItemA;
    public Text? textBuyItemB;
    public Text? textUpgradeA;
    public Text? textUpgradeB;
    public Text? textBuyCoins;
    public Text? textBuyKeys;
    public Text? textSingleUse;
    public Text? textPlay;
    public List<Text> textBuy = new();

    public Text? textHoverboard;
    public Text? textChestBox;
    public Text? textHeadStart;
    public Text? textScoreBooster;
    public Text? textJetpack;
    public Text? textSuperSneaker;
    public Text? textMagnet;
    public Text? textMultiplier;
    public Text? textHoverbike;
    public Text? textHoverboardU;
    public Text? textHoverboardNote;
    public Text? textChestBoxNote;
    public Text? textHeadStartNote;
    public Text? textScoreBoosterNote;
    public Text? textJetpackNote;
    public Text? textSuperSneakerNote;
    public Text? textMagnetNote;
    public Text? textMultiplierNote;
    public Text? textHoverbikeNote;
    public Text? textHoverboardUNote;

    /// <summary>The buy rows.</summary>
    public List<BuyItemController> listSingleItems = new();

    /// <summary>The template language box, opened by the language button.</summary>
    public GameObject? languageBox;

    /// <summary>Opens the ranking (the menu's leaderboard).</summary>
    public Action? openRanking;

    /// <summary>The page in the scene's shop container, if any.</summary>
    public static PageShopItems? Find() =>
        EngineObject.IsNull(Modules.containShopItem) ? null
            : Modules.containShopItem.transform.Find(PageObjectName)?.gameObject.GetComponent<PageShopItems>();

    /// <summary>The shop comes up: every label in the current language, the totals, the rows at rest.</summary>
    public void CallStart()
    {
        ChangeAllLanguage();
        UpdateCoins();
        UpdateKeys();
        foreach (var buy in GetComponentsInChildren<ButtonBuyItem>(true))
        {
            buy.ReturnValueTotal();
        }
        foreach (var upgrade in GetComponentsInChildren<ButtonUpgradesItem>(true))
        {
            upgrade.ReturnValueTotal();
        }
        foreach (var row in GetComponentsInChildren<UpgradesController>(true))
        {
            row.LoadDataNow();
        }
        if (!EngineObject.IsNull(textHighScore) && textHighScore.gameObject.GetComponent<EffectUpScore>() is { } countUp)
        {
            countUp.StartEffect(Modules.totalScore);
        }
        else
        {
            ShopText.Set(textHighScore, Modules.BestScoreText());
        }
    }

    /// <summary>Every label again in the current template language (also after the language box changed it).</summary>
    public void ChangeAllLanguage()
    {
        Label(textBuyItemA, nameof(AllLanguages.shopBuyItem));
        Label(textBuyItemB, nameof(AllLanguages.shopBuyItem));
        Label(textUpgradeA, nameof(AllLanguages.shopUpgrades));
        Label(textUpgradeB, nameof(AllLanguages.shopUpgrades));
        Label(textBuyCoins, nameof(AllLanguages.shopBuyCoin));
        Label(textBuyKeys, nameof(AllLanguages.shopBuyKey));
        Label(textSingleUse, nameof(AllLanguages.shopSingleUse));
        Label(textPlay, nameof(AllLanguages.menuPlay));
        foreach (var buy in textBuy)
        {
            Label(buy, nameof(AllLanguages.shopButtonBuy));
        }
        Label(textHoverboard, nameof(AllLanguages.shopHoverboard));
        Label(textChestBox, nameof(AllLanguages.shopChestBox));
        Label(textHeadStart, nameof(AllLanguages.shopHeadStart));
        Label(textScoreBooster, nameof(AllLanguages.shopScoreBooster));
        Label(textJetpack, nameof(AllLanguages.shopJetpack));
        Label(textSuperSneaker, nameof(AllLanguages.shopSneaker));
        Label(textMagnet, nameof(AllLanguages.shopCoinMagnet));
        Label(textMultiplier, nameof(AllLanguages.shop2xMultiplier));
        Label(textHoverbike, nameof(AllLanguages.shopHoverbike));
        Label(textHoverboardU, nameof(AllLanguages.shopHoverboard));
        Note(textHoverboardNote, ShopText.Of(nameof(AllLanguages.shopDetailHoverboard)));
        Note(textChestBoxNote, ShopText.Of(nameof(AllLanguages.shopDetailChestbox)));
        Note(textHeadStartNote, ShopText.Of(nameof(AllLanguages.shopDetailHeadstart)));
        Note(textScoreBoosterNote, ShopText.Of(nameof(AllLanguages.shopDetailScoreBooster)));
        UpgradeNote(textJetpackNote, nameof(AllLanguages.shopJetpack));
        UpgradeNote(textSuperSneakerNote, nameof(AllLanguages.shopSneaker));
        UpgradeNote(textMagnetNote, nameof(AllLanguages.shopCoinMagnet));
        UpgradeNote(textMultiplierNote, nameof(AllLanguages.shop2xMultiplier));
        UpgradeNote(textHoverbikeNote, nameof(AllLanguages.shopHoverbike));
        UpgradeNote(textHoverboardUNote, nameof(AllLanguages.shopHoverboard));
        foreach (var row in listSingleItems)
        {
            if (!EngineObject.IsNull(row))
            {
                row.LoadDataNow();
            }
        }
        foreach (var texts in GetComponentsInChildren<HudLabelBindings>(true))
        {
            texts.Apply();
        }
    }

    public void UpdateCoins() => ShopText.Set(textCoin, ShopText.Number(Modules.totalCoin));

    public void UpdateKeys() => ShopText.Set(textKey, ShopText.Number(Modules.totalKey));

    public void ButtonBuyItemClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        ShopText.Show(panelBuyItem, true);
        ShopText.Show(panelUpgrades, false);
    }

    public void ButtonUpgradesClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        ShopText.Show(panelBuyItem, false);
        ShopText.Show(panelUpgrades, true);
    }

    /// <summary>Play: the shop closes and a run starts at once.</summary>
    public void ButtonPlayClick()
    {
        Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        Modules.autoTapPlay = true;
        Leave();
        var page = Modules.pageMainGame;
        if (Modules.statusGame == StatusGame.over)
        {
            page?.ResetGame(false);
        }
        else
        {
            page?.CheckTapNow();
        }
        // Without an in-game page nothing would take the request; it must not start a later run by itself.
        Modules.autoTapPlay = false;
    }

    /// <summary>Home (and the back key): back to the menu.</summary>
    public void ButtonGoHomeClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Leave();
        if (Modules.statusGame == StatusGame.over)
        {
            Modules.pageMainGame?.ResetGame(false);
        }
    }

    public void ButtonRankClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Leave();
        openRanking?.Invoke();
    }

    /// <summary>The template language box.</summary>
    public void ButtonLanguageClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (EngineObject.IsNull(languageBox))
        {
            return;
        }
        languageBox.SetActive(true);
        languageBox.GetComponent<MessageListLanguage>()?.StartShowMessage();
    }

    protected override void Update()
    {
        // The language box answers the back key while it is up.
        if (Keyboard.BackPressed && !TemplatePages.BackKeyTaken && !ShownNow(languageBox))
        {
            TemplatePages.TakeBackKey();
            ButtonGoHomeClick();
        }
    }

    private static void Leave()
    {
        TemplatePages.TakeBackKey();
        ShopText.Show(Modules.containMainGame, true);
        ShopText.Show(Modules.containShopItem, false);
    }

    private static void Label(Text? text, string key) => ShopText.Set(text, ShopText.Of(key));

    private static void Note(Text? text, string value) => ShopText.SetNote(text, value);

    private static void UpgradeNote(Text? text, string nameKey) =>
        ShopText.SetNote(text, ShopText.Of(nameof(AllLanguages.shopDetailUpgrades)) + " " + ShopText.Of(nameKey));

    private static bool ShownNow(GameObject? go) => !EngineObject.IsNull(go) && go.activeInHierarchy;
}
