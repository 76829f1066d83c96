using System.Collections;

namespace Zorvalee.Engine.Core;

/// <summary>
/// A read-only view of a transform's children. <c>foreach</c> over it uses the list's struct enumerator, so walking
/// the hierarchy every frame does not allocate (a loop over an <see cref="IReadOnlyList{T}"/> boxes its enumerator).
/// </summary>
public readonly struct ChildList : IReadOnlyList<Transform>
{
    private readonly List<Transform> _list;

    internal ChildList(List<Transform> list) => _list = list;

    /// <summary>Number of children.</summary>
    public int Count => _list.Count;

    /// <summary>The i-th child in order.</summary>
    public Transform this[int index] => _list[index];

    /// <summary>The allocation-free enumerator <c>foreach</c> binds to.</summary>
    public List<Transform>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
