namespace HungryFrost.Engine;

/// <summary>Physics settings of the whole game; they outlive scene loads.</summary>
public sealed class PhysicsSettings
{
    /// <summary>Whether rays hit trigger volumes.</summary>
    public bool RaysHitTriggers { get; set; }
}
