using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;

namespace Zorvalee.Engine.UI;

/// <summary>
/// Applies to everything below it: <see cref="alpha"/> multiplies the drawn alpha, <see cref="interactable"/>
/// false makes buttons and other controls ignore input, and <see cref="blocksRaycasts"/> false lets the pointer
/// pass through to whatever is underneath. Disabled groups have no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour, IFadeable, IAnimatedProperty
{
    /// <summary>Opacity multiplier for the subtree (0..1).</summary>
    public float alpha = 1f;

    /// <summary>Whether controls below accept input.</summary>
    public bool interactable = true;

    /// <summary>Whether graphics below can be hit by the pointer.</summary>
    public bool blocksRaycasts = true;

    /// <inheritdoc />
    public float Alpha
    {
        get => alpha;
        set => alpha = value;
    }

    /// <inheritdoc />
    public void SetAnimatedValue(string property, float value)
    {
        if (property == "alpha")
        {
            alpha = value;
            return;
        }
        UIAnimatedValues.Apply(RectTransform.Of(gameObject), property, value);
    }

    /// <summary>False when this object or an ancestor has an enabled group that is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.Parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.interactable)
            {
                return false;
            }
        }
        return true;
    }
}
