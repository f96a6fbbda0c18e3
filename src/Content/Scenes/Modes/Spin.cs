using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Modes;

/// <summary>Turns its object about the vertical at a steady rate in game time (the carousel's platform).</summary>
internal sealed class Spin : Behaviour
{
    /// <summary>Degrees per second; positive turns right.</summary>
    internal float degreesPerSecond = 18f;

    private float yaw;

    public override void FirstFrame() => yaw = Owner.LocalEuler.Y;

    public override void Frame()
    {
        yaw = Angles.Wrap360(yaw + degreesPerSecond * DeltaTime);
        Owner.LocalRotation = Angles.FromEuler(new Vector3(0f, yaw, 0f));
    }
}
