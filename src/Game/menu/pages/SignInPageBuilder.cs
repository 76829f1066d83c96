/*
 * Assembles the sign-in page in code, parent before child, and returns its SignInPage component
 * with the panel, button and spinner fields filled in. The component is added early because the
 * buttons take its methods as click handlers. Texts are created empty and bound by key to one of
 * three language updaters, one per table. Build leaves the sign-in panel and the spinner off but
 * the consent panel on, and that is the state SignInPage starts from.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>Builds the sign-in page (480 x 800): the consent panel, the sign-in panel, links, close and the spinner.</summary>
public static class SignInPageBuilder
{
    /// <summary>Builds the page switched off, so its panels are in place before it wakes; the caller switches it on.</summary>
    public static SignInPage Build(Canvas canvas)
    {
        var pageRt = UiKit.Rect(canvas.transform, "SignInPage", Box.Fill());
        var page = pageRt.gameObject;
        page.SetActive(false);
        var root = pageRt.transform;
        UiKit.Backdrop(root, "Sky");
        var signIn = page.AddComponent<SignInPage>();
        // Each updater serves a single table, so a Bind below must go to the one whose table holds
        // its key: "Sign In" is looked up in common, "Play As Guest" in header.
        var common = StartPageParts.Updater(page, LanguageTables.languageCommon);
        var header = StartPageParts.Updater(page, LanguageTables.languageHeader);
        var descriptive = StartPageParts.Updater(page, LanguageTables.languageDescriptive);

        var top = UiKit.Rect(root, "TopBar", Box.TopStrip(90));
        // A child of the strip, so whatever moves the top bar moves the close button too.
        UiKit.IconButton(top.transform, "Close", Box.At(1f, 0.5f, -44, 0, 56, 56), "close", signIn.Close, Palette.Danger);
        StartPageParts.Logo(root, "Logo", Box.At(0.5f, 1f, 0, -170, 340, 100));
        UiKit.IconImage(root, "Emblem", Box.At(0.5f, 1f, 0, -300, 130, 130), "avatar");

        // The sign-in panel.
        var panelRt = UiKit.Rect(root, "SignInPanel", Box.Fill());
        var card = UiKit.Panel(panelRt.transform, "Card", Box.Center(0, -150, 420, 380), Palette.PanelDark).transform;
        var title = UiKit.Label(card, "Title", Box.At(0.5f, 1f, 0, -40, 380, 44), "", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(common, title, "Sign In");
        var bonus = UiKit.Label(card, "Bonus", Box.At(0.5f, 1f, 0, -86, 380, 36), "", FontSizes.Body, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        // Best fit with its maximum at the body size lets a long translation shrink, but not grow
        // past the normal size.
        bonus.bestFit = true;
        bonus.bestFitMaxSize = FontSizes.Body;
        UiKit.Bind(descriptive, bonus, "SignInForBonus");
        var service = UiKit.Button(card, "ButtonSignIn", Box.At(0.5f, 1f, 0, -154, 340, 70), "", "trophy", signIn.onSigIn, Palette.Blue, FontSizes.Button);
        UiKit.Bind(common, StartPageParts.LabelOf(service), "Sign In");
        signIn.buttonSignIn = service;
        var guest = UiKit.Button(card, "ButtonGuest", Box.At(0.5f, 1f, 0, -240, 340, 76), "", "play", signIn.OnGuest, Palette.Play, FontSizes.Header);
        UiKit.Bind(header, StartPageParts.LabelOf(guest), "Play As Guest");
        // LegalLinks gives each button half the row less 8, here 380 / 2 - 8 = 182, centred at one
        // and three quarters of the width, which leaves 8 between them.
        StartPageParts.LegalLinks(card, Box.At(0.5f, 0f, 0, 40, 380, 44), common, signIn.PrivacyPolicy, signIn.TermsOfUse);
        // The page keeps this reference because the panel is switched off on the next line and has
        // to be reached again to be shown.
        signIn.signInPage = panelRt.gameObject;
        panelRt.gameObject.SetActive(false);

        // The consent panel, shown on the first visit only.
        var consentRt = UiKit.Rect(root, "ConsentPanel", Box.Fill());
        var consent = UiKit.Panel(consentRt.transform, "Card", Box.Center(0, -150, 420, 380), Palette.PanelLight).transform;
        var consentTitle = UiKit.Label(consent, "Title", Box.At(0.5f, 1f, 0, -40, 380, 44), "", FontSizes.Header, Palette.TextDark, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(common, consentTitle, "Privacy Policy");
        var text = UiKit.Label(consent, "Text", Box.At(0.5f, 1f, 0, -130, 370, 120), "", FontSizes.Body, Palette.TextDark);
        text.bestFit = true;
        text.bestFitMaxSize = FontSizes.Body;
        text.bestFitMinSize = 12f;
        UiKit.Bind(descriptive, text, "SignInConsent");
        StartPageParts.LegalLinks(consent, Box.At(0.5f, 0f, 0, 130, 380, 44), common, signIn.PrivacyPolicy, signIn.TermsOfUse, Palette.Blue);
        var accept = UiKit.Button(consent, "ButtonContinue", Box.At(0.5f, 0f, 0, 56, 300, 74), "", "play", signIn.Continue, Palette.Play, FontSizes.Header);
        UiKit.Bind(common, StartPageParts.LabelOf(accept), "Continue");
        signIn.privacyPage = consentRt.gameObject;

        signIn.loadingObj = StartPageParts.Spinner(root, "Loading");
        // Hung under the spinner's object, the tip shows and hides with it; Spinner returns that
        // object already switched off.
        var tip = UiKit.Label(signIn.loadingObj.transform, "Tip", Box.Center(0, -130, 400, 40), "", FontSizes.Body, Palette.TextDim);
        UiKit.Bind(common, tip, "Loading");

        ResolutionEntries.TopBar(page, top);
        ResolutionEntries.BigPanel(page, RectTransform.Of(card.gameObject));
        ResolutionEntries.BigPanel(page, RectTransform.Of(consent.gameObject));
        return signIn;
    }
}
