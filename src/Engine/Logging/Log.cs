namespace Zorvalee.Engine.Logging;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log: lines go to the console (stderr for warnings and errors), to an optional log file,
/// and to any listeners (tests capture them). Logging never throws: a line the file cannot take (a full disk)
/// is dropped, and stderr says so once until the file takes lines again.
/// </summary>
public static class Log
{
    private static readonly object _lock = new();
    private static TextWriter? _file;
    private static string _filePath = "";
    private static bool _fileFailing;

    /// <summary>Lowest level written to the console.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>When false nothing is written to the console (tests).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Receives every line with its level.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Writes lines also to this file (appending); null closes it.</summary>
    public static void SetFile(string? path)
    {
        lock (_lock)
        {
            CloseFile();
            if (path == null)
            {
                return;
            }
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                _filePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                ToStderr($"[warn] log file {path} not writable: {e.Message}");
            }
        }
    }

    /// <summary>An informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>A warning.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>An error.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at a level.</summary>
    public static void Write(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
        lock (_lock)
        {
            if (ToConsole && level >= ConsoleLevel)
            {
                try
                {
                    (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(prefix + message);
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException)
                {
                    // A closed terminal or pipe: the line still reaches the file and the listeners.
                }
            }
            WriteToFile(prefix + message);
        }
        Written?.Invoke(level, message);
    }

    /// <summary>Writes the log file through <paramref name="writer"/> (tests give one that fails).</summary>
    internal static void UseFileWriter(TextWriter writer, string name)
    {
        lock (_lock)
        {
            CloseFile();
            _file = writer;
            _filePath = name;
        }
    }

    private static void WriteToFile(string line)
    {
        if (_file == null)
        {
            return;
        }
        try
        {
            _file.WriteLine(line);
            if (_fileFailing)
            {
                _fileFailing = false;
                ToStderr($"[warn] log file {_filePath} takes lines again");
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            if (!_fileFailing)
            {
                _fileFailing = true;
                ToStderr($"[warn] log file {_filePath} cannot be written ({e.Message}); lines go to the console only until it can");
            }
        }
    }

    private static void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Its last buffered line could not be written: the disk is full; nothing to do.
        }
        _file = null;
        _filePath = "";
        _fileFailing = false;
    }

    private static void ToStderr(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Nowhere left to tell.
        }
    }

    /// <summary>Removes every listener (tests).</summary>
    public static void ClearListeners() => Written = null;
}
