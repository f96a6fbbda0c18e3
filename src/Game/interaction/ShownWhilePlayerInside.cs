using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A trigger volume that shows an object while the player's collider ("Player") is inside it and, when
/// a condition is given, only while that holds.
/// </summary>
public sealed class ShownWhilePlayerInside : Behaviour
{
    internal SceneObject? target;
    internal Func<bool>? onlyWhile;

    private bool inside;

    public override void TriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Player)) return;
        inside = true;
        Refresh();
    }

    public override void TriggerLeave(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Player)) return;
        inside = false;
        Refresh();
    }

    public override void Frame() => Refresh();

    /// <summary>A volume that goes away tells no one who was inside: what it showed goes with it.</summary>
    public override void Hidden()
    {
        inside = false;
        target?.Hide();
    }

    private void Refresh()
    {
        if (target == null) return;
        bool shown = inside && (onlyWhile == null || onlyWhile());
        if (target.SelfShown != shown) target.SetShown(shown);
    }
}
