namespace Zorvalee.Game.Data;

/// <summary>Where the authored content lives: beside the binaries, under <c>content/</c>.</summary>
public static class ContentPaths
{
    private static string? _root;

    /// <summary>The content folder; tests may point it elsewhere with <see cref="UseRoot"/>.</summary>
    public static string Root => _root ?? Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A text table's file, by table name (e.g. "languageCommon").</summary>
    public static string TextTable(string tableName) => Path.Combine(Root, "text", tableName + ".json");

    /// <summary>A data asset's file, by file name (e.g. "allLanguages.json").</summary>
    public static string DataFile(string fileName) => Path.Combine(Root, "data", fileName);

    /// <summary>Uses another content folder; null goes back to the one beside the binaries.</summary>
    public static void UseRoot(string? root) => _root = root;
}
