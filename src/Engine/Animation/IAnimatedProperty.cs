namespace Zorvalee.Engine.Animation;

/// <summary>A component whose named float values clips can drive (UI alpha, panel scale and the like).</summary>
public interface IAnimatedProperty
{
    /// <summary>Sets a value; components ignore property ids they do not know.</summary>
    void SetAnimatedValue(string property, float value);
}
