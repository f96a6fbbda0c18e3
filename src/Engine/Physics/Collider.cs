namespace HungryFrost.Engine;

/// <summary>
/// Base of every collider. A trigger collider is a volume that reports what enters and leaves it;
/// a solid one blocks movers and bodies. A switched-off collider takes part in nothing.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A volume that reports overlaps and blocks nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Layer index 0..31; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; } = Layers.Default;

    /// <summary>Axis-aligned world bounds of the shape as it stands now.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Solid, switched on, and on an object that nothing moves (walls, trees, houses).</summary>
    public bool IsStaticObstacle => !IsTrigger && Enabled && Owner.GetInParents<IMovingBody>() == null;
}

/// <summary>Marks components that move their object through physics (bodies and character movers).</summary>
public interface IMovingBody { }
