using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A dropping that squelches when stepped on and is gone 2 s later.</summary>
public sealed class kakashkaTrigger : Behaviour
{
    private const float GoneAfter = 2f;
    private Countdown removal;

    /// <summary>Stepped on: the squelch of its own sound source, and removal 2 s later.</summary>
    public void Nastup()
    {
        if (Owner.IsGone || !Owner.Shown) return;
        Owner.Get<SoundSource>()?.Play();
        if (!removal.Running) removal.Start(this, GoneAfter);
    }

    public override void Frame()
    {
        if (removal.Tick(this)) Owner.Remove();
    }
}
