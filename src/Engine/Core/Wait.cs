namespace HungryFrost.Engine;

/// <summary>
/// What a timed routine yields. <c>yield return Wait.Seconds(2)</c> waits two seconds of game time;
/// <c>yield return null</c> (or <see cref="NextFrame"/>) waits until the next frame.
/// </summary>
public sealed class Wait
{
    private Wait(float seconds) { Duration = seconds; }

    public float Duration { get; }

    public static Wait Seconds(float seconds) => new(seconds);

    /// <summary>Resume at the next frame (one shared wait: a wait is never changed).</summary>
    public static Wait NextFrame { get; } = new(0f);
}
