namespace HungryFrost.Engine;

/// <summary>
/// The engine's main loop and everything that outlives a scene: the clock, the store, the application
/// services, the random source and the scene table. One frame: <see cref="Step"/>.
/// </summary>
public sealed class Runtime
{
    private readonly List<Func<Scene, SceneSystem>> systemFactories = new();
    private (int index, Action<Scene>? build, string name)? pendingLoad;
    private long nextObjectId;

    public Runtime(ISceneCatalog? catalog = null, KeyValueStore? store = null, IAppServices? app = null, int? seed = null, Log? log = null)
    {
        Catalog = catalog;
        Log = log ?? new Log();
        Store = store ?? KeyValueStore.InMemory(Log);
        Ads = new AdService(Log);
        NavGrids = new NavGridCache(Log);
        App = app ?? new HeadlessAppServices();
        Random = new GameRandom(seed);
        Scene = new Scene(this, "empty", -1);
        // Built-in systems every scene has.
        AddSystem(_ => new PhysicsWorld());
        AddSystem(_ => new NavigationSystem());
        AddSystem(_ => new InterfaceSystem());
        AddSystem(_ => new AudioSystem());
    }

    public ISceneCatalog? Catalog { get; }
    public GameClock Clock { get; } = new();
    public Log Log { get; }
    public KeyValueStore Store { get; }
    public IAppServices App { get; }
    public GameRandom Random { get; }
    /// <summary>This frame's keys, mouse, gamepad and touches.</summary>
    public InputState Input { get; } = new();
    public AudioMixer Audio { get; } = new();
    public AdService Ads { get; }
    /// <summary>The window's size and the interface canvas over it (1280x720 headless).</summary>
    public ScreenSize Screen { get; } = new();
    public ResourceRegistry Resources { get; } = new();
    /// <summary>Number texts of readouts that change every frame, made once each (see <see cref="ReadoutTexts"/>).</summary>
    public ReadoutTexts ReadoutTexts { get; } = new();
    /// <summary>The fixed waits of routines' loops, made once each (see <see cref="KeptWaits"/>).</summary>
    public KeptWaits Waits { get; } = new();
    /// <summary>Game-wide physics settings (each scene's <see cref="PhysicsWorld"/> reads them).</summary>
    public PhysicsSettings PhysicsSettings { get; } = new();
    /// <summary>
    /// The scenes' baked walking grids, kept for their next load: in memory, and on disk once the caller
    /// names the data folder (<see cref="NavGridCache.UseDataFolder"/>).
    /// </summary>
    public NavGridCache NavGrids { get; }
    /// <summary>Path-search fields kept from scene to scene (navigation's; a scene played again makes none).</summary>
    internal FlowFieldPool FlowFieldPool { get; } = new();
    /// <summary>The physics library's world, emptied and handed from scene to scene with the room its caches grew to.</summary>
    internal LibraryWorldKeeper LibraryWorlds { get; } = new();
    /// <summary>Field copiers of the component types of reused template copies, written once per type.</summary>
    internal ComponentCopiers ComponentCopiers { get; } = new();
    /// <summary>The scene-wide singletons; those of a scene being left are cleared when it goes.</summary>
    public SingletonRegistry Singletons { get; } = new();

    /// <summary>
    /// The first-use warm-up running beside the menu, if one was started, until it is over (its outcome
    /// is then logged by the main loop): no scene is ever built while it runs. A load asked for in play
    /// before it is over is held, the scene on screen going on, until it is (at most
    /// <see cref="LongestHeldLoad"/>); a load outside a frame waits for the rest of it.
    /// </summary>
    public FirstUseWarmup? FirstUse { get; set; }

    /// <summary>
    /// A behaviour, routine or engine system (physics, navigation, interface, sound) that throws is logged
    /// and skipped so the game goes on (on by default); tests turn it off so that errors fail them.
    /// </summary>
    public bool CatchBehaviourErrors { get; set; } = true;

    /// <summary>What was caught while <see cref="CatchBehaviourErrors"/> is on; each kind is logged once.</summary>
    public ContainedErrors ContainedErrors { get; } = new();

    /// <summary>The loaded scene.</summary>
    public Scene Scene { get; private set; }

    /// <summary>Raised after a new scene was loaded: (previous, new).</summary>
    public event Action<Scene, Scene>? SceneChanged;

    /// <summary>
    /// Whether the last <see cref="Step"/> ended by loading a scene that play asked for (a button, a
    /// restart): its frame built the new scene. Loads outside a frame (<see cref="LoadNow(int)"/>) leave it false.
    /// </summary>
    public bool LoadedInLastStep { get; private set; }

    /// <summary>Frames stepped since the runtime started.</summary>
    public long Frames => Clock.FrameCount;

    internal long NextObjectId() => ++nextObjectId;

    /// <summary>Every scene gets a fresh system from this factory (physics, navigation, interface, sound).</summary>
    public void AddSystem(Func<Scene, SceneSystem> factory)
    {
        systemFactories.Add(factory);
        Scene.AddSystem(factory(Scene));
    }

    // ---- scene loading ----------------------------------------------------------------------------

