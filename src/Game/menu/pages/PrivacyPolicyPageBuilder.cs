/*
 * Lays out the consent page and wires it to a PrivacyPolicyPage component, which holds all the
 * behaviour. The component is added first because the buttons take its methods as handlers. Labels
 * are created empty and bound to one of three updaters, and the page's Start fills them by running
 * those updaters. The aspect-ratio entries come last, since they take the finished positions as
 * home.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>Builds the privacy page (480 x 800): notice, year of birth, language, links, continue and close.</summary>
public static class PrivacyPolicyPageBuilder
{
    public static PrivacyPolicyPage Build(Canvas canvas)
    {
        var pageRt = UiKit.Rect(canvas.transform, "PrivacyPolicyPage", Box.Fill());
        var page = pageRt.gameObject;
        var root = pageRt.transform;
        UiKit.Backdrop(root, "Sky");
        var privacy = page.AddComponent<PrivacyPolicyPage>();
        var common = StartPageParts.Updater(page, LanguageTables.languageCommon);
        var header = StartPageParts.Updater(page, LanguageTables.languageHeader);
        var descriptive = StartPageParts.Updater(page, LanguageTables.languageDescriptive);
        // UpdateLanguage walks this list, so labels bound to an updater missing here would stay
        // empty.
        privacy.languageUpdater.AddRange(new[] { common, header, descriptive });
        // Not an updater: the page reads the language button's caption from this table itself.
        privacy.languageDataNames = LanguageTables.languageDataNames;

        var top = UiKit.Rect(root, "TopBar", Box.TopStrip(90));
        privacy.textLanguage = StartPageParts.LanguageButton(top.transform, Box.At(0f, 0.5f, 110, 0, 190, 56), privacy.SwtichLanguage);
        UiKit.IconButton(top.transform, "Close", Box.At(1f, 0.5f, -44, 0, 56, 56), "close", privacy.ButtonClose, Palette.Danger);

        StartPageParts.Logo(root, "Logo", Box.At(0.5f, 1f, 0, -150, 300, 84), FontSizes.Title);

        var card = UiKit.Panel(root, "Card", Box.Center(0, -60, 430, 560), Palette.PanelLight).transform;
        var head = UiKit.Label(card, "Title", Box.At(0.5f, 1f, 0, -38, 390, 44), "", FontSizes.Header, Palette.TextDark, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(common, head, "Privacy Policy");
        var notice = UiKit.Label(card, "Notice", Box.At(0.5f, 1f, 0, -150, 380, 170), "", FontSizes.Small, Palette.TextDark);
        notice.bestFit = true;
        notice.bestFitMaxSize = FontSizes.Body;
        notice.bestFitMinSize = 12f;
        UiKit.Bind(descriptive, notice, "PrivacyNotice");

        // The year of birth: left for earlier years, right for later ones.
        var yearHead = UiKit.Label(card, "YearTitle", Box.At(0.5f, 1f, 0, -262, 380, 32), "", FontSizes.Body, Palette.TextDark, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(header, yearHead, "Year Of Birth");
        var picker = UiKit.Panel(card, "YearPicker", Box.At(0.5f, 1f, 0, -318, 300, 64), Palette.PanelDark, 20f, shadow: false).transform;
        // Raises the page's counter: entry 1 shows 2007 and entry 2 shows 2007 + 1 - 2 = 2006.
        UiKit.IconButton(picker, "ButtonNextAge", Box.At(0f, 0.5f, 32, 0, 52, 52), "back", privacy.ButtonNextAge);
        // Starts as "----", matching a counter of 0, which means no year is chosen.
        privacy.textAge = UiKit.Label(picker, "Year", Box.Center(0, 0, 160, 56), privacy.strAg[0], FontSizes.Title, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        // Lowers the counter: from 2007 it passes "----" at 0 and then shows 2008 at -1, if the
        // device clock has reached that year.
        UiKit.IconButton(picker, "ButtonPreAge", Box.At(1f, 0.5f, -32, 0, 52, 52), "play", privacy.ButtonPreAge);

        StartPageParts.LegalLinks(card, Box.At(0.5f, 0f, 0, 170, 380, 44), common, privacy.ButtonPrivacyClick, privacy.ButtonTermsOfUse, Palette.Blue);
        var agree = UiKit.Label(card, "Agreement", Box.At(0.5f, 0f, 0, 122, 380, 40), "", FontSizes.Small, Palette.TextDark);
        agree.bestFit = true;
        agree.bestFitMaxSize = FontSizes.Small;
        agree.bestFitMinSize = 10f;
        UiKit.Bind(descriptive, agree, "PrivacyAgreement");
        var go = UiKit.Button(card, "ButtonContinue", Box.At(0.5f, 0f, 0, 56, 300, 74), "", "play", privacy.ButtonContinue, Palette.Play, FontSizes.Header);
        UiKit.Bind(common, StartPageParts.LabelOf(go), "Continue");
        privacy.buttonContinue = go;
        // Disabled to match the missing year; CheckContinueButton enables it once the counter is
        // not 0.
        go.interactable = false;

        ResolutionEntries.TopBar(page, top);
        // For the card's width of 430 the landscape decorations sit 430 * 0.85 / 2 + 110 = 292.75
        // units to either side of its centre.
        ResolutionEntries.BigPanel(page, RectTransform.Of(card.gameObject));
        return privacy;
    }
}
