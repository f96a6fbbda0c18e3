using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Base of everything the interaction ray can select: on the object that carries its collider, tagged
/// "Interactive" or "friendIneractive", next to an <see cref="Game.Outline"/>. The ray calls
/// <see cref="Interact"/> when the interaction button is pressed while the object is selected.
/// </summary>
public class Interactive : Behaviour
{
    private AnimationController? animator;
    private Outline? outline;

    /// <summary>Text key of the short name shown beside the crosshair while the object is selected ("Door").</summary>
    public string nameKey = "";

    /// <summary>Uses the object; the base does nothing.</summary>
    public virtual void Interact() { }

    /// <summary>The animation controller on this object, looked up again whenever the last one is gone.</summary>
    public AnimationController? Animator
    {
        get
        {
            if (animator.Gone()) animator = Owner.Get<AnimationController>();
            return animator;
        }
    }

    /// <summary>The outline on this object, looked up again whenever the last one is gone.</summary>
    public Outline? Outline
    {
        get
        {
            if (outline.Gone()) outline = Owner.Get<Outline>();
            return outline;
        }
    }

    /// <summary>Whether the outline is shown; writing shows or hides it.</summary>
    public bool Outlined
    {
        get => Outline?.Visible ?? false;
        set
        {
            var o = Outline;
            if (o != null) o.Visible = value;
        }
    }

    /// <summary>The box collider on this object, which a station switches off while it must not be used.</summary>
    protected Collider? OwnCollider => Owner.Get<Collider>();

    /// <summary>Switches this object's collider on or off (the ray passes through a switched-off one).</summary>
    protected void SetColliderOn(bool on)
    {
        var c = OwnCollider;
        if (c != null) c.Enabled = on;
    }
}
