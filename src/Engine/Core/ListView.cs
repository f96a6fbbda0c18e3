using System.Collections;

namespace HungryFrost.Engine;

/// <summary>
/// The controls bound to one action, read-only. Play reads these every frame: a <c>foreach</c> over the
/// struct itself walks the list without allocating (through an interface it would box an enumerator).
/// </summary>
public readonly struct BoundControls<T> : IReadOnlyList<T>
{
    private readonly List<T> list;

    internal BoundControls(List<T> list) => this.list = list;

    public int Count => list.Count;
    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
