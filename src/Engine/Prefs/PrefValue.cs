using System.Globalization;

namespace Zorvalee.Engine.Prefs;

/// <summary>One stored preference: its kind and the value of that kind (the other fields stay at their defaults).</summary>
public readonly record struct PrefValue(PrefKind Kind, int IntValue, float FloatValue, string StringValue)
{
    /// <summary>An int preference.</summary>
    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, "");

    /// <summary>A float preference.</summary>
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, "");

    /// <summary>A string preference.</summary>
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value ?? "");

    /// <inheritdoc />
    public override string ToString() => Kind switch
    {
        PrefKind.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        PrefKind.Float => FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => StringValue,
    };
}
