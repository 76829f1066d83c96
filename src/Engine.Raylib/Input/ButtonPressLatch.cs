using System.Runtime.InteropServices;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Raylib.Input;

/// <summary>
/// Catches mouse-button presses between frames. The window library keeps only the button's state at the end of
/// each poll, so a press and release that arrive in the same frame (a quick click, a touchpad tap, a scripted
/// click) leave no trace in it. This latch sits in the window toolkit's button callback, counts every press and
/// passes each event on, so the host can turn a press it never saw held into a tap.
/// </summary>
/// <remarks>
/// The toolkit is linked into the raylib library without exported names; its callback setter and current-window
/// query are found through the library's symbol table. Where that table is missing (a stripped build, another
/// platform) the latch stays off and input works as before, minus the same-frame clicks.
/// </remarks>
public sealed class ButtonPressLatch
{
    private const int LeftButton = 0;
    private const int Press = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonCallback(IntPtr window, int button, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SetButtonCallback(IntPtr window, IntPtr callback);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CurrentContext();

    // Kept alive as long as the toolkit may call it.
    private static ButtonCallback? _ours;
    private static ButtonCallback? _previous;
    private static int _presses;

    /// <summary>True when the latch is in the toolkit's callback.</summary>
    public static bool installed { get; private set; }

    /// <summary>Installs the latch for the current window (after the window opened, on the main thread). Safe to call once per window.</summary>
    public static void Install()
    {
        if (installed)
        {
            return;
        }
        try
        {
            if (!OperatingSystem.IsLinux() || !TryFindToolkit(out var setCallback, out var current))
            {
                Log.Info("Input: same-frame clicks are not latched on this build of the window library.");
                return;
            }
            var window = current();
            if (window == IntPtr.Zero)
            {
                return;
            }
            _ours = OnButton;
            var previous = setCallback(window, Marshal.GetFunctionPointerForDelegate(_ours));
            _previous = previous == IntPtr.Zero ? null : Marshal.GetDelegateForFunctionPointer<ButtonCallback>(previous);
            installed = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or EntryPointNotFoundException or DllNotFoundException)
        {
            Log.Warning($"Input: the click latch is off ({e.Message}).");
        }
    }

    /// <summary>Left-button presses since the last call; the count starts again at 0.</summary>
    public static int TakeLeftPresses() => Interlocked.Exchange(ref _presses, 0);

    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton && action == Press)
        {
            Interlocked.Increment(ref _presses);
        }
        _previous?.Invoke(window, button, action, mods);
    }

    // The toolkit's entry points: the address of an exported raylib function, less its offset in the file, is
    // where the library was loaded; the toolkit's functions sit at their own offsets from there.
    private static bool TryFindToolkit(out SetButtonCallback setCallback, out CurrentContext current)
    {
        setCallback = null!;
        current = null!;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var handle)
            || !NativeLibrary.TryGetExport(handle, "InitWindow", out var initWindow))
        {
            return false;
        }
        var path = MappedFile(initWindow);
        if (path == null)
        {
            return false;
        }
        var symbols = ElfSymbols.Read(path, "InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext");
        if (!symbols.TryGetValue("InitWindow", out var initOffset)
            || !symbols.TryGetValue("glfwSetMouseButtonCallback", out var setOffset)
            || !symbols.TryGetValue("glfwGetCurrentContext", out var currentOffset))
        {
            return false;
        }
        long loadBase = initWindow.ToInt64() - (long)initOffset;
        setCallback = Marshal.GetDelegateForFunctionPointer<SetButtonCallback>(new IntPtr(loadBase + (long)setOffset));
        current = Marshal.GetDelegateForFunctionPointer<CurrentContext>(new IntPtr(loadBase + (long)currentOffset));
        return true;
    }

    // The file mapped at an address of this process.
    private static string? MappedFile(IntPtr address)
    {
        ulong a = (ulong)address.ToInt64();
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-');
            int space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash)
            {
                continue;
            }
            ulong from = Convert.ToUInt64(line[..dash], 16);
            ulong to = Convert.ToUInt64(line[(dash + 1)..space], 16);
            int slash = line.IndexOf('/');
            if (a >= from && a < to && slash >= 0)
            {
                return line[slash..].Trim();
            }
        }
        return null;
    }
}
