using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// The scene's physics: bodies, trigger volumes, character movers and queries.
/// </summary>
public sealed class PhysicsWorld : SceneSystem
{
    /// <summary>Whether rays hit trigger volumes (one setting for the whole game).</summary>
    public bool RaysHitTriggers { get; set; }

    /// <summary>The nearest hit along a ray, or false. Triggers count only when <see cref="RaysHitTriggers"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        hit = default;
        return false;
    }

    /// <summary>Solid colliders overlapping a sphere (triggers ignored).</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All) => new();

    /// <summary>Whether any solid collider overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.All) => OverlapSphere(center, radius, layerMask).Count > 0;

    internal void MoveCharacter(CharacterMover mover, Vector3 delta)
    {
        mover.Owner.Position += delta;
        float dt = Scene.Runtime.Clock.DeltaTime;
        mover.Velocity = dt > 0 ? delta / dt : Vector3.Zero;
    }
}
