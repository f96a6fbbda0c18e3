namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The baked lighting shader of one detail level, compiled once for each number of lamps from none to
/// the level's most: the software rasteriser works out every lamp a shader has room for on every pixel,
/// so a cell of scenery that one lamp reaches is drawn with the variant for one.
/// </summary>
public sealed class BakedShaderSet : IDisposable
{
    private readonly LightingShader[] variants;

    public BakedShaderSet(int detail)
    {
        variants = new LightingShader[LightingShaderSource.LampsAt(detail) + 1];
        for (int i = 0; i < variants.Length; i++) variants[i] = new LightingShader(detail, baked: true, lamps: i);
    }

    public bool Valid => variants.All(v => v.Valid);

    /// <summary>The most lamps a variant lights.</summary>
    public int MaxLamps => variants.Length - 1;

    /// <summary>The variant for <paramref name="lamps"/> lamps (the largest for more).</summary>
    public LightingShader For(int lamps) => variants[Math.Clamp(lamps, 0, variants.Length - 1)];

    public void Dispose()
    {
        foreach (var v in variants) v.Dispose();
    }
}
