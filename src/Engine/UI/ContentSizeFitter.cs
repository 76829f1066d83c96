using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.UI;

/// <summary>Resizes its rect to the preferred size of the layout group or the text on the same object (scroll contents, labels that grow).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    /// <summary>Width rule.</summary>
    public FitMode horizontalFit = FitMode.Unconstrained;

    /// <summary>Height rule.</summary>
    public FitMode verticalFit = FitMode.PreferredSize;

    protected internal override void Awake() => RectTransform.Of(gameObject);

    internal void Apply(RectTransform rt, Drawing.UIRect parentRect)
    {
        if (horizontalFit == FitMode.Unconstrained && verticalFit == FitMode.Unconstrained)
        {
            return;
        }
        var layout = GetComponent<LayoutGroup>();
        var text = GetComponent<Text>();
        bool useLayout = layout != null && layout.enabled;
        if (!useLayout && (text == null || !text.enabled))
        {
            return;
        }
        var pref = useLayout ? layout!.PreferredSize() : default;
        if (horizontalFit == FitMode.PreferredSize)
        {
            float w = useLayout ? pref.X : text!.preferredWidth;
            rt.sizeDelta = rt.sizeDelta with { X = w - (rt.anchorMax.X - rt.anchorMin.X) * parentRect.width };
        }
        if (verticalFit == FitMode.PreferredSize)
        {
            // Text height depends on the width just settled above.
            float h = useLayout ? pref.Y : text!.preferredHeight;
            rt.sizeDelta = rt.sizeDelta with { Y = h - (rt.anchorMax.Y - rt.anchorMin.Y) * parentRect.height };
        }
    }
}
