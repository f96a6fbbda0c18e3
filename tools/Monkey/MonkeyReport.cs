namespace HungryFrost.Monkey;

/// <summary>What a monkey run found in one scene.</summary>
public sealed class MonkeyReport
{
    public required string Scene { get; init; }
    public int Events { get; set; }
    public int Frames { get; set; }
    /// <summary>Frames spent in the scene under test (the rest went to scenes it led to).</summary>
    public int FramesInScene { get; set; }
    /// <summary>Exceptions that came out of a frame (the main loop would have died).</summary>
    public int Exceptions { get; set; }
    /// <summary>Lines logged at error level, the engine's contained errors among them.</summary>
    public int LoggedErrors { get; set; }
    /// <summary>Errors the main loop caught and went on past (each kind is logged only once).</summary>
    public int ContainedErrors { get; set; }
    /// <summary>Frames that ended with the player nowhere sane or the game frozen outside a pause.</summary>
    public int StuckFrames { get; set; }
    /// <summary>Objects the scene had after the last settling beyond its fullest moment before (a leak grows past it).</summary>
    public int ObjectGrowth { get; set; }
    public int ObjectsAtStart { get; set; }
    public int ObjectsAtEnd { get; set; }
    public int ScenesLoaded { get; set; }
    public int Quits { get; set; }
    /// <summary>The first few problems in words, for a failing test's message.</summary>
    public List<string> FirstProblems { get; } = new();

    public bool Clean => Exceptions == 0 && LoggedErrors == 0 && ContainedErrors == 0 && StuckFrames == 0 && ObjectGrowth == 0;

    public void Note(string problem)
    {
        if (FirstProblems.Count < 8) FirstProblems.Add(problem);
    }

    public string SummaryLine(double seconds) =>
        $"scene={Scene} events={Events} frames={Frames} frames_in_scene={FramesInScene} exceptions={Exceptions} errors_logged={LoggedErrors} " +
        $"errors_contained={ContainedErrors} stuck_frames={StuckFrames} object_growth={ObjectGrowth} " +
        $"objects_start={ObjectsAtStart} objects_end={ObjectsAtEnd} scene_loads={ScenesLoaded} quits={Quits} seconds={seconds:0.0}";

    public override string ToString() => SummaryLine(0) + (FirstProblems.Count > 0 ? "\n  " + string.Join("\n  ", FirstProblems) : "");
}
