namespace Zorvalee.Game.Data;

/// <summary>Where the first-launch seeding writes (the preference store; tests watch the order).</summary>
internal interface IPrefsWriter
{
    void SetInt(string key, int value);

    void SetString(string key, string value);
}
