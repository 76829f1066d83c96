/*
 * Turns a platform sheet into a tree of UI objects and wires its buttons to the sheet's answers.
 * Build picks a layout by the sheet's kind; each layout starts with Card for the dimmed root and
 * the card, fills the card from the sheet's values, adds its answer buttons and returns the root.
 * Nothing here closes or removes a view: a press only calls sheet.Answer, and the caller holds the
 * returned object. Positions are fixed numbers measured from a card edge, so a card's height and
 * the offsets inside it have to change together. The achievement banner stands apart, with no
 * sheet and no answer.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Platform.Sheets;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Services.Notifications;

namespace Zorvalee.Game.Services.Sheets;

/// <summary>The layouts of the platform sheets on the 480 x 800 canvas, one builder per kind.</summary>
public static class SheetViews
{
    /// <summary>
    /// The alpha of 0.62 keeps the screen behind a sheet faintly visible.
    /// </summary>
    private static readonly Color _dim = new(0.02f, 0.01f, 0.06f, 0.62f);

    /// <summary>
    /// Kinds match by exact, case-sensitive text. A new layout needs its entry here as well as its
    /// method, otherwise Build falls back to Plain.
    /// </summary>
    private static readonly Dictionary<string, Func<Transform, PlatformSheet, GameObject>> _builders = new(StringComparer.Ordinal)
    {
        [SheetKinds.SocialLogin] = SocialLogin,
        [SheetKinds.SocialFeed] = Feed,
        [SheetKinds.Share] = Share,
        [SheetKinds.GamesSignIn] = GamesSignIn,
        [SheetKinds.GamesLeaderboard] = Leaderboard,
        [SheetKinds.GamesAchievements] = Achievements,
    };

    /// <summary>Builds the sheet's view; a kind without a layout shows its answers as plain buttons.</summary>
    public static GameObject Build(Transform parent, PlatformSheet sheet) =>
        (_builders.TryGetValue(sheet.kind, out var build) ? build : Plain)(parent, sheet);

    /// <summary>The "achievement unlocked" banner at the top of the screen.</summary>
    public static GameObject Banner(Transform parent, string achievementId)
    {
        // Anchored to the top edge: the centre lies 70 below it and the height is 96, so the
        // banner covers 22 to 118 below the top.
        var card = UiKit.Panel(parent, "AchievementBanner", Box.At(0.5f, 1f, 0, -70, 430, 96), Palette.PanelDark, 20f);
        // The panel must not catch touches, since it lies over a screen that stays in use.
        card.raycastTarget = false;
        UiKit.IconImage(card.transform, "Icon", Box.At(0f, 0.5f, 50, 0, 64, 64), "trophy", Palette.Gold);
        UiKit.Label(card.transform, "Title", Box.At(0f, 0.5f, 250, 18, 320, 32), SheetTexts.Get(SheetTexts.Unlocked), FontSizes.Small, Palette.Gold, TextAnchor.MiddleLeft, bold: true);
        UiKit.Label(card.transform, "Name", Box.At(0f, 0.5f, 250, -16, 320, 36), SheetTexts.AchievementName(achievementId), FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        // No timer or button is attached, so taking the banner away is up to the caller.
        return card.gameObject;
    }

    /// <summary>
    /// The only layout that sends typed text along with its answer.
    /// </summary>
    private static GameObject SocialLogin(Transform parent, PlatformSheet sheet)
    {
        var (root, card) = Card(parent, "SocialLoginSheet", 460, Palette.Blue, "avatar", SheetTexts.Get(SheetTexts.LoginTitle));
        UiKit.Label(card, "Ask", Box.At(0.5f, 1f, 0, -130, 380, 70), SheetTexts.Get(SheetTexts.LoginAsk), FontSizes.Body, Palette.TextDark);
        UiKit.Label(card, "Permissions", Box.At(0.5f, 1f, 0, -182, 380, 28), sheet.Value("permissions"), FontSizes.Small, Palette.Darker(Palette.TextDim, 0.6f));
        UiKit.Label(card, "NameLabel", Box.At(0.5f, 1f, 0, -222, 340, 28), SheetTexts.Get(SheetTexts.FirstName), FontSizes.Small, Palette.TextDark, TextAnchor.MiddleLeft, bold: true);
        // Built before the buttons because their handler reads this field.
        var input = NameField(card, sheet.Value("name"));
        // The lambda runs at the press, not now, so the answer carries the name as last edited.
        // Cancel goes through the same handler and carries the text too.
        Buttons(card, sheet, new[]
        {
            (SheetKinds.Continue, SheetTexts.Continue, Palette.Play),
            (SheetKinds.Cancel, SheetTexts.Cancel, Palette.Danger),
        }, () => input.text);
        return root;
    }

    /// <summary>
    /// The preview ends 275 below the top of the 440 card, which leaves 165 for the button row at
    /// the bottom.
    /// </summary>
    private static GameObject Feed(Transform parent, PlatformSheet sheet)
    {
        var (root, card) = Card(parent, "FeedSheet", 440, Palette.Blue, "envelope", SheetTexts.Get(SheetTexts.FeedTitle));
        Preview(card, sheet.Value("title"), sheet.Value("description"), sheet.Value("link"));
        Buttons(card, sheet, new[]
        {
            (SheetKinds.Post, SheetTexts.Post, Palette.Play),
            (SheetKinds.Cancel, SheetTexts.Cancel, Palette.Danger),
        });
        return root;
    }

    /// <summary>
    /// Places its buttons by hand instead of calling Buttons, because it needs two rows: the
    /// targets above and a full-width cancel below.
    /// </summary>
    private static GameObject Share(Transform parent, PlatformSheet sheet)
    {
        var (root, card) = Card(parent, "ShareSheet", 460, Palette.Primary, "envelope", SheetTexts.OrAsGiven(sheet.Value("title")));
        // The empty link makes Preview leave out its link line.
        Preview(card, sheet.Value("subject"), sheet.Value("text"), "");
        // The row spans 115 to 185 above the card's bottom. The preview ends exactly at 185 and
        // cancel reaches up to 92, so a change to the card's height of 460 moves the preview
        // against the row.
        var row = UiKit.Rect(card, "Targets", Box.At(0.5f, 0f, 0, 150, 380, 70)).transform;
        UiKit.Button(row, "Copy", Box.At(0.25f, 0.5f, 0, 0, 176, 64), SheetTexts.Get(SheetTexts.Copy), null, () =>
        {
            // The handler only reports the choice and shows the toast; it does no copying itself.
            sheet.Answer(SheetKinds.Copy);
            JNotification.ToastMessage(SheetTexts.Get(SheetTexts.Copied));
        }, Palette.Blue);
        UiKit.Button(row, "Email", Box.At(0.75f, 0.5f, 0, 0, 176, 64), SheetTexts.Get(SheetTexts.Email), "envelope", () => sheet.Answer(SheetKinds.Email), Palette.Blue);
        UiKit.Button(card, "Cancel", Box.At(0.5f, 0f, 0, 60, 380, 64), SheetTexts.Get(SheetTexts.Cancel), null, () => sheet.Answer(SheetKinds.Cancel), Palette.Danger);
        return root;
    }

    private static GameObject GamesSignIn(Transform parent, PlatformSheet sheet)
    {
        var (root, card) = Card(parent, "GamesSignInSheet", 330, Palette.Play, "trophy", SheetTexts.Get(SheetTexts.GameService));
        UiKit.Label(card, "Ask", Box.At(0.5f, 1f, 0, -135, 380, 80), SheetTexts.Get(SheetTexts.GamesAsk), FontSizes.Body, Palette.TextDark);
        Buttons(card, sheet, new[]
        {
            (SheetKinds.Continue, SheetTexts.Continue, Palette.Play),
            (SheetKinds.Cancel, SheetTexts.Cancel, Palette.Danger),
        });
        return root;
    }

    /// <summary>
    /// Shows the runs in the order the sheet gives them. Nothing is sorted here, so the rank is
    /// just the position in the list.
    /// </summary>
    private static GameObject Leaderboard(Transform parent, PlatformSheet sheet)
    {
        var (root, card) = Card(parent, "LeaderboardScreen", 640, Palette.Play, "podium", SheetTexts.Get(SheetTexts.Leaderboard));
        UiKit.Label(card, "Subtitle", Box.At(0.5f, 1f, 0, -112, 380, 32), SheetTexts.Get(SheetTexts.BestRuns), FontSizes.Body, Palette.TextDark, TextAnchor.MiddleCenter, bold: true);
        // Every "board:" entry holds comma-separated scores, and all entries join into one list:
        // "900,750," and "800" give 900, 750, 800. Empty pieces are dropped, so a trailing comma
        // adds no blank row.
        var runs = sheet.values.Where(kv => kv.Key.StartsWith("board:", StringComparison.Ordinal))
            .SelectMany(kv => kv.Value.Split(',', StringSplitOptions.RemoveEmptyEntries)).ToList();
        if (runs.Count == 0)
        {
            UiKit.Label(card, "Empty", Box.At(0.5f, 1f, 0, -200, 380, 40), SheetTexts.Get(SheetTexts.NoRuns), FontSizes.Body, Palette.Darker(Palette.TextDim, 0.6f));
        }
        for (int i = 0; i < runs.Count; i++)
        {
            // Rows are 36 high at a step of 40, leaving a gap of 4. The tenth row ends 538 below
            // the card's top, just above the close button, which starts at 552.
            var row = UiKit.Panel(card, "Run" + (i + 1).ToString(CultureInfo.InvariantCulture), Box.At(0.5f, 1f, 0, -160 - i * 40, 380, 36),
                i == 0 ? Palette.Gold : Palette.Lighter(Palette.TextDim, 0.4f), 10f, shadow: false).transform;
            UiKit.Label(row, "Rank", Box.At(0f, 0.5f, 36, 0, 50, 32), (i + 1).ToString(CultureInfo.InvariantCulture), FontSizes.Body, Palette.TextDark, TextAnchor.MiddleCenter, bold: true);
            // Whole numbers get group separators, so "12500" reads "12,500"; text that is no
            // number is shown unchanged.
            string score = long.TryParse(runs[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out long s) ? s.ToString("N0", CultureInfo.InvariantCulture) : runs[i];
            UiKit.Label(row, "Score", Box.At(1f, 0.5f, -110, 0, 200, 32), score, FontSizes.Body, Palette.TextDark, TextAnchor.MiddleRight, bold: true);
        }
        CloseButton(card, sheet);
        return root;
    }

    /// <summary>
    /// One row per "achievement:" entry, where the rest of the key is the id and the value is the
    /// progress in percent.
    /// </summary>
    private static GameObject Achievements(Transform parent, PlatformSheet sheet)
    {
        var (root, card) = Card(parent, "AchievementsScreen", 640, Palette.Play, "trophy", SheetTexts.Get(SheetTexts.Achievements));
        var list = sheet.values.Where(kv => kv.Key.StartsWith("achievement:", StringComparison.Ordinal)).ToList();
        for (int i = 0; i < list.Count; i++)
        {
            string id = list[i].Key["achievement:".Length..];
            // Unreadable progress counts as 0 and the rest is held within 0 to 100, so "150"
            // becomes 100 and marks the row done.
            float percent = float.TryParse(list[i].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float p) ? Math.Clamp(p, 0f, 100f) : 0f;
            bool done = percent >= 100f;
            // Rows are 76 high at a step of 84. The fifth ends 524 below the top, still clear of
            // the close button at 552.
            var row = UiKit.Panel(card, "Achievement" + (i + 1).ToString(CultureInfo.InvariantCulture), Box.At(0.5f, 1f, 0, -150 - i * 84, 396, 76),
                done ? Palette.Lighter(Palette.Gold, 0.3f) : Palette.Lighter(Palette.TextDim, 0.5f), 14f, shadow: false).transform;
            UiKit.IconImage(row, "Icon", Box.At(0f, 0.5f, 40, 0, 52, 52), done ? "trophy" : "medal", done ? Palette.GoldDark : Palette.Darker(Palette.TextDim, 0.7f));
            UiKit.Label(row, "Name", Box.At(0f, 0.5f, 206, 16, 250, 30), SheetTexts.AchievementName(id), FontSizes.Body, Palette.TextDark, TextAnchor.MiddleLeft, bold: true);
            UiKit.Label(row, "Description", Box.At(0f, 0.5f, 206, -14, 250, 26), SheetTexts.AchievementDescription(id), FontSizes.Small, Palette.TextDark, TextAnchor.MiddleLeft);
            UiKit.Label(row, "Percent", Box.At(1f, 0.5f, -46, 0, 60, 30), percent.ToString("0", CultureInfo.InvariantCulture) + "%", FontSizes.Small, Palette.TextDark, TextAnchor.MiddleRight, bold: true);
        }
        CloseButton(card, sheet);
        return root;
    }

    /// <summary>
    /// The fallback for kinds without a layout: the kind itself is the title, and each answer
    /// doubles as its own text id.
    /// </summary>
    private static GameObject Plain(Transform parent, PlatformSheet sheet)
    {
        var (root, card) = Card(parent, "Sheet", 320, Palette.Blue, "star", sheet.kind);
        Buttons(card, sheet, sheet.answers.Select(a => (a, a, Palette.Blue)).ToArray());
        return root;
    }

    // The dimmed screen that takes every touch, and a light card with a coloured header band.
    private static (GameObject root, Transform card) Card(Transform parent, string name, float height, Color band, string icon, string title)
    {
        // The card is a child of the dimmed backdrop, so removing the returned root removes the
        // whole sheet, while layouts add their content to the card.
        var dim = UiKit.Backdrop(parent, name, _dim);
        var card = UiKit.Panel(dim.transform, "Card", Box.Center(0, 0, 440, height), Palette.PanelLight).transform;
        var head = UiKit.Panel(card, "Header", Box.At(0.5f, 1f, 0, -40, 440, 80), band, 22f, shadow: false).transform;
        UiKit.IconImage(head, "Icon", Box.At(0f, 0.5f, 44, 0, 48, 48), icon);
        var text = UiKit.Label(head, "Title", Box.At(0.5f, 0.5f, 24, 0, 320, 64), title, FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        // Titles can come from the sheet and be of any length; best fit shrinks them, down to 12,
        // to stay inside the 320 x 64 box.
        text.bestFit = true;
        text.bestFitMaxSize = FontSizes.Header;
        text.bestFitMinSize = 12f;
        return (dim.gameObject, card);
    }

    /// <summary>
    /// All three texts must be non-null, as they are trimmed or measured directly; only an empty
    /// link is left out.
    /// </summary>
    private static void Preview(Transform card, string title, string text, string link)
    {
        var box = UiKit.Panel(card, "Preview", Box.At(0.5f, 1f, 0, -190, 390, 170), Palette.Lighter(Palette.TextDim, 0.55f), 14f, shadow: false).transform;
        // Trimming drops outer spaces and line breaks that would push the text out of place;
        // breaks inside the text stay.
        UiKit.Label(box, "Subject", Box.At(0.5f, 1f, 0, -24, 360, 34), title.Trim(), FontSizes.Body, Palette.TextDark, TextAnchor.MiddleLeft, bold: true);
        UiKit.Label(box, "Text", Box.At(0.5f, 1f, 0, -86, 360, 80), text.Trim(), FontSizes.Small, Palette.TextDark, TextAnchor.UpperLeft);
        if (link.Length > 0)
        {
            UiKit.Label(box, "Link", Box.At(0.5f, 0f, 0, 20, 360, 26), link, FontSizes.Small, Palette.Blue, TextAnchor.MiddleLeft);
        }
    }

    /// <summary>
    /// Returns the field already filled with the given name and activated, so the player can type
    /// at once.
    /// </summary>
    private static InputField NameField(Transform card, string name)
    {
        var fieldRt = UiKit.Rect(card, "NameField", Box.At(0.5f, 1f, 0, -268, 340, 56));
        var bg = fieldRt.gameObject.AddComponent<Image>();
        bg.color = Color.white;
        bg.cornerRadius = 14f;
        bg.outlineColor = Palette.PanelEdge;
        bg.outlineWidth = 3f;
        var text = UiKit.Label(fieldRt.transform, "Text", Box.Fill(10), "", FontSizes.Header, Palette.TextDark, TextAnchor.MiddleCenter, bold: true);
        var input = fieldRt.gameObject.AddComponent<InputField>();
        input.targetGraphic = bg;
        input.textComponent = text;
        // Taken from the social SDK's constant, so a change there reaches this field too.
        input.characterLimit = Engine.Platform.Social.OfflineSocialSdk.MaxNameLength;
        input.SetTextWithoutNotify(name);
        input.ActivateInputField();
        return input;
    }

    /// <summary>
    /// Shares a strip 380 wide evenly among the answers. Each answer must be non-empty, since its
    /// first letter is read for the object's name; an empty array simply draws nothing.
    /// </summary>
    private static void Buttons(Transform card, PlatformSheet sheet, (string answer, string textId, Color color)[] buttons, Func<string>? typed = null)
    {
        // Each slot gives up 10 for the gap: two buttons are 180 wide each, three about 117.
        float width = 380f / buttons.Length - 10f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (answer, textId, color) = buttons[i];
            // The centre of slot i, counted from the strip's left end at -190: two buttons sit at
            // -95 and 95, a single one at 0.
            float x = -190f + (i + 0.5f) * (380f / buttons.Length);
            // An answer "post" names its object "ButtonPost". The handler captures this pass's own
            // answer, and without a typed source it sends an empty text.
            UiKit.Button(card, "Button" + char.ToUpperInvariant(answer[0]) + answer[1..], Box.At(0.5f, 0f, x, 56, width, 64),
                SheetTexts.OrAsGiven(textId), null, () => sheet.Answer(answer, typed?.Invoke() ?? ""), color);
        }
    }

    /// <summary>
    /// Sits where the Buttons row would, at full width, for screens that only show something and
    /// have a single answer.
    /// </summary>
    private static void CloseButton(Transform card, PlatformSheet sheet) =>
        UiKit.Button(card, "ButtonClose", Box.At(0.5f, 0f, 0, 56, 380, 64), SheetTexts.Get(SheetTexts.Close), "close", () => sheet.Answer(SheetKinds.Close), Palette.Blue);
}
