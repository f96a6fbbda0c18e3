using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Removes its object <see cref="timer"/> seconds after its first frame.</summary>
public sealed class destroyTimer : Behaviour
{
    /// <summary>Seconds until the object is removed.</summary>
    public float timer;
    // Counted in the frame calls: thrown copies carry one each, and they come and go all through play.
    private Countdown removal;

    public override void FirstFrame()
    {
        if (!float.IsFinite(timer))
        {
            Runtime.Log.Warn($"The removal timer of {Owner.Name} is not a number; it goes at once.");
            timer = 0f;
        }
        removal.Start(this, timer);
    }

    public override void Frame()
    {
        if (removal.Tick(this)) Owner.Remove();
    }
}
