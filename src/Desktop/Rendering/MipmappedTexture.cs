using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// A texture sent to the GPU with its smaller levels made on the processor beforehand: the driver's own
/// mipmap pass costs tens of milliseconds the first time a software rasteriser runs it, at the start.
/// </summary>
public static class MipmappedTexture
{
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
