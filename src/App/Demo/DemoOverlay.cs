using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using Image = Zorvalee.Engine.UI.Image;
using Text = Zorvalee.Engine.UI.Text;
using UICanvas = Zorvalee.Engine.UI.Canvas;

namespace Zorvalee.App.Demo;

/// <summary>
/// The demo's UI, built from the engine's widgets: a rounded, outlined panel with a greeting in every language,
/// a nine-sliced Play button, a radial timer and a coin counter with a coloured number beside a turned diamond.
/// Laid out for 540 x 960 canvas units, which is one pixel each in the default window.
/// </summary>
public static class DemoOverlay
{
    /// <summary>Colour of the greetings (tests look for it).</summary>
    public static readonly Color TextColor = Color.white;

    /// <summary>Colour of the panel behind the greetings.</summary>
    public static readonly Color PanelColor = new(0.08f, 0.07f, 0.16f, 0.72f);

    /// <summary>Colour of the panel's outline.</summary>
    public static readonly Color OutlineColor = new(1f, 0.75f, 0.2f);

    /// <summary>Colour of the button.</summary>
    public static readonly Color ButtonColor = new(0.18f, 0.42f, 0.95f);

    /// <summary>Colour of the timer's filled part.</summary>
    public static readonly Color TimerColor = new(0.25f, 0.85f, 0.4f);

    /// <summary>Colour of the coin count (the tag in <see cref="CoinsText"/>).</summary>
    public static readonly Color CoinColor = new(1f, 0.843f, 0f);

    /// <summary>The coin line, with its number coloured by a tag.</summary>
    public const string CoinsText = "Coins <color=#FFD700>1250</color>";

    /// <summary>Layout size of the canvas.</summary>
    public static readonly Vector2 Reference = new(540, 960);

    /// <summary>Distance between greeting lines, in canvas units.</summary>
    public const float Line = 28f;

    /// <summary>Size of the greetings, in canvas units.</summary>
    public const float FontSize = 22f;

    /// <summary>Seconds the timer takes to run down.</summary>
    public const float TimerSeconds = 8f;

    private const float Margin = 12f;
    private const float RowHeight = 64f;

    /// <summary>The panel's rectangle in screen pixels for a screen size (x, y, width, height).</summary>
    public static (float x, float y, float w, float h) Panel(int width, int height)
    {
        float s = UICanvas.ComputeScaleFactor(width, height, Reference, 0.5f);
        return (Margin * s, Margin * s, width - 2 * Margin * s, PanelHeight * s);
    }

    /// <summary>Height of one greeting line in screen pixels for a screen size.</summary>
    public static float LineHeight(int width, int height) => Line * UICanvas.ComputeScaleFactor(width, height, Reference, 0.5f);

    /// <summary>Top of the first greeting line in screen pixels.</summary>
    public static float FirstLineTop(int width, int height) => (Margin + Line * 0.3f) * UICanvas.ComputeScaleFactor(width, height, Reference, 0.5f);

    /// <summary>The row under the panel in screen pixels: button, timer and coin counter (x, y, width, height each).</summary>
    public static ((float x, float y, float w, float h) button, (float x, float y, float w, float h) timer, (float x, float y, float w, float h) coins) Row(int width, int height)
    {
        float s = UICanvas.ComputeScaleFactor(width, height, Reference, 0.5f);
        float top = (Margin * 2 + PanelHeight) * s;
        return ((Margin * s, top, 180 * s, RowHeight * s), ((Margin + 200) * s, top, RowHeight * s, RowHeight * s), ((Margin + 300) * s, top, 216 * s, RowHeight * s));
    }

    private static float PanelHeight => Line * DemoTexts.Lines.Length + Line * 0.6f;

    /// <summary>Builds the overlay into the scene.</summary>
    public static UICanvas Build()
    {
        var canvas = UICanvas.Create("Demo UI");
        canvas.referenceResolution = Reference;
        // The demo's layout helpers above place the panel by the blended scale.
        canvas.screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        var root = canvas.transform;

        var panel = Element("Panel", root, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -Margin), new Vector2(-2 * Margin, PanelHeight));
        var panelImage = panel.gameObject.AddComponent<Image>();
        panelImage.color = PanelColor;
        panelImage.cornerRadius = 14;
        panelImage.outlineWidth = 2;
        panelImage.outlineColor = OutlineColor;
        panelImage.raycastTarget = false;

