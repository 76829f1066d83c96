using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;

namespace Zorvalee.Game.Promotion;

/// <summary>
/// Builds the in-house overlays on their own canvas, over every page (only toasts are drawn above it), with the
/// overlay camera, and wires them to the switchboard, the feed, the big ad and the small banner. The canvas is a
/// child of the switchboard's object, so it lives as long as the services do. Everything is built switched off.
/// </summary>
public static partial class PromotionOverlays
{
    /// <summary>Above the menu's flash and every page.</summary>
    public const int CanvasOrder = 200;

    public const string CanvasName = "PromotionCanvas";

    public static void Build(JAdsHandler handler)
    {
        var canvas = UiKit.CreateCanvas(CanvasName, CanvasOrder);
        canvas.transform.SetParent(handler.transform, false);
        canvas.enabled = false;
        handler.canvas_Ads = canvas;
        canvas.gameObject.AddComponent<OverlayKeys>().handler = handler;

        var camera = new GameObject("PromotionCamera");
        camera.transform.SetParent(handler.transform, false);
        // It draws nothing of the scene: the overlay canvas is its whole picture.
        var cam = camera.AddComponent<Camera>();
        cam.cullingMask = 0;
        cam.depth = 50f;
        camera.SetActive(false);
        handler.camera_Ads = camera;

        // The holder template the downloads clone; its clones stay switched off under the canvas.
        var holder = new GameObject("GuiTextuerHolder");
        holder.transform.SetParent(canvas.transform, false);
        holder.AddComponent<PictureHolder>();
        holder.SetActive(false);

        var feed = handler._moreGame2017;
        var big = handler._bigAd2017;
        if (feed != null)
        {
            feed.GuiTextuerHolder = holder;
        }
        if (big != null)
        {
            big.GuiTextuerHolder = holder;
        }

        var root = canvas.transform;
        handler.bigAd = BuildBigAd(root, handler, big);
        (handler.newsAdsAvailable, handler.newsAdsUnAvailable) = BuildNews(root, handler, big);
        handler.smallAd = BuildSmallBanner(root, handler._smallAd2017);
        handler.moreGameContent = BuildMoreGames(root, handler, feed);
        (handler.exitPage, handler.exitPageInfoContent) = BuildExitPage(root, handler, feed);
        handler.exitpage2 = BuildExitPage2(root, handler, feed);
        var creditButtons = FreeCreditPage.Build(root, handler, out var freeCredit);
        handler.freeCreditPage = freeCredit;
        Services.FreeCredit.JFreeCredit.AttachTo(freeCredit, creditButtons);
    }

    /// <summary>A text updater of the promotion table on an object.</summary>
    internal static LanguageUpdate Updater(GameObject go)
    {
        var language = go.AddComponent<LanguageUpdate>();
        language.languageData = LanguageTables.languagePromotion;
        return language;
    }

    // An overlay's root over the whole canvas, switched off, with its texts in the promotion table.
    internal static GameObject Overlay(Transform parent, string name, out LanguageUpdate language, bool shade = true)
    {
        var rt = UiKit.Rect(parent, name, Box.Fill());
        language = Updater(rt.gameObject);
        if (shade)
        {
            // Takes every touch, so nothing under the overlay can be tapped through it.
            var dim = rt.gameObject.AddComponent<Image>();
            dim.color = new Color(0.03f, 0.01f, 0.1f, 0.78f);
        }
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    internal static Text Text(LanguageUpdate language, Transform parent, string name, Box box, string id, float size, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true)
    {
        var text = UiKit.Label(parent, name, box, id, size, color ?? Palette.TextLight, align, bold);
        text.bestFit = true;
        text.bestFitMaxSize = size;
        text.bestFitMinSize = 10f;
        UiKit.Bind(language, text, id);
        return text;
    }

    internal static Button TextButton(LanguageUpdate language, Transform parent, string name, Box box, string id, Action onClick, Color color)
    {
        var button = UiKit.Button(parent, name, box, id, null, onClick, color);
        if (button.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } label)
        {
            UiKit.Bind(language, label, id);
        }
        return button;
    }

    /// <summary>A picture over the view's own art: the returned image takes the promotion picture and carries a button.</summary>
    internal static Image Picture(Transform parent, string name, Box box, Sprite art, float radius = 6f)
    {
        var frame = UiKit.Rect(parent, name, box);
        var back = frame.gameObject.AddComponent<Image>();
        back.sprite = art;
        back.raycastTarget = false;
        var pictureRt = UiKit.Rect(frame.transform, "Picture", Box.Fill());
        var picture = pictureRt.gameObject.AddComponent<Image>();
        // A picture of another shape (an icon as the feature's fallback) fits inside; the art fills the rest.
        picture.preserveAspect = true;
        var button = pictureRt.gameObject.AddComponent<Button>();
        button.targetGraphic = picture;
        pictureRt.gameObject.AddComponent<PressScale>();
        pictureRt.gameObject.AddComponent<PictureFrame>().image = picture;
        picture.color = Color.clear;
        var edge = UiKit.Rect(frame.transform, "Edge", Box.Fill());
        var edgeImg = edge.gameObject.AddComponent<Image>();
        edgeImg.color = Color.clear;
        edgeImg.cornerRadius = radius;
        edgeImg.outlineColor = Palette.PanelEdge;
        edgeImg.outlineWidth = 4f;
        edgeImg.raycastTarget = false;
        return picture;
    }

    internal static Button Close(Transform parent, Box box, Action onClick) =>
        UiKit.IconButton(parent, "Close", box, "close", onClick, Palette.Danger);
}
