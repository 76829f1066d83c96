using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;

namespace Zorvalee.Engine.Device;

/// <summary>
/// What the game knows about the machine it runs on: the calendar clock, an installation id, the language,
/// the data folder for saves, and a few services (open a link, toasts, quit).
/// </summary>
public static class DeviceInfo
{
    /// <summary>Environment variable that moves the data folder (demos, tests, several profiles).</summary>
    public const string SaveDirVariable = "ZORVALEE_SAVE_DIR";

    private const string DeviceIdFile = "device-id";

    private static IDeviceClock _clock = SystemClock.Instance;
    private static string? _dataFolder;
    private static string? _deviceId;
    private static bool _deviceIdCreated;
    private static string? _language;
    private static string? _appVersion;
    private static string? _operatingSystem;
    private static readonly Queue<(string message, float seconds)> _toasts = new();
    private static (string message, float start, float until)? _toast;
    private static bool _quitting;

    /// <summary>Fired by <see cref="Quit"/> after the preferences are saved; the host closes the window.</summary>
    public static event Action? QuitRequested;

    /// <summary>The calendar clock (the system clock unless a test or demo swapped it).</summary>
    public static IDeviceClock Clock => _clock;

    /// <summary>Replaces the calendar clock; null puts the system clock back.</summary>
    public static void SetClock(IDeviceClock? clock) => _clock = clock ?? SystemClock.Instance;

    /// <summary>The local date and time of <see cref="Clock"/>.</summary>
    public static DateTime Now => _clock.Now;

    /// <summary>
    /// Receives every link that passed the checks of <see cref="OpenUrl"/>. Defaults to the desktop's opener;
    /// tests put a recorder here.
    /// </summary>
    public static Action<string> UrlOpener { get; set; } = SystemUrlOpener.Open;

    /// <summary>
    /// The only folder whose files <see cref="OpenUrl"/> accepts as <c>file:</c> links (the game's own local pages);
    /// null refuses every file link.
    /// </summary>
    public static string? LocalPagesFolder { get; set; }

    /// <summary>The folder for saves and the installation id.</summary>
    public static string DataFolder => _dataFolder ??= DefaultDataFolder();

