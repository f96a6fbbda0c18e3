namespace HungryFrost.Engine;

/// <summary>
/// The loaded objects of one scene and the loop that calls their behaviours. Made by the
/// <see cref="Runtime"/> when a scene is loaded; everything in it ends when another scene loads.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<SceneSystem> systems = new();
    private readonly List<SceneObject> pendingRemoval = new();
    private readonly List<Component> batchedCreations = new();
    private readonly Dictionary<Type, List<Component>> byType = new();
    private int batchDepth;
    private bool behavioursDirty;

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        Routines = new RoutineScheduler(this);
    }

    public Runtime Runtime { get; }
    public string Name { get; }
    /// <summary>Index in the scene table, or -1 for a scene built outside it (tests).</summary>
    public int BuildIndex { get; }
    public TagIndex Tags { get; } = new();
    public RoutineScheduler Routines { get; }
    public bool IsUnloaded { get; private set; }
    /// <summary>A scene build or a template copy is under way (creation calls are waiting for its end).</summary>
    public bool IsBuilding => batchDepth > 0;

    /// <summary>Every object not yet removed, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;
    public IReadOnlyList<SceneSystem> Systems => systems;

    internal long NextObjectId() => Runtime.NextObjectId();

    // ---- objects ---------------------------------------------------------------------------------

    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        recording?.ObjectMade(obj);
        objects.Add(obj);
        if (parent != null) obj.SetParent(parent);
        return obj;
    }

    /// <summary>Makes a copy of a template at a position and rotation.</summary>
    public SceneObject Spawn(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation,
        SceneObject? parent = null) => template.Spawn(this, position, rotation, parent);

    /// <summary>First shown object with the tag, in creation order (hidden ones too when asked).</summary>
    public SceneObject? FindWithTag(string tag, bool includeHidden = false)
    {
        foreach (var o in Tags.All(tag))
            if (!o.RemovalPending && (includeHidden || o.Shown)) return o;
        return null;
    }

    /// <summary>Every shown object with the tag (hidden ones too when asked), in creation order.</summary>
    public List<SceneObject> FindAllWithTag(string tag, bool includeHidden = false)
    {
        var list = new List<SceneObject>();
        FindAllWithTag(tag, list, includeHidden);
        return list;
    }

    /// <summary>The same into a list the caller keeps (emptied first), for searches made again and again in play.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> into, bool includeHidden = false)
    {
        into.Clear();
        foreach (var o in Tags.All(tag))
            if (!o.RemovalPending && (includeHidden || o.Shown)) into.Add(o);
    }

    /// <summary>First object with the name, hidden ones included.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var o in objects)
            if (o.Name == name && !o.RemovalPending) return o;
        return null;
    }

    /// <summary>Every component of a type among the loaded objects, hidden ones included, in creation order.</summary>
    public List<T> FindComponents<T>(bool includeHidden = true) where T : class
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

    public T? FindComponent<T>(bool includeHidden = true) where T : class
    {
        var all = FindComponents<T>(includeHidden);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Removes the object and its children at the end of the frame.</summary>
    public void Remove(SceneObject? obj)
    {
        if (obj == null || obj.IsGone || obj.RemovalPending) return;
        MarkRemovalPending(obj);
        pendingRemoval.Add(obj);
    }

    // ---- template copies: made, kept dormant when removed, made again from the dormant ones ------------

    /// <summary>The copy whose build is under way, or null: what the builder makes is written down in it.</summary>
    private CopyRecord? recording;
    /// <summary>Removed copies of each template, kept with their scene and dropped with it.</summary>
    private readonly Dictionary<Template, Stack<CopyRecord>> dormant = new();

    /// <summary>How many removed copies of the template wait to be reused (tests).</summary>
    public int DormantCopies(Template template) => dormant.TryGetValue(template, out var kept) ? kept.Count : 0;

    /// <summary>
    /// A copy of the template, inside a batch: a dormant one given back its built state if there is one,
    /// otherwise a fresh build, written down so that it can be kept when it is removed (once copies of
    /// the template have been seen to go, or when <paramref name="keep"/> asks for it). A template built
    /// inside another copy's build is part of that copy.
    /// </summary>
    internal SceneObject MakeCopy(Template template, Func<Scene, SceneObject> build, bool keep = false)
    {
        if (recording != null) return build(this);
        if (TakeDormant(template) is { } kept) return Revive(kept);
        if (!keep && !template.CopiesGo)
        {
            var plain = build(this);
            plain.MadeFrom = template;
            return plain;
        }
        var record = new CopyRecord(template);
        recording = record;
        SceneObject root;
        try
        {
            root = build(this);
        }
        finally
        {
            recording = null;
        }
        record.Finish(root, Runtime.ComponentCopiers);
        root.MadeFrom = template;
        if (record.Reusable) root.CopyOf = record;
        return root;
    }

    /// <summary>
    /// Makes copies of the template now (best at the scene's build) and keeps them dormant, never started,
    /// so that the first ones play asks for are reused too: for copies of which at most a known number are
    /// out at a time. A template whose copies cannot be kept makes none here.
    /// </summary>
    public void Reserve(Template template, int count)
    {
        template.CopiesGo = true;
        using (BeginBatch())
        {
            for (int i = 0; i < count; i++)
            {
                var copy = MakeCopy(template, template.Build, keep: true);
                if (copy.CopyOf is not { } record)
                {
                    // Cannot be kept: it goes as any removed object at the end of the frame.
                    Remove(copy);
                    return;
                }
                MarkRemovalPending(copy);
                removalSubtree.Clear();
                AddSubtree(copy, removalSubtree);
                foreach (var o in removalSubtree) RemoveNow(o);
                removalSubtree.Clear();
                goingDormant.Add(record);
                foreach (var s in systems)
                {
                    try { s.CopyReserved(record.Objects); }
                    catch (Exception e) when (SystemFailed(s, nameof(SceneSystem.CopyReserved), e)) { }
                }
            }
        }
        // Their creation calls skip them (they are gone by the end of the batch). At a load they leave the
        // lists at once; in play, at the end of the frame, as every removal does.
        if (IsLoading) FinishRemovals();
    }

    /// <summary>The runtime is building this scene as it loads it (no frame is under way).</summary>
    internal bool IsLoading { get; set; }

    private void KeepDormant(CopyRecord copy)
    {
        if (!dormant.TryGetValue(copy.Template, out var kept)) dormant[copy.Template] = kept = new Stack<CopyRecord>();
        kept.Push(copy);
    }

    private CopyRecord? TakeDormant(Template template)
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

    /// <summary>
    /// A dormant copy back in the scene exactly as a fresh build would put it: the objects in the order
    /// they were made, with new places in the creation order and their built state; the components with
    /// their built state, added in the order the build added them, so the systems take them in afresh and
    /// their creation calls follow at the end of the batch.
    /// </summary>
    private SceneObject Revive(CopyRecord copy)
    {
        copy.RestoreObjects(this);
        var made = copy.Objects;
        for (int i = 0; i < made.Count; i++)
        {
            objects.Add(made[i]);
            Tags.Add(made[i]);
        }
        var parts = copy.Snapshots;
        for (int i = 0; i < parts.Count; i++) parts[i].Restore();
        for (int i = 0; i < parts.Count; i++) ComponentAdded(parts[i].Component);
        return copy.Root;
    }

    // ---- systems ---------------------------------------------------------------------------------

    public T? System<T>() where T : SceneSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    internal void AddSystem(SceneSystem system)
    {
        system.Scene = this;
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    // ---- batches: creation calls wait until a whole hierarchy is built ------------------------------

    /// <summary>Until disposed, the creation calls of new components wait (scene builds, template copies).</summary>
    public Batch BeginBatch()
    {
        batchDepth++;
        return new Batch(this);
    }

    /// <summary>An open batch (a value, so that every copy made in play opens one without garbage); dispose it once.</summary>
    public readonly struct Batch : IDisposable
    {
        private readonly Scene scene;
        internal Batch(Scene scene) => this.scene = scene;
        public void Dispose() => scene?.EndBatch();
    }

    private void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Calls may add more components, even open and end batches of their own: those are handled by
        // then, so the batch's components are taken out into a list kept for the purpose first.
        var pending = componentCopies.Count > 0 ? componentCopies.Pop() : new List<Component>();
        pending.AddRange(batchedCreations);
        batchedCreations.Clear();
        foreach (var c in pending)
            if (c.Owner.Shown && !c.Owner.RemovalPending) Activate(c);
        Return(componentCopies, pending);
    }

    // ---- notifications from objects ---------------------------------------------------------------

    internal void ComponentAdded(Component c)
    {
        recording?.ComponentAdded(c);
        Register(c);
        if (batchDepth > 0) batchedCreations.Add(c);
        else if (c.Owner.Shown) Activate(c);
    }

    internal void ShownChanged(SceneObject root, bool shown) => Propagate(root, shown);

    private void Propagate(SceneObject obj, bool shown)
    {
        if (!shown) Routines.StopAllOn(obj);
        foreach (var s in systems)
        {
            try { s.ObjectShownChanged(obj, shown); }
            catch (Exception e) when (SystemFailed(s, nameof(SceneSystem.ObjectShownChanged), e)) { }
        }
        // Copies (callbacks may add components or move children), from lists kept for the purpose: things
        // are shown and hidden all through play, and a new array each time would be garbage every frame.
        var components = RentCopy(componentCopies, obj.Components);
        foreach (var c in components)
        {
            if (shown)
            {
                if (batchDepth > 0 && !c.CreatedCalled) continue;
                Activate(c);
            }
            else Deactivate(c);
        }
        Return(componentCopies, components);
        var children = RentCopy(childCopies, obj.Children);
        foreach (var child in children)
            if (child.SelfShown) Propagate(child, shown);
        Return(childCopies, children);
    }

    private readonly Stack<List<Component>> componentCopies = new();
    private readonly Stack<List<SceneObject>> childCopies = new();

    private static List<T> RentCopy<T>(Stack<List<T>> spare, ListView<T> source)
    {
        var list = spare.Count > 0 ? spare.Pop() : new List<T>();
        for (int i = 0; i < source.Count; i++) list.Add(source[i]);
        return list;
    }

    private static void Return<T>(Stack<List<T>> spare, List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }

    internal void BehaviourEnabledChanged(Behaviour b)
    {
        if (!b.Owner.Shown || !b.CreatedCalled) return;
        if (b.Enabled && !b.ShownState)
        {
            b.ShownState = true;
            Call(b, Callback.Shown);
        }
        else if (!b.Enabled && b.ShownState)
        {
            b.ShownState = false;
            Call(b, Callback.Hidden);
        }
    }

    private void Activate(Component c)
    {
        if (c is not Behaviour b)
        {
            c.CreatedCalled = true;
            return;
        }
        if (!b.CreatedCalled)
        {
            b.CreatedCalled = true;
            Call(b, Callback.Created);
        }
        if (b.Enabled && !b.ShownState && b.Owner.Shown)
        {
            b.ShownState = true;
            Call(b, Callback.Shown);
        }
    }

    private void Deactivate(Component c)
    {
        if (c is Behaviour b && b.ShownState)
        {
            b.ShownState = false;
            Call(b, Callback.Hidden);
        }
    }

    private enum Callback { Created, Shown, Hidden, FirstFrame, Frame, PhysicsStep }

    /// <summary>
    /// Calls one behaviour. A failing behaviour is logged and the loop goes on (the game keeps
    /// running); with <see cref="Runtime.CatchBehaviourErrors"/> off (tests) the error goes up.
    /// </summary>
    private void Call(Behaviour b, Callback which)
    {
        try
        {
            Dispatch(b, which);
        }
        catch (Exception e) when (CallbackFailed(b, which.ToString(), e))
        {
        }
    }

    /// <summary>
    /// Exception filter for every call into game code (frame, trigger, mover and pointer callbacks):
    /// logs the failure and answers whether to go on, which is <see cref="Runtime.CatchBehaviourErrors"/>.
    /// </summary>
    internal bool CallbackFailed(Component c, string callback, Exception e)
    {
        if (!Runtime.CatchBehaviourErrors) return false;
        if (Runtime.ContainedErrors.FirstOfKind($"{c.GetType().FullName}.{callback}", e))
            Runtime.Log.Error($"{c.GetType().Name}.{callback} on '{c.Owner.Name}' failed (later failures of this kind are not logged): {e}");
        return true;
    }

    /// <summary>Exception filter for every call into an engine system: the same containment as for game code.</summary>
    private bool SystemFailed(SceneSystem s, string phase, Exception e)
    {
        if (!Runtime.CatchBehaviourErrors) return false;
        if (Runtime.ContainedErrors.FirstOfKind($"{s.GetType().FullName}.{phase}", e))
            Runtime.Log.Error($"{s.GetType().Name}.{phase} in scene '{Name}' failed (later failures of this kind are not logged): {e}");
        return true;
    }

    private static void Dispatch(Behaviour b, Callback which)
    {
        switch (which)
        {
            case Callback.Created: b.Created(); break;
            case Callback.Shown: b.Shown(); break;
            case Callback.Hidden: b.Hidden(); break;
            case Callback.FirstFrame: b.FirstFrame(); break;
            case Callback.Frame: b.Frame(); break;
            case Callback.PhysicsStep: b.PhysicsStep(); break;
        }
    }

    // ---- the frame --------------------------------------------------------------------------------

    /// <summary>One frame of this scene; the runtime has already advanced the clock.</summary>
    internal void RunFrame(GameClock clock)
    {
        RunFirstFrames();
        while (clock.TakePhysicsStep())
        {
            int n = behaviours.Count;
            for (int i = 0; i < n; i++)
            {
                var b = behaviours[i];
                if (b.FirstFrameCalled && Live(b)) Call(b, Callback.PhysicsStep);
            }
            foreach (var s in systems)
            {
                try { s.PhysicsStep(clock.PhysicsStepLength); }
                catch (Exception e) when (SystemFailed(s, nameof(SceneSystem.PhysicsStep), e)) { }
            }
        }
        foreach (var s in systems)
        {
            try { s.BeforeFrame(clock.DeltaTime); }
            catch (Exception e) when (SystemFailed(s, nameof(SceneSystem.BeforeFrame), e)) { }
        }
        RunFirstFrames();
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.FirstFrameCalled && Live(b)) Call(b, Callback.Frame);
        }
        Routines.Tick(clock.DeltaTime, clock.FrameCount);
        foreach (var s in systems)
        {
            try { s.AfterFrame(clock.DeltaTime); }
            catch (Exception e) when (SystemFailed(s, nameof(SceneSystem.AfterFrame), e)) { }
        }
        ApplyRemovals();
    }

    private static bool Live(Behaviour b) => b.Enabled && !b.Owner.IsGone && b.Owner.Shown;

    private void RunFirstFrames()
    {
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.FirstFrameCalled || !b.CreatedCalled || !Live(b)) continue;
            b.FirstFrameCalled = true;
            Call(b, Callback.FirstFrame);
        }
    }

    internal void ApplyRemovals()
    {
        // Through lists kept for the purpose: things are removed all through play (thrown copies, pickups).
        while (pendingRemoval.Count > 0)
        {
            removalBatch.AddRange(pendingRemoval);
            pendingRemoval.Clear();
            foreach (var root in removalBatch)
            {
                if (root.IsGone) continue;
                root.Parent?.ChildRemoved(root);
                removalSubtree.Clear();
                AddSubtree(root, removalSubtree);
                foreach (var o in removalSubtree) RemoveNow(o);
                if (root.MadeFrom is { } template) template.CopiesGo = true;
                if (root.CopyOf is { } copy && copy.Root == root)
                {
                    if (copy.StillAsBuilt()) goingDormant.Add(copy);
                    else root.CopyOf = null;
                }
            }
            removalBatch.Clear();
            removalSubtree.Clear();
        }
        FinishRemovals();
    }

    /// <summary>The removed objects out of the lists; copies to be kept go dormant.</summary>
    private void FinishRemovals()
    {
        if (behavioursDirty)
        {
            behaviours.RemoveAll(b => b.Owner.IsGone);
            objects.RemoveAll(o => o.IsGone);
            foreach (var list in byType.Values) list.RemoveAll(c => c.Owner.IsGone);
            behavioursDirty = false;
        }
        // Only once the lists are rid of them: a callback of a later frame may then take them up again.
        foreach (var copy in goingDormant) KeepDormant(copy);
        goingDormant.Clear();
    }

    private readonly List<SceneObject> removalBatch = new();
    private readonly List<CopyRecord> goingDormant = new();
    private readonly List<SceneObject> removalSubtree = new();

    private static void MarkRemovalPending(SceneObject obj)
    {
        obj.RemovalPending = true;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) MarkRemovalPending(children[i]);
    }

    /// <summary>The object and its descendants in the order <see cref="SceneObject.SelfAndDescendants"/> gives them.</summary>
    private static void AddSubtree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) AddSubtree(children[i], into);
    }

    private void RemoveNow(SceneObject o)
    {
        var components = o.Components;
        if (o.Shown)
            for (int i = 0; i < components.Count; i++) Deactivate(components[i]);
        Routines.StopAllOn(o);
        foreach (var s in systems)
        {
            try { s.ObjectRemoved(o); }
            catch (Exception e) when (SystemFailed(s, nameof(SceneSystem.ObjectRemoved), e)) { }
        }
        Tags.Remove(o);
        o.IsGone = true;
        behavioursDirty = true;
    }

    /// <summary>Takes surviving roots out of this scene before it is dropped.</summary>
    internal List<SceneObject> DetachSurvivors()
    {
        var survivors = objects.Where(o => o.Parent == null && o.SurvivesLoad && !o.RemovalPending).ToList();
        return survivors;
    }

    /// <summary>Ends the scene: routines stop, systems release, every non-surviving object reads as gone.</summary>
    internal void Unload(HashSet<SceneObject> survivors)
    {
        IsUnloaded = true;
        Routines.Clear();
        foreach (var s in systems)
        {
            try { s.Unload(); }
            catch (Exception e) when (SystemFailed(s, nameof(SceneSystem.Unload), e)) { }
        }
        foreach (var o in objects)
            if (!survivors.Contains(o)) o.IsGone = true;
        objects.Clear();
        behaviours.Clear();
        byType.Clear();
        Tags.Clear();
        pendingRemoval.Clear();
        dormant.Clear();
        goingDormant.Clear();
    }

    /// <summary>Moves a surviving object (and its subtree) from the old scene into this one.</summary>
    internal void Adopt(SceneObject root, List<Routine> routinesToKeep)
    {
        foreach (var o in root.SelfAndDescendants())
        {
            o.Scene = this;
            objects.Add(o);
            Tags.Add(o);
            foreach (var c in o.Components) Register(c);
        }
        Routines.AdoptAll(routinesToKeep);
    }

    /// <summary>Puts a component in the type index and the frame loop, and tells the systems.</summary>
    private void Register(Component c)
    {
        if (!byType.TryGetValue(c.GetType(), out var list)) byType[c.GetType()] = list = new List<Component>();
        list.Add(c);
        if (c is Behaviour b) behaviours.Add(b);
        foreach (var s in systems)
        {
            try { s.ComponentAdded(c); }
            catch (Exception e) when (SystemFailed(s, nameof(SceneSystem.ComponentAdded), e)) { }
        }
    }
}
