namespace HungryFrost.Engine;

/// <summary>
/// The scene's removed template copies, kept dormant to be handed out again as the next copy of their
/// template, and the copy whose build is being written down. Dropped with the scene.
/// </summary>
internal sealed class CopyPool
{
    private readonly Scene scene;
    private readonly Dictionary<Template, Stack<CopyRecord>> dormant = new();
    /// <summary>Copies removed this frame; they go dormant once the scene's lists are rid of them.</summary>
    private readonly List<CopyRecord> going = new();

    public CopyPool(Scene scene) => this.scene = scene;

    /// <summary>The copy whose build is under way, or null: what the builder makes is written down in it.</summary>
    public CopyRecord? Recording { get; set; }

    /// <summary>How many removed copies of the template wait to be reused.</summary>
    public int Count(Template template) => dormant.TryGetValue(template, out var kept) ? kept.Count : 0;

    /// <summary>
    /// A copy of the template, inside a batch: a dormant one given back its built state if there is one,
    /// otherwise a fresh build, written down so that it can be kept when it is removed (once copies of
    /// the template have been seen to go, or when <paramref name="keep"/> asks for it). A template built
    /// inside another copy's build is part of that copy.
    /// </summary>
    public SceneObject MakeCopy(Template template, Func<Scene, SceneObject> build, bool keep)
    {
        if (Recording != null) return build(scene);
        if (Take(template) is { } kept) return Revive(kept);
        if (!keep && !template.CopiesGo)
        {
            var plain = build(scene);
            plain.MadeFrom = template;
            return plain;
        }
        var record = new CopyRecord(template);
        Recording = record;
        SceneObject root;
        try
        {
            root = build(scene);
        }
        finally
        {
            Recording = null;
        }
        record.Finish(root, scene.Runtime.ComponentCopiers);
        root.MadeFrom = template;
        if (record.Reusable) root.CopyOf = record;
        return root;
    }

    /// <summary>Makes copies of the template and keeps them dormant, never started (see <see cref="Scene.Reserve"/>).</summary>
    public void Reserve(Template template, int count)
    {
        template.CopiesGo = true;
        using (scene.BeginBatch())
        {
            for (int i = 0; i < count; i++)
            {
                var copy = MakeCopy(template, template.Build, keep: true);
                if (copy.CopyOf is not { } record)
                {
                    // Cannot be kept: it goes as any removed object at the end of the frame.
                    scene.Remove(copy);
                    return;
                }
                scene.RemoveReserved(copy, record);
            }
        }
    }

    /// <summary>
    /// A dormant copy back in the scene exactly as a fresh build would put it: the objects in the order
    /// they were made, with new places in the creation order and their built state; the components with
    /// their built state, added in the order the build added them, so the systems take them in afresh and
    /// their creation calls follow at the end of the batch.
    /// </summary>
    private SceneObject Revive(CopyRecord copy)
    {
        copy.RestoreObjects(scene);
        scene.Revive(copy);
        return copy.Root;
    }

    /// <summary>A removed copy to be kept: it goes dormant at <see cref="SettleGoing"/>.</summary>
    public void Going(CopyRecord copy) => going.Add(copy);

    /// <summary>
    /// The copies removed since the last call go dormant. Called only once the scene's lists are rid of
    /// them: a callback of a later frame may then take them up again.
    /// </summary>
    public void SettleGoing()
    {
        foreach (var copy in going)
        {
            if (!dormant.TryGetValue(copy.Template, out var kept)) dormant[copy.Template] = kept = new Stack<CopyRecord>();
            kept.Push(copy);
        }
        going.Clear();
    }

    /// <summary>A dormant copy of the template still as it was built, or null.</summary>
    private CopyRecord? Take(Template template)
    {
        if (!dormant.TryGetValue(template, out var kept)) return null;
        while (kept.Count > 0)
        {
            var copy = kept.Pop();
            // Something that still held a dormant object may have changed its shape: that one is let go.
            if (copy.StillAsBuilt()) return copy;
            copy.Root.CopyOf = null;
        }
        return null;
    }

    public void Clear()
    {
        dormant.Clear();
        going.Clear();
    }
}
