using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The moon and its cold glow painted once into a texture (premultiplied alpha, with mipmaps): a disc
/// with three darker craters inside a halo that fades smoothly out to <see cref="SpriteRadius"/> moon radii.
/// A low sun has a texture of its own: a plain white disc in a stronger white glow, which the sky's
/// shader tints with the sun's colour.
/// </summary>
public static class MoonTexture
{
    /// <summary>Half the sprite's side in moon radii (the halo ends a little inside it).</summary>
    public const float SpriteRadius = 4.7f;
    private const int Size = 512;
    private const float HaloEnd = 4.6f;

    private static readonly Vector3 HaloColor = new(0.55f, 0.62f, 0.8f);
    private static readonly Vector3 DiscColor = new(0.93f, 0.94f, 0.88f);
    /// <summary>Coverage of each of the halo's ten layers: the moon's faint and cold, the sun's twice as strong.</summary>
    private const float MoonLayer = 0.022f, SunLayer = 0.04f;
    // Craters: centre (in moon radii, right and down), radius, colour.
    private static readonly (Vector2 Centre, float Radius, Vector3 Color)[] Craters =
    {
        (new Vector2(-0.3f, -0.2f), 0.22f, new Vector3(0.80f, 0.81f, 0.78f)),
        (new Vector2(0.35f, 0.3f), 0.15f, new Vector3(0.82f, 0.83f, 0.79f)),
        (new Vector2(0.1f, -0.5f), 0.1f, new Vector3(0.84f, 0.85f, 0.8f)),
    };

    /// <summary>
    /// The moon's picture painted on a worker thread, for <see cref="Create"/> to send to the GPU: its
    /// quarter of a million texels took some 45 ms of the start on the main thread, and the window
    /// opens meanwhile.
    /// </summary>
    public static Task<byte[]> PaintAhead() => Task.Run(PaintMoon);

    /// <summary>The moon with its craters and cold halo: the picture painted ahead when there is one.</summary>
    public static Texture2D Create(Task<byte[]>? paintedAhead = null) => Upload(paintedAhead?.GetAwaiter().GetResult() ?? PaintMoon());

    /// <summary>A low sun in white: a plain disc in a glow, both tinted with the sun's colour when drawn.</summary>
    public static Texture2D CreateSun() => Upload(Paint(new Look(Vector3.One, Vector3.One, SunLayer, [])));

    /// <summary>The moon's texels (premultiplied RGBA, <see cref="Size"/> square), made without the GPU.</summary>
    public static byte[] PaintMoon() => Paint(new Look(DiscColor, HaloColor, MoonLayer, Craters));

    private readonly record struct Look(Vector3 Disc, Vector3 Halo, float Layer, (Vector2 Centre, float Radius, Vector3 Color)[] Craters);

    // Run once, at the start: compiled fully the first time rather than run at the first tier's pace.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] Paint(Look look)
    {
        var pixels = new byte[Size * Size * 4];
        float radius = Size / 2f / SpriteRadius;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var at = new Vector2(x + 0.5f - Size / 2f, y + 0.5f - Size / 2f) / radius;
                var (color, alpha) = Shade(look, at, 1f / radius);
                int o = (y * Size + x) * 4;
                pixels[o] = SurfaceColors.To255(color.X);
                pixels[o + 1] = SurfaceColors.To255(color.Y);
                pixels[o + 2] = SurfaceColors.To255(color.Z);
                pixels[o + 3] = SurfaceColors.To255(alpha);
            }
        return pixels;
    }

    private static unsafe Texture2D Upload(byte[] pixels)
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        Marshal.Copy(pixels, 0, (IntPtr)image.Data, pixels.Length);
        var texture = MipmappedTexture.Upload(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Premultiplied colour and coverage at <paramref name="at"/> (in moon radii from the centre); <paramref name="pixel"/> is one texel in moon radii.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (Vector3 Color, float Alpha) Shade(Look look, Vector2 at, float pixel)
    {
        float d = at.Length();
        // The halo: ten faint layers of growing size, smoothed into one falloff.
        float layers = Math.Clamp(10f - (d - 1f) / 0.36f, 0f, 10f);
        if (d > HaloEnd) layers = 0f;
        float halo = 1f - MathF.Pow(1f - look.Layer, layers);
        float disc = Coverage(1f - d, pixel);
        var surface = look.Disc;
        foreach (var (centre, r, c) in look.Craters)
            surface = Vector3.Lerp(surface, c, Coverage(r - Vector2.Distance(at, centre), pixel));
        var color = surface * disc + look.Halo * halo * (1f - disc);
        return (color, disc + halo * (1f - disc));
    }

    /// <summary>How much of a texel lies inside an edge <paramref name="inside"/> moon radii away (a one-texel ramp).</summary>
    private static float Coverage(float inside, float pixel) => Math.Clamp(inside / pixel + 0.5f, 0f, 1f);

}
