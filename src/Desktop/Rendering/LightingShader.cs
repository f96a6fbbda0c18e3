using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>One compiled variant of the lighting shader with its uniform locations.</summary>
public sealed class LightingShader : IDisposable
{
    private readonly int viewPos, ambient, moonDir, moonColor, lightCount, lightPos, lightColor, lightInvRange;
    private readonly int spotOn, spotPos, spotDir, spotColor, spotInvRange, spotCosOuter, spotCosInner;
    private readonly int fogColor, fogDensity, emission, lit;

    /// <param name="baked">For meshes already in world space with their surface per vertex (<see cref="MergedGeometry"/>) rather than instanced.</param>
    /// <param name="lamps">The lamps it lights, at most.</param>
    /// <param name="spot">Whether it lights the flashlight.</param>
    public LightingShader(int detail, bool baked, int lamps, bool spot = true)
    {
        Lamps = lamps;
        Shader = Raylib.LoadShaderFromMemory(LightingShaderSource.Vertex(detail, baked, lamps, spot), LightingShaderSource.Fragment(detail, baked, lamps, spot));
        Valid = Raylib.IsShaderValid(Shader);
        if (!baked)
        unsafe
        {
            // Instanced draws read each instance's matrix through the model-matrix slot.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        }
        viewPos = Loc("viewPos"); ambient = Loc("ambient"); moonDir = Loc("moonDir"); moonColor = Loc("moonColor");
        lightCount = Loc("lightCount"); lightPos = Loc("lightPos"); lightColor = Loc("lightColor"); lightInvRange = Loc("lightInvRange");
        spotOn = Loc("spotOn"); spotPos = Loc("spotPos"); spotDir = Loc("spotDir"); spotColor = Loc("spotColor");
        spotInvRange = Loc("spotInvRange"); spotCosOuter = Loc("spotCosOuter"); spotCosInner = Loc("spotCosInner");
        fogColor = Loc("fogColor"); fogDensity = Loc("fogDensity"); emission = Loc("emission"); lit = Loc("lit");
    }

    public Shader Shader { get; }
    public bool Valid { get; }
    /// <summary>The lamps it lights, at most.</summary>
    public int Lamps { get; }
    /// <summary>The frame whose lights it was last given (<see cref="SetFrameOnce"/>).</summary>
    private long frameSet = -1;

    /// <summary>Gives it the frame's lights unless it has them already.</summary>
    public void SetFrameOnce(FrameLights f, long frame)
    {
        if (frameSet == frame) return;
        frameSet = frame;
        SetFrame(f);
    }

    /// <summary>The lamps of one draw: the first <paramref name="count"/> of the arrays (no more than <see cref="Lamps"/>).</summary>
    public void SetLamps(Vector3[] positions, Vector3[] colors, float[] ranges, int count)
    {
        count = Math.Min(count, Lamps);
        Int(lightCount, count);
        if (count == 0) return;
        Raylib.SetShaderValueV(Shader, lightPos, positions, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, lightColor, colors, ShaderUniformDataType.Vec3, count);
        for (int i = 0; i < count; i++) inverseRanges[i] = 1f / Math.Max(0.01f, ranges[i]);
        Raylib.SetShaderValueV(Shader, lightInvRange, inverseRanges, ShaderUniformDataType.Float, count);
    }

    private readonly float[] inverseRanges = new float[LightingShaderSource.MaxPointLights];

    /// <summary>
    /// Gives -1 for a uniform the variant does not use, and setting that location does nothing.
    /// Baked variants take emission and lit from their vertices.
    /// </summary>
    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(FrameLights f)
    {
        Vec3(viewPos, f.ViewPosition);
        Vec3(ambient, f.Ambient);
        Vec3(moonDir, f.MoonDirection);
        Vec3(moonColor, f.MoonColor);
        SetLamps(f.PointPositions, f.PointColors, f.PointRanges, f.PointCount);
        Int(spotOn, f.SpotOn ? 1 : 0);
        Vec3(spotPos, f.SpotPosition);
        Vec3(spotDir, f.SpotDirection);
        Vec3(spotColor, f.SpotColor);
        Float(spotInvRange, 1f / Math.Max(0.01f, f.SpotRange));
        Float(spotCosOuter, f.SpotCosOuter);
        Float(spotCosInner, f.SpotCosInner);
        Vec3(fogColor, f.FogColor);
        Float(fogDensity, f.FogDensity);
    }

    /// <summary>
    /// Unlit surfaces skip lighting and show full colour plus emission, though fog still covers
    /// them.
    /// </summary>
    public void SetSurface(Vector3 emissionColor, bool isLit)
    {
        Vec3(emission, emissionColor);
        Float(lit, isLit ? 1f : 0f);
    }

    private void Vec3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
    private void Float(int loc, float v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);
    private void Int(int loc, int v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Int);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
