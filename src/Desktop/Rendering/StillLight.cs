using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The light that never moves in a scene (the sky's fill and the moon, or a low sun), worked out once
/// per vertex when small meshes are baked: the pixel shader then only adds what moves or depends on the
/// eye (the lamps that reach the mesh, the flashlight, fog). The same terms as the lighting shader's.
/// </summary>
public readonly record struct StillLight(Vector3 Ambient, Vector3 MoonDirection, Vector3 MoonColor)
{
    public static StillLight Of(FrameLights f) => new(f.Ambient, f.MoonDirection, f.MoonColor);

    /// <summary>
    /// What a vertex of <paramref name="albedo"/> with <paramref name="surface"/> (glow, and whether it
    /// is lit) shows under the still light: the colour times the light plus the glow (an unlit surface
    /// shows its colour as it is), with whether it is lit kept in the fourth channel.
    /// </summary>
    public Vector4 Shade(Color albedo, Vector4 surface, Vector3 normal)
    {
        var a = new Vector3(albedo.R, albedo.G, albedo.B) * (1f / 255f);
        var glow = new Vector3(surface.X, surface.Y, surface.Z);
        if (surface.W < 0.5f) return new Vector4(a + glow, 0f);
        var light = Ambient * (0.65f + 0.35f * normal.Y);
        light += MoonColor * MathF.Max((Vector3.Dot(normal, -MoonDirection) + 0.5f) / 1.5f, 0.07f);
        return new Vector4(a * light + glow, 1f);
    }
}
