namespace Zorvalee.Engine.Core;

/// <summary>
/// Delayed calls owned by behaviours, due on scaled game time. A call is never run in the frame that
/// scheduled it (so delay 0 means the next frame); due calls run in due order, ties in the order they
/// were made. Calls of a behaviour are cancelled when it is disabled, deactivated or destroyed.
/// </summary>
public sealed class Scheduler
{
    private sealed class Entry
    {
        public Behaviour owner = null!;
        public string name = "";
        public Action action = null!;
        public long due;
        public long rate;
        public long seq;
        public int frame;
        public bool cancelled;
    }

    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();
    private readonly Stack<Entry> _pool = new();
    private long _seq;

    /// <summary>Number of pending calls.</summary>
    public int Count => _entries.Count;

    internal void Add(Behaviour owner, string name, Action? action, float delay, float rate)
    {
        if (action == null || owner.IsDestroyed)
        {
            return;
        }
        var e = _pool.Count > 0 ? _pool.Pop() : new Entry();
        e.owner = owner;
        e.name = name;
        e.action = action;
        e.due = Time.gameTicks + SecondsToTicks(delay);
        e.rate = rate < 0 ? -1 : Math.Max(0, SecondsToTicks(rate));
        e.seq = _seq++;
        e.frame = Time.frameCount;
        e.cancelled = false;
        _entries.Add(e);
    }

    internal static long SecondsToTicks(float seconds) =>
        float.IsFinite(seconds) && seconds > 0 ? (long)Math.Round(seconds * (double)Time.TicksPerSecond) : 0;

    internal void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in _entries)
        {
            if (e.owner == owner && (name == null || e.name == name))
            {
                e.cancelled = true;
            }
        }
    }

    internal bool IsPending(Behaviour owner, string? name)
    {
        foreach (var e in _entries)
        {
            if (!e.cancelled && e.owner == owner && (name == null || e.name == name))
            {
                return true;
            }
        }
        return false;
    }

    internal void Run()
    {
        long now = Time.gameTicks;
        int frame = Time.frameCount;
        _due.Clear();
        foreach (var e in _entries)
        {
            // A call made while its scene is still built in the background waits for the scene switch.
            if (!e.cancelled && e.due <= now && e.frame < frame && !e.owner.gameObject.staged)
            {
                _due.Add(e);
            }
        }
        if (_due.Count > 1)
        {
            _due.Sort(static (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.seq.CompareTo(b.seq));
        }
        foreach (var e in _due)
        {
            // A call earlier in this batch may have cancelled this one.
            if (e.cancelled)
            {
                continue;
            }
            if (e.rate >= 0)
            {
                e.due += Math.Max(e.rate, 1);
                if (e.due <= now)
                {
                    // Repeating faster than the frame rate: run once per frame, never in bursts.
                    e.due = now + Math.Max(e.rate, 1);
                }
                e.frame = frame;
            }
            else
            {
                e.cancelled = true;
            }
            var action = e.action;
            World.Guard(action, e.owner, e.name);
        }
        Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _entries.Count; r++)
        {
            var e = _entries[r];
            if (e.cancelled)
            {
                e.action = null!;
                e.owner = null!;
                _pool.Push(e);
            }
            else
            {
                _entries[w++] = e;
            }
        }
        _entries.RemoveRange(w, _entries.Count - w);
    }

    internal void Clear()
    {
        _entries.Clear();
        _due.Clear();
    }
}
