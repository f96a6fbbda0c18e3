using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Modes;

/// <summary>Turns its object slowly about its own forward axis (the Ferris wheel's hub).</summary>
internal sealed class WheelTurn : Behaviour
{
    internal float degreesPerSecond = 6f;
    private float roll;

    public override void Frame()
    {
        roll = Angles.Wrap360(roll + degreesPerSecond * DeltaTime);
        Owner.LocalEuler = new Vector3(0f, 0f, roll);
    }
}
