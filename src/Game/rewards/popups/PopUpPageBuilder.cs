using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;

namespace Zorvalee.Game.Rewards.PopUps;

/// <summary>
/// Builds the pop-up page into the menu canvas (480 x 800), switched off, with its six dialogs: the two video
/// offers of the run (the balloon ride and the bonus road), other games with the free coins, the social connect,
/// the not-enough-coins notice and the rating. Texts follow the menu language.
/// </summary>
public static class PopUpPageBuilder
{
    private static readonly Color _dim = new(0.03f, 0.01f, 0.1f, 0.62f);

    /// <param name="menuOffers">
    /// With the menu's own offers (other games, connect, rating). The game scene leaves them out for now: the
    /// menu's schedule would open them in the headless sessions, whose bot does not close dialogs yet.
    /// </param>
    public static PopUpPage Build(Canvas canvas, UITweener? router, bool menuOffers = true)
    {
        var pageRt = UiKit.Rect(canvas.transform, "PopUpPage", Box.Fill());
        var go = pageRt.gameObject;
        UiKit.Backdrop(pageRt.transform, "Dim", _dim);
        var page = go.AddComponent<PopUpPage>();
        page.uiTweener = router;
        var common = Updater(go, LanguageTables.languageCommon);
        var descriptive = Updater(go, LanguageTables.languageDescriptive);
        var own = Updater(go, ExtraPageTexts.Table);

        var rewards = Updater(go, LanguageTables.languageRewards);
        var header = Updater(go, LanguageTables.languageHeader);
        page.popUpContent.Add(VideoOffer(pageRt.transform, page, PopUpType.useBalloon, "balloon", "Balloon Ride", "BalloonOfferDescription", common, descriptive, own, eTweenStyle.scale));
        page.popUpContent.Add(VideoOffer(pageRt.transform, page, PopUpType.bonusRoad, "road", "Bonus Road", "BonusRoadOfferDescription", common, descriptive, own, eTweenStyle.down));
        var texts = new PopUpTexts(common, descriptive, own, rewards, header);
        page.popUpContent.Add(PopUpDialogs.NotEnoughCoins(pageRt.transform, page, texts));
        if (menuOffers)
        {
            page.popUpContent.Add(PopUpDialogs.MoreGames(pageRt.transform, page, texts));
            page.popUpContent.Add(PopUpDialogs.Connect(pageRt.transform, page, texts));
            page.popUpContent.Add(PopUpDialogs.Rate(pageRt.transform, page, texts));
        }
        page.audioPopUp = Menu.Kit.MenuSounds.Get("popup");

        if (router != null)
        {
            router.popUpPage = go;
            router.popUpPageClass = page;
            router.listOfUpdaters.AddRange(new[] { common, descriptive, own, rewards, header });
        }
        go.SetActive(false);
        return page;
    }

    private static PopUpContent VideoOffer(Transform parent, PopUpPage page, PopUpType type, string icon, string title, string description,
        LanguageUpdate common, LanguageUpdate descriptive, LanguageUpdate own, eTweenStyle style)
    {
        var card = UiKit.Panel(parent, type + "Dialog", Box.Center(0, 20, 400, 470));
        var t = card.transform;
        var head = UiKit.Label(t, "Title", Box.At(0.5f, 1f, 0, -46, 360, 52), "", FontSizes.Title, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(common, head, title);
        UiKit.IconImage(t, "Icon", Box.At(0.5f, 1f, 0, -158, 140, 140), icon);
        var desc = UiKit.Label(t, "Description", Box.At(0.5f, 1f, 0, -274, 350, 72), "", FontSizes.Body, Palette.TextLight);
        desc.bestFit = true;
        desc.bestFitMaxSize = FontSizes.Body;
        UiKit.Bind(descriptive, desc, description);
        var watch = UiKit.Button(t, "Watch", Box.At(0.5f, 0f, 0, 128, 260, 78), "", "video", page.WatchVideo, Palette.Play, FontSizes.Button);
        UiKit.Bind(common, LabelOf(watch)!, "Watch");
        var no = UiKit.Button(t, "NoThanks", Box.At(0.5f, 0f, 0, 50, 220, 54), "", null, page.ButtonClose, Palette.PanelDark, FontSizes.Body);
        UiKit.Bind(own, LabelOf(no)!, ExtraPageTexts.NoThanks);
        card.gameObject.SetActive(false);
        return new PopUpContent { page = card.gameObject, popUpType = type, tweenStyle = style };
    }

    private static LanguageUpdate Updater(GameObject page, LanguageDataScriptable table)
    {
        var u = page.AddComponent<LanguageUpdate>();
        u.languageData = table;
        return u;
    }

    private static Text? LabelOf(Button button) => button.transform.Find("Label")?.gameObject.GetComponent<Text>();
}
