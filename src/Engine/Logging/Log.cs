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
/// and to any listeners (tests capture them).
/// </summary>
public static class Log
{
    private static readonly object _lock = new();
    private static StreamWriter? _file;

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
            _file?.Dispose();
            _file = null;
            if (path == null)
            {
                return;
            }
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[warn] log file {path} not writable: {e.Message}");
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
                if (level == LogLevel.Info)
                {
                    Console.Out.WriteLine(prefix + message);
                }
                else
                {
                    Console.Error.WriteLine(prefix + message);
                }
            }
            _file?.WriteLine(prefix + message);
        }
        Written?.Invoke(level, message);
    }

    /// <summary>Removes every listener (tests).</summary>
    public static void ClearListeners() => Written = null;
}
