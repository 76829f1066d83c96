using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Services;

namespace Zorvalee.Game.Promotion;

/// <summary>
/// The free-credit page: four rows (subscribe to the channel, the game service's sign-in, the social sign-in and
/// one of our videos), each with its coin amount and its button; a granted row is greyed.
/// </summary>
public static class FreeCreditPage
{
    /// <summary>The page's four buttons, in row order.</summary>
    public sealed record Buttons(Button subscribeYT, Button signInG, Button signInF, Button watchBtn);

    /// <summary>The page's buttons once built (the free-credit component takes them).</summary>
    public static Buttons? Build(Transform root, JAdsHandler handler, out GameObject page)
    {
        page = PromotionOverlays.Overlay(root, "FreeCreditPage", out var language);
        var card = UiKit.Panel(page.transform, "Card", Box.Center(0, 0, 440, 560), Palette.PanelDark, 28f).transform;
        UiKit.IconImage(card, "Coin", Box.At(0.5f, 1, -120, -42, 44, 44), "coin");
        PromotionOverlays.Text(language, card, "Header", Box.At(0.5f, 1, 16, -42, 240, 44), "Free coins", FontSizes.Header);
        PromotionOverlays.Close(card, Box.At(1, 1, -36, -36, 48, 48), handler.HideAll);

        var rows = new (string id, string icon, int coins)[]
        {
            ("SubscribeRow", "play", UITweener.ChannelSubscribeBonus),
            ("GameServiceRow", "trophy", UITweener.GoogleSignInBonus),
            ("SocialRow", "avatar", UITweener.LoginBonusCoins),
            ("VideoRow", "video", UITweener.ChannelVideoBonus),
        };
        var buttons = new Button[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var (id, icon, coins) = rows[i];
            var row = UiKit.Rect(card, id, Box.At(0.5f, 1, 0, -126 - i * 112, 404, 100));
            var bg = row.gameObject.AddComponent<Image>();
            bg.color = Palette.Lighter(Palette.PanelDark, 0.12f);
            bg.cornerRadius = 18f;
            bg.raycastTarget = false;
            var group = row.gameObject.AddComponent<CanvasGroup>();
            UiKit.IconImage(row.transform, "Icon", Box.At(0, 0.5f, 44, 0, 60, 60), icon);
            var label = PromotionOverlays.Text(language, row.transform, "Label", Box.At(0, 0.5f, 182, 14, 196, 48), id, FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft);
            label.bestFitMinSize = 12f;
            UiKit.Counter(row.transform, "Coins", Box.At(0, 0.5f, 150, -26, 120, 30), "coin", "+" + coins.ToString("N0", CultureInfo.InvariantCulture));
            var button = PromotionOverlays.TextButton(language, row.transform, "Button", Box.At(1, 0.5f, -58, 0, 92, 52), "Go", () => { }, Palette.Play);
            var done = UiKit.Label(row.transform, "Done", Box.At(1, 0.5f, -58, 0, 92, 52), "✓", FontSizes.Title, Palette.Play, TextAnchor.MiddleCenter, bold: true);
            done.gameObject.SetActive(false);
            var look = row.gameObject.AddComponent<CreditRow>();
            look.button = button;
            look.group = group;
            look.doneMark = done.gameObject;
            look.buttonLabel = button.transform.Find("Label")?.gameObject;
            buttons[i] = button;
        }
        var result = new Buttons(buttons[0], buttons[1], buttons[2], buttons[3]);
        Bind(result);
        return result;
    }

    // The sign-in rows; the channel and video rows are the free-credit component's, which takes the page's buttons.
    private static void Bind(Buttons buttons)
    {
        buttons.signInG.onClick.AddListener(JAllCalls.SignInGoogle);
        buttons.signInF.onClick.AddListener(JAllCalls.SignInFacebook);
    }
}
