namespace HungryFrost.Engine;

/// <summary>
/// A wait of game time that a behaviour counts down in its own frame calls, for the short timers of
/// things that come and go all through play (a thrown copy's life, a hit creature getting up): unlike a
/// routine, starting one makes nothing. It runs out as a routine waiting as long would resume: never in
/// the frame it was started in, and on the first frame after which no more than a hair of it is left.
/// It holds while its behaviour is not called (hidden, switched off) and when game time is frozen.
/// </summary>
public struct Countdown
{
    private float left;
    private long startFrame;

    public bool Running { get; private set; }

    public void Start(Behaviour owner, float seconds)
    {
        left = float.IsFinite(seconds) ? seconds : 0f;
        startFrame = owner.Runtime.Clock.FrameCount;
        Running = true;
    }

    public void Stop() => Running = false;

    /// <summary>Counts this frame off; true once, in the frame it runs out.</summary>
    public bool Tick(Behaviour owner)
    {
        var clock = owner.Runtime.Clock;
        if (!Running || clock.FrameCount == startFrame || clock.IsFrozen) return false;
        left -= clock.DeltaTime;
        if (left > 1e-6f) return false;
        Running = false;
        return true;
    }

    /// <summary>Starts one more of several countdowns that run side by side (each hit's own wait, each entry's own chain).</summary>
    public static void StartIn(List<Countdown> running, Behaviour owner, float seconds)
    {
        var countdown = new Countdown();
        countdown.Start(owner, seconds);
        running.Add(countdown);
    }

    /// <summary>Counts this frame off each of <paramref name="running"/>; returns how many ran out in it, which leave the list.</summary>
    public static int TickAll(List<Countdown> running, Behaviour owner)
    {
        int due = 0;
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var countdown = running[i];
            if (countdown.Tick(owner))
            {
                running.RemoveAt(i);
                due++;
            }
            else running[i] = countdown;
        }
        return due;
    }
}
