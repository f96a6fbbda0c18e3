using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Shows its hint while the player's body is inside. A hint that serves one step of the story has a
/// <see cref="wanted"/> test: it comes up only while its step is under way, and goes as soon as the step is done.
/// </summary>
public sealed class HintTrigger : Behaviour
{
    public SceneObject? obj;
    /// <summary>Whether the hint is wanted now (always when not set).</summary>
    public Func<bool>? wanted;

    private bool inside;

    private bool Wanted => wanted?.Invoke() ?? true;

    public override void TriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.PlayerBody)) return;
        inside = true;
        if (Wanted) obj?.Show();
    }

    public override void TriggerLeave(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.PlayerBody)) return;
        inside = false;
        obj?.Hide();
    }

    public override void Frame()
    {
        if (wanted != null && inside && obj is { SelfShown: true } && !wanted()) obj.Hide();
    }

    /// <summary>A hint whose volume goes away goes with it.</summary>
    public override void Hidden()
    {
        inside = false;
        obj?.Hide();
    }
}
