namespace Zorvalee.Engine.Raylib.Text;

/// <summary>A family of fonts with its own fallback chain.</summary>
public enum FontSlot
{
    /// <summary>Latin, Greek, Cyrillic (and the fallback of every other slot).</summary>
    Latin,

    /// <summary>Arabic presentation forms.</summary>
    Arabic,

    /// <summary>Japanese.</summary>
    Japanese,

    /// <summary>Korean.</summary>
    Korean,

    /// <summary>Simplified Chinese.</summary>
    Chinese,
}
