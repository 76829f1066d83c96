namespace Zorvalee.Engine.Prefs;

/// <summary>Something about saving the player should be told once (the game shows it as a toast on the menu).</summary>
public enum PrefsNotice
{
    /// <summary>Nothing to tell.</summary>
    None,

    /// <summary>A save failed (a full disk, say); the previous save is intact and the next change tries again.</summary>
    SaveFailed,

    /// <summary>The save file could neither be read nor moved aside: this session plays on without saving.</summary>
    NotSaving,
}
