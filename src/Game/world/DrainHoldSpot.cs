namespace HungryFrost.Game;

/// <summary>A hold spot whose bar starts full and empties by <see cref="HoldSpot.speed"/> a step; empty gives the reward.</summary>
public abstract class DrainHoldSpot : HoldSpot
{
    protected override float RestFill => 1f;

    protected override bool Step(Engine.BarImage bar)
    {
        bar.Fill -= speed;
        return bar.Fill <= StepSlack;
    }
}
