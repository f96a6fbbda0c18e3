namespace HungryFrost.Engine;

/// <summary>
/// Anything attached to a scene object: colliders, renderers, widgets and the game's behaviours.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component sits on; set when it is added.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Scene Scene => Owner.Scene;
    public Runtime Runtime => Owner.Scene.Runtime;
    public GameClock Clock => Runtime.Clock;

    /// <summary>A switched-off component gets no frame calls (and a switched-off collider takes part in nothing).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>Enabled and on a shown object.</summary>
    public bool IsLive => enabled && Owner != null && Owner.Shown;

    protected virtual void OnEnabledChanged() { }

    /// <summary>A field-for-field copy, kept as the built state of a template copy's component.</summary>
    internal Component CopyOfFields() => (Component)MemberwiseClone();

    // Creation call bookkeeping, used by the scene's loop.
    internal bool CreatedCalled;
    internal bool FirstFrameCalled;
    internal bool ShownState;
}
