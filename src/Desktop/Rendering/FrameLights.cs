using System.Numerics;

namespace HungryFrost.Desktop.Rendering;

/// <summary>The lights and fog of one frame, gathered from the scene for the lighting shader.</summary>
public sealed class FrameLights
{
    public Vector3 ViewPosition;
    public Vector3 Ambient = new(0.2f, 0.23f, 0.34f);
    /// <summary>Direction the moonlight travels (from the moon down to the ground); the moon hangs low ahead and to the left.</summary>
    public Vector3 MoonDirection = Vector3.Normalize(new Vector3(-0.55f, -0.36f, -0.75f));
    public Vector3 MoonColor = new(0.34f, 0.4f, 0.58f);
    public int PointCount;
    public readonly Vector3[] PointPositions = new Vector3[LightingShaderSource.MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[LightingShaderSource.MaxPointLights];
    public readonly float[] PointRanges = new float[LightingShaderSource.MaxPointLights];
    public bool SpotOn;
    public Vector3 SpotPosition, SpotDirection, SpotColor;
    public float SpotRange, SpotCosOuter, SpotCosInner;
    public Vector3 FogColor = new(0.09f, 0.11f, 0.17f);
    public float FogDensity = 0.035f;
    /// <summary>The sky straight overhead.</summary>
    public Vector3 SkyZenith = new(0.012f, 0.018f, 0.05f);
    public bool Stars = true;
    /// <summary>The scene's fog against the quality setting's.</summary>
    public float FogScale = 1f;
    /// <summary>The disc of the moon (or of a low sun).</summary>
    public Vector3 DiscColor = new(0.93f, 0.94f, 0.88f);

    private static readonly FrameLights Night = new();

    /// <summary>The scene's sky and air, or the clear winter night when it has none.</summary>
    public void SetAtmosphere(HungryFrost.Engine.Atmosphere? a)
    {
        if (a == null)
        {
            Ambient = Night.Ambient;
            MoonDirection = Night.MoonDirection;
            MoonColor = Night.MoonColor;
            FogColor = Night.FogColor;
            SkyZenith = Night.SkyZenith;
            Stars = true;
            DiscColor = Night.DiscColor;
            FogScale = 1f;
            return;
        }
        Ambient = V(a.Ambient);
        MoonDirection = a.LightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(a.LightDirection) : Night.MoonDirection;
        MoonColor = V(a.LightColor);
        FogColor = V(a.FogColor);
        SkyZenith = V(a.Zenith);
        Stars = a.Stars;
        FogScale = float.IsFinite(a.FogScale) ? Math.Clamp(a.FogScale, 0.1f, 3f) : 1f;
        DiscColor = a.Stars ? Night.DiscColor : Vector3.Min(Vector3.One, V(a.LightColor) * 1.6f + new Vector3(0.25f));
    }

    private static Vector3 V(HungryFrost.Engine.Rgba c) => new(c.R, c.G, c.B);
}
