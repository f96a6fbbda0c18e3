namespace HungryFrost.Engine;

/// <summary>Objects of a scene grouped by tag, kept in creation order, so tag searches cost no scan.</summary>
public sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> byTag = new();
    /// <summary>Answers a tag nothing has; never filled.</summary>
    private readonly List<SceneObject> none = new();

    internal void Add(SceneObject obj)
    {
        if (obj.Tag.Length == 0) return;
        Insert(List(obj.Tag), obj);
    }

    internal void Retag(SceneObject obj, string oldTag, string newTag)
    {
        if (obj.IsGone) return;
        if (oldTag.Length > 0 && byTag.TryGetValue(oldTag, out var old)) old.Remove(obj);
        if (newTag.Length > 0) Insert(List(newTag), obj);
    }

    internal void Remove(SceneObject obj)
    {
        if (obj.Tag.Length > 0 && byTag.TryGetValue(obj.Tag, out var list)) list.Remove(obj);
    }

    internal void Clear() => byTag.Clear();

    /// <summary>Room for half as many again under every tag (see <see cref="SceneRegistry.ReserveHeadroom"/>).</summary>
    internal void ReserveHeadroom()
    {
        foreach (var list in byTag.Values) list.EnsureCapacity(SceneRegistry.Headroom(list.Count));
    }

    /// <summary>Every object with the tag, in creation order, hidden ones included (a view: walking it allocates nothing).</summary>
    public ListView<SceneObject> All(string tag) => new(byTag.TryGetValue(tag, out var list) ? list : none);

    private List<SceneObject> List(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) byTag[tag] = list = new List<SceneObject>();
        return list;
    }

    private static void Insert(List<SceneObject> list, SceneObject obj)
    {
        // Nearly always appended at the end; retagging an old object keeps creation order.
        int i = list.Count;
        while (i > 0 && list[i - 1].Id > obj.Id) i--;
        list.Insert(i, obj);
    }
}
