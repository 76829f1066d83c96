namespace Zorvalee.Engine.Core;

/// <summary>
/// The behaviours that run in one pass (fixed, update or late): enabled, active, and overriding that pass's hook,
/// kept in creation order as they are enabled and disabled, so a pass never looks at the thousands of pooled,
/// inactive behaviours. <see cref="Run"/> walks it so that changes made by the behaviours it calls behave exactly as
/// a walk over the whole registry would: one disabled before its turn is skipped, one enabled after the cursor
/// runs this pass, one created during the pass waits for the next.
/// </summary>
internal sealed class PassList
{
    private readonly List<Behaviour> _items = new(256);
    private readonly int _bit;
    private int _version;

    public PassList(int bit) => _bit = bit;

    public int Count => _items.Count;

    public void Clear()
    {
        foreach (var b in _items)
        {
            b.passMask &= ~_bit;
        }
        _items.Clear();
        _version++;
    }

    public void Add(Behaviour b)
    {
        if ((b.passMask & _bit) != 0)
        {
            return;
        }
        b.passMask |= _bit;
        int i = LowerBound(b.registryIndex);
        _items.Insert(i, b);
        _version++;
    }

    public void Remove(Behaviour b)
    {
        if ((b.passMask & _bit) == 0)
        {
            return;
        }
        b.passMask &= ~_bit;
        int i = LowerBound(b.registryIndex);
        if (i < _items.Count && _items[i] == b)
        {
            _items.RemoveAt(i);
        }
        else
        {
            _items.Remove(b);
        }
        _version++;
    }

    /// <summary>Calls every started member with a registry index below <paramref name="limit"/>, in order.</summary>
    public void Run(int limit, BehaviourHook hook)
    {
        int version = _version;
        int i = 0;
        int last = -1;
        while (true)
        {
            if (version != _version)
            {
                // Someone was enabled or disabled by the last call: find our place again.
                i = LowerBound(last + 1);
                version = _version;
            }
            if (i >= _items.Count)
            {
                return;
            }
            var b = _items[i];
            if (b.registryIndex >= limit)
            {
                return;
            }
            i++;
            last = b.registryIndex;
            if (b.enabledActive && b.started)
            {
                World.RunHook(b, hook);
            }
        }
    }

    private int LowerBound(int registryIndex)
    {
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_items[mid].registryIndex < registryIndex)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }
}
