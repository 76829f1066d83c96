/*
 * Builds three pages under one "MenuPages" root that fills the canvas and stores each page's
 * object and component on the router. The three page builders share one path: a full-size rect
 * with a dimmed backdrop, the page component, its language updaters, then a card whose controls
 * are wired to the component's fields and click handlers, and last the page is switched off. Fixed
 * labels are made empty and bound to a text id in an updater that the router also gets, while
 * labels that depend on state are handed to the page unbound. Row, ToggleRow, Slider and
 * ToggleTexture serve the settings page alone.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// Builds the settings, user name and messages pages into the menu canvas (480 x 800), each switched off, and
/// hands them to the router, which opens them from the side menu, the bottom bar and the profile name.
/// </summary>
public static class MenuPagesBuilder
{
    /// <summary>
    /// A dark violet at 72% opacity, used for the backdrop of the three pages so the menu still
    /// shows faintly behind them.
    /// </summary>
    private static readonly Color _dim = new(0.03f, 0.01f, 0.1f, 0.72f);

    /// <summary>
    /// Meant to run once per router: another call would point the six page fields at the new pages
    /// and go through the five listOfUpdaters.Add calls again, leaving the first set of pages under
    /// the canvas.
    /// </summary>
    public static (SettingPage settings, UserNamePage userName, MessagesPage messages) Build(Canvas canvas, UITweener router)
    {
        var root = UiKit.Rect(canvas.transform, "MenuPages", Box.Fill()).transform;
        var settings = BuildSettings(root, router);
        var messages = BuildMessages(root, router);
        var userName = BuildUserName(root, router);
        // The router needs both halves of a page, the object to show and the component to call.
        // For messages the object comes from rect, which BuildMessages must have set by now; left
        // null, the router would have no messages page to open.
        router.settingsPage = settings.gameObject;
        router.settingPageClass = settings;
        router.messagesPage = messages.rect;
        router.messagesClass = messages;
        router.userNamePage = userName.gameObject;
        router.userNameClass = userName;
        // The settings page re-texts itself at once; the router re-texts the rest when the page closes.
        return (settings, userName, messages);
    }

    // ----- Settings -----

    private static SettingPage BuildSettings(Transform parent, UITweener router)
    {
        var pageRt = UiKit.Rect(parent, "SettingsPage", Box.Fill());
        var page = pageRt.gameObject;
        UiKit.Backdrop(pageRt.transform, "Dim", _dim);
        var s = page.AddComponent<SettingPage>();
        s.uiTweener = router;
        // One updater holds the bindings of the header, the five row captions and the OK button.
        // The page gets it as languageUpdater so it can re-text itself, and the router gets the
        // same one below.
        var common = StartPageParts.Updater(page, LanguageTables.languageCommon);
        s.languageUpdater = common;
        s.languageDataNames = LanguageTables.languageDataNames;
        s.otherCommon = LanguageTables.otherCommon;
        // Both switch pictures are drawn once here and kept by the page. ToggleRow gives its image
        // no sprite, so a switch has no picture until the page assigns one of these two.
        s.spriteOn = new Sprite(ToggleTexture(true)) { name = "toggleOn" };
        s.spriteOff = new Sprite(ToggleTexture(false)) { name = "toggleOff" };
        router.listOfUpdaters.Add(common);

        // The card's rows hang from its top edge at -140, -215, -290, -365 and -440. That is a
        // step of 75 for rows 64 high, which leaves a gap of 11; a row added between them has to
        // shift those below it.
        var card = UiKit.Panel(pageRt.transform, "Card", Box.Center(0, -10, 430, 600)).transform;
        UiKit.IconImage(card, "Gear", Box.At(0.5f, 1f, 0, 4, 80, 80), "gear");
        var head = UiKit.Label(card, "Header", Box.At(0.5f, 1f, 0, -70, 380, 48), "", FontSizes.Title, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(common, head, "Settings");
        UiKit.IconButton(card, "Close", Box.At(1f, 1f, -30, -30, 52, 52), "close", router.BackButton, Palette.Danger);

        // Music and sound: a switch each, with the ON/OFF marks beside it in English.
        (s.imageMusic, s.textMusicOn, s.textMusicOff) = ToggleRow(card, s, common, "Music", "Music", "play", -140, s.ButtonVolumeBGClick);
        (s.imageSound, s.textSoundOn, s.textSoundOff) = ToggleRow(card, s, common, "Sound", "Sound", "sound_on", -215, s.ButtonSoundOnOff);

        var effects = Row(card, common, "Effects", "Effects", "star", -290);
        // The label stays empty and unbound because its words depend on the setting. The page
        // writes them through textEffect, and a binding here would overwrite them at the next
        // language update.
        var effectButton = UiKit.Button(effects, "ButtonEffects", Box.At(1f, 0.5f, -80, 0, 140, 52), "", null, s.ButtonReducedEffects, Palette.Primary, FontSizes.Body);
        s.textEffect = StartPageParts.LabelOf(effectButton);

        var sensitivity = Row(card, common, "Sensitivity", "Sensitivity", "menu", -365);
        // No range or start value is set here, so the slider keeps the component's defaults until
        // the page sets its own.
        s.sliderSensitivity = Slider(sensitivity, Box.At(1f, 0.5f, -110, 0, 190, 36));
        // The new value is dropped because SliderSensitivity takes no argument; the page can read
        // it from sliderSensitivity, which is why that field is assigned before the listener is
        // added.
        s.sliderSensitivity.onValueChanged.AddListener(_ => s.SliderSensitivity());

        var language = Row(card, common, "Language", "Language", "envelope", -440);
        // As with the effects button, the label is left to the page, which gets it as
        // textLanguage; only the row's caption is bound to a text id.
        var langButton = UiKit.Button(language, "ButtonLanguage", Box.At(1f, 0.5f, -90, 0, 170, 52), "", null, s.SwtichLanguage, Palette.Blue, FontSizes.Body);
        s.textLanguage = StartPageParts.LabelOf(langButton);

        // OK does just what the close cross does. The controls above act through their own
        // handlers as they are used, so nothing waits for this button to be applied.
        var ok = UiKit.Button(card, "ButtonOk", Box.At(0.5f, 0f, 0, 52, 240, 66), "", "play", router.BackButton, Palette.Play, FontSizes.Header);
        UiKit.Bind(common, StartPageParts.LabelOf(ok), "OK");

        ResolutionEntries.BigPanel(page, RectTransform.Of(card.gameObject), "gear");
        page.SetActive(false);
        return s;
    }

    /// <summary>
    /// Lays out the left part of a settings row, icon and caption, and returns the row so the
    /// caller can anchor its control to the right edge. The name is for the object and textId for
    /// the translation; they happen to be equal in the present calls.
    /// </summary>
    private static Transform Row(Transform card, LanguageUpdate common, string name, string textId, string icon, float y)
    {
        var row = UiKit.Panel(card, name, Box.At(0.5f, 1f, 0, y, 390, 64), Palette.Chip, 16f, shadow: false).transform;
        UiKit.IconImage(row, "Icon", Box.At(0f, 0.5f, 32, 0, 40, 40), icon);
        var label = UiKit.Label(row, "Label", Box.At(0f, 0.5f, 130, 0, 150, 44), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        // Translations differ in length, so the caption shrinks from the body size down to 11 to
        // stay within its 150 x 44 box.
        label.bestFit = true;
        label.bestFitMaxSize = FontSizes.Body;
        label.bestFitMinSize = 11f;
        UiKit.Bind(common, label, textId);
        return row;
    }

    /// <summary>
    /// Returns the switch image and its two marks for the caller to store in the page's fields.
    /// State is not set here: the image has no sprite, the marks have no text and both are active
    /// until the page decides which one shows.
    /// </summary>
    private static (Image image, Text on, Text off) ToggleRow(Transform card, SettingPage s, LanguageUpdate common, string name, string textId, string icon, float y, Action click)
    {
        var row = Row(card, common, name, textId, icon, y);
        var toggleRt = UiKit.Rect(row, "Toggle", Box.At(1f, 0.5f, -60, 0, 88, 44));
        var image = toggleRt.gameObject.AddComponent<Image>();
        // The box is 88 x 44 and the switch texture 128 x 64, both 2:1, so the picture fills the
        // box; a texture of another shape would be fitted, not stretched.
        image.preserveAspect = true;
        var button = toggleRt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(click);
        toggleRt.gameObject.AddComponent<PressScale>();
        // "ON" sits left of the switch where an off switch has room, "OFF" in the same place for an on one.
        var on = UiKit.Label(row, "TextOn", Box.At(1f, 0.5f, -140, 0, 60, 40), "", FontSizes.Small, Palette.Play, TextAnchor.MiddleCenter, bold: true);
        var off = UiKit.Label(row, "TextOff", Box.At(1f, 0.5f, -140, 0, 60, 40), "", FontSizes.Small, Palette.TextDim, TextAnchor.MiddleCenter, bold: true);
        // The marks also go into one list across both rows. As the music row is built first, its
        // order is music on, music off, sound on, sound off.
        s.listTextOnOff.Add(on.gameObject);
        s.listTextOnOff.Add(off.gameObject);
        return (image, on, off);
    }

    /// <summary>
    /// Assembles the slider from a bar, a fill and a handle, then gives the component the fill and
    /// handle rects, which it moves as the value changes.
    /// </summary>
    private static Slider Slider(Transform parent, Box box)
    {
        var rt = UiKit.Rect(parent, "Slider", box);
        var back = UiKit.Rect(rt.transform, "Back", Box.At(0.5f, 0.5f, 0, 0, box.size.X, 12));
        var backImg = back.gameObject.AddComponent<Image>();
        backImg.color = new Color(0.42f, 0.36f, 0.62f);
        backImg.cornerRadius = 6f;
        var area = UiKit.Rect(rt.transform, "FillArea", new Box(new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(0, 12), new Vector2(0.5f, 0.5f)));
        var fill = UiKit.Rect(area.transform, "Fill", Box.Fill());
        var fillImg = fill.gameObject.AddComponent<Image>();
        fillImg.color = Palette.Gold;
        fillImg.cornerRadius = 6f;
        // The handle's area is 24 narrower than the slider, 12 at either end, so the handle stays
        // near the bar at the extremes. A slider 190 wide leaves 166 for travel.
        var handleArea = UiKit.Rect(rt.transform, "HandleArea", new Box(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-24, 0), new Vector2(0.5f, 0.5f)));
        // The slider stretches the handle over its area's height; the size only trims it.
        var handle = UiKit.Rect(handleArea.transform, "Handle", Box.Center(0, 0, 32, -4));
        var handleImg = handle.gameObject.AddComponent<Image>();
        handleImg.color = Palette.PanelLight;
        // Makes the handle a circle at the present size: the 36 high slider less the trim of 4
        // gives 32, equal to the width, and 16 is half of that. Another slider height needs other
        // numbers here.
        handleImg.cornerRadius = 16f;
        handleImg.outlineColor = Palette.PanelEdge;
        handleImg.outlineWidth = 3f;
        // An invisible image over the whole box takes the pointer, so a press above or below the
        // 12 high bar still reaches the slider.
        var hit = rt.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handleImg;
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    // A rounded switch: green with the knob right when on, grey with the knob left when off.
    private static Texture2D ToggleTexture(bool on)
    {
        // The height gives the radius, r = 32, for both round ends. The knob's centre is at x = 96
        // when on and x = 32 when off, the centres of those ends.
        const int w = 128, h = 64;
        var px = new byte[w * h * 4];
        var track = on ? Palette.Play : new Color(0.42f, 0.4f, 0.5f);
        var edge = Palette.PanelEdge;
        float r = h / 2f;
        float knobX = on ? w - r : r;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Clamping x to 32..96 finds the nearest point on the switch's centre line, so d
                // is the distance from that line and d <= r describes the whole rounded shape.
                // Sampling at +0.5 measures from pixel centres.
                float cx = Math.Clamp(x + 0.5f, r, w - r);
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, r));
                float knob = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(knobX, r));
                Color c;
                // The order of the tests matters. Outside is cleared first, then the knob within
                // 25 turns white, then the edge colour takes the outer 4 pixels and the band from
                // 25 to 28 around the knob. Testing the edge before the white would paint the
                // whole knob in the edge colour. For the on switch, pixel (30, 32) has d of about
                // 1.6 and knob of about 65.5, so it gets the track colour.
                if (d > r)
                {
                    c = Color.clear;
                }
                else if (knob < r - 7f)
                {
                    c = Color.white;
                }
                else if (d > r - 4f || (knob < r - 4f))
                {
                    c = edge;
                }
                else
                {
                    c = track;
                }
                int i = (y * w + x) * 4;
                px[i] = (byte)(c.r * 255);
                px[i + 1] = (byte)(c.g * 255);
                px[i + 2] = (byte)(c.b * 255);
                px[i + 3] = (byte)(c.a * 255);
            }
        }
        return new Texture2D(w, h, px) { name = on ? "toggle_on" : "toggle_off" };
    }

    // ----- Messages -----

    private static MessagesPage BuildMessages(Transform parent, UITweener router)
    {
        var pageRt = UiKit.Rect(parent, "MessagesPage", Box.Fill());
        var page = pageRt.gameObject;
        UiKit.Backdrop(pageRt.transform, "Dim", _dim);
        var m = page.AddComponent<MessagesPage>();
        // The page object doubles as the panel the router slides, and Build reads it back from
        // here.
        m.rect = page;
        m.uiTweener = router;
        // Two tables are in use: the header and button texts are bound in the common one, the
        // longer "NoMessages" text in the descriptive one. An id has to be bound to the updater
        // whose table holds it.
        var common = StartPageParts.Updater(page, LanguageTables.languageCommon);
        var descriptive = StartPageParts.Updater(page, LanguageTables.languageDescriptive);
        router.listOfUpdaters.Add(common);
        router.listOfUpdaters.Add(descriptive);

        var card = UiKit.Panel(pageRt.transform, "Card", Box.Center(0, -10, 430, 600)).transform;
        UiKit.IconImage(card, "Envelope", Box.At(0.5f, 1f, 0, 4, 84, 84), "envelope");
        var head = UiKit.Label(card, "Header", Box.At(0.5f, 1f, 0, -70, 380, 48), "", FontSizes.Title, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(common, head, "Messages");
        // The handler goes through the page's uiTweener, so without the assignment above this
        // button and the one in the empty state would silently do nothing.
        UiKit.IconButton(card, "Close", Box.At(1f, 1f, -30, -30, 52, 52), "close", m.ButtonClose, Palette.Danger);

        // "Available" and "UnAvailable" both fill the card and ShowingPage switches one on and the
        // other off. The page starts in the empty state, which is also what it shows while there
        // is no promotion picture.
        var available = UiKit.Rect(card, "Available", Box.Fill());
        var frame = UiKit.Panel(available.transform, "Picture", Box.Center(0, 10, 380, 380), Palette.Chip, 16f, shadow: false).transform;
        var picture = UiKit.Rect(frame, "Image", Box.Fill(8));
        // Left without a sprite; ShowingPage fills it once, when a promotion picture is there.
        m.img = picture.gameObject.AddComponent<Image>();
        m.img.preserveAspect = true;
        var pictureButton = picture.gameObject.AddComponent<Button>();
        pictureButton.targetGraphic = m.img;
        pictureButton.onClick.AddListener(m.ButtonAds);
        var open = UiKit.Button(available.transform, "ButtonAds", Box.At(0.5f, 0f, 0, 56, 260, 70), "", "play", m.ButtonAds, Palette.Play, FontSizes.Header);
        UiKit.Bind(common, StartPageParts.LabelOf(open), "Play");
        m.rectAvailable = available.gameObject;
        available.gameObject.SetActive(false);

        var none = UiKit.Rect(card, "UnAvailable", Box.Fill());
        UiKit.IconImage(none.transform, "Empty", Box.Center(0, 60, 150, 150), "envelope", new Color(0.7f, 0.66f, 0.85f, 0.8f));
        var text = UiKit.Label(none.transform, "Text", Box.Center(0, -70, 370, 110), "", FontSizes.Body, Palette.TextDim);
        text.bestFit = true;
        text.bestFitMaxSize = FontSizes.Body;
        text.bestFitMinSize = 12f;
        UiKit.Bind(descriptive, text, "NoMessages");
        var back = UiKit.Button(none.transform, "ButtonClose", Box.At(0.5f, 0f, 0, 56, 240, 66), "", "back", m.ButtonClose, Palette.Blue, FontSizes.Header);
        UiKit.Bind(common, StartPageParts.LabelOf(back), "Close");
        m.rectUnAvailable = none.gameObject;

        ResolutionEntries.BigPanel(page, RectTransform.Of(card.gameObject), "envelope");
        page.SetActive(false);
        return m;
    }

    // ----- User name -----

    private static UserNamePage BuildUserName(Transform parent, UITweener router)
    {
        var pageRt = UiKit.Rect(parent, "UserNamePage", Box.Fill());
        var page = pageRt.gameObject;
        var dim = UiKit.Backdrop(pageRt.transform, "Dim", _dim);
        // The backdrop takes pointer hits itself, so a tap beside the card does not reach the menu
        // behind it.
        dim.raycastTarget = true;
        var u = page.AddComponent<UserNamePage>();
        u.uiTweener = router;
        u.languageHeader = LanguageTables.languageHeader;
        var common = StartPageParts.Updater(page, LanguageTables.languageCommon);
        var header = StartPageParts.Updater(page, LanguageTables.languageHeader);
        router.listOfUpdaters.Add(common);
        router.listOfUpdaters.Add(header);

        var card = UiKit.Panel(pageRt.transform, "Card", Box.Center(0, 40, 420, 360), Palette.PanelLight).transform;
        UiKit.IconImage(card, "Avatar", Box.At(0.5f, 1f, 0, 4, 80, 80), "avatar");
        var head = UiKit.Label(card, "Header", Box.At(0.5f, 1f, 0, -66, 380, 44), "", FontSizes.Header, Palette.TextDark, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(header, head, "Enter Your Name");

        var fieldRt = UiKit.Rect(card, "InputField", Box.At(0.5f, 1f, 0, -130, 340, 58));
        var fieldBg = fieldRt.gameObject.AddComponent<Image>();
        fieldBg.color = Color.white;
        fieldBg.cornerRadius = 14f;
        fieldBg.outlineColor = Palette.PanelEdge;
        fieldBg.outlineWidth = 3f;
        var fieldText = UiKit.Label(fieldRt.transform, "Text", Box.Fill(10), "", FontSizes.Header, Palette.TextDark, TextAnchor.MiddleCenter, bold: true);
        var input = fieldRt.gameObject.AddComponent<InputField>();
        input.targetGraphic = fieldBg;
        input.textComponent = fieldText;
        // Caps typing at 24 characters, before the page's OK looks at the name.
        input.characterLimit = 24;
        // OnChanged gets no text from the event; the page has the field itself through inputField.
        input.onValueChanged.AddListener(_ => u.OnChanged());
        u.inputField = input;

        u.textMsg = UiKit.Label(card, "Message", Box.At(0.5f, 1f, 0, -184, 380, 34), "", FontSizes.Small, Palette.Danger, TextAnchor.MiddleCenter, bold: true);
        // Hidden and empty until the page has something to tell about the name.
        u.textMsg.gameObject.SetActive(false);

        // OK and Cancel call the page instead of the router, since the page must judge the name
        // before it may close. Their centres are 192 apart and they are 170 wide, which leaves 22
        // between them.
        var ok = UiKit.Button(card, "ButtonOk", Box.At(0.5f, 0f, 96, 56, 170, 66), "", null, u.ButtonOk, Palette.Play, FontSizes.Header);
        UiKit.Bind(common, StartPageParts.LabelOf(ok), "OK");
        var cancel = UiKit.Button(card, "ButtonCancel", Box.At(0.5f, 0f, -96, 56, 170, 66), "", null, u.ButtonCancel, Palette.Danger, FontSizes.Header);
        UiKit.Bind(common, StartPageParts.LabelOf(cancel), "Cancel");

        // The social details: filled when the social component is there, kept hidden.
        var social = UiKit.Panel(pageRt.transform, "FacebookContent", Box.Center(0, -250, 420, 110), Palette.PanelDark, 16f, shadow: false).transform;
        u.imageFBProfile = UiKit.IconImage(social, "Picture", Box.At(0f, 0.5f, 56, 0, 80, 80), "avatar");
        u.textFBNameAndId = UiKit.Label(social, "NameAndId", Box.At(0.5f, 0.5f, 50, 16, 280, 50), "", FontSizes.Small, Palette.TextLight, TextAnchor.MiddleLeft);
        u.textFBEmail = UiKit.Label(social, "Email", Box.At(0.5f, 0.5f, 50, -30, 280, 28), "", FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft);
        // The page holds the panel and its three parts, so it can fill them while the panel is
        // switched off.
        u.facebookContent = social.gameObject;
        social.gameObject.SetActive(false);

        page.SetActive(false);
        return u;
    }
}
