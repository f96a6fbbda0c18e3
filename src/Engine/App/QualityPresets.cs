namespace HungryFrost.Engine;

/// <summary>The graphics quality presets by index; the renderer reads the costs they set.</summary>
public static class QualityPresets
{
    public static readonly IReadOnlyList<QualityPreset> All = new[]
    {
        new QualityPreset("Low", RenderScale: 0.6f, Msaa: false, FogDetail: 0, SnowFlakes: 300, DrawDistance: 45f),
        new QualityPreset("Medium", RenderScale: 0.75f, Msaa: false, FogDetail: 1, SnowFlakes: 800, DrawDistance: 70f),
        new QualityPreset("High", RenderScale: 1.0f, Msaa: true, FogDetail: 2, SnowFlakes: 1800, DrawDistance: 110f),
    };

    public static IReadOnlyList<string> Names { get; } = All.Select(p => p.Name).ToArray();

    public static int Clamp(int index) => Math.Clamp(index, 0, All.Count - 1);
}

/// <summary>One preset: render scale, anti-aliasing, fog and snow detail, draw distance.</summary>
public sealed record QualityPreset(string Name, float RenderScale, bool Msaa, int FogDetail, int SnowFlakes, float DrawDistance);
