using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;

namespace Zorvalee.Game.Run.Ghost;

/// <summary>
/// Where the best run's ghost is kept: <c>ghost.bin</c> beside the save store, replaced atomically as the store is.
/// With the store in memory (tests, a session that does not save) the ghost stays in memory too. A file that is
/// damaged, of another layout or from other track content is dropped with one line in the log, never raced.
/// </summary>
public static class GhostStore
{
    public const string FileName = "ghost.bin";

    private static GhostRun? _current;
    private static bool _loaded;
    private static byte[]? _memory;

    /// <summary>The stored ghost, read on first use; null when there is none to race.</summary>
    public static GhostRun? Current
    {
        get
        {
            if (!_loaded)
            {
                _loaded = true;
                _current = Load();
            }
            return _current;
        }
    }

    /// <summary>True when a ghost can be raced.</summary>
    public static bool HasGhost => Current != null;

    /// <summary>The file behind the ghost, or null while the store is in memory.</summary>
    public static string? FilePath =>
        PlayerPrefs.FilePath is { } store && PlayerPrefs.CanSave ? Path.Combine(Path.GetDirectoryName(store) ?? ".", FileName) : null;

    /// <summary>Keeps <paramref name="run"/> as the ghost to race; a failed write is logged and the ghost lives on in memory.</summary>
    public static void Save(GhostRun run)
    {
        _loaded = true;
        _current = run;
        var bytes = GhostFile.Encode(run);
        var path = FilePath;
        if (path == null)
        {
            _memory = bytes;
            return;
        }
        try
        {
            AtomicFile.Write(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Ghost not saved to {path}: {e.Message}");
        }
    }

    /// <summary>Drops the ghost, file and all, with one line in the log saying why.</summary>
    public static void Drop(string why)
    {
        Log.Warning($"Ghost of the best run dropped: {why}.");
        Forget();
    }

    /// <summary>Forgets the ghost in memory (a fresh session, tests); the file stays.</summary>
    public static void ResetStatics()
    {
        _current = null;
        _loaded = false;
        _memory = null;
    }

    private static void Forget()
    {
        _current = null;
        _loaded = true;
        _memory = null;
        if (FilePath is { } path)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // It is read as damaged again next time and dropped then.
            }
        }
    }

    private static GhostRun? Load()
    {
        var path = FilePath;
        byte[] bytes;
        if (path == null)
        {
            if (_memory == null)
            {
                return null;
            }
            bytes = _memory;
        }
        else
        {
            var read = RegularFile.Read(path, GhostFile.MaxBytes);
            if (read.status == RegularFileStatus.Missing)
            {
                return null;
            }
            if (!read.isRead || read.bytes == null)
            {
                Drop($"{path} cannot be read ({read.problem})");
                return null;
            }
            bytes = read.bytes;
        }
        var run = GhostFile.TryDecode(bytes, out var problem);
        if (run == null)
        {
            Drop($"{path ?? "the ghost in memory"}: {problem}");
            return null;
        }
        var content = GhostFile.ContentVersion();
        if (run.contentVersion != content)
        {
            Drop($"it was laid from track content {run.contentVersion}, the game now has {content}");
            return null;
        }
        return run;
    }
}
