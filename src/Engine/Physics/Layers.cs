namespace HungryFrost.Engine;

/// <summary>Layer numbers shared by the game and the physics queries.</summary>
public static class Layers
{
    public const int Default = 0;
    /// <summary>Objects on this layer are never hit by rays.</summary>
    public const int IgnoreRaycast = 2;
    public const int All = ~0;

    public static int Mask(params int[] layers)
    {
        int m = 0;
        foreach (var l in layers) m |= 1 << l;
        return m;
    }
}
