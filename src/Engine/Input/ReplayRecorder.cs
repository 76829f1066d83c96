using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Input;

/// <summary>
/// Records every frame's input into a <see cref="ReplayLog"/> while started: the frame's real time in ticks and the
/// keyboard, pointer and surface state exactly as the world resolved them for the frame, so whatever wrote the
/// input (the window, a script, a bot) plays back the same. Hosts send application focus and pause through
/// <see cref="SendApplicationFocus"/> / <see cref="SendApplicationPause"/> so those land in the log as well.
/// </summary>
public sealed class ReplayRecorder : IEngineSystem
{
    private static readonly Key[] _allKeys = Enum.GetValues<Key>();

    private ReplayLog? _log;
    private long _lastTicks;
    private ReplayEvents _pending;

    /// <summary>The registered recorder (added to the world on first use).</summary>
    public static ReplayRecorder Instance => World.GetSystem<ReplayRecorder>() ?? World.AddSystem(new ReplayRecorder());

    /// <summary>The log being written, or null when not recording.</summary>
    public ReplayLog? Log => _log;

    /// <summary>True while recording.</summary>
    public bool Recording => _log != null;

    /// <summary>Runs before every other system's early update, right after the world resolved the frame's input.</summary>
    public int Order => int.MinValue;

    /// <summary>Starts recording into <paramref name="log"/> from the next frame on.</summary>
    public void Start(ReplayLog log)
    {
        _log = log;
        _lastTicks = Time.unscaledTicks;
        _pending = ReplayEvents.None;
    }

    /// <summary>Stops recording; returns the log written.</summary>
    public ReplayLog? Stop()
    {
        var log = _log;
        _log = null;
        return log;
    }

    /// <summary>Sends application focus to the world and, while recording, notes it for the next frame.</summary>
    public static void SendApplicationFocus(bool focused)
    {
        var r = World.GetSystem<ReplayRecorder>();
        if (r?._log != null)
        {
            r._pending = (r._pending & ~ReplayEvents.Focused) | ReplayEvents.FocusSent | (focused ? ReplayEvents.Focused : 0);
        }
        World.SendApplicationFocus(focused);
    }

    /// <summary>Sends application pause to the world and, while recording, notes it for the next frame.</summary>
    public static void SendApplicationPause(bool paused)
    {
        var r = World.GetSystem<ReplayRecorder>();
        if (r?._log != null)
        {
            r._pending = (r._pending & ~ReplayEvents.Paused) | ReplayEvents.PauseSent | (paused ? ReplayEvents.Paused : 0);
        }
        World.SendApplicationPause(paused);
    }

    /// <summary>Captures the frame just begun.</summary>
    public void EarlyUpdate()
    {
        if (_log == null)
        {
            return;
        }
        var f = new ReplayFrame
        {
            dtMicros = Time.unscaledTicks - _lastTicks,
            pointer = Pointer.Position,
            pointerHeld = Pointer.Held,
            scroll = Pointer.Scroll,
            typed = Keyboard.TypedText.Length > 0 ? Keyboard.TypedText : null,
            screenWidth = Screen.width,
            screenHeight = Screen.height,
            events = _pending,
        };
        _lastTicks = Time.unscaledTicks;
        _pending = ReplayEvents.None;
        foreach (var k in _allKeys)
        {
            if (k != Key.None && Keyboard.GetKey(k))
            {
                f.SetHeld(k);
            }
        }
        _log.Frames.Add(f);
    }

    void IEngineSystem.FixedStep()
    {
    }

    void IEngineSystem.Update()
    {
    }

    void IEngineSystem.LateUpdate()
    {
    }

    /// <summary>A world reset restarts the tick count; recording carries on across it.</summary>
    public void Reset()
    {
        _lastTicks = 0;
        _pending = ReplayEvents.None;
    }
}
