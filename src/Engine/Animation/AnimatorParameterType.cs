namespace Zorvalee.Engine.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    /// <summary>A flag that stays set until a transition uses it or it is reset.</summary>
    Trigger,

    /// <summary>True or false.</summary>
    Bool,

    /// <summary>A whole number.</summary>
    Int,

    /// <summary>A real number.</summary>
    Float,
}
