namespace Zorvalee.Game.Data;

/// <summary>The template table as read from its file, before it is spread over the fields of <see cref="AllLanguages"/>.</summary>
internal sealed class AllLanguagesData
{
    public string gameName = "";
    public List<string> codes = new();
    public List<string> names = new();
    public List<bool> support = new();
    public List<string> fontsA = new();
    public List<string> fontsB = new();
    public List<(string name, List<string> texts)> simple = new();
    public List<(string name, List<List<string>> items)> items = new();

    /// <summary>What the table holds when its file is bad: every text shows the missing-text marker.</summary>
    public static AllLanguagesData Fallback(IReadOnlyList<string> codes, IEnumerable<string> simpleKeys, IReadOnlyDictionary<string, int> itemCounts)
    {
        List<string> Markers() => codes.Select(_ => LanguageDataScriptable.MissingText).ToList();
        var data = new AllLanguagesData
        {
            gameName = "Zorvalee",
            codes = codes.ToList(),
            names = codes.ToList(),
            support = codes.Select(_ => true).ToList(),
            fontsA = codes.Select(_ => "").ToList(),
            fontsB = codes.Select(_ => "").ToList(),
        };
        foreach (var key in simpleKeys)
        {
            data.simple.Add((key, Markers()));
        }
        foreach (var (key, count) in itemCounts)
        {
            data.items.Add((key, Enumerable.Range(0, count).Select(_ => Markers()).ToList()));
        }
        return data;
    }
}