        var greetings = Element("Greetings", panel.transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -Line * 0.3f), new Vector2(-16, -Line * 0.3f));
        var text = greetings.gameObject.AddComponent<Text>();
        text.text = string.Join('\n', DemoTexts.Lines.Select(l => l.text));
        text.fontSize = FontSize;
        text.alignment = TextAnchor.UpperCenter;
        text.wrap = false;
        // Lines exactly Line apart whatever the measurer's own line height.
        text.lineSpacing = Line / TextMetrics.Measurer.LineHeight(FontSize);
        text.color = TextColor;
        text.raycastTarget = false;

        float rowY = -(Margin * 2 + PanelHeight);
        var button = Element("Play Button", root, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(Margin, rowY), new Vector2(180, RowHeight));
        var buttonImage = button.gameObject.AddComponent<Image>();
        buttonImage.sprite = new Sprite(RoundedBox(32, 12), border: new UIBorder(12, 12, 12, 12)) { name = "rounded box" };
        buttonImage.color = ButtonColor;
        var buttonWidget = button.gameObject.AddComponent<Button>();
        var label = Element("Label", button.transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var labelText = label.gameObject.AddComponent<Text>();
        labelText.text = "Play";
        labelText.fontSize = 30;
        labelText.fontStyle = FontStyle.Bold;
        labelText.alignment = TextAnchor.MiddleCenter;
        labelText.raycastTarget = false;

        var disc = Disc(64);
        var timerBack = Element("Timer", root, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(Margin + 200, rowY), new Vector2(RowHeight, RowHeight));
        var back = timerBack.gameObject.AddComponent<Image>();
        back.sprite = new Sprite(disc);
        back.color = new Color(0.05f, 0.05f, 0.1f, 0.55f);
        back.raycastTarget = false;
        var fill = Element("Fill", timerBack.transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-8, -8));
        var fillImage = fill.gameObject.AddComponent<Image>();
        fillImage.sprite = new Sprite(disc);
        fillImage.color = TimerColor;
        fillImage.fillMethod = UIFillMethod.Radial360;
        fillImage.fillOrigin = 2;
        fillImage.fillClockwise = true;
        fillImage.raycastTarget = false;
        var timer = fill.gameObject.AddComponent<DemoTimer>();
        timer.image = fillImage;
        timer.seconds = TimerSeconds;

        var coinsRow = Element("Coins", root, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(Margin + 300, rowY), new Vector2(216, RowHeight));
        var diamond = Element("Diamond", coinsRow.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(16, 0), new Vector2(18, 18));
        diamond.transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var diamondImage = diamond.gameObject.AddComponent<Image>();
        diamondImage.color = CoinColor;
        diamondImage.raycastTarget = false;
        var coinsLabel = Element("Label", coinsRow.transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(20, 0), new Vector2(-40, 0));
        var coinsText = coinsLabel.gameObject.AddComponent<Text>();
        coinsText.text = CoinsText;
        coinsText.fontSize = 28;
        coinsText.alignment = TextAnchor.MiddleLeft;
        coinsText.raycastTarget = false;

        int coins = 1250;
        buttonWidget.onClick.AddListener(() =>
        {
            coins += 10;
            coinsText.text = $"Coins <color=#FFD700>{coins}</color>";
            timer.Restart();
        });
        return canvas;
    }

    private static RectTransform Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var rt = RectTransform.Create(name, parent);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = sizeDelta;
        return rt;
    }

    // White with soft edges, so the tint gives the colour and the image scales smoothly.
    private static Texture2D Disc(int size)
    {
        var px = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                Put(px, (y * size + x) * 4, Math.Clamp(r - d, 0f, 1f));
            }
        }
        return new Texture2D(size, size, px) { name = "disc" };
    }

    private static Texture2D RoundedBox(int size, int radius)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float cx = Math.Clamp(x + 0.5f, radius, size - radius), cy = Math.Clamp(y + 0.5f, radius, size - radius);
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                Put(px, (y * size + x) * 4, Math.Clamp(radius - d, 0f, 1f));
            }
        }
        return new Texture2D(size, size, px) { name = "rounded box" };
    }

    private static void Put(byte[] px, int i, float alpha)
    {
        px[i] = px[i + 1] = px[i + 2] = 255;
        px[i + 3] = (byte)MathF.Round(alpha * 255f);
    }
}
