using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.UI;

/// <summary>Keeps at most one of its toggles on (radio buttons).</summary>
public sealed class ToggleGroup : Behaviour
{
    /// <summary>Whether the on toggle can be switched off, leaving none on.</summary>
    public bool allowSwitchOff;

    [NonSerialized] private readonly List<Toggle> _toggles = new();

    /// <summary>The toggles in the group.</summary>
    public IReadOnlyList<Toggle> toggles => _toggles;

    internal void Add(Toggle t)
    {
        if (!_toggles.Contains(t))
        {
            _toggles.Add(t);
        }
    }

    internal void Remove(Toggle t) => _toggles.Remove(t);

    /// <summary>Turns the others off after one was turned on.</summary>
    internal void NotifyOn(Toggle on)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != on && _toggles[i].isOn)
            {
                _toggles[i].isOn = false;
            }
        }
    }

    /// <summary>True when another toggle of the group is on.</summary>
    internal bool AnyOtherOn(Toggle t)
    {
        foreach (var x in _toggles)
        {
            if (x != t && x.isOn)
            {
                return true;
            }
        }
        return false;
    }
}
