/*
 * Writes one animated number into a RectTransform, choosing the target by exact, case-sensitive
 * property name; an unknown name changes nothing and raises no error.
 */
using System.Numerics;

namespace Zorvalee.Engine.UI;

/// <summary>The animatable values every UI component shares: "scale", "scaleX", "scaleY" (local scale), "posX", "posY" (anchored position).</summary>
internal static class UIAnimatedValues
{
    public static void Apply(RectTransform rt, string property, float value)
    {
        var tr = rt.transform;
        switch (property)
        {
            case "scale":
                // Overwrites X and Y together, so earlier scaleX or scaleY results are lost; Z is
                // carried over.
                tr.LocalScale = new Vector3(value, value, tr.LocalScale.Z);
                break;
            case "scaleX":
                tr.LocalScale = tr.LocalScale with { X = value };
                break;
            case "scaleY":
                tr.LocalScale = tr.LocalScale with { Y = value };
                break;
            case "posX":
                // Replaces one axis of the current value, so posX and posY can animate
                // independently.
                rt.anchoredPosition = rt.anchoredPosition with { X = value };
                break;
            case "posY":
                rt.anchoredPosition = rt.anchoredPosition with { Y = value };
                break;
        }
    }
}
