using System.Numerics;
using Raylib_cs;
using EngineMaterial = HungryFrost.Engine.Material;

namespace HungryFrost.Desktop.Rendering;

/// <summary>Colours for the GPU: a material's surface as the vertices and uniforms carry it (its colour, and its emission with whether it is lit), and a channel as a byte.</summary>
public static class SurfaceColors
{
    public static Color Albedo(EngineMaterial m)
    {
        var c = m.Color;
        return new Color(To255(c.R), To255(c.G), To255(c.B), To255(c.A));
    }

    public static Vector4 Glow(EngineMaterial m)
    {
        var e = m.Emission;
        return new Vector4(e.R * e.A, e.G * e.A, e.B * e.A, m.Lit ? 1f : 0f);
    }

    /// <summary>A colour of three channels from 0 to 1, fully opaque.</summary>
    public static Color Opaque(Vector3 c) => new(To255(c.X), To255(c.Y), To255(c.Z), (byte)255);

    public static byte To255(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
