using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.UI;

/// <summary>Tells layout groups the size this child wants, or to leave it alone.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>Wanted width in canvas units (negative = use the current width).</summary>
    public float preferredWidth = -1f;

    /// <summary>Wanted height in canvas units (negative = use the current height).</summary>
    public float preferredHeight = -1f;

    /// <summary>When set, layout groups skip this child.</summary>
    public bool ignoreLayout;
}
