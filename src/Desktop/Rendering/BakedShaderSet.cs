using HungryFrost.Engine;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The baked lighting shader of one detail level, compiled once for each number of lamps from none to
/// the level's most, with the flashlight and without: the software rasteriser works out every lamp a
/// shader has room for on every pixel, so a cell of scenery that one lamp reaches and the flashlight
/// does not is drawn with the variant for one lamp and no flashlight.
/// </summary>
public sealed class BakedShaderSet : IDisposable
{
    // Each variant is compiled the first time it is asked for: a start compiles the few its first view needs.
    private readonly LightingShader?[] lit, dark;
    private readonly int detail;
    private readonly Log log;
    private bool failed;

    public BakedShaderSet(int detail, Log log)
    {
        this.detail = detail;
        this.log = log;
        int n = LightingShaderSource.LampsAt(detail) + 1;
        lit = new LightingShader?[n];
        dark = new LightingShader?[n];
    }

    /// <summary>The most lamps a variant lights.</summary>
    public int MaxLamps => lit.Length - 1;

    /// <summary>The variant for <paramref name="lamps"/> lamps (the largest for more), with the flashlight or without.</summary>
    public LightingShader For(int lamps, bool spot = true)
    {
        var variants = spot ? lit : dark;
        int i = Math.Clamp(lamps, 0, variants.Length - 1);
        if (variants[i] is { } made) return made;
        made = variants[i] = new LightingShader(detail, baked: true, lamps: i, spot);
        if (!made.Valid && !failed)
        {
            failed = true;
            log.Error($"The lighting shader for still scenery (detail {detail}) did not compile; it draws unlit.");
        }
        return made;
    }

    public void Dispose()
    {
        foreach (var v in lit) v?.Dispose();
        foreach (var v in dark) v?.Dispose();
    }
}
