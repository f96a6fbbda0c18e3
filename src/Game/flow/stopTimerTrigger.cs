using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The player walking in freezes the play clock (or lets it run again) as <see cref="stop"/> says.</summary>
public sealed class stopTimerTrigger : Behaviour
{
    public bool stop;

    public override void TriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player) && timerGame.instance != null) timerGame.instance.stop = stop;
    }
}
