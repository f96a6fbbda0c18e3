using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>The nearest thing a ray met.</summary>
public readonly record struct RayHit(float Distance, Vector3 Point, Vector3 Normal, Collider Collider)
{
    public SceneObject Object => Collider.Owner;
}
