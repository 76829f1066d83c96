/*
 * Forwards the run state's language, mission-count and skin lookups to AllLanguages and
 * StaticData; text and font follow indexLanguage at the moment of the call.
 */
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    private static int TemplateLanguageIndex(string code) => AllLanguages.IndexOfCode(code);

    private static bool TemplateLanguageSupported(int index) =>
        index >= 0 && index < AllLanguages.listSupport.Count && AllLanguages.listSupport[index];

    /// <summary>
    /// An index outside listLangShort, such as -1, gives the first of Codes, so SaveSettingValue
    /// still has a code to store.
    /// </summary>
    private static string TemplateLanguageCode(int index) =>
        index >= 0 && index < AllLanguages.listLangShort.Count ? AllLanguages.listLangShort[index] : AllLanguages.Codes[0];

    private static string TemplateText(List<string> key) => AllLanguages.At(key, indexLanguage);

    private static object? TemplateFont() => AllLanguages.FontA(indexLanguage);

    // The menu layer keeps its own language; the save load refreshes it from its record.
    private static void RefreshMenuLanguage() => StaticData.language = eLanguageSteps.FromStored(StaticData.GetLanguageNo());

    private static void CountMissionAttempt() => StaticData.misionAttemptCount++;

    /// <summary>
    /// Only null falls back to the current player index; 0 is looked up as given.
    /// </summary>
    private static string SelectedSkinType(int? playerIndex) => StaticData.GetPlayerSkinType(playerIndex ?? StaticData.GetPlayerIndex());
}
