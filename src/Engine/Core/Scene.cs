namespace HungryFrost.Engine;

/// <summary>
/// The loaded objects of one scene and the loop that calls their behaviours. Made by the
/// <see cref="Runtime"/> when a scene is loaded; everything in it ends when another scene loads.
/// What it holds is kept by its <see cref="SceneRegistry"/>, its removed template copies by its
/// <see cref="CopyPool"/>, and its calls into game code and systems are contained by
/// <see cref="BehaviourCalls"/> and <see cref="SceneSystems"/>.
/// </summary>
public sealed class Scene
{
    private readonly SceneRegistry registry = new();
    private readonly SceneSystems systems;
    private readonly BehaviourCalls calls;
    private readonly CopyPool pool;
    private readonly List<SceneObject> pendingRemoval = new();
    private readonly List<Component> batchedCreations = new();
    private int batchDepth;
    private bool behavioursDirty;

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        Routines = new RoutineScheduler(this);
        systems = new SceneSystems(this);
        calls = new BehaviourCalls(runtime);
        pool = new CopyPool(this);
    }

    public Runtime Runtime { get; }
    public string Name { get; }
    /// <summary>Index in the scene table, or -1 for a scene built outside it (tests).</summary>
    public int BuildIndex { get; }
    public TagIndex Tags => registry.Tags;
    public RoutineScheduler Routines { get; }
    public bool IsUnloaded { get; private set; }
    /// <summary>A scene build or a template copy is under way (creation calls are waiting for its end).</summary>
    public bool IsBuilding => batchDepth > 0;
    /// <summary>The runtime is building this scene as it loads it (no frame is under way).</summary>
    internal bool IsLoading { get; set; }

    /// <summary>Every object not yet removed, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => registry.Objects;
    public IReadOnlyList<SceneSystem> Systems => systems.All;

    internal long NextObjectId() => Runtime.NextObjectId();

    // ---- the frame --------------------------------------------------------------------------------

    /// <summary>One frame of this scene; the runtime has already advanced the clock.</summary>
    internal void RunFrame(GameClock clock)
    {
        RunFirstFrames();
        while (clock.TakePhysicsStep())
        {
            CallAll(BehaviourCallback.PhysicsStep);
            systems.PhysicsStep(clock.PhysicsStepLength);
        }
        systems.BeforeFrame(clock.DeltaTime);
        RunFirstFrames();
        CallAll(BehaviourCallback.Frame);
        Routines.Tick(clock.DeltaTime, clock.FrameCount);
        systems.AfterFrame(clock.DeltaTime);
        ApplyRemovals();
    }

    /// <summary>Calls every live behaviour that has had its first frame (those added meanwhile wait).</summary>
    private void CallAll(BehaviourCallback which)
    {
        var behaviours = registry.Behaviours;
        int n = behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b.FirstFrameCalled && Live(b)) calls.Call(b, which);
        }
    }

    private static bool Live(Behaviour b) => b.Enabled && !b.Owner.IsGone && b.Owner.Shown;

    private void RunFirstFrames()
    {
        var behaviours = registry.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.FirstFrameCalled || !b.CreatedCalled || !Live(b)) continue;
            b.FirstFrameCalled = true;
            calls.Call(b, BehaviourCallback.FirstFrame);
        }
    }

    /// <summary>
    /// Exception filter for every call into game code (frame, trigger, mover and pointer callbacks):
    /// logs the failure and answers whether to go on, which is <see cref="Runtime.CatchBehaviourErrors"/>.
    /// </summary>
    internal bool CallbackFailed(Component c, string callback, Exception e) => calls.Failed(c, callback, e);

    // ---- objects ---------------------------------------------------------------------------------

    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        pool.Recording?.ObjectMade(obj);
        registry.AddObject(obj, tagged: false);
        if (parent != null) obj.SetParent(parent);
        return obj;
    }

    /// <summary>Makes a copy of a template at a position and rotation.</summary>
    public SceneObject Spawn(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation,
        SceneObject? parent = null) => template.Spawn(this, position, rotation, parent);

    /// <summary>First shown object with the tag, in creation order (hidden ones too when asked).</summary>
    public SceneObject? FindWithTag(string tag, bool includeHidden = false) => registry.FindWithTag(tag, includeHidden);

    /// <summary>Every shown object with the tag (hidden ones too when asked), in creation order.</summary>
    public List<SceneObject> FindAllWithTag(string tag, bool includeHidden = false)
    {
        var list = new List<SceneObject>();
        registry.FindAllWithTag(tag, list, includeHidden);
        return list;
    }

    /// <summary>The same into a list the caller keeps (emptied first), for searches made again and again in play.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> into, bool includeHidden = false) =>
        registry.FindAllWithTag(tag, into, includeHidden);

    /// <summary>First object with the name, hidden ones included.</summary>
    public SceneObject? FindByName(string name) => registry.FindByName(name);

    /// <summary>Every component of a type among the loaded objects, hidden ones included, in creation order.</summary>
    public List<T> FindComponents<T>(bool includeHidden = true) where T : class => registry.FindComponents<T>(includeHidden);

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

    /// <summary>How many removed copies of the template wait to be reused (tests).</summary>
    public int DormantCopies(Template template) => pool.Count(template);

    /// <summary>
    /// A copy of the template, inside a batch: a dormant one given back its built state if there is one,
    /// otherwise a fresh build (<see cref="CopyPool.MakeCopy"/>).
    /// </summary>
    internal SceneObject MakeCopy(Template template, Func<Scene, SceneObject> build, bool keep = false) =>
        pool.MakeCopy(template, build, keep);

    /// <summary>
    /// Makes copies of the template now (best at the scene's build) and keeps them dormant, never started,
    /// so that the first ones play asks for are reused too: for copies of which at most a known number are
    /// out at a time. A template whose copies cannot be kept makes none here.
    /// </summary>
    public void Reserve(Template template, int count)
    {
        pool.Reserve(template, count);
        // Their creation calls skip them (they are gone by the end of the batch). At a load they leave the
        // lists at once; in play, at the end of the frame, as every removal does.
        if (IsLoading) FinishRemovals();
    }

    /// <summary>A reserved copy out of play at once, without its removal calls waiting for the frame's end.</summary>
    internal void RemoveReserved(SceneObject copy, CopyRecord record)
    {
        MarkRemovalPending(copy);
        RemoveSubtreeNow(copy);
        pool.Going(record);
        systems.CopyReserved(record.Objects);
    }

    /// <summary>A dormant copy's objects and components back in the scene, as its build added them.</summary>
    internal void Revive(CopyRecord copy)
    {
        var made = copy.Objects;
        for (int i = 0; i < made.Count; i++) registry.AddObject(made[i], tagged: true);
        var parts = copy.Snapshots;
        for (int i = 0; i < parts.Count; i++) parts[i].Restore();
        for (int i = 0; i < parts.Count; i++) ComponentAdded(parts[i].Component);
    }

    // ---- systems ---------------------------------------------------------------------------------

    public T? System<T>() where T : SceneSystem => systems.Find<T>();

    internal void AddSystem(SceneSystem system) => systems.Add(system);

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
        pool.Recording?.ComponentAdded(c);
        Register(c);
        if (batchDepth > 0) batchedCreations.Add(c);
        else if (c.Owner.Shown) Activate(c);
    }

    internal void ShownChanged(SceneObject root, bool shown) => Propagate(root, shown);

    private void Propagate(SceneObject obj, bool shown)
    {
        if (!shown) Routines.StopAllOn(obj);
        systems.ObjectShownChanged(obj, shown);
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

    internal void BehaviourEnabledChanged(Behaviour b) => calls.EnabledChanged(b);

    private void Activate(Component c) => calls.Activate(c);

    private void Deactivate(Component c) => calls.Deactivate(c);

    // ---- removals and unloading -------------------------------------------------------------------

    /// <summary>The lists of a scene just built make room for what play brings in (see <see cref="SceneRegistry.ReserveHeadroom"/>).</summary>
    internal void ReserveHeadroom() => registry.ReserveHeadroom();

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
                RemoveSubtreeNow(root);
                if (root.MadeFrom is { } template) template.CopiesGo = true;
                if (root.CopyOf is { } copy && copy.Root == root)
                {
                    if (copy.StillAsBuilt()) pool.Going(copy);
                    else root.CopyOf = null;
                }
            }
            removalBatch.Clear();
        }
        FinishRemovals();
    }

    /// <summary>The removed objects out of the lists; copies to be kept go dormant.</summary>
    private void FinishRemovals()
    {
        if (behavioursDirty)
        {
            registry.DropGone();
            behavioursDirty = false;
        }
        pool.SettleGoing();
    }

    private readonly List<SceneObject> removalBatch = new();
    private readonly List<SceneObject> removalSubtree = new();

    private static void MarkRemovalPending(SceneObject obj)
    {
        obj.RemovalPending = true;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) MarkRemovalPending(children[i]);
    }

    /// <summary>The object and its descendants, in the order <see cref="SceneObject.SelfAndDescendants"/> gives them, gone now.</summary>
    private void RemoveSubtreeNow(SceneObject root)
    {
        removalSubtree.Clear();
        AddSubtree(root, removalSubtree);
        foreach (var o in removalSubtree) RemoveNow(o);
        removalSubtree.Clear();
    }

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
        systems.ObjectRemoved(o);
        Tags.Remove(o);
        o.IsGone = true;
        behavioursDirty = true;
    }

    /// <summary>Takes surviving roots out of this scene before it is dropped.</summary>
    internal List<SceneObject> DetachSurvivors() =>
        registry.Objects.Where(o => o.Parent == null && o.SurvivesLoad && !o.RemovalPending).ToList();

    /// <summary>Ends the scene: routines stop, systems release, every non-surviving object reads as gone.</summary>
    internal void Unload(HashSet<SceneObject> survivors)
    {
        IsUnloaded = true;
        Routines.Clear();
        systems.Unload();
        foreach (var o in registry.Objects)
            if (!survivors.Contains(o)) o.IsGone = true;
        registry.Clear();
        pendingRemoval.Clear();
        pool.Clear();
    }

    /// <summary>Moves a surviving object (and its subtree) from the old scene into this one.</summary>
    internal void Adopt(SceneObject root, List<Routine> routinesToKeep)
    {
        foreach (var o in root.SelfAndDescendants())
        {
            o.Scene = this;
            registry.AddObject(o, tagged: true);
            foreach (var c in o.Components) Register(c);
        }
        Routines.AdoptAll(routinesToKeep);
    }

    /// <summary>Puts a component in the type index and the frame loop, and tells the systems.</summary>
    private void Register(Component c)
    {
        registry.AddComponent(c);
        systems.ComponentAdded(c);
    }
}
