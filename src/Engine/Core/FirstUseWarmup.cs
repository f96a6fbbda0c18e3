using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace HungryFrost.Engine;

/// <summary>
/// The work a process does the first time it runs a piece of code (compiling it, loading its types,
/// the physics library's and the navigation's first steps), done on a background thread while a
/// light screen such as the menu is shown, so that the first load of a big scene does not pay for it
/// in its first frames. It touches nothing of the game: the methods of the given assemblies are
/// compiled without being run, and a small fixture scene of the engine's own parts (ground, walls, a
/// falling ball, a trigger, a walker and a path-finding agent) is built and played in a runtime of
/// its own, whose physics world is the library's and never the game's.
/// </summary>
public sealed class FirstUseWarmup
{
    private readonly Task task;
    private readonly Log log;

    private FirstUseWarmup(IReadOnlyList<Assembly> assemblies, Log log)
    {
        this.log = log;
        task = Task.Factory.StartNew(() => Run(assemblies), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>
    /// Starts the warm-up of the engine's code, the physics library's and these assemblies' (the
    /// game's, its content's, the window's).
    /// </summary>
    public static FirstUseWarmup Start(IEnumerable<Assembly> assemblies, Log log)
    {
        var all = new List<Assembly> { typeof(FirstUseWarmup).Assembly, typeof(Jitter2.World).Assembly };
        foreach (var a in assemblies)
            if (!all.Contains(a)) all.Add(a);
        return new FirstUseWarmup(all, log);
    }

    /// <summary>
    /// Compiles the methods of these assemblies (those not compiled ahead) on a background thread while
    /// the window opens, without waiting for it and without running anything: the first scene's build
    /// and first frames then find much of their code ready. Nothing waits for it; a method both threads
    /// want is compiled once.
    /// </summary>
    public static Task CompileEarly(IEnumerable<Assembly> assemblies) =>
        Task.Factory.StartNew(() =>
        {
            foreach (var a in assemblies)
                if (!IsPrecompiled(a)) Compile(a);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public bool IsDone => task.IsCompleted;

    /// <summary>Milliseconds the warm-up took on its thread (once done).</summary>
    public double Milliseconds { get; private set; }

    /// <summary>Methods compiled ahead.</summary>
    public int MethodsCompiled { get; private set; }

    /// <summary>
    /// Waits until the warm-up is over (a load that comes early waits for the rest of it) and logs
    /// what it did, once, on the caller's thread: the log is the main loop's.
    /// </summary>
    public void Finish()
    {
        task.Wait();
        if (reported) return;
        reported = true;
        if (failure != null) log.Warn($"The first-use warm-up stopped early: {failure}");
        log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"First-use warm-up: {MethodsCompiled} methods compiled, engine systems played, in {Milliseconds:0} ms."));
    }

    private bool reported;
    private string? failure;

    private void Run(IReadOnlyList<Assembly> assemblies)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            // The engine's systems first: the physics library's first step is the longest first use.
            WarmupScene.Play();
            foreach (var a in assemblies)
                if (!IsPrecompiled(a)) MethodsCompiled += Compile(a);
            // The fixture scene and the walk over the methods leave some megabytes behind: they go
            // back now, in the background, not at the next load.
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        }
        catch (Exception e)
        {
            // A warm-up that fails only leaves the first load as slow as it was.
            failure = $"{e.GetType().Name}: {e.Message}";
        }
        Milliseconds = watch.Elapsed.TotalMilliseconds;
    }

    private const BindingFlags AllDeclared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                             BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Whether the assembly carries its code compiled ahead (the published builds' do): walking its
    /// methods would then only fill memory with their descriptions.
    /// </summary>
    public static bool IsPrecompiled(Assembly assembly)
    {
        if (string.IsNullOrEmpty(assembly.Location) || !File.Exists(assembly.Location)) return false;
        try
        {
            using var file = File.OpenRead(assembly.Location);
            using var pe = new System.Reflection.PortableExecutable.PEReader(file);
            return pe.PEHeaders.CorHeader is { } header && header.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Compiles every method with a body of the assembly's non-generic types; returns how many.</summary>
    private static int Compile(Assembly assembly)
    {
        int count = 0;
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types.Where(t => t != null).ToArray()!;
        }
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var m in type.GetMethods(AllDeclared))
                if (Prepare(m)) count++;
            foreach (var c in type.GetConstructors(AllDeclared))
                if (!c.IsStatic && Prepare(c)) count++;
        }
        return count;
    }

    private static bool Prepare(MethodBase m)
    {
        if (m.IsAbstract || m.ContainsGenericParameters) return false;
        if ((m.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        if ((m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(m.MethodHandle);
            return true;
        }
        catch (Exception)
        {
            // Some methods cannot be compiled ahead (a missing optional dependency): they compile when used.
            return false;
        }
    }
}
