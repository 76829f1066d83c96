namespace Zorvalee.Engine.Prefs;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content complete:
/// write a temporary file beside it, force it to disk, then rename it over the old one.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Suffix of the temporary file next to the target.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Test hook between the flush and the rename: when it returns true the write stops there, as if the process
    /// had been killed, leaving the complete temporary file and the untouched old file.
    /// </summary>
    internal static Func<bool>? FaultBeforeRename;

    /// <summary>Writes the bytes; false when the fault hook "crashed" the write. IO errors propagate.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (FaultBeforeRename?.Invoke() == true)
        {
            return false;
        }
        File.Move(temp, path, overwrite: true);
        return true;
    }
}
