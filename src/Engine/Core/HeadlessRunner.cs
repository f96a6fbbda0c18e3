namespace HungryFrost.Engine;

/// <summary>Steps the main loop with a fixed frame time and no window (tests, benchmarks, --headless).</summary>
public sealed class HeadlessRunner
{
    public HeadlessRunner(Runtime runtime, float frameTime = 1f / 60f)
    {
        Runtime = runtime;
        FrameTime = frameTime;
    }

    public Runtime Runtime { get; }
    public float FrameTime { get; }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(FrameTime);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real frame time passed.</summary>
    public int RunSeconds(float seconds)
    {
        int frames = FramesFor(seconds);
        RunFrames(frames);
        return frames;
    }

    /// <summary>Whole frames that cover <paramref name="seconds"/> of frame time.</summary>
    public int FramesFor(float seconds) => (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);

    /// <summary>Runs frames until the condition holds or the time is up; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Runtime.Step(FrameTime);
        }
        return condition();
    }
}
