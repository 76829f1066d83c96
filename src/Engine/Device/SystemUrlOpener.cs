using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zorvalee.Engine.Device;

/// <summary>Hands a link to the desktop's opener as one argument, never through a shell.</summary>
internal static class SystemUrlOpener
{
    public static void Open(string url)
    {
        ProcessStartInfo info;
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            // The shell resolves the registered handler of the scheme; the link is the whole "file name".
            info = new ProcessStartInfo(url) { UseShellExecute = true };
        }
        else
        {
            info = new ProcessStartInfo(RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open")
            {
                UseShellExecute = false,
                RedirectStandardOutput = false,
                RedirectStandardError = false,
            };
            info.ArgumentList.Add(url);
        }
        using var process = Process.Start(info);
    }
}
