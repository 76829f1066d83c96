/*
 * Lays out the title screen and hands its switchable parts to a TitlePage component, which does
 * all the showing and hiding afterwards. Only the close button and the bottom links are visible
 * when Build returns; the choices, login wait, loading bar and consent panel start off.
 * CheckAndLoadPrivacy turns on the consent panel or the choices, ButtonFacebook the wait, and
 * LoadNext the bar. TitlePage skips null fields silently, so a part left unassigned here would
 * simply never appear.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>Builds the title screen into the title scene's canvas (480 x 800).</summary>
public static class TitlePageBuilder
{
    /// <summary>
    /// Builds the page over the title scene (the logo and the harbour are the scene's); the consent panel or the
    /// choices show once <see cref="TitlePage.CheckAndLoadPrivacy"/> runs, raised by the title animation.
    /// </summary>
    public static TitlePage Build(Canvas canvas)
    {
        var pageRt = UiKit.Rect(canvas.transform, "TitlePage", Box.Fill());
        var page = pageRt.gameObject;
        // Added before any button is built, since the click handlers are methods of this instance.
        var title = page.AddComponent<TitlePage>();
        var common = Updater(page, LanguageTables.languageCommon);
        var header = Updater(page, LanguageTables.languageHeader);
        var descriptive = Updater(page, LanguageTables.languageDescriptive);

        UiKit.IconButton(pageRt.transform, "CloseGame", Box.At(1f, 1f, -40, -40, 56, 56), "close", title.ButtonCloseGame, Palette.Danger);

        // Guest and social buttons; the social one hides for young players (its name carries "Face").
        var buttons = UiKit.Rect(pageRt.transform, "Buttons", Box.At(0.5f, 0f, 0, 200, 400, 220));
        // LoadNext hides this group as a whole, while ShowChoices works on the two buttons inside
        // it, so the group itself stays on here.
        title.buttonsGrp = buttons.gameObject;
        var guest = UiKit.Button(buttons.transform, "ButtonGuest", Box.At(0.5f, 1f, 0, -44, 360, 80), "", "play", title.ButtonGuest, Palette.Play, FontSizes.Header);
        UiKit.Bind(header, Label(guest), "Play As Guest");
        var face = UiKit.Button(buttons.transform, "ButtonFacebook", Box.At(0.5f, 1f, 0, -140, 360, 72), "", "avatar", title.ButtonFacebook, Palette.Blue);
        UiKit.Bind(header, Label(face), "Sign In With Facebook");
        // Despite its name the list is used both ways: ShowChoices switches its entries on and
        // LoadNext switches them off. After Continue, a player of 13 gets the guest button alone
        // and one of 14 gets both.
        title.objToDisable.Add(guest.gameObject);
        title.objToDisable.Add(face.gameObject);
        // Both stay off until ShowChoices, otherwise they would already be there while consent is
        // still being asked for.
        guest.gameObject.SetActive(false);
        face.gameObject.SetActive(false);

        // Not added to objToDisable, so the row stays when loading starts. Centres at 110 and 330
        // of 440 with 200-wide buttons leave a gap of 20.
        var links = UiKit.Rect(pageRt.transform, "Links", Box.At(0.5f, 0f, 0, 60, 440, 40));
        var privacy = UiKit.Button(links.transform, "Privacy", Box.At(0.25f, 0.5f, 0, 0, 200, 40), "", null, title.ButtonPrivacyLink, Palette.PanelDark, FontSizes.Small);
        UiKit.Bind(common, Label(privacy), "Privacy Policy");
        var terms = UiKit.Button(links.transform, "Terms", Box.At(0.75f, 0.5f, 0, 0, 200, 40), "", null, title.ButtonTermsOfUseLink, Palette.PanelDark, FontSizes.Small);
        UiKit.Bind(common, Label(terms), "Terms of Use");

        var wait = UiKit.Panel(pageRt.transform, "LoginWait", Box.Center(0, -40, 260, 90), Palette.PanelDark, 18f).transform;
        UiKit.IconImage(wait, "Avatar", Box.At(0f, 0.5f, 46, 0, 56, 56), "avatar");
        UiKit.Label(wait, "Dots", Box.At(0.5f, 0.5f, 30, 0, 160, 60), "• • •", FontSizes.Title, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        // ButtonFacebook shows this and OnLoginResult hides it, no sooner than loginWaitSeconds
        // after the login answers.
        title.loginWaitObj = wait.gameObject;
        wait.gameObject.SetActive(false);

        // Takes the same anchor and offset as the Buttons group, which LoadNext switches off in
        // the same call that switches the bar on.
        var bar = UiKit.Rect(pageRt.transform, "LoadingBar", Box.At(0.5f, 0f, 0, 200, 360, 28));
        var barBack = bar.gameObject.AddComponent<Image>();
        barBack.color = Palette.Chip;
        barBack.cornerRadius = 14f;
        var fill = UiKit.Rect(bar.transform, "Fill", Box.Fill(4)).gameObject.AddComponent<Image>();
        fill.color = Palette.Gold;
        // The outer radius of 14 less the inset of 4 gives 10, so the rim keeps an even width
        // round the corners.
        fill.cornerRadius = 10f;
        fill.fillMethod = Engine.UI.Drawing.UIFillMethod.Horizontal;
        fill.fillAmount = 1f;
        title.barGameobject = bar.gameObject;
        bar.gameObject.SetActive(false);

        // The consent panel.
        var consentRt = UiKit.Rect(pageRt.transform, "Privacy", Box.Fill());
        UiKit.Backdrop(consentRt.transform, "Dim", new Color(0.03f, 0.01f, 0.1f, 0.7f));
        var card = UiKit.Panel(consentRt.transform, "Card", Box.Center(0, 0, 420, 420), Palette.PanelLight).transform;
        var head = UiKit.Label(card, "Title", Box.At(0.5f, 1f, 0, -46, 380, 44), "", FontSizes.Header, Palette.TextDark, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(common, head, "Privacy Policy");
        var text = UiKit.Label(card, "Text", Box.At(0.5f, 1f, 0, -140, 360, 120), "", FontSizes.Body, Palette.TextDark);
        UiKit.Bind(descriptive, text, "PrivacyAgreement");
        var p2 = UiKit.Button(card, "PrivacyLink", Box.At(0.5f, 0f, -96, 140, 176, 48), "", null, title.ButtonPrivacyLink, Palette.Blue, FontSizes.Small);
        UiKit.Bind(common, Label(p2), "Privacy Policy");
        var t2 = UiKit.Button(card, "TermsLink", Box.At(0.5f, 0f, 96, 140, 176, 48), "", null, title.ButtonTermsOfUseLink, Palette.Blue, FontSizes.Small);
        UiKit.Bind(common, Label(t2), "Terms of Use");
        // The handler stores the acceptance before it hides the panel, so later visits pass the
        // check in CheckAndLoadPrivacy without seeing it.
        var accept = UiKit.Button(card, "Continue", Box.At(0.5f, 0f, 0, 58, 300, 74), "", "play", title.ButtonContinuePrivacy, Palette.Play, FontSizes.Header);
        UiKit.Bind(common, Label(accept), "Continue");
        title.pagePrivacy = consentRt.gameObject;
        consentRt.gameObject.SetActive(false);
        return title;
    }

    private static LanguageUpdate Updater(GameObject page, LanguageDataScriptable table)
    {
        var u = page.AddComponent<LanguageUpdate>();
        u.languageData = table;
        return u;
    }

    /// <summary>
    /// Relies on UiKit.Button naming its text child "Label". The ! operators check nothing at run
    /// time, so renaming that child would break every binding made through here.
    /// </summary>
    private static Text Label(Button button) => button.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
}
