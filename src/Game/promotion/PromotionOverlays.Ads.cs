using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;

namespace Zorvalee.Game.Promotion;

// The big ad, the news panel and its empty variant, and the small banner.
public static partial class PromotionOverlays
{
    /// <summary>Size of the small banner's strip.</summary>
    public static readonly System.Numerics.Vector2 BannerSize = new(460f, 80f);

    /// <summary>
    /// The strip's centre above the foot of the screen: clear of the run-end pages' buttons, the high-score page's
    /// "Race your best" over its share buttons included.
    /// </summary>
    public const float BannerHeightAboveFoot = 336f;

    /// <summary>Where the banner's picture sits in its strip before a page moves it.</summary>
    public static readonly System.Numerics.Vector2 BannerPicturePosition = new(115f, -40f);

    // The full-screen picture as its own button, a small "Ad" tag and a round close button top right.
    private static GameObject BuildBigAd(Transform root, JAdsHandler handler, BigAd2017? big)
    {
        var overlay = Overlay(root, "BigAd", out var language);
        overlay.GetComponent<Image>()!.color = new Color(0.02f, 0.01f, 0.06f, 0.94f);
        var picture = Picture(overlay.transform, "BigAdFrame", Box.Center(0, 0, 480, 800), PromotionArt.Poster, 0f);
        if (big != null)
        {
            big.bigAdPic = picture;
        }
        var tag = UiKit.Rect(overlay.transform, "AdTag", Box.At(0, 1, 54, -30, 88, 28));
        var tagBg = tag.gameObject.AddComponent<Image>();
        tagBg.color = Palette.Chip;
        tagBg.cornerRadius = 8f;
        tagBg.raycastTarget = false;
        Text(language, tag.transform, "Label", Box.Fill(3), "Ad", FontSizes.Small, Palette.Gold);
        Close(overlay.transform, Box.At(1, 1, -40, -40, 56, 56), handler.OnCloseBigAd);
        return overlay;
    }

    // A card with the big-ad picture, a headline and "Check now"; the empty variant has its own art.
    private static (GameObject available, GameObject unavailable) BuildNews(Transform root, JAdsHandler handler, BigAd2017? big)
    {
        var available = Overlay(root, "NewsAvailable", out var language);
        var card = UiKit.Panel(available.transform, "Card", Box.Center(0, 0, 420, 720), Palette.PanelDark, 28f).transform;
        Text(language, card, "Header", Box.At(0.5f, 1, 0, -40, 300, 44), "News", FontSizes.Header);
        Close(card, Box.At(1, 1, -36, -36, 48, 48), handler.OnCloseNewsAds);
        var picture = Picture(card, "NewsFrame", Box.At(0.5f, 1, 0, -326, 300, 500), PromotionArt.Poster);
        Text(language, card, "Headline", Box.At(0.5f, 0, 0, 112, 380, 36), "NewsHeadline", FontSizes.Body, Palette.Gold);
        var check = TextButton(language, card, "CheckNow", Box.At(0.5f, 0, 0, 54, 260, 60), "Check now", () => { }, Palette.Play);
        if (big != null)
        {
            big.newsAdPic = picture;
            big.checkNowNewsButton = check;
        }

        var unavailable = Overlay(root, "NewsUnavailable", out var emptyLanguage);
        var empty = UiKit.Panel(unavailable.transform, "Card", Box.Center(0, 0, 400, 470), Palette.PanelDark, 28f).transform;
        Text(emptyLanguage, empty, "Header", Box.At(0.5f, 1, 0, -40, 280, 44), "News", FontSizes.Header);
        Close(empty, Box.At(1, 1, -36, -36, 48, 48), handler.OnCloseNewsAds);
        var art = UiKit.Rect(empty, "Art", Box.At(0.5f, 1, 0, -175, 180, 180)).gameObject.AddComponent<Image>();
        art.sprite = PromotionArt.NoNews;
        art.preserveAspect = true;
        art.raycastTarget = false;
        Text(emptyLanguage, empty, "Title", Box.At(0.5f, 1, 0, -300, 340, 40), "No news today", FontSizes.Header, Palette.Gold);
        var detail = Text(emptyLanguage, empty, "Detail", Box.At(0.5f, 1, 0, -370, 330, 76), "NoNewsDetail", FontSizes.Body, Palette.TextDim, bold: false);
        detail.bestFit = false;
        return (available, unavailable);
    }

    // A 460 x 80 strip above the run-end pages' buttons: the game's picture, two lines, "Get" and a small close. It is no
    // modal overlay: the page under it stays usable.
    private static GameObject BuildSmallBanner(Transform root, SmallAd2017? banner)
    {
        var overlay = Overlay(root, "SmallAd", out var language, shade: false);
        var strip = UiKit.Panel(overlay.transform, "Strip", new Box(new(0.5f, 0), new(0.5f, 0), new(0, BannerHeightAboveFoot), BannerSize, new(0.5f, 0.5f)), Palette.PanelLight, 18f).transform;
        var tag = UiKit.Rect(strip, "AdTag", Box.At(0, 0.5f, 42, 0, 68, 26));
        var tagBg = tag.gameObject.AddComponent<Image>();
        tagBg.color = Palette.Primary;
        tagBg.cornerRadius = 8f;
        tagBg.raycastTarget = false;
        Text(language, tag.transform, "Label", Box.Fill(3), "Ad", FontSizes.Small);

        var picRt = UiKit.Rect(strip, "AdPic", new Box(new(0, 1), new(0, 1), BannerPicturePosition, new(64, 64), new(0.5f, 0.5f)));
        var pic = picRt.gameObject.AddComponent<Image>();
        pic.preserveAspect = true;
        var button = picRt.gameObject.AddComponent<Button>();
        button.targetGraphic = pic;
        picRt.gameObject.AddComponent<PressScale>();

        // One line each: a long title shrinks instead of wrapping over the line under it.
        Text(language, strip, "Title", Box.At(0, 0.5f, 240, 12, 160, 30), "BannerTitle", FontSizes.Body, Palette.TextDark, TextAnchor.MiddleLeft).wrap = false;
        Text(language, strip, "Free", Box.At(0, 0.5f, 240, -16, 160, 24), "BannerFree", FontSizes.Small, Palette.Darker(Palette.TextDim, 0.6f), TextAnchor.MiddleLeft, bold: false).wrap = false;
        // "Get" opens what the picture opens, whichever game the banner shows now.
        TextButton(language, strip, "Get", Box.At(1, 0.5f, -70, 0, 88, 48), "Get", () => button.onClick.Invoke(), Palette.Play);
        UiKit.IconButton(strip, "Close", Box.At(1, 1, -8, -8, 30, 30), "close", () => banner?.Close(), Palette.Danger);
        if (banner != null)
        {
            banner.adPic = pic;
        }
        return overlay;
    }
}
