using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>Pieces the start-up pages share: the logo, the legal links, the language button and the spinner.</summary>
public static class StartPageParts
{
    /// <summary>A text binding on <paramref name="page"/> for one table.</summary>
    public static LanguageUpdate Updater(GameObject page, LanguageDataScriptable table)
    {
        var u = page.AddComponent<LanguageUpdate>();
        u.languageData = table;
        return u;
    }

    /// <summary>The game's name in its logo plate.</summary>
    public static RectTransform Logo(Transform parent, string name, Box box, float fontSize = FontSizes.Hero)
    {
        var plate = UiKit.Panel(parent, name, box, Palette.Primary, box.size.Y * 0.3f).transform;
        var rt = RectTransform.Of(plate.gameObject);
        UiKit.Label(plate, "Name", Box.Fill(), "ZORVALEE", fontSize, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        return rt;
    }

    /// <summary>Two link buttons side by side: the privacy policy and the terms of use.</summary>
    public static void LegalLinks(Transform parent, Box box, LanguageUpdate common, Action privacy, Action terms, Color? color = null)
    {
        var row = UiKit.Rect(parent, "Links", box);
        float w = box.size.X / 2f - 8f;
        var p = UiKit.Button(row.transform, "PrivacyLink", Box.At(0.25f, 0.5f, 0, 0, w, box.size.Y), "", null, privacy, color ?? Palette.PanelDark, FontSizes.Small);
        UiKit.Bind(common, LabelOf(p), "Privacy Policy");
        var t = UiKit.Button(row.transform, "TermsLink", Box.At(0.75f, 0.5f, 0, 0, w, box.size.Y), "", null, terms, color ?? Palette.PanelDark, FontSizes.Small);
        UiKit.Bind(common, LabelOf(t), "Terms of Use");
    }

    /// <summary>The language button: the current language's own name; the page fills the label.</summary>
    public static Text LanguageButton(Transform parent, Box box, Action onClick)
    {
        var b = UiKit.Button(parent, "ButtonLanguage", box, "", "menu", onClick, Palette.Blue, FontSizes.Body);
        return LabelOf(b);
    }

    /// <summary>A turning wheel with the loading dots under it, over a dim screen; built switched off.</summary>
    public static GameObject Spinner(Transform parent, string name)
    {
        var rt = UiKit.Rect(parent, name, Box.Fill());
        UiKit.Backdrop(rt.transform, "Dim", new Color(0.03f, 0.01f, 0.1f, 0.55f));
        var wheel = UiKit.IconImage(rt.transform, "Wheel", Box.Center(0, 20, 110, 110), "wheel");
        Tweens.RotateBy(wheel.gameObject, new Vector3(0, 0, -360f), 1.4f).SetEase(Ease.Linear).SetLoops(LoopType.Loop).SetIgnoreTimeScale();
        var dots = UiKit.Label(rt.transform, "Dots", Box.Center(0, -70, 300, 50), "• • •", FontSizes.Title, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        Tweens.Fade(dots, 0.3f, 0.6f).SetEase(Ease.InOutSine).SetLoops(LoopType.PingPong).SetIgnoreTimeScale();
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    public static Text LabelOf(Button button) => button.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
}
