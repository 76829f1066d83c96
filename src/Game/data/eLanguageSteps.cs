namespace Zorvalee.Game.Data;

/// <summary>Stepping through the languages the way the language buttons do.</summary>
public static class eLanguageSteps
{
    /// <summary>Number of menu languages.</summary>
    public const int Count = 11;

    /// <summary>The language after <paramref name="language"/>; the last one wraps to the first.</summary>
    public static eLanguage Next(eLanguage language) => (eLanguage)(((int)language + 1) % Count);

    /// <summary>A stored language number as a language; anything out of range reads as English.</summary>
    public static eLanguage FromStored(int value) => value >= 0 && value < Count ? (eLanguage)value : eLanguage.English;
}
