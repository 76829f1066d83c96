using Zorvalee.Engine.Prefs;

namespace Zorvalee.Game.Run.State;

/// <summary>
/// Store operations made inside a batch reach the disk together, in one flush when the outermost batch ends: a
/// purchase that takes the coins and gives the item is stored whole or not at all, even when the game is quit
/// or killed in between.
/// </summary>
public readonly struct SaveBatch : IDisposable
{
    private static int _depth;

    /// <summary>True while a batch is open: <see cref="SaveLoadData.SaveData"/> leaves the flush to its end.</summary>
    public static bool IsOpen => _depth > 0;

    /// <summary>Opens a batch; dispose it (a using block) to flush.</summary>
    public static SaveBatch Begin()
    {
        _depth++;
        return default;
    }

    public void Dispose()
    {
        if (_depth == 0)
        {
            return;
        }
        _depth--;
        if (_depth == 0)
        {
            PlayerPrefs.Save();
        }
    }

    /// <summary>Forgets any batch left open (tests, a fresh session).</summary>
    public static void ResetStatics() => _depth = 0;
}
