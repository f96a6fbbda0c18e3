using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Drops its object straight down, speeding up as things fall, onto the first solid surface below the
/// point it was made at; then plays its landing sound. Nothing solid is added, so what lands never
/// trips the player up.
/// </summary>
public sealed class FallToGround : Behaviour
{
    private const float Gravity = 9.81f;
    private const int MaxLookups = 4;

    internal SoundSource? landing;
    /// <summary>Surfaces on these layers catch it.</summary>
    internal int groundLayers = Layers.All & ~Layers.Mask(PlayerPrefab.PlayerLayer);

    private float groundY;
    private float speed;
    private bool falling;

    public override void FirstFrame()
    {
        groundY = GroundBelow(Owner.Position);
        falling = Owner.Position.Y > groundY;
        if (!falling) Land();
    }

    public override void Frame()
    {
        if (!falling) return;
        speed += Gravity * DeltaTime;
        var p = Owner.Position;
        p.Y = MathF.Max(groundY, p.Y - speed * DeltaTime);
        Owner.Position = p;
        if (p.Y <= groundY) Land();
    }

    private void Land()
    {
        falling = false;
        Owner.Rotation = Angles.FromEuler(new Vector3(0f, Angles.YawOf(Owner.Forward), 0f));
        landing?.Play();
    }

    /// <summary>Height of the first solid surface under the point (trigger volumes are passed through), or the point's own.</summary>
    private float GroundBelow(Vector3 from)
    {
        var physics = Scene.System<PhysicsWorld>();
        if (physics == null) return from.Y;
        var origin = from + new Vector3(0f, 0.05f, 0f);
        for (int i = 0; i < MaxLookups; i++)
        {
            if (!physics.Raycast(origin, -Vector3.UnitY, out var hit, 50f, groundLayers)) return from.Y;
            if (!hit.Collider.IsTrigger && hit.Object != Owner) return hit.Point.Y;
            origin = hit.Point - new Vector3(0f, 0.01f, 0f);
        }
        return from.Y;
    }
}
