using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Menu.Kit;

/// <summary>
/// The game's menu look in a few calls, for every page of the 480 x 800 portrait canvas. Place elements with
/// a <see cref="Box"/> (anchor point, centre offset, size; y up), then build with <see cref="Panel"/> (rounded
/// card with a soft drop shadow), <see cref="Button"/> (coloured, glossy, tinted and squeezed when pressed,
/// with a label and/or an icon), <see cref="Label"/>, <see cref="IconImage"/>, <see cref="TopBar"/> (title and
/// back arrow) and <see cref="Badge"/> (small red count chip). Icons are painted in code and cached
/// (<see cref="Icon"/>, names in <see cref="Icons.Names"/>); colours and sizes live in <see cref="Palette"/>
/// and <see cref="FontSizes"/>. Texts that should follow the menu language are bound with <see cref="Bind"/>
/// to a <see cref="LanguageUpdate"/>, which rewrites them when the language changes.
/// </summary>
public static class UiKit
{
    private static Sprite? _sky;

    /// <summary>A root canvas on the 480 x 800 reference.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0) => Canvas.Create(name, sortingOrder);

    /// <summary>An empty element.</summary>
    public static RectTransform Rect(Transform parent, string name, Box box)
    {
        var rt = RectTransform.Create(name, parent);
        box.ApplyTo(rt);
        return rt;
    }

    /// <summary>A rounded card with a drop shadow; the shadow is a child drawn first, so content goes on the returned image's object.</summary>
    public static Image Panel(Transform parent, string name, Box box, Color? color = null, float radius = 22f, bool shadow = true, Color? outline = null)
    {
        var rt = Rect(parent, name, box);
        if (shadow)
        {
            var s = Rect(rt.transform, "Shadow", Box.Fill(-2f));
            s.anchoredPosition = new Vector2(0, -6);
            var si = s.gameObject.AddComponent<Image>();
            si.color = Palette.Shadow;
            si.cornerRadius = radius + 2f;
            si.raycastTarget = false;
        }
        var face = Rect(rt.transform, "Face", Box.Fill());
        var img = face.gameObject.AddComponent<Image>();
        img.color = color ?? Palette.PanelDark;
        img.cornerRadius = radius;
        img.outlineColor = outline ?? Palette.PanelEdge;
        img.outlineWidth = 3f;
        // The card itself takes the touches so clicks do not fall through to what is underneath.
        var hit = rt.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        return hit;
    }

    /// <summary>A full-screen image: the menu's sky gradient, or a flat colour.</summary>
    public static Image Backdrop(Transform parent, string name, Color? color = null)
    {
        var rt = Rect(parent, name, Box.Fill());
        var img = rt.gameObject.AddComponent<Image>();
        if (color is { } c)
        {
            img.color = c;
        }
        else
        {
            img.sprite = _sky ??= new Sprite(Gradient(Palette.SkyTop, Palette.SkyBottom)) { name = "sky" };
        }
        return img;
    }

