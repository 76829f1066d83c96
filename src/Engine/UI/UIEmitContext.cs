using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.UI;

/// <summary>What a graphic inherits from above it when it makes its draw commands.</summary>
internal readonly struct UIEmitContext
{
    public readonly float alpha;
    public readonly UIRect? clip;

    public UIEmitContext(float alpha, UIRect? clip)
    {
        this.alpha = alpha;
        this.clip = clip;
    }
}
