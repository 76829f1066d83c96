namespace Zorvalee.Engine.Prefs;

/// <summary>
/// What loading the preference file found: the values, the file they came from ("" for a fresh store), and whether
/// saving is safe. Saving is off when something at the path could neither be read nor moved aside: writing over it
/// could destroy the player's progress.
/// </summary>
internal sealed record PrefsLoadResult(Dictionary<string, PrefValue> values, string source, bool canSave);
