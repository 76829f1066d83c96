/*
 * Hands the first-launch values from PrefSetUpManager.Seed to PlayerPrefs, keys and values
 * unchanged.
 */
using Zorvalee.Engine.Prefs;

namespace Zorvalee.Game.Data;

/// <summary>Writes straight into the preference store.</summary>
internal sealed class PlayerPrefsWriter : IPrefsWriter
{
    /// <summary>
    /// One shared instance is enough, since the writer holds no state.
    /// </summary>
    public static readonly PlayerPrefsWriter Instance = new();

    public void SetInt(string key, int value) => PlayerPrefs.SetInt(key, value);

    public void SetString(string key, string value) => PlayerPrefs.SetString(key, value);
}
