using System.Collections;

namespace HungryFrost.Engine;

/// <summary>
/// A read-only view of a list the engine keeps (an object's components and children, an action's
/// controls). Per-frame code walks these: a <c>foreach</c> over the view itself uses the list's own
/// struct enumerator and allocates nothing, where one through <see cref="IEnumerable{T}"/> boxes it.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> list;

    internal ListView(List<T> list) => this.list = list;

    public int Count => list.Count;
    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();
    /// <summary>A copy of the items (without boxing the view, as the LINQ one would).</summary>
    public T[] ToArray() => list.ToArray();
    public bool Contains(T item) => list.Contains(item);
    public int IndexOf(T item) => list.IndexOf(item);
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
