namespace HungryFrost.Engine;

/// <summary>
/// When to try a failed save again: 1 s after the first failure, then twice as long after each further
/// one, at most 60 s, measured in real time.
/// </summary>
public sealed class SaveRetrySchedule
{
    public static readonly TimeSpan FirstDelay = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestDelay = TimeSpan.FromSeconds(60);

    private readonly TimeProvider time;
    private long failedAt;

    public SaveRetrySchedule(TimeProvider time) => this.time = time;

    /// <summary>The wait after the last failure; zero while saving works.</summary>
    public TimeSpan Delay { get; private set; }

    public bool IsDue => Delay == TimeSpan.Zero || time.GetElapsedTime(failedAt) >= Delay;

    public void Failed()
    {
        Delay = Delay == TimeSpan.Zero ? FirstDelay : TimeSpan.FromTicks(Math.Min(Delay.Ticks * 2, LongestDelay.Ticks));
        failedAt = time.GetTimestamp();
    }

    public void Succeeded() => Delay = TimeSpan.Zero;
}
