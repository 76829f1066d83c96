using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;

namespace Zorvalee.Engine.UI;

/// <summary>
/// Root of a UI tree drawn over the 3D scene (screen-space overlay).
/// The canvas is laid out at <see cref="referenceResolution"/> and scaled with the screen size by
/// <see cref="screenMatchMode"/>: by default the reference layout fits inside the screen at the smaller of the two
/// ratios, so a portrait layout stays whole in a landscape or fullscreen window. The canvas's size in canvas units
/// is the screen size divided by the scale factor (never smaller than the reference in either direction), so
/// anchored elements still reach the screen edges.
/// Canvases draw in <see cref="sortingOrder"/> (higher on top); a canvas inside another canvas is drawn as
/// part of its parent.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Canvases with a higher order are drawn on top and hit first.</summary>
    public int sortingOrder;

    /// <summary>The resolution the layout was designed for.</summary>
    public Vector2 referenceResolution = new(480, 800);

    /// <summary>How the screen size becomes the scale factor.</summary>
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.Expand;

    /// <summary>With <see cref="ScreenMatchMode.MatchWidthOrHeight"/>: 0 = scale with the width ratio, 1 = with the height ratio, between = logarithmic blend.</summary>
    public float matchWidthOrHeight = 0.5f;

    [NonSerialized] internal int registrationSeq;
    [NonSerialized] internal bool registered;

    /// <summary>Canvas units to screen pixels for the current screen size.</summary>
    public float scaleFactor => screenMatchMode == ScreenMatchMode.Expand
        ? ComputeFitScale(Screen.width, Screen.height, referenceResolution)
        : ComputeScaleFactor(Screen.width, Screen.height, referenceResolution, matchWidthOrHeight);

    /// <summary>The canvas's size in canvas units for the current screen size.</summary>
    public Vector2 size
    {
        get
        {
            float s = scaleFactor;
            return new Vector2(Screen.width / s, Screen.height / s);
        }
    }

    /// <summary>True when no ancestor has a canvas.</summary>
    public bool isRootCanvas
    {
        get
        {
            var p = transform.Parent;
            return p == null || p.gameObject.GetComponentInParent<Canvas>() == null;
        }
    }

    /// <summary>The element's rect transform.</summary>
    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>The scale at which the reference layout just fits inside the screen (the smaller of the two ratios).</summary>
    public static float ComputeFitScale(int screenWidth, int screenHeight, Vector2 reference) =>
        MathF.Min(Math.Max(1, screenWidth) / MathF.Max(1, reference.X), Math.Max(1, screenHeight) / MathF.Max(1, reference.Y));

    /// <summary>The blended scale factor of <see cref="ScreenMatchMode.MatchWidthOrHeight"/> for a screen size.</summary>
    public static float ComputeScaleFactor(int screenWidth, int screenHeight, Vector2 reference, float match)
    {
        float lw = MathF.Log2(Math.Max(1, screenWidth) / MathF.Max(1, reference.X));
        float lh = MathF.Log2(Math.Max(1, screenHeight) / MathF.Max(1, reference.Y));
        return MathF.Pow(2f, lw + (lh - lw) * Math.Clamp(match, 0f, 1f));
    }

    /// <summary>Creates a root canvas object (with its rect transform) on the UI layer.</summary>
    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var rt = RectTransform.Create(name);
        var c = rt.gameObject.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    protected internal override void Awake() => RectTransform.Of(gameObject);

    protected internal override void OnEnable()
    {
        // A scene still built in the background is drawn once it switches in.
        if (!held)
        {
            UISystem.Instance.Register(this);
        }
    }

    internal override void OnSceneJoined() => UISystem.Instance.Register(this);

    protected internal override void OnDisable() => UISystem.Instance.Unregister(this);
}
