namespace Zorvalee.Engine.UI.Drawing;

/// <summary>
/// The UI commands of one frame in drawing order (first drawn first, so later ones are on top).
/// Keep one instance and pass it to <c>UISystem.BuildDrawList</c> every frame: its storage is reused.
/// </summary>
public sealed class UIDrawList
{
    private UIDrawCommand[] _items = new UIDrawCommand[64];

    /// <summary>Number of commands.</summary>
    public int Count { get; private set; }

    /// <summary>The command at an index.</summary>
    public ref readonly UIDrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }
            return ref _items[index];
        }
    }

    /// <summary>The commands as a span (valid until the next change).</summary>
    public ReadOnlySpan<UIDrawCommand> Commands => new(_items, 0, Count);

    /// <summary>Forgets the commands, keeping the storage.</summary>
    public void Clear()
    {
        // Drop references so textures and strings of removed widgets are not kept alive.
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    /// <summary>Appends a command.</summary>
    public void Add(in UIDrawCommand command)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        _items[Count++] = command;
    }
}
