using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>What a character mover touched during one move.</summary>
public readonly record struct MoverContact(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection)
{
    public SceneObject Object => Collider.Owner;
}
