using Zorvalee.Engine.Device;

namespace Zorvalee.Engine.Platform.Sheets;

/// <summary>
/// The sheets open over the game, the newest last. Opening the first one takes the focus from the game and
/// closing the last one gives it back (<see cref="AppFocus"/>), as a system dialog does on a phone.
/// </summary>
public static class PlatformSheets
{
    private static readonly List<PlatformSheet> _open = new();

    /// <summary>Raised when a sheet opens (the game's presenter draws it).</summary>
    public static event Action<PlatformSheet>? Opened;

    /// <summary>The open sheets, the newest last.</summary>
    public static IReadOnlyList<PlatformSheet> Open => _open;

    /// <summary>The sheet on top, or null.</summary>
    public static PlatformSheet? Current => _open.Count > 0 ? _open[^1] : null;

    /// <summary>The newest open sheet of a kind, or null.</summary>
    public static PlatformSheet? OfKind(string kind) => _open.LastOrDefault(s => s.kind == kind);

    /// <summary>Opens a sheet; <paramref name="onAnswer"/> hears the player's answer once.</summary>
    public static PlatformSheet Show(string kind, IReadOnlyDictionary<string, string> values, IReadOnlyList<string> answers, Action<PlatformSheet>? onAnswer)
    {
        var sheet = new PlatformSheet(kind, values, answers, onAnswer);
        _open.Add(sheet);
        AppFocus.Refresh();
        Opened?.Invoke(sheet);
        return sheet;
    }

    /// <summary>True while a sheet is open or in the frame one closed: the back key is the sheet's.</summary>
    public static bool TookBackKey => _open.Count > 0 || closedAtFrame == Core.Time.frameCount;

    /// <summary>Cancels every open sheet (the game is closing, a test ends).</summary>
    public static void CancelAll()
    {
        foreach (var sheet in _open.ToArray())
        {
            sheet.Answer(SheetKinds.Cancel);
        }
    }

    /// <summary>The frame the last sheet closed in: the key that closed it must not act on the game too.</summary>
    public static int closedAtFrame { get; private set; } = -1;

    internal static void Remove(PlatformSheet sheet)
    {
        _open.Remove(sheet);
        closedAtFrame = Core.Time.frameCount;
        AppFocus.Refresh();
    }

    /// <summary>No sheets, no listeners (tests).</summary>
    public static void Reset()
    {
        _open.Clear();
        Opened = null;
        closedAtFrame = -1;
    }
}
