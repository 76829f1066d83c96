using System.Globalization;
using System.Text.Json;

namespace Zorvalee.Game.Data;

/// <summary>The runner's tuning: its animator speed is the game speed times <see cref="percentageForAnimSpeed"/>.</summary>
public sealed class HeroDataScriptable
{
    public const string FileName = "heroData.json";

    public float percentageForAnimSpeed = 1.2f;

    /// <summary>Loads the asset from <c>content/data/heroData.json</c>.</summary>
    public static HeroDataScriptable Load() => Load(ContentPaths.DataFile(FileName));

    public static HeroDataScriptable Load(string path) => Parse(ContentJson.ReadFile(path), path);

    /// <summary>Parses <c>{ "percentageForAnimSpeed": 1.2 }</c>; the factor must be a positive finite number.</summary>
    public static HeroDataScriptable Parse(string json, string file)
    {
        using var doc = ContentJson.Parse(json, file);
        var root = ContentJson.RequireObject(doc.RootElement, file, "file");
        ContentJson.RejectUnknown(root, file, "file", "percentageForAnimSpeed");
        var value = ContentJson.RequireProperty(root, "percentageForAnimSpeed", JsonValueKind.Number, file, "file");
        if (!value.TryGetSingle(out float factor) || !float.IsFinite(factor) || factor <= 0)
        {
            throw new ContentLoadException(file, "percentageForAnimSpeed",
                $"must be a positive number, not {value.GetRawText().ToString(CultureInfo.InvariantCulture)}");
        }
        return new HeroDataScriptable { percentageForAnimSpeed = factor };
    }
}
