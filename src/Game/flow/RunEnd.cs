using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The end of the run in a play scene, one per scene. The first catch, the finish or a mode's end calls
/// <see cref="End"/>, and only that first call goes on to its end sequence: the play HUD is put away
/// (the clock, the goal marker, the objective, the bars, the hints, the pause button), the story's play
/// clock stops where the run ended, and from then on the run cannot be paused; the death screen or the
/// end panel shows only itself. A scene without one (a small test scene) ends its runs all the same.
/// </summary>
public sealed class RunEnd : Behaviour
{
    /// <summary>What is put away when the run ends (the carousel keeps its throws and score out of it).</summary>
    public List<SceneObject?> playHud = new();

    /// <summary>The run has ended.</summary>
    public bool Ended { get; private set; }

    /// <summary>Game time at which the run ended.</summary>
    public double EndedAt { get; private set; }

    public override void Created() => PublishSingleton(this, () => { });

    /// <summary>The scene's run end, if it has one.</summary>
    public static RunEnd? Of(Runtime runtime) => runtime.Singletons.Current<RunEnd>();

    /// <summary>The run in this scene has ended.</summary>
    public static bool HasEnded(Runtime runtime) => Of(runtime)?.Ended == true;

    /// <summary>Ends the run of the scene: true for the first end, false once it has ended (true where the scene has no run end).</summary>
    public static bool TryEnd(Runtime runtime) => Of(runtime)?.End() ?? true;

    /// <summary>Ends the run: true the first time, false once it has ended.</summary>
    public bool End()
    {
        if (Ended) return false;
        Ended = true;
        EndedAt = Clock.Time;
        if (timerGame.instance != null) timerGame.instance.stop = true;
        foreach (var part in playHud) part?.Hide();
        return true;
    }
}
