using Raylib_cs;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Raylib.Audio;
using Zorvalee.Engine.Raylib.Input;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Raylib.Text;
using Zorvalee.Engine.Raylib.UI;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using RL = Raylib_cs.Raylib;

namespace Zorvalee.Engine.Raylib;

/// <summary>
/// The desktop window: opens it, feeds input into the engine, steps the world with the window's frame time
/// (or with the frames of <see cref="HostOptions.FrameSource"/>),
/// draws the scene, the UI and the overlays, and closes down cleanly (quit event, prefs saved).
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly HostOptions _options;
    private readonly RaylibInput _input = new();
    private bool _open;
    private bool _focused = true;
    private bool _minimised;
    /// <summary>The time the first frame counts, before the clock has measured one.</summary>
    public const float FirstFrameSeconds = 1f / 60f;

    private bool _quit;
    private volatile bool _quitFromOutside;
    private bool _fullscreen;
    private RaylibAudioBackend? _audio;
    private readonly UIDrawList _uiList = new();
    private string? _toastMessage;
    private float _toastSize;
    private int _toastWidth;
    private List<string> _toastLines = new();
    private float _toastWidest;

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The scene renderer (after <see cref="Open"/>).</summary>
    public SceneRenderer Scene { get; private set; } = null!;

    /// <summary>GPU textures of engine textures (after <see cref="Open"/>).</summary>
    public TextureCache Textures { get; private set; } = null!;

    /// <summary>Text drawing for every script (after <see cref="Open"/>).</summary>
    public TextRenderer Text { get; private set; } = null!;

    /// <summary>Screen-space drawing in engine types (after <see cref="Open"/>).</summary>
    public Canvas Canvas { get; private set; } = null!;

    /// <summary>Text measurements from the real fonts, installed as the engine's <see cref="TextMetrics.Measurer"/> (after <see cref="Open"/>).</summary>
    public RaylibTextMeasurer Measurer { get; private set; } = null!;

    /// <summary>Draws the engine's UI each frame after the scene (after <see cref="Open"/>).</summary>
    public UIRenderer UI { get; private set; } = null!;

    /// <summary>The UI commands of the last frame.</summary>
    public UIDrawList UIDrawList => _uiList;

    /// <summary>Drawn after the scene and the UI, in screen pixels (overlays), each frame.</summary>
    public event Action<RaylibHost>? DrawOverlay;

    /// <summary>Runs once after the window opened and the renderers exist.</summary>
    public event Action<RaylibHost>? Opened;

    /// <summary>Runs once when the loop ends, before the window closes (save state here).</summary>
    public event Action? Quitting;

    /// <summary>Asked every frame; true ends the loop (the game's own quit request).</summary>
    public Func<bool>? QuitRequested { get; set; }

    /// <summary>Creates a host; nothing opens until <see cref="Open"/>.</summary>
    public RaylibHost(HostOptions options) => _options = options;

    /// <summary>Opens the window. False (with a message on stderr) when there is no display or no GL context.</summary>
    public bool Open()
    {
        if (!DisplayCheck.HasDisplay)
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return false;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (!_options.Uncapped)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        RL.SetConfigFlags(flags);
        // The system's font list (fontconfig's answer, parsed) takes as long as the GL context: made side by side.
        var fonts = Task.Run(FontCatalog.FromSystem);
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened (no OpenGL 3.3 context?).");
            return false;
        }
        _open = true;
        RL.SetExitKey(KeyboardKey.Null);
        ButtonPressLatch.Install();
        RL.SetWindowMinSize(270, 480);
        RL.SetTargetFPS(_options.Uncapped ? 0 : _options.TargetFps);
        Textures = new TextureCache();
        Scene = new SceneRenderer(Textures);
        Text = new TextRenderer(fonts.Result, _options.CacheDir ?? Path.Combine(Path.GetTempPath(), "zorvalee-cache"));
        Textures.Text = Text;
        Canvas = new Canvas(Text);
        Measurer = new RaylibTextMeasurer(Text);
        TextMetrics.Measurer = Measurer;
        UI = new UIRenderer(Text, Textures, Measurer);
        if (_options.Fullscreen)
        {
            ToggleFullscreen();
        }
        Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        Screen.hostResizes = true;
        // Voices advance and music streams refill in the system's updates: it must run from the first frame,
        // not only once something happens to play.
        World.AddSystem(new AudioSystem());
        if (_options.Audio)
        {
            _audio = RaylibAudioBackend.TryOpen();
            if (_audio != null)
            {
                AudioSystem.Backend = _audio;
            }
        }
        DeviceInfo.QuitRequested += OnQuitRequested;
        Clipboard.Writer = text => RL.SetClipboardText(text);
        Opened?.Invoke(this);
        return true;
    }

    /// <summary>Runs frames until the window closes, the game asks to quit or the frame limit is reached.</summary>
    public int Run()
    {
        if (!_open && !Open())
        {
            return 3;
        }
        while (RunFrame())
        {
        }
        Shutdown();
        return 0;
    }

    /// <summary>
    /// Asks the loop to end after the frame in progress, as closing the window does (the game is told and the
    /// preferences are saved). Safe from any thread: a signal handler calls it.
    /// </summary>
    public void RequestQuit() => _quitFromOutside = true;

    /// <summary>Runs one frame; false once the loop should end.</summary>
    public bool RunFrame()
    {
        if (_quitFromOutside)
        {
            _quit = true;
        }
        if (_quit)
        {
            return false;
        }
        // The game may hold the window open once to ask the player first; the next close request asks again.
        if (RL.WindowShouldClose() && !WindowClose.GameKeepsOpen())
        {
            _quit = true;
            return false;
        }
        float seconds;
        if (_options.FrameSource is { } source)
        {
            // The source set this frame's input and surface size itself; live input would spoil what it replays.
            if (source() is not float s)
            {
                _quit = true;
                return false;
            }
            seconds = s;
            SyncFullscreen();
        }
        else
        {
            if (_input.Feed())
            {
                ToggleFullscreen();
            }
            SyncFullscreen();
            TrackWindowState();
            if (Screen.TakeRequestedSize() is { } size && !_fullscreen)
            {
                RL.SetWindowSize(size.width, size.height);
            }
            Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
            // The first frame has no time measured yet (0): it counts as one frame at the usual rate, so no frame is
            // ever empty and an input log never holds a zero frame time.
            seconds = _options.FrameSeconds ?? RL.GetFrameTime();
            if (!(seconds > 0f))
            {
                seconds = FirstFrameSeconds;
            }
        }
        int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        World.Step(seconds);
        UISystem.Instance.BuildDrawList(_uiList);
        // Lines are broken and glyphs asked for before anything is drawn, so font atlases rebuild between frames' draws.
        UI.Prepare(_uiList);
        Text.BeginFrame();
        RL.BeginDrawing();
        RL.ClearBackground(Handedness.ToRaylib(Engine.Rendering.RenderSettings.skyBottom));
        Scene.Draw(w, h);
        UI.Draw(_uiList, w, h);
        DrawOverlay?.Invoke(this);
        DrawToast(w, h);
        FrameCount++;
        bool last = _options.Frames is int n && FrameCount >= n;
        if (last || (QuitRequested?.Invoke() ?? false))
        {
            _quit = true;
        }
        if (_quit && _options.ScreenshotPath != null)
        {
            SaveScreenshot(_options.ScreenshotPath);
        }
        RL.EndDrawing();
        World.EndFrame();
        return !_quit;
    }

    private void DrawToast(int w, int h)
    {
        if (DeviceInfo.CurrentToast is not { } toast)
        {
            return;
        }
        float size = Math.Clamp(h / 40f, 16f, 30f);
        float pad = size * 0.6f;
        // Broken into lines once per message and window size, not on every frame it shows.
        if (!ReferenceEquals(toast.message, _toastMessage) || size != _toastSize || w != _toastWidth)
        {
            _toastMessage = toast.message;
            _toastSize = size;
            _toastWidth = w;
            _toastLines = WrapToast(toast.message, size, w - 20 - 2 * pad);
            _toastWidest = _toastLines.Max(l => Canvas.Measure(l, size).X);
        }
        var lines = _toastLines;
        float widest = _toastWidest;
        float lineHeight = Canvas.Measure("Ag", size).Y;
        float bw = MathF.Min(w - 20, widest + 2 * pad);
        float bh = lines.Count * lineHeight + 2 * pad;
        float x = (w - bw) / 2, y = MathF.Min(h * 0.82f, h - 10 - bh);
        Canvas.Rect(x, y, bw, bh, new Engine.Core.Color(0.08f, 0.08f, 0.12f, 0.85f), MathF.Min(bh, lineHeight + 2 * pad) / 2);
        for (int i = 0; i < lines.Count; i++)
        {
            Canvas.TextCentred(lines[i], w / 2f, y + pad + i * lineHeight, size, Engine.Core.Color.white);
        }
    }

    // Breaks a toast into lines that fit the window: at its own line breaks, then at spaces where there are any,
    // else between characters (languages written without spaces), never inside a surrogate pair.
    private List<string> WrapToast(string message, float size, float maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in message.Split('\n'))
        {
            lines.AddRange(WrapLine(paragraph, size, maxWidth));
        }
        return lines;
    }

    private List<string> WrapLine(string message, float size, float maxWidth)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        int i = 0;
        while (i < message.Length)
        {
            int end = message.IndexOf(' ', i);
            string word = end < 0 ? message[i..] : message[i..(end + 1)];
            i += word.Length;
            if (Canvas.Measure((line + word).TrimEnd(), size).X <= maxWidth)
            {
                line.Append(word);
                continue;
            }
            if (line.Length > 0)
            {
                lines.Add(line.ToString().TrimEnd());
                line.Clear();
            }
            foreach (var piece in Elements(System.Globalization.StringInfo.GetTextElementEnumerator(word)))
            {
                if (line.Length > 0 && Canvas.Measure((line + piece).TrimEnd(), size).X > maxWidth)
                {
                    lines.Add(line.ToString().TrimEnd());
                    line.Clear();
                }
                line.Append(piece);
            }
        }
        if (line.Length > 0)
        {
            lines.Add(line.ToString().TrimEnd());
        }
        return lines.Count > 0 ? lines : [""];
    }

    private static IEnumerable<string> Elements(System.Globalization.TextElementEnumerator e)
    {
        while (e.MoveNext())
        {
            yield return e.GetTextElement();
        }
    }

    /// <summary>Writes the frame being drawn as a PNG (call between drawing and the buffer swap).</summary>
    public static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var img = RL.LoadImageFromScreen();
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (dir != null)
        {
            Directory.CreateDirectory(dir);
        }
        if (!RL.ExportImage(img, full))
        {
            Log.Warning($"Could not write the screenshot to {full}.");
        }
        RL.UnloadImage(img);
    }

    private void OnQuitRequested() => _quit = true;

    private void TrackWindowState()
    {
        bool focused = RL.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            if (!focused)
            {
                Keyboard.Reset();
            }
            AppFocus.SetWindowFocused(focused);
        }
        bool minimised = RL.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            World.SendApplicationPause(minimised);
        }
    }

    // The game asks for fullscreen through Screen.fullScreen.
    private void SyncFullscreen()
    {
        if (Screen.fullScreen != _fullscreen)
        {
            ToggleFullscreen();
        }
    }

    private void ToggleFullscreen()
    {
        RL.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
        Screen.fullScreen = _fullscreen;
    }

    private void Shutdown()
    {
        DeviceInfo.QuitRequested -= OnQuitRequested;
        // Sends OnApplicationQuit once (unless the game's own Quit did) and saves the preferences.
        DeviceInfo.NotifyApplicationClosing();
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"While quitting: {e}");
        }
    }

    /// <summary>Frees GPU resources and closes the window.</summary>
    public void Dispose()
    {
        if (!_open)
        {
            return;
        }
        if (_audio != null)
        {
            AudioSystem.Backend = new SilentAudioBackend();
            _audio.Dispose();
            _audio = null;
        }
        if (ReferenceEquals(TextMetrics.Measurer, Measurer))
        {
            TextMetrics.Reset();
        }
        _uiList.Clear();
        Screen.hostResizes = false;
        Text?.Dispose();
        Scene?.Dispose();
        Textures?.Dispose();
        RL.CloseWindow();
        _open = false;
    }
}
