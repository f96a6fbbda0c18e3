using System.Numerics;

namespace HungryFrost.Desktop.Rendering;

/// <summary>The lights and fog of one frame, gathered from the scene for the lighting shader.</summary>
public sealed class FrameLights
{
    public Vector3 ViewPosition;
    public Vector3 Ambient = new(0.10f, 0.12f, 0.18f);
    /// <summary>Direction the moonlight travels (from the moon down to the ground).</summary>
    public Vector3 MoonDirection = Vector3.Normalize(new Vector3(0.45f, -0.6f, -0.65f));
    public Vector3 MoonColor = new(0.30f, 0.36f, 0.52f);
    public int PointCount;
    public readonly Vector3[] PointPositions = new Vector3[LightingShaderSource.MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[LightingShaderSource.MaxPointLights];
    public readonly float[] PointRanges = new float[LightingShaderSource.MaxPointLights];
    public bool SpotOn;
    public Vector3 SpotPosition, SpotDirection, SpotColor;
    public float SpotRange, SpotCosOuter, SpotCosInner;
    public Vector3 FogColor = new(0.09f, 0.11f, 0.17f);
    public float FogDensity = 0.035f;
}
