using HungryFrost.Engine;

namespace HungryFrost.Content.Skins;

/// <summary>Turns its object slowly round the vertical axis, as a shop window's stand does.</summary>
public sealed class TurningStand : Behaviour
{
    public float DegreesPerSecond { get; set; } = 35f;

    public override void Frame()
    {
        var e = Owner.LocalEuler;
        Owner.LocalEuler = e with { Y = Angles.Wrap360(e.Y + DegreesPerSecond * DeltaTime) };
    }
}
