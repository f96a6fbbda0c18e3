using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Lifts the frame-rate cap to 120 and switches vertical sync off, when created.</summary>
public sealed class FPSCap : Behaviour
{
    public const int FrameRateCap = 120;

    public override void Created()
    {
        Runtime.Clock.TargetFrameRate = FrameRateCap;
        Runtime.Clock.VSyncCount = 0;
    }
}
