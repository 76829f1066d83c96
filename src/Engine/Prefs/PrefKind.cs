namespace Zorvalee.Engine.Prefs;

/// <summary>The kind of a stored preference.</summary>
public enum PrefKind
{
    /// <summary>A 32-bit integer.</summary>
    Int,

    /// <summary>A finite single-precision number.</summary>
    Float,

    /// <summary>Text.</summary>
    String,
}
