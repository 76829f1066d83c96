using System.Buffers;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.UI;

/// <summary>A list of callbacks (button clicks and the like). A failing listener is logged; the others still run.</summary>
[Serializable]
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();

    /// <summary>Number of listeners.</summary>
    public int Count => _listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes a listener (the first equal one).</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls the listeners in the order they were added (listeners added or removed meanwhile apply next time).</summary>
    public void Invoke()
    {
        int n = _listeners.Count;
        if (n == 0)
        {
            return;
        }
        var snapshot = ArrayPool<Action>.Shared.Rent(n);
        _listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try
                {
                    snapshot[i]();
                }
                catch (Exception e)
                {
                    World.ReportException(e, null, "UI event listener");
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}