    /// <summary>
    /// Uses another data folder from now on (command line <c>--save-dir</c>, tests). The installation id is read
    /// again from the new folder; the preference store is not switched by this call.
    /// </summary>
    public static void UseDataFolder(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            throw new ArgumentException("The data folder needs a path.", nameof(path));
        }
        _dataFolder = Path.GetFullPath(path);
        _deviceId = null;
        _deviceIdCreated = false;
    }

    /// <summary>Applies <c>--save-dir DIR</c> (or <c>--save-dir=DIR</c>) from a command line, if present. True when found.</summary>
    public static bool ApplyCommandLine(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--save-dir" && i + 1 < args.Count)
            {
                UseDataFolder(args[i + 1]);
                return true;
            }
            if (args[i].StartsWith("--save-dir=", StringComparison.Ordinal) && args[i].Length > "--save-dir=".Length)
            {
                UseDataFolder(args[i]["--save-dir=".Length..]);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// An id unique to this installation: made once, kept in the data folder's <c>device-id</c> file and read
    /// from there afterwards.
    /// </summary>
    public static string DeviceId => _deviceId ??= LoadOrCreateDeviceId(DataFolder);

    /// <summary>
    /// True when this session had to make a new id because the <c>device-id</c> file was missing or unreadable
    /// (reading <see cref="DeviceId"/> first decides it).
    /// </summary>
    public static bool DeviceIdCreated
    {
        get
        {
            _ = DeviceId;
            return _deviceIdCreated;
        }
    }

    /// <summary>The player's language in English ("English", "German", "Russian"…), from the interface culture.</summary>
    public static string SystemLanguage
    {
        get => _language ??= LanguageOf(CultureInfo.CurrentUICulture);
        set => _language = string.IsNullOrWhiteSpace(value) ? null : value;
    }

    /// <summary>The operating system's family and version, e.g. "Linux 6.1.0", unless set.</summary>
    public static string OperatingSystem
    {
        // A host or a test may name another system (a phone's description, for the ads' version test).
        set => _operatingSystem = value;
        get
        {
            if (_operatingSystem != null)
            {
                return _operatingSystem;
            }
            string family = RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "Windows"
                : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "macOS"
                : RuntimeInformation.IsOSPlatform(OSPlatform.Linux) ? "Linux"
                : RuntimeInformation.OSDescription;
            return $"{family} {Environment.OSVersion.Version}";
        }
    }

    /// <summary>The game's version (the entry assembly's unless set).</summary>
    public static string AppVersion
    {
        get => _appVersion ??= DefaultAppVersion();
        set => _appVersion = string.IsNullOrWhiteSpace(value) ? null : value;
    }

    /// <summary>Asks the host to keep the screen from blanking (during a run).</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>
    /// True in a developer build (the host sets it for a debug build): shortcuts meant for trying things out,
    /// such as a reward granted without an ad network, hold only here.
    /// </summary>
    public static bool DeveloperBuild { get; set; }

    /// <summary>How many times <see cref="Vibrate"/> was called (desktops have no motor; tests read this).</summary>
    public static int VibrateCount { get; private set; }

    /// <summary>
    /// Opens a link in the player's browser or mail program. Only http, https and mailto links are accepted, and
    /// file links to a file inside <see cref="LocalPagesFolder"/>; false when the link was refused or the opener failed.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url, LocalPagesFolder))
        {
            Log.Warning($"Refused to open link '{Printable(url)}'");
            return false;
        }
        try
        {
            UrlOpener(url);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open link '{url}': {e.Message}");
            return false;
        }
    }

    /// <summary>Would buzz a phone; on the desktop it does nothing.</summary>
    public static void Vibrate() => VibrateCount++;

    /// <summary>Most toasts waiting behind the one on screen; older ones give way to newer.</summary>
    public const int MaxQueuedToasts = 8;

    /// <summary>
    /// Shows a short message over the game for some real seconds (the host draws it). Toasts queue: one asked
    /// for while another shows comes after it. An empty message clears them all.
    /// </summary>
    public static void ShowToast(string message, float seconds = 2.5f)
    {
        if (string.IsNullOrEmpty(message) || !float.IsFinite(seconds) || seconds <= 0)
        {
            _toast = null;
            _toasts.Clear();
            return;
        }
        if (CurrentToast == null)
        {
            float now = Time.unscaledTime;
            _toast = (message, now, now + seconds);
            return;
        }
        if (_toasts.Count >= MaxQueuedToasts)
        {
            _toasts.Dequeue();
        }
        _toasts.Enqueue((message, seconds));
    }

    /// <summary>The toasts waiting behind the one on screen.</summary>
    public static int QueuedToasts => _toasts.Count;

    /// <summary>The toast to draw now with its end in unscaled time, or null when none is showing.</summary>
    public static (string message, float until)? CurrentToast
    {
        get
        {
            float now = Time.unscaledTime;
            while (true)
            {
                if (_toast is { } t && now < t.until && now >= t.start)
                {
                    return (t.message, t.until);
                }
                // Over (or from before a world reset, which winds unscaled time back): the next one starts now.
                _toast = null;
                if (!_toasts.TryDequeue(out var next))
                {
                    return null;
                }
                _toast = (next.message, now, now + next.seconds);
            }
        }
    }

    /// <summary>
    /// Ends the game from inside it (a quit button): behaviours get OnApplicationQuit, the preferences are saved,
    /// then <see cref="QuitRequested"/> fires.
    /// </summary>
    public static void Quit()
    {
        if (!_quitting)
        {
            _quitting = true;
            World.SendApplicationQuit();
        }
        PlayerPrefs.Save();
        var handler = QuitRequested;
        if (handler != null)
        {
            World.Guard(handler, null, "QuitRequested");
        }
    }

    /// <summary>
    /// The host calls this when the window closes by itself (not through <see cref="Quit"/>): behaviours get
    /// OnApplicationQuit once and the preferences are saved.
    /// </summary>
    public static void NotifyApplicationClosing()
    {
        if (!_quitting)
        {
            _quitting = true;
            World.SendApplicationQuit();
        }
        PlayerPrefs.Save();
    }

    /// <summary>Back to the defaults: system clock, default data folder and opener, no toast, no listeners (tests).</summary>
    public static void Reset()
    {
        _clock = SystemClock.Instance;
        _dataFolder = null;
        _deviceId = null;
        _deviceIdCreated = false;
        _language = null;
        _appVersion = null;
        _operatingSystem = null;
        _toast = null;
        _toasts.Clear();
        _quitting = false;
        KeepAwake = false;
        DeveloperBuild = false;
        VibrateCount = 0;
        UrlOpener = SystemUrlOpener.Open;
        LocalPagesFolder = null;
        QuitRequested = null;
    }

    internal static string LanguageOf(CultureInfo culture)
    {
        var neutral = culture;
        while (!neutral.IsNeutralCulture && !Equals(neutral.Parent, CultureInfo.InvariantCulture) && !Equals(neutral, CultureInfo.InvariantCulture))
        {
            neutral = neutral.Parent;
        }
        if (Equals(neutral, CultureInfo.InvariantCulture) || string.IsNullOrEmpty(neutral.Name))
        {
            return "English";
        }
        string name = neutral.EnglishName;
        int paren = name.IndexOf(" (", StringComparison.Ordinal);
        return paren > 0 ? name[..paren] : name;
    }

    private static string DefaultDataFolder()
    {
        string? overridden = Environment.GetEnvironmentVariable(SaveDirVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows) || RuntimeInformation.IsOSPlatform(OSPlatform.OSX))
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "zorvalee");
        }
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "zorvalee");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "zorvalee");
    }

    private static string DefaultAppVersion()
    {
        var v = Assembly.GetEntryAssembly()?.GetName().Version;
        return v == null ? "0.0.0" : $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}";
    }

    private static string LoadOrCreateDeviceId(string folder)
    {
        string path = Path.Combine(folder, DeviceIdFile);
        _deviceIdCreated = false;
        try
        {
            var read = RegularFile.Read(path, 4096);
            if (read.isRead && Guid.TryParse(System.Text.Encoding.UTF8.GetString(read.bytes!).Trim(), out var stored))
            {
                return stored.ToString("D");
            }
            if (read.status != RegularFileStatus.Missing)
            {
                Log.Warning($"{path} holds no device id ({(read.isRead ? "not an id" : read.problem)}); making a new one");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path}: {e.Message}");
        }
        string id = Guid.NewGuid().ToString("D");
        _deviceIdCreated = true;
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(id + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The id still holds for this session; the next start tries to store one again.
            Log.Warning($"Could not store the device id in {path}: {e.Message}");
        }
        return id;
    }

    private static string Printable(string? s)
    {
        if (s == null)
        {
            return "(null)";
        }
        var chars = s.Length > 200 ? s[..200].ToCharArray() : s.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (char.IsControl(chars[i]))
            {
                chars[i] = '?';
            }
        }
        return new string(chars);
    }
}
