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
}
