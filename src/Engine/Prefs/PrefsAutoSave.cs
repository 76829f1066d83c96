using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Prefs;

/// <summary>Saves the preference store at most once per real second while it has unsaved changes.</summary>
public sealed class PrefsAutoSave : IEngineSystem
{
    /// <inheritdoc />
    public int Order => 10_000;

    /// <inheritdoc />
    public void FixedStep()
    {
    }

    /// <inheritdoc />
    public void EarlyUpdate()
    {
    }

    /// <inheritdoc />
    public void Update()
    {
    }

    /// <inheritdoc />
    public void LateUpdate() => PlayerPrefs.AutoSaveTick();

    /// <inheritdoc />
    public void Reset() => PlayerPrefs.OnWorldReset();
}
