namespace HungryFrost.Engine;

/// <summary>
/// What a scene holds and how it is looked up: its objects in creation order, its behaviours in the
/// order the loop calls them, its components by type, and the objects by tag.
/// </summary>
internal sealed class SceneRegistry
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly Dictionary<Type, List<Component>> byType = new();

    public TagIndex Tags { get; } = new();
    public List<SceneObject> Objects => objects;
    public List<Behaviour> Behaviours => behaviours;

    /// <summary>An object, new or brought back, at the end of the creation order and in the tag index.</summary>
    public void AddObject(SceneObject obj, bool tagged)
    {
        objects.Add(obj);
        if (tagged) Tags.Add(obj);
    }

    /// <summary>A component in the type index and, for a behaviour, in the frame loop.</summary>
    public void AddComponent(Component c)
    {
        if (!byType.TryGetValue(c.GetType(), out var list)) byType[c.GetType()] = list = new List<Component>();
        list.Add(c);
        if (c is Behaviour b) behaviours.Add(b);
    }

    /// <summary>
    /// Room for half as many again in every list (best once a load is over): the copies play brings in
    /// and out then come and go without a list growing in the middle of a frame.
    /// </summary>
    public void ReserveHeadroom()
    {
        objects.EnsureCapacity(Headroom(objects.Count));
        behaviours.EnsureCapacity(Headroom(behaviours.Count));
        foreach (var list in byType.Values) list.EnsureCapacity(Headroom(list.Count));
        Tags.ReserveHeadroom();
    }

    internal static int Headroom(int count) => count + count / 2 + 16;

    /// <summary>Drops every removed object and its components from the lists.</summary>
    public void DropGone()
    {
        behaviours.RemoveAll(b => b.Owner.IsGone);
        objects.RemoveAll(o => o.IsGone);
        foreach (var list in byType.Values) list.RemoveAll(c => c.Owner.IsGone);
    }

    public void Clear()
    {
        objects.Clear();
        behaviours.Clear();
        byType.Clear();
        Tags.Clear();
    }

    public SceneObject? FindWithTag(string tag, bool includeHidden)
    {
        foreach (var o in Tags.All(tag))
            if (!o.RemovalPending && (includeHidden || o.Shown)) return o;
        return null;
    }

    public void FindAllWithTag(string tag, List<SceneObject> into, bool includeHidden)
    {
        into.Clear();
        foreach (var o in Tags.All(tag))
            if (!o.RemovalPending && (includeHidden || o.Shown)) into.Add(o);
    }

    public SceneObject? FindByName(string name)
    {
        foreach (var o in objects)
            if (o.Name == name && !o.RemovalPending) return o;
        return null;
    }

    public List<T> FindComponents<T>(bool includeHidden) where T : class
    {
        var list = new List<T>();
        foreach (var (type, comps) in byType)
        {
            if (!typeof(T).IsAssignableFrom(type)) continue;
            foreach (var c in comps)
                if (!c.Owner.RemovalPending && (includeHidden || c.Owner.Shown)) list.Add((T)(object)c);
        }
        if (list.Count > 1) list.Sort((a, b) => ((Component)(object)a).Owner.Id.CompareTo(((Component)(object)b).Owner.Id));
        return list;
    }
}
