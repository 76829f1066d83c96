using Zorvalee.Engine.Logging;

namespace Zorvalee.Game.Data;

/// <summary>
/// The menu layer's text tables, loaded from <c>content/text/</c> on first use and kept for the process.
/// A table that fails to load is logged with its file and entry and served empty, so its texts show the
/// missing-text marker instead of the game stopping mid-page; <see cref="LoadAll"/> is the strict check
/// the start-up and the tests run.
/// </summary>
public static class LanguageTables
{
    public const string Common = "languageCommon";
    public const string Header = "languageHeader";
    public const string Descriptive = "languageDescriptive";
    public const string DataNames = "languageDataNames";
    public const string OtherCommon = "otherCommon";
    public const string Notification = "languageNotification";
    public const string Promotion = "languagePromotion";
    public const string Services = "languageServices";
    public const string Rewards = "languageRewards";

    /// <summary>Every table the game ships.</summary>
    public static readonly IReadOnlyList<string> Names = new[] { Common, Header, Descriptive, DataNames, OtherCommon, Notification, Promotion, Services, Rewards };

    private static readonly Dictionary<string, LanguageDataScriptable> _tables = new(StringComparer.Ordinal);

    public static LanguageDataScriptable languageCommon => Get(Common);
    public static LanguageDataScriptable languageHeader => Get(Header);
    public static LanguageDataScriptable languageDescriptive => Get(Descriptive);
    public static LanguageDataScriptable languageDataNames => Get(DataNames);
    public static LanguageDataScriptable otherCommon => Get(OtherCommon);
    public static LanguageDataScriptable languageNotification => Get(Notification);
    public static LanguageDataScriptable languagePromotion => Get(Promotion);

    /// <summary>The platform services' sheets and screens (sign-in, share, game service).</summary>
    public static LanguageDataScriptable languageServices => Get(Services);
    /// <summary>Pets, carts, skins and the pop-up offers.</summary>
    public static LanguageDataScriptable languageRewards => Get(Rewards);

    /// <summary>A table by name, loading it on first use.</summary>
    public static LanguageDataScriptable Get(string name)
    {
        if (_tables.TryGetValue(name, out var table))
        {
            return table;
        }
        try
        {
            table = LanguageTableLoader.Load(ContentPaths.TextTable(name));
        }
        catch (ContentLoadException e)
        {
            Log.Error($"Text table {name} not loaded: {e.Message}");
            table = new LanguageDataScriptable { name = name };
        }
        _tables[name] = table;
        return table;
    }

    /// <summary>Loads every table now, throwing <see cref="ContentLoadException"/> on the first bad file.</summary>
    public static void LoadAll()
    {
        foreach (var name in Names)
        {
            if (!_tables.ContainsKey(name))
            {
                _tables[name] = LanguageTableLoader.Load(ContentPaths.TextTable(name));
            }
        }
    }

    /// <summary>Forgets the loaded tables; the next use reads the files again.</summary>
    public static void Reset() => _tables.Clear();
}
