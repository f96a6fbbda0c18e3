namespace HungryFrost.Engine;

/// <summary>
/// Game time: the time scale (kept across scene loads), the frame's scaled delta, the fixed physics
/// step with its accumulator, and the frame-rate cap and vertical sync that the desktop shell applies.
/// </summary>
public sealed class GameClock
{
    public const float DefaultPhysicsStep = 0.02f;
    /// <summary>Longest frame the loop accepts; a longer stall is cut so physics does not spiral.</summary>
    public const float MaxFrameDelta = 0.1f;

    private float timeScale = 1f;
    private float accumulator;
    private float physicsStepLength = DefaultPhysicsStep;

    /// <summary>Seconds of one fixed physics step; a length that is not a positive number is refused (it would never use up the frame).</summary>
    public float PhysicsStepLength
    {
        get => physicsStepLength;
        set
        {
            if (float.IsFinite(value) && value > 0f) physicsStepLength = value;
        }
    }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>
    /// Game time stands still while held (a full-screen advert is up), whatever the time scale;
    /// real time goes on. The runtime sets it every frame.
    /// </summary>
    public bool IsHeld { get; internal set; }

    /// <summary>Time scale 0, or held: timed routines, physics and game-time movement stand still.</summary>
    public bool IsFrozen => IsHeld || timeScale <= 0f;

    /// <summary>Game seconds of the current frame: the real delta times the time scale.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame.</summary>
    public float RealDeltaTime { get; private set; }
    /// <summary>Game seconds since the runtime started.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since the runtime started.</summary>
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Target frames per second; 0 or less means no cap. Applied by the desktop shell.</summary>
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>Vertical sync: 0 off, 1 every refresh. Applied by the desktop shell.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>The player's own frame cap (0 unlimited), over whatever a screen set; null = none chosen.</summary>
    public int? ChosenFrameRate { get; set; }
    /// <summary>The player's own vertical sync (0 off, 1 on), over whatever a screen set; null = none chosen.</summary>
    public int? ChosenVSync { get; set; }

    /// <summary>The cap the window keeps: the player's choice, else the screen's.</summary>
    public int EffectiveFrameRate => ChosenFrameRate ?? TargetFrameRate;
    public int EffectiveVSync => ChosenVSync ?? VSyncCount;

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        realDelta = Math.Min(realDelta, MaxFrameDelta);
        FrameCount++;
        RealDeltaTime = realDelta;
        DeltaTime = IsHeld ? 0f : realDelta * timeScale;
        RealTime += realDelta;
        Time += DeltaTime;
        accumulator += DeltaTime;
    }

    /// <summary>Takes one physics step from the accumulator, if a whole one is there.</summary>
    internal bool TakePhysicsStep()
    {
        if (accumulator + 1e-6f < PhysicsStepLength) return false;
        accumulator -= PhysicsStepLength;
        if (accumulator < 0) accumulator = 0;
        return true;
    }
}
