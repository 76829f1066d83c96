using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.UI;

/// <summary>
/// A visible UI element. It draws in its rect transform's rectangle and, when <see cref="raycastTarget"/> is set,
/// catches the pointer there, whatever its alpha (an invisible full-screen image makes a gesture area).
/// </summary>
public abstract class Graphic : Behaviour, IFadeable, IAnimatedProperty
{
    /// <summary>Base colour; its alpha is multiplied by the canvas groups above.</summary>
    public Color color = Color.white;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget = true;

    // Set by a control (button states); kept apart from color so game code can set color freely.
    [NonSerialized] internal Color tint = Color.white;
    [NonSerialized] private RectTransform? _rectTransform;

    /// <summary>The element's rect transform (added when missing).</summary>
    public RectTransform rectTransform => _rectTransform != null && !_rectTransform.IsDestroyed ? _rectTransform : _rectTransform = RectTransform.Of(gameObject);

    /// <inheritdoc />
    public float Alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>The colour as drawn before canvas groups: <see cref="color"/> times the control tint.</summary>
    public Color drawColor => color * tint;

    /// <inheritdoc />
    public virtual void SetAnimatedValue(string property, float value)
    {
        if (property == "alpha")
        {
            Alpha = value;
            return;
        }
        UIAnimatedValues.Apply(rectTransform, property, value);
    }

    protected internal override void Awake() => _ = rectTransform;

    protected internal override void OnCloned() => _rectTransform = null;

    /// <summary>Appends this graphic's commands; <paramref name="ctx"/> carries the inherited alpha and clip.</summary>
    internal abstract void Emit(UIDrawList list, in UIEmitContext ctx);

    /// <summary>A command with the common fields filled from the rect transform's last layout.</summary>
    internal UIDrawCommand BaseCommand(UIDrawKind kind, in UIEmitContext ctx)
    {
        var rt = rectTransform;
        var c = drawColor;
        return new UIDrawCommand
        {
            Kind = kind,
            Rect = rt.drawRect,
            Rotation = rt.drawRotation,
            Pivot = new System.Numerics.Vector2(rt.pivot.X, 1f - rt.pivot.Y),
            Color = c.WithAlpha(c.a * ctx.alpha),
            ClipRect = ctx.clip,
            FillAmount = 1f,
            LineSpacing = 1f,
            Source = this,
        };
    }
}
