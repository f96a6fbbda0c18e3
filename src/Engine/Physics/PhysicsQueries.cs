using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace HungryFrost.Engine;

/// <summary>
/// The physics world's questions from game code: the nearest hit along a ray and the solid colliders in
/// a sphere. Each brings the library's world up to date first; what a ray or a sphere may meet is what
/// takes part in the world, filtered by layers (and triggers only where rays are set to hit them).
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld physics;
    // With room for a crowded spot from the start: a query in a corner of many shapes grows nothing.
    private readonly List<IDynamicTreeProxy> candidates = new(64);
    private readonly List<Collider> overlapBuffer = new(16);
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private int rayMask;
    private Func<Collider, bool>? rayAccept;

    public PhysicsQueries(PhysicsWorld physics)
    {
        this.physics = physics;
        rayPre = proxy => physics.TryGetEntry(proxy, out var e) && RayAccepts(e);
        // A ray that starts inside a shape does not hit it (the camera sits inside the player's capsule).
        rayPost = result => result.Normal != JVector.Zero;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, int layerMask, Func<Collider, bool>? accept)
    {
        hit = default;
        float length = direction.Length();
        if (!FiniteGuard.Finite(origin) || !float.IsFinite(length) || length < 1e-8f || float.IsNaN(maxDistance) || maxDistance <= 0) return false;
        physics.Refresh(false);
        var world = physics.Library;
        if (world == null) return false;
        var dir = direction / length;
        rayMask = layerMask;
        rayAccept = accept;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        bool found;
        try
        {
            found = maxDistance >= float.MaxValue
                ? world.DynamicTree.RayCast(origin, dir, rayPre, rayPost, out proxy, out normal, out lambda)
                : world.DynamicTree.RayCast(origin, dir, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        }
        finally
        {
            rayAccept = null;
        }
        if (!found || proxy == null || !physics.TryGetEntry(proxy, out var entry)) return false;
        hit = new RayHit(lambda, origin + dir * lambda, normal, entry.Collider);
        return true;
    }

    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask)
    {
        var list = new List<Collider>();
        CollectSphere(center, radius, layerMask, list, false);
        return list;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask)
    {
        overlapBuffer.Clear();
        CollectSphere(center, radius, layerMask, overlapBuffer, true);
        bool any = overlapBuffer.Count > 0;
        overlapBuffer.Clear();
        return any;
    }

    private bool RayAccepts(ColliderEntry e)
    {
        var c = e.Collider;
        if (c.Layer == Layers.IgnoreRaycast || (c.LayerBit & rayMask) == 0) return false;
        if (c.IsTrigger && !physics.RaysHitTriggers) return false;
        return rayAccept == null || rayAccept(c);
    }

    private void CollectSphere(Vector3 center, float radius, int layerMask, List<Collider> into, bool firstOnly)
    {
        if (!FiniteGuard.Finite(center) || !float.IsFinite(radius) || radius < 0) return;
        physics.Refresh(false);
        var world = physics.Library;
        if (world == null) return;
        float r = MathF.Max(radius, 1e-4f);
        var box = new JBoundingBox(center - new Vector3(r), center + new Vector3(r));
        candidates.Clear();
        world.DynamicTree.Query(candidates, box);
        var sphere = new SupportPrimitives.Sphere(r);
        JVector at = center;
        foreach (var proxy in candidates)
        {
            if (!physics.TryGetEntry(proxy, out var e) || e.IsTrigger || (e.Collider.LayerBit & layerMask) == 0) continue;
            if (into.Contains(e.Collider)) continue;
            var shape = (RigidBodyShape)proxy;
            var body = e.Body!;
            if (!NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, at, body.Position)) continue;
            into.Add(e.Collider);
            if (firstOnly) break;
        }
        candidates.Clear();
    }
}
