using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.Ads;

/// <summary>
/// The banner network's strip at the top of the canvas, above the game's pages and below full-screen ads. It shows
/// the creative its banner view last loaded; a tap reports a click with a toast.
/// </summary>
public sealed class AdBanner : Behaviour
{
    /// <summary>Height of the standard banner on the 480 x 800 canvas.</summary>
    public const float Height = 72f;

    /// <summary>Below full-screen ads, above everything of the game.</summary>
    public const int SortingOrder = 31000;

    private static AdBanner? _current;

    private RectTransform? _strip;
    private RectTransform? _area;
    private AdCreative? _creative;
    private Action? _clicked;
    private Action<float>? _animate;
    private float _shownFor;

    /// <summary>The banner strip, if built.</summary>
    public static AdBanner? Current => EngineObject.IsNull(_current) ? null : _current;

    /// <summary>True while the strip is on screen.</summary>
    public bool isVisible => _strip != null && _strip.gameObject.activeSelf;

    /// <summary>Id of the creative in the strip ("" when none).</summary>
    public string creativeId => _creative?.id ?? "";

    /// <summary>The strip, for players and tests.</summary>
    public RectTransform? strip => _strip;

    internal static void ResetState() => _current = null;

    internal static AdBanner Ensure()
    {
        if (Current is { } banner)
        {
            return banner;
        }
        var canvas = Canvas.Create("AdBanner", SortingOrder);
        GameObject.DontDestroyOnLoad(canvas.gameObject);
        _current = canvas.gameObject.AddComponent<AdBanner>();
        _current.Build(canvas);
        return _current;
    }

    /// <summary>Puts <paramref name="creative"/> in the strip (replacing the one there).</summary>
    internal void SetCreative(AdCreative creative, Action clicked)
    {
        if (_area == null)
        {
            return;
        }
        AdUi.ClearChildren(_area);
        _creative = creative;
        _clicked = clicked;
        _shownFor = 0f;
        _animate = creative.draw(_area);
        var tap = AdUi.Fill(_area, "Tap");
        AdUi.Image(tap, new Color(0f, 0f, 0f, 0f), hit: true);
        tap.gameObject.AddComponent<Button>().onClick.AddListener(Click);
    }

    internal void SetVisible(bool visible)
    {
        if (_strip != null && _strip.gameObject.activeSelf != visible)
        {
            _strip.gameObject.SetActive(visible);
        }
    }

    /// <summary>A tap on the banner.</summary>
    public void Click()
    {
        if (_creative == null || !isVisible)
        {
            return;
        }
        DeviceInfo.ShowToast(AdTexts.Format(AdTexts.Opening, _creative.advertiser));
        _clicked?.Invoke();
    }

    protected internal override void Update()
    {
        if (_animate != null && isVisible)
        {
            _shownFor += Time.unscaledDeltaTime;
            _animate(_shownFor);
        }
    }

    private void Build(Component canvas)
    {
        _strip = RectTransform.Create("Strip", canvas.transform);
        _strip.anchorMin = new Vector2(0f, 1f);
        _strip.anchorMax = new Vector2(1f, 1f);
        _strip.pivot = new Vector2(0.5f, 1f);
        _strip.anchoredPosition = Vector2.Zero;
        _strip.sizeDelta = new Vector2(0f, Height);
        AdUi.Image(_strip, new Color(0.05f, 0.05f, 0.08f), hit: true);
        _area = AdUi.Fill(_strip, "Creative");
        var tag = AdUi.Rect(_strip, "Tag", new Vector2(0f, 1f), new Vector2(18, -10), new Vector2(30, 16));
        AdUi.Image(tag, new Color(1f, 0.8f, 0.2f), 4f);
        AdUi.Label(tag, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 16), 11f, new Color(0.1f, 0.08f, 0.05f)).text = AdTexts.Format(AdTexts.Tag, "");
        _strip.gameObject.SetActive(false);
    }
}