    /// <summary>
    /// A button: a rounded coloured face with a darker rim and a shine, an optional icon left of the label
    /// (or centred without a label), the pressed tint of the engine's button and a small press squeeze.
    /// </summary>
    public static Button Button(Transform parent, string name, Box box, string? label, string? icon, Action onClick, Color? color = null, float fontSize = FontSizes.Button)
    {
        var face = color ?? Palette.Primary;
        var rt = Rect(parent, name, box);
        var rim = Rect(rt.transform, "Rim", Box.Fill());
        rim.anchoredPosition = new Vector2(0, -4);
        var rimImg = rim.gameObject.AddComponent<Image>();
        rimImg.color = Palette.Darker(face, 0.62f);
        rimImg.cornerRadius = MathF.Min(box.size.Y, 40f) * 0.42f;
        rimImg.raycastTarget = false;

        var img = rt.gameObject.AddComponent<Image>();
        img.color = face;
        img.cornerRadius = MathF.Min(box.size.Y, 40f) * 0.42f;
        img.outlineColor = Palette.PanelEdge;
        img.outlineWidth = 2.5f;

        var shine = Rect(rt.transform, "Shine", new Box(new Vector2(0, 0.52f), new Vector2(1, 1), new Vector2(0, -3), new Vector2(-10, -3), new Vector2(0.5f, 1f)));
        var shineImg = shine.gameObject.AddComponent<Image>();
        shineImg.color = Color.white.WithAlpha(0.2f);
        shineImg.cornerRadius = img.cornerRadius * 0.8f;
        shineImg.raycastTarget = false;

        float h = box.size.Y;
        float iconSize = MathF.Min(h * 0.7f, 56f);
        if (icon != null)
        {
            var iconBox = label == null ? Box.Center(0, 0, iconSize, iconSize) : Box.At(0, 0.5f, 12 + iconSize / 2, 0, iconSize, iconSize);
            IconImage(rt.transform, "Icon", iconBox, icon);
        }
        if (label != null)
        {
            float left = icon != null ? iconSize + 16 : 10;
            var textBox = new Box(Vector2.Zero, Vector2.One, new Vector2((left - 10) / 2f, 1), new Vector2(-left - 10, 0), new Vector2(0.5f, 0.5f));
            var text = Label(rt.transform, "Label", textBox, label, fontSize, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
            text.bestFit = true;
            text.bestFitMaxSize = fontSize;
            text.bestFitMinSize = 10f;
        }

        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        button.pressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.onClick.AddListener(onClick);
        rt.gameObject.AddComponent<PressScale>();
        return button;
    }

    /// <summary>A round icon-only button (close, back, pause, settings).</summary>
    public static Button IconButton(Transform parent, string name, Box box, string icon, Action onClick, Color? color = null)
    {
        var b = Button(parent, name, box, null, icon, onClick, color ?? Palette.Blue);
        var img = b.GetComponent<Image>()!;
        img.cornerRadius = box.size.Y / 2f;
        b.transform.Find("Rim")!.gameObject.GetComponent<Image>()!.cornerRadius = box.size.Y / 2f;
        b.transform.Find("Shine")!.gameObject.SetActive(false);
        return b;
    }

    /// <summary>A text.</summary>
    public static Text Label(Transform parent, string name, Box box, string text, float size = FontSizes.Body, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        var rt = Rect(parent, name, box);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color ?? Palette.TextLight;
        t.alignment = align;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A painted icon.</summary>
    public static Image IconImage(Transform parent, string name, Box box, string icon, Color? tint = null)
    {
        var rt = Rect(parent, name, box);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = IconSprite(icon);
        img.preserveAspect = true;
        img.color = tint ?? Color.white;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A page's top bar: a dark strip with the title centred and a back arrow on the left (when given).</summary>
    public static RectTransform TopBar(Transform parent, string title, Action? onBack, out Text titleText)
    {
        var bar = Rect(parent, "TopBar", Box.TopStrip(76));
        var bg = bar.gameObject.AddComponent<Image>();
        bg.color = Palette.PanelDark;
        bg.outlineColor = Palette.PanelEdge;
        bg.outlineWidth = 3f;
        titleText = Label(bar.transform, "Title", Box.Fill(), title, FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        if (onBack != null)
        {
            IconButton(bar.transform, "Back", Box.At(0, 0.5f, 44, 0, 56, 56), "back", onBack);
        }
        return bar;
    }

    /// <summary>A small red chip with a count or a word ("!", "3", "NEW"), for the corner of a button.</summary>
    public static Text Badge(Transform parent, string name, Box box, string text)
    {
        var rt = Rect(parent, name, box);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = Palette.Danger;
        img.cornerRadius = box.size.Y / 2f;
        img.outlineColor = Color.white;
        img.outlineWidth = 2f;
        img.raycastTarget = false;
        return Label(rt.transform, "Text", Box.Fill(), text, FontSizes.Badge, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>A dark rounded chip with an icon and a value (currency counters).</summary>
    public static Text Counter(Transform parent, string name, Box box, string icon, string value, Action? onPlus = null)
    {
        var rt = Rect(parent, name, box);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = Palette.Chip;
        img.cornerRadius = box.size.Y / 2f;
        img.raycastTarget = false;
        float h = box.size.Y;
        IconImage(rt.transform, "Icon", Box.At(0, 0.5f, h * 0.45f, 0, h * 1.15f, h * 1.15f), icon);
        var text = Label(rt.transform, "Value", new Box(Vector2.Zero, Vector2.One, new Vector2(h * 0.35f, 0), new Vector2(-h * 1.3f, 0), new Vector2(0.5f, 0.5f)), value, FontSizes.Body, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        if (onPlus != null)
        {
            var plus = Button(rt.transform, "Plus", Box.At(1, 0.5f, -h * 0.45f, 0, h * 0.8f, h * 0.8f), "+", null, onPlus, Palette.Play, FontSizes.Body);
            plus.GetComponent<Image>()!.cornerRadius = h * 0.4f;
        }
        return text;
    }

    /// <summary>The icon texture of a name.</summary>
    public static Texture2D Icon(string name) => Icons.Get(name);

    /// <summary>The icon as a sprite (one per name).</summary>
    public static Sprite IconSprite(string name)
    {
        if (!_sprites.TryGetValue(name, out var s))
        {
            s = new Sprite(Icons.Get(name)) { name = name };
            _sprites[name] = s;
        }
        return s;
    }

    /// <summary>Binds a text to a text id of the updater's table; the updater writes it now and on every language change.</summary>
    public static void Bind(LanguageUpdate updater, Text text, string id, string prefix = "", string suffix = "")
    {
        updater.languageContent.Add(new LanguageContent(text, id, prefix, suffix));
        if (updater.changeCount > 0)
        {
            updater.UpateLanguage();
        }
    }

    /// <summary>A vertical two-colour gradient texture.</summary>
    public static Texture2D Gradient(Color top, Color bottom, int height = 256)
    {
        var px = new byte[4 * height * 4];
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (float)(height - 1));
            for (int x = 0; x < 4; x++)
            {
                int i = (y * 4 + x) * 4;
                px[i] = (byte)(c.r * 255);
                px[i + 1] = (byte)(c.g * 255);
                px[i + 2] = (byte)(c.b * 255);
                px[i + 3] = (byte)(c.a * 255);
            }
        }
        return new Texture2D(4, height, px) { name = "gradient" };
    }

    private static readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
}
