using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Widgets;

/// <summary>
/// Puts its object's renderer into sorting layer <see cref="layerNo"/> each time the object is shown: every
/// sorting-layered renderer on it, and a canvas on it takes the number as its sorting order.
/// </summary>
public sealed class LayourSortComponent : Behaviour
{
    public sortingLayourId layerId;
    public int layerNo;

    protected override void OnEnable()
    {
        foreach (var target in gameObject.GetComponents<ISortingLayerTarget>())
        {
            target.sortingLayerID = layerNo;
        }
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.sortingOrder = layerNo;
        }
    }
}
