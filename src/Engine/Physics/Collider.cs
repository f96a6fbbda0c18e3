namespace HungryFrost.Engine;

/// <summary>
/// Base of every collider. A trigger collider is a volume that reports what enters and leaves it;
/// a solid one blocks movers and bodies. A switched-off collider takes part in nothing.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;

    /// <summary>A volume that reports overlaps and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The physics world's record of this collider, kept for a reuse of its template copy.</summary>
    internal ColliderEntry? PhysicsRecord;

    /// <summary>Layer index 0..31; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; } = Layers.Default;

    /// <summary>Axis-aligned world bounds of the shape as it stands now.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Solid, switched on, and on an object that nothing moves (walls, trees, houses).</summary>
    public bool IsStaticObstacle => !IsTrigger && Enabled && Owner.GetInParents<IMovingBody>() == null;

    /// <summary>Bumped whenever a size, centre or the trigger flag changes; the physics world rebuilds the shape.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>Call from setters of anything that changes the shape.</summary>
    protected void ShapeChanged() => ShapeVersion++;

    /// <summary>Set bit of <see cref="Layer"/> (0 for a layer outside 0..31).</summary>
    internal int LayerBit => Layer is >= 0 and < 32 ? 1 << Layer : 0;

    protected override void OnEnabledChanged()
    {
        if (Owner == null) return;
        Scene.System<PhysicsWorld>()?.ColliderSwitched(this);
    }
}

/// <summary>Marks components that move their object through physics (bodies and character movers).</summary>
public interface IMovingBody { }
