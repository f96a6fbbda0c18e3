namespace HungryFrost.Engine;

/// <summary>
/// One component of a template copy as the template's builder left it: a field-for-field copy of the
/// component and of the lists, sets, tables and arrays it holds, given back when the copy is reused.
/// </summary>
internal sealed class ComponentSnapshot
{
    private readonly Component live;
    private readonly Component saved;
    private readonly ComponentCopier copier;
    private readonly SavedContent[] contents;

    private ComponentSnapshot(Component live, Component saved, ComponentCopier copier, SavedContent[] contents)
    {
        this.live = live;
        this.saved = saved;
        this.copier = copier;
        this.contents = contents;
    }

    /// <summary>The component's state now, or null when it holds something whose state cannot be given back.</summary>
    public static ComponentSnapshot? Take(Component component, ComponentCopiers copiers)
    {
        var copier = copiers.For(component.GetType());
        if (copier == null) return null;
        List<SavedContent>? contents = null;
        foreach (var read in copier.HeldFields)
        {
            var value = read(component);
            if (value == null || !ComponentCopiers.IsCollection(value.GetType())) continue;
            var content = SavedContent.Of(value);
            if (content == null) return null;
            (contents ??= new List<SavedContent>()).Add(content);
        }
        return new ComponentSnapshot(component, component.CopyOfFields(), copier, contents?.ToArray() ?? Array.Empty<SavedContent>());
    }

    public Component Component => live;

    /// <summary>Every field back to the saved value; lists, sets and tables hold what they held then.</summary>
    public void Restore()
    {
        copier.Copy(saved, live);
        foreach (var c in contents) c.Restore();
    }
}

/// <summary>What a list, set, table or array held when a snapshot was taken; put back into the same object.</summary>
internal abstract class SavedContent
{
    public abstract void Restore();

    public static SavedContent? Of(object collection)
    {
        var type = collection.GetType();
        if (type.IsArray)
        {
            var array = (Array)collection;
            return array.Rank == 1 ? new ArrayContent(array) : null;
        }
        var def = type.GetGenericTypeDefinition();
        var args = type.GetGenericArguments();
        Type kind;
        if (def == typeof(List<>)) kind = typeof(ListContent<>).MakeGenericType(args);
        else if (def == typeof(HashSet<>)) kind = typeof(SetContent<>).MakeGenericType(args);
        else if (def == typeof(Dictionary<,>)) kind = typeof(TableContent<,>).MakeGenericType(args);
        else return null;
        return (SavedContent)Activator.CreateInstance(kind, collection)!;
    }

    private sealed class ArrayContent(Array live) : SavedContent
    {
        private readonly Array saved = (Array)live.Clone();
        public override void Restore() => Array.Copy(saved, live, saved.Length);
    }
}

internal sealed class ListContent<T>(List<T> live) : SavedContent
{
    private readonly T[] saved = live.ToArray();

    public override void Restore()
    {
        live.Clear();
        live.AddRange(saved);
    }
}

internal sealed class SetContent<T>(HashSet<T> live) : SavedContent
{
    private readonly T[] saved = live.ToArray();

    public override void Restore()
    {
        live.Clear();
        foreach (var item in saved) live.Add(item);
    }
}

internal sealed class TableContent<TKey, TValue>(Dictionary<TKey, TValue> live) : SavedContent where TKey : notnull
{
    private readonly KeyValuePair<TKey, TValue>[] saved = live.ToArray();

    public override void Restore()
    {
        // Put back in the saved order: a table filled afresh in that order walks in that order.
        live.Clear();
        foreach (var pair in saved) live.Add(pair.Key, pair.Value);
    }
}
