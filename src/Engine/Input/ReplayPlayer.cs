using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Input;

/// <summary>
/// Plays a <see cref="ReplayLog"/> back: before each frame, <see cref="PrepareFrame"/> sets the keyboard, pointer,
/// surface size and application events so the world resolves exactly the recorded input, and hands back the
/// frame's real seconds to step with. Nothing else may write input meanwhile (replays run headless).
/// </summary>
public sealed class ReplayPlayer
{
    private static readonly Key[] _allKeys = Enum.GetValues<Key>();

    private readonly ReplayLog _log;
    private int _next;
    private ReplayFrame _last;

    /// <summary>Plays <paramref name="log"/> from its first frame.</summary>
    public ReplayPlayer(ReplayLog log) => _log = log;

    /// <summary>Frames played so far.</summary>
    public int Position => _next;

    /// <summary>True once every frame was handed out.</summary>
    public bool Finished => _next >= _log.Frames.Count;

    /// <summary>
    /// Readies the next recorded frame; false when the log is over. Call it right before
    /// <see cref="World.Step"/> (or <see cref="World.Frame"/>) with the returned seconds.
    /// </summary>
    public bool PrepareFrame(out float seconds)
    {
        if (Finished)
        {
            seconds = 0f;
            return false;
        }
        var f = _log.Frames[_next++];
        if (f.screenWidth > 0 && f.screenHeight > 0)
        {
            Screen.SetSize(f.screenWidth, f.screenHeight);
        }
        if ((f.events & ReplayEvents.FocusSent) != 0)
        {
            World.SendApplicationFocus((f.events & ReplayEvents.Focused) != 0);
        }
        if ((f.events & ReplayEvents.PauseSent) != 0)
        {
            World.SendApplicationPause((f.events & ReplayEvents.Paused) != 0);
        }
        // Only changes are sent: the keyboard keeps a key's wanted state, and a repeated "down" would queue a press.
        if (f.keysLow != _last.keysLow || f.keysHigh != _last.keysHigh || _next == 1)
        {
            foreach (var k in _allKeys)
            {
                if (k == Key.None)
                {
                    continue;
                }
                bool held = f.IsHeld(k);
                if (_next == 1 || held != _last.IsHeld(k))
                {
                    Keyboard.SetKey(k, held);
                }
            }
        }
        Pointer.Set(f.pointer, f.pointerHeld);
        if (f.scroll != 0f)
        {
            Pointer.AddScroll(f.scroll);
        }
        if (f.typed != null)
        {
            Keyboard.Type(f.typed);
        }
        _last = f;
        // Ticks back to seconds: the world turns these into exactly the recorded tick count again.
        seconds = (float)(f.dtMicros / 1e6);
        return true;
    }
}
