namespace HungryFrost.Engine;

/// <summary>
/// Waits kept for the loops of routines: <c>yield return Runtime.Waits.Seconds(1f)</c> hands out the
/// same wait for the same length every time, so a loop that waits on every turn makes no garbage. A
/// wait is only read, so one shared wait serves every routine. For the fixed lengths of loops; a wait
/// of a length drawn at random each time is better made with <see cref="Wait.Seconds"/>, since each
/// length kept here stays for the game's life.
/// </summary>
public sealed class KeptWaits
{
    private readonly Dictionary<float, Wait> bySeconds = new();

    public Wait Seconds(float seconds)
    {
        if (!bySeconds.TryGetValue(seconds, out var wait)) bySeconds[seconds] = wait = Wait.Seconds(seconds);
        return wait;
    }
}
