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
            var content = copiers.SaveContent(value);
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

    /// <summary>
    /// A maker of saved contents for one kind of collection (a list, set or table of some item type, or
    /// an array), or null for a kind that cannot be saved. Made once per kind (see <see cref="ComponentCopiers"/>).
    /// </summary>
    public static Func<object, SavedContent>? MakerFor(Type type)
    {
        if (type.IsArray) return type.GetArrayRank() == 1 ? array => new ArrayContent((Array)array) : null;
        if (!type.IsGenericType) return null;
        var def = type.GetGenericTypeDefinition();
        string? maker = def == typeof(List<>) ? nameof(ListOf) : def == typeof(HashSet<>) ? nameof(SetOf) : def == typeof(Dictionary<,>) ? nameof(TableOf) : null;
        if (maker == null) return null;
        var method = typeof(SavedContent).GetMethod(maker, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(type.GetGenericArguments());
        return method.CreateDelegate<Func<object, SavedContent>>();
    }

    private static SavedContent ListOf<T>(object list) => new ListContent<T>((List<T>)list);
    private static SavedContent SetOf<T>(object set) => new SetContent<T>((HashSet<T>)set);
    private static SavedContent TableOf<TKey, TValue>(object table) where TKey : notnull =>
        new TableContent<TKey, TValue>((Dictionary<TKey, TValue>)table);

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
