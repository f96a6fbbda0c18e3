using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Modes;

/// <summary>Floats its object gently up and down around where it started (a pickup's glint).</summary>
internal sealed class Bob : Behaviour
{
    private Vector3 rest;
    private float phase;

    public override void FirstFrame()
    {
        rest = Owner.LocalPosition;
        phase = (Owner.Id % 17) * 0.37f;
    }

    public override void Frame()
    {
        phase += DeltaTime * 2.2f;
        Owner.LocalPosition = rest + new Vector3(0f, MathF.Sin(phase) * 0.08f, 0f);
    }
}
