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

    /// <summary>Resume at the next frame.</summary>
    public static Wait NextFrame => Seconds(0f);
}
