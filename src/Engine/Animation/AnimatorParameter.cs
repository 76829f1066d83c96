namespace Zorvalee.Engine.Animation;

/// <summary>A named parameter of an <see cref="AnimatorController"/> with its default value.</summary>
public sealed class AnimatorParameter
{
    /// <summary>Creates a parameter.</summary>
    public AnimatorParameter(string name, AnimatorParameterType type)
    {
        this.name = name;
        this.type = type;
    }

    /// <summary>The name conditions and the animator's setters use.</summary>
    public string name { get; }

    /// <summary>The kind of value.</summary>
    public AnimatorParameterType type { get; }

    /// <summary>Default of a bool parameter.</summary>
    public bool defaultBool;

    /// <summary>Default of an int parameter.</summary>
    public int defaultInt;

    /// <summary>Default of a float parameter.</summary>
    public float defaultFloat;
}
