using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Shows its hint for some seconds the first time the player's body enters (the start line's lesson).</summary>
public sealed class FirstEntryHint : Behaviour
{
    internal SceneObject? hint;
    internal float seconds = 7f;
    private bool done;

    public override void TriggerEnter(Collider other)
    {
        if (done || !other.Owner.CompareTag(Tags.PlayerBody)) return;
        done = true;
        HintFlash.Show(this, hint, seconds);
    }
}
