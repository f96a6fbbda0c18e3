using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>The warm-up scene's walker: moves its character mover at a steady velocity with gravity.</summary>
internal sealed class WarmupWalker : Behaviour
{
    public Vector3 Velocity;
    private float fall;

    public override void Frame()
    {
        var mover = Owner.Get<CharacterMover>()!;
        if (mover.IsGrounded && fall < 0) fall = -2f;
        fall -= 15f * DeltaTime;
        mover.Move((Velocity + new Vector3(0, fall, 0)) * DeltaTime);
    }
}
