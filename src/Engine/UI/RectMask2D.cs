using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.UI;

/// <summary>Clips everything below it to its rect without needing a graphic (scroll view viewports).</summary>
public sealed class RectMask2D : Behaviour
{
    protected internal override void Awake() => RectTransform.Of(gameObject);
}
