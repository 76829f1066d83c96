using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.UI;

/// <summary>Clips everything below it to its rect (the screen-aligned bounds of it); its own graphic is drawn when <see cref="showMaskGraphic"/> is set.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the graphic on this object is drawn (it still catches the pointer either way).</summary>
    public bool showMaskGraphic = true;

    protected internal override void Awake() => RectTransform.Of(gameObject);
}