    /// <summary>Loads a scene of the table at the end of the frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (Catalog == null || buildIndex < 0 || buildIndex >= Catalog.Count)
        {
            Log.Error($"No scene with build index {buildIndex}.");
            return;
        }
        pendingLoad = (buildIndex, null, Catalog.NameOf(buildIndex));
    }

    /// <summary>Loads a scene of the table by name (or a scene reached by name only) at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        int index = Catalog?.IndexOf(name) ?? -1;
        if (index >= 0)
        {
            LoadScene(index);
            return;
        }
        var build = Catalog?.NamedOnly(name);
        if (build == null)
        {
            Log.Error($"No scene named '{name}'.");
            return;
        }
        pendingLoad = (-1, build, name);
    }

    /// <summary>Loads the current scene again at the end of the frame.</summary>
    public void ReloadScene()
    {
        if (Scene.BuildIndex >= 0) LoadScene(Scene.BuildIndex);
        else if (lastAdHocBuild != null) pendingLoad = (-1, lastAdHocBuild, Scene.Name);
    }

    private Action<Scene>? lastAdHocBuild;

    /// <summary>Loads a scene at once, outside any frame (start-up, tests).</summary>
    public Scene LoadNow(int buildIndex)
    {
        if (Catalog == null || buildIndex < 0 || buildIndex >= Catalog.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}.");
        SwitchTo(buildIndex, null, Catalog.NameOf(buildIndex));
        return Scene;
    }

    /// <summary>Loads a scene of the table by name (or a scene reached by name only) at once.</summary>
    public Scene LoadNow(string name)
    {
        int index = Catalog?.IndexOf(name) ?? -1;
        if (index >= 0) return LoadNow(index);
        var build = Catalog?.NamedOnly(name) ?? throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        return LoadNow(name, build);
    }

    /// <summary>Builds a scene outside the table at once (tests and benchmarks).</summary>
    public Scene LoadNow(string name, Action<Scene> build)
    {
        SwitchTo(-1, build, name);
        return Scene;
    }

    private void SwitchTo(int index, Action<Scene>? build, string name)
    {
        FinishFirstUse();
        var old = Scene;
        var survivors = old.DetachSurvivors();
        var survivorSet = new HashSet<SceneObject>(survivors.SelectMany(s => s.SelfAndDescendants()));
        var keptRoutines = old.Routines.TakeRoutinesOf(survivorSet);
        old.Unload(survivorSet);
        Singletons.ClearGone();

        if (build != null) lastAdHocBuild = build;
        Random.StartRun();
        var scene = new Scene(this, name, index);
        Scene = scene;
        foreach (var f in systemFactories) scene.AddSystem(f(scene));
        foreach (var s in survivors) scene.Adopt(s, keptRoutines);
        keptRoutines.Clear();
        // Before the build: adverts that the new scene's components make while it is built are kept.
        Ads.SceneChanged();
        scene.IsLoading = true;
        try
        {
            using (scene.BeginBatch())
            {
                if (build != null) build(scene);
                else Catalog!.Build(index, scene);
            }
        }
        finally
        {
            scene.IsLoading = false;
        }
        scene.ReserveHeadroom();
        Log.Info($"Scene loaded: {index} {name}");
        SceneChanged?.Invoke(old, scene);
    }

    /// <summary>Seconds a load asked for in play is held for the warm-up at most; then it waits for the rest.</summary>
    public const double LongestHeldLoad = 3.0;
    private long loadHeldSince;

    /// <summary>
    /// Whether the load asked for is held for a warm-up still running: waiting for it in the frame that
    /// builds the scene would add the rest of it to that frame, tens of milliseconds when Play comes early.
    /// </summary>
    private bool HoldsLoadForFirstUse()
    {
        if (FirstUse is not { IsDone: false }) return false;
        if (loadHeldSince == 0) loadHeldSince = System.Diagnostics.Stopwatch.GetTimestamp();
        return System.Diagnostics.Stopwatch.GetElapsedTime(loadHeldSince).TotalSeconds < LongestHeldLoad;
    }

    private void FinishFirstUse()
    {
        FirstUse?.Finish();
        FirstUse = null;
    }

    // ---- the frame --------------------------------------------------------------------------------

    /// <summary>One frame of the main loop with the real seconds since the last one.</summary>
    public void Step(float realDelta)
    {
        // A full-screen advert covers the game as a real one pauses the app: game time holds while it is up.
        Clock.IsHeld = Ads.Showing != null;
        if (FirstUse is { IsDone: true }) FinishFirstUse();
        Clock.BeginFrame(realDelta);
        Input.StartOfFrame();
        TickAdverts();
        Scene.RunFrame(Clock);
        Input.EndOfFrame();
        LoadedInLastStep = false;
        if (pendingLoad is { } load && !HoldsLoadForFirstUse())
        {
            pendingLoad = null;
            loadHeldSince = 0;
            SwitchTo(load.index, load.build, load.name);
            LoadedInLastStep = true;
        }
        Store.FlushIfDirty();
    }

    /// <summary>The advert stand-in raises its events into game code; a handler that throws is logged like a behaviour.</summary>
    private void TickAdverts()
    {
        try
        {
            Ads.Tick(Clock.RealDeltaTime);
        }
        catch (Exception e) when (CatchBehaviourErrors)
        {
            Log.Error($"An advert event handler failed: {e}");
        }
    }

    /// <summary>The application is pausing or quitting: write what is unsaved.</summary>
    public void Suspend() => Store.Save();
}
