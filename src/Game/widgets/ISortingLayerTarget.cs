namespace Zorvalee.Game.Widgets;

/// <summary>A renderer drawn in sorting layers (effects over effects).</summary>
public interface ISortingLayerTarget
{
    int sortingLayerID { get; set; }
}
