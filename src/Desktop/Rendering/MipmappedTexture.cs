using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// A texture sent to the GPU with its smaller levels made on the processor beforehand: the driver's own
/// mipmap pass costs tens of milliseconds the first time a software rasteriser runs it, at the start.
/// </summary>
public static class MipmappedTexture
{
    private const int GlTextureMinFilter = 0x2801, GlTextureMagFilter = 0x2800, GlLinear = 0x2601, GlLinearMipmapNearest = 0x2701;

    /// <summary>
    /// Filtered within the one level nearest the size it is drawn at, not between two levels: a text
    /// or a picture drawn at a steady size looks the same, and the software rasteriser reads half as
    /// many texels for it (about 1 ms of processor time a frame for the story's interface).
    /// </summary>
    public static void FilterFromNearestLevel(Texture2D texture)
    {
        Rlgl.TextureParameters(texture.Id, GlTextureMinFilter, GlLinearMipmapNearest);
        Rlgl.TextureParameters(texture.Id, GlTextureMagFilter, GlLinear);
    }

    /// <summary>Makes the levels of <paramref name="image"/> (raylib's own memory), uploads it and frees the image.</summary>
    public static Texture2D Upload(Image image)
    {
        try
        {
            Raylib.ImageMipmaps(ref image);
            return Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
