namespace Zorvalee.App;

/// <summary>
/// Checks every path of the command line before anything starts, so a bad one ends the start with one line that
/// says what is wrong (and a nonzero exit) instead of a crash later or a recording lost at the end.
/// </summary>
internal static class StartChecks
{
    /// <summary>The first problem with the paths, or null when all are usable. May create the data folder.</summary>
    public static string? Check(AppOptions options, string? dataFolder, string dataFolderSource)
    {
        return (dataFolder == null ? null : SaveFolder(dataFolder, dataFolderSource))
            ?? OutputFile("--screenshot", options.ScreenshotPath)
            ?? OutputFile("--record", options.RecordPath);
    }

    private static string? SaveFolder(string folder, string source)
    {
        if (File.Exists(folder))
        {
            return $"{source} {folder} is a file, not a folder.";
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{source} {folder} cannot be made into a folder: {e.Message}";
        }
        // Saves are written as a temporary file and a rename: both need the folder writable, so try exactly that.
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{source} {folder} is not writable: {e.Message}";
        }
        return null;
    }

    private static string? OutputFile(string option, string? path)
    {
        if (path == null)
        {
            return null;
        }
        if (path.Length == 0)
        {
            return $"{option} needs a file name.";
        }
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option} {path} is no usable path: {e.Message}";
        }
        if (Directory.Exists(full))
        {
            return $"{option} {path} is a folder; give a file name.";
        }
        string? dir = Path.GetDirectoryName(full);
        if (dir != null && !Directory.Exists(dir))
        {
            return FirstFileOnTheWay(dir) is { } file
                ? $"{option} {path}: {file} is a file, not a folder."
                : $"{option} {path}: the folder {dir} does not exist.";
        }
        bool existed = File.Exists(full);
        try
        {
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed)
            {
                File.Delete(full);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option} {path} cannot be written: {e.Message}";
        }
        return null;
    }

    private static string? FirstFileOnTheWay(string dir)
    {
        for (var d = new DirectoryInfo(dir); d != null; d = d.Parent)
        {
            if (File.Exists(d.FullName))
            {
                return d.FullName;
            }
        }
        return null;
    }
}
