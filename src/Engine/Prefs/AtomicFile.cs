namespace Zorvalee.Engine.Prefs;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content complete:
/// write a temporary file beside it, force it to disk, then rename it over the old one. With a backup the old
/// file is renamed to the backup name first (a rename, so it costs no copy).
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of the temporary file next to the target.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Suffix of the previous good file kept by a write with a backup.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>
    /// Test hook between the flush and the rename: when it returns true the write stops there, as if the process
    /// had been killed, leaving the complete temporary file and the untouched old file.
    /// </summary>
    internal static Func<bool>? FaultBeforeRename;

    /// <summary>Test hook after the old file became the backup and before the new one took its place.</summary>
    internal static Func<bool>? FaultAfterBackup;

    /// <summary>Opens the temporary file for writing; tests put a full disk here.</summary>
    internal static Func<string, Stream> OpenTemp = OpenFile;

    /// <summary>Clears the fault hooks and puts the real file back behind <see cref="OpenTemp"/> (tests).</summary>
    internal static void ResetHooks()
    {
        FaultBeforeRename = null;
        FaultAfterBackup = null;
        OpenTemp = OpenFile;
    }

    private static Stream OpenFile(string temp) => new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>
    /// Writes the bytes; false when a fault hook "crashed" the write. IO errors propagate, and then the old file is
    /// untouched and the unfinished temporary file is gone.
    /// </summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, bool keepBackup = false)
    {
        string temp = path + TempSuffix;
        try
        {
            using var stream = OpenTemp(temp);
            stream.Write(bytes);
            if (stream is FileStream file)
            {
                file.Flush(flushToDisk: true);
            }
            else
            {
                stream.Flush();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves half a file: give the space back, the old file holds the last good state.
            TryDelete(temp);
            throw;
        }
        if (FaultBeforeRename?.Invoke() == true)
        {
            return false;
        }
        if (keepBackup && File.Exists(path))
        {
            File.Move(path, path + BackupSuffix, overwrite: true);
            if (FaultAfterBackup?.Invoke() == true)
            {
                return false;
            }
        }
        File.Move(temp, path, overwrite: true);
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the next write replaces it.
        }
    }
}
