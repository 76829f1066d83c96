/*
 * Connects the page to the shared Modules state and writes its texts. RegisterSceneReferences
 * copies the page's fields into Modules, where other code reads them, and ChangeAllLanguage
 * rewrites the labels for Modules.indexLanguage. Both text paths end in the small helpers at the
 * bottom, which the rest of the page uses too.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

public sealed partial class PageMainGame
{
    /// <summary>Hands the page's scene objects to the shared state; it never owns them.</summary>
    public void RegisterSceneReferences()
    {
        // Each line copies the reference as it is at this moment: a null field overwrites what
        // Modules held, and a field assigned later is not seen there until this runs again. A new
        // scene object that shared code needs must get its own line here.
        Modules.containMainGame = containMainGame;
        Modules.containHeroConstruct = containHeroConstruct;
        Modules.containAchievement = containAchievement;
        Modules.containShopItem = containShopItem;
        Modules.containHighScore = containHighScore;
        Modules.containOpenBox = containOpenBox;
        Modules.containUIMenu = containUIMenu;
        Modules.containUIPlay = containUIPlay;
        Modules.textCoinPlay = textCoinPlay;
        Modules.textScorePlay = textScorePlay;
        Modules.textXPointPlay = textXPointPlay;
        Modules.textHighScore = textHighScore;
        Modules.textFBName = textFBName;
        Modules.containMesItems = containMesItems;
        Modules.containButtonBuy = containButtonBuy;
        Modules.containEffectAddPoint = containEffectAddPoint;
        Modules.panelShowEatItemsLeft = panelShowEatItemsLeft;
        Modules.panelShowEatItemsRight = panelShowEatItemsRight;
        Modules.panelEffectAddPoint = panelEffectAddPoint;
        Modules.panelHighScoreNow = panelHighScoreNow;
        Modules.panelViewEnemy = panelViewEnemy;
        Modules.panelGameGuide = panelGameGuide;
        Modules.panelMissions = panelMissions;
        Modules.panelChallenge = panelChallenge;
        Modules.panelBonus = panelBonus;
        Modules.panelCrackGlass = panelCrackGlass;
        Modules.panelFakeCity = panelFakeCity;
        Modules.itemShoeLeft = itemShoeLeft;
        Modules.itemShoeRight = itemShoeRight;
        Modules.itemMagnet = itemMagnet;
        Modules.itemRocket = itemRocket;
        Modules.itemCable = itemCable;
        Modules.mesSaveMeBox = mesSaveMeBox;
        Modules.mesPauseGame = mesPauseGame;
        Modules.mesCountTime = mesCountTime;
        Modules.mesNotEnoughKey = mesNotEnoughKey;
        Modules.getSkisBox = getSkisBox;
        Modules.getKeysBox = getKeysBox;
        Modules.missionsBox = missionsBox;
        Modules.challengeBox = challengeBox;
        Modules.rateBox = rateBox;
        Modules.shareFBBox = shareFBBox;
        Modules.inviteFBBox = inviteFBBox;
        Modules.networkBox = networkBox;
        Modules.roomBox = roomBox;
        Modules.bonusFirstBox = bonusFirstBox;
        Modules.findOpponentsBox = findOpponentsBox;
        Modules.resultOnlineBox = resultOnlineBox;
        Modules.panelBGEffectBonus = panelBGEffectBonus;
        Modules.panelTextEffectBonus = panelTextEffectBonus;
        Modules.panelTextEffectWinLose = panelTextEffectWinLose;
        Modules.parSpeedFly = parSpeedFly;
        Modules.parReborn = parReborn;
        Modules.parSkisCollider = parSkisCollider;
        Modules.parentResultOnline = parentResultOnline;
    }

    /// <summary>Writes every text the page owns in the current template language.</summary>
    public void ChangeAllLanguage()
    {
        // Tx reads Modules.indexLanguage, so the new index has to be set before this method is
        // called.
        SetText(textTapToPlay, Tx(AllLanguages.menuTapToPlay));
        SetText(textButApply, Tx(AllLanguages.menuApply));
        SetText(textButCancel, Tx(AllLanguages.menuCancel));
        SetText(textFindOpponents, Tx(AllLanguages.menuFindOpponents));
        SetText(textTitleBonusFirst, Tx(AllLanguages.playBonusTitle));
        SetText(textContentBonusFirst, Tx(AllLanguages.playBonusContent));
        SetText(textButtonBonusFirst, Tx(AllLanguages.playBonusButton));
        // The search starts at the root of the hierarchy, not at this page, so labels beside the
        // page are covered. Passing true takes in inactive objects, so boxes that are closed now
        // open in the right language later.
        foreach (var texts in transform.Root.gameObject.GetComponentsInChildren<HudLabelBindings>(true))
        {
            texts.Apply();
        }
        // The pause box writes its own texts, so it is asked to refresh them; scenes without it
        // skip this.
        if (Alive(mesPauseGame) && mesPauseGame!.GetComponent<MessagePauseGame>() is { } pause)
        {
            pause.UpdateLanguages();
        }
        Modules.UpdateLanguageForGuide();
        // The price text is not rewritten here; ButtonSaveMeKeys sets it through UpdateNeedKeys
        // just before it opens that box.
        UpdateKeys();
    }

    /// <summary>The key total in the key boxes.</summary>
    public void UpdateKeys() => SetText(textTotalKeySave, Number(Modules.totalKey));

    /// <summary>The keys a continue costs, in the not-enough-keys box.</summary>
    public void UpdateNeedKeys(int total) => SetText(textNeedKeys, Tx(AllLanguages.playKeyNeed) + " " + Number(total));

    /// <summary>
    /// Looks the text up at call time and returns a plain string, so a label does not follow a
    /// later language change by itself.
    /// </summary>
    internal static string Tx(List<string> key) => AllLanguages.At(key, Modules.indexLanguage);

    /// <summary>
    /// The invariant culture keeps numbers the same on every device locale: 1234 gives "1234", with
    /// no group separator.
    /// </summary>
    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing text is skipped, so a scene may leave labels out.
    /// </summary>
    internal static void SetText(Text? text, string value)
    {
        if (!EngineObject.IsNull(text))
        {
            text.text = value;
            var font = AllLanguages.FontA(Modules.indexLanguage);
            // An empty font name means the language brings no font of its own, and the label keeps
            // its current one. The language tag below is set either way.
            if (font.Length > 0)
            {
                text.font = font;
            }
            text.language = LanguageTags.OfTemplate(Modules.indexLanguage);
        }
    }

    /// <summary>
    /// Unlike the Text overload, this changes only the string and leaves font and language tag
    /// alone. An object that is missing or has no Text component is ignored.
    /// </summary>
    internal static void SetText(GameObject? go, string value)
    {
        if (Alive(go) && go!.GetComponent<Text>() is { } text)
        {
            text.text = value;
        }
    }
}
