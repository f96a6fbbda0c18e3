using System.Collections;

namespace HungryFrost.Engine;

/// <summary>A running timed routine; a handle to stop it and to see whether it is still going.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Behaviour Owner { get; }
    internal IEnumerator Body { get; }
    /// <summary>Game seconds still to wait before the next step.</summary>
    internal float Remaining;
    /// <summary>The frame it was started or last resumed in; it never steps twice in one frame.</summary>
    internal long LastFrame = -1;
    public bool Finished { get; internal set; }
}
