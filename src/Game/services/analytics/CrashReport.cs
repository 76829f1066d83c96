using System.Globalization;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Game.Services.Analytics;

/// <summary>
/// The local crash report: an exception nothing caught is appended to <see cref="FileName"/> in the data folder
/// (device time, kind, message and stack) before the process ends. Nothing is sent anywhere.
/// </summary>
public static class CrashReport
{
    public const string FileName = "crash-report.txt";

    /// <summary>Largest report kept; an older one is started afresh past it.</summary>
    public const long MaxBytes = 256 * 1024;

    private static bool _installed;

    public static void Install()
    {
        if (_installed)
        {
            return;
        }
        _installed = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Write(e.ExceptionObject as Exception);
    }

    /// <summary>Appends one report; a report that cannot be written is only logged.</summary>
    public static void Write(Exception? e)
    {
        if (e == null)
        {
            return;
        }
        string path = Path.Combine(DeviceInfo.DataFolder, FileName);
        try
        {
            Directory.CreateDirectory(DeviceInfo.DataFolder);
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes)
            {
                File.Delete(path);
            }
            File.AppendAllText(path, DeviceInfo.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " " + e.GetType().FullName + ": " + e.Message + "\n" + e.StackTrace + "\n\n");
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            Log.Error("Crash report not written: " + io.Message);
        }
    }

    /// <summary>Installed handlers stay for the process: they only write the file (tests keep them).</summary>
    internal static bool installed => _installed;
}
