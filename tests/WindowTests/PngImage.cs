/*
 * Decodes a PNG file into plain RGBA bytes so that tests can ask for single pixels. Load checks
 * the signature, walks the chunks to read the header and gather the compressed data, inflates it,
 * and then undoes the row filters from top to bottom. The private constructor wraps the finished
 * array, which the indexer reads. Unsupported formats and truncated pixel data raise
 * InvalidDataException.
 */
using System.IO.Compression;

namespace HungryFrost.WindowTests;

/// <summary>A tiny PNG reader for the window tests: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    /// <summary>
    /// Rows run from the top, four bytes to a pixel in the order R, G, B, A, whether or not the
    /// file had alpha.
    /// </summary>
    private readonly byte[] pixels;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        pixels = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // In a picture 10 wide, (3,2) starts at byte (2 * 10 + 3) * 4 = 92. Callers must keep
            // x below Width, because an x equal to Width lands on the next row.
            int i = (y * Width + x) * 4;
            return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        // The IDAT chunks together carry one zlib stream that may be cut anywhere, so they are
        // joined before inflating.
        using var idat = new MemoryStream();
        int pos = 8;
        while (pos + 8 <= data.Length)
        {
            int length = BigEndian(data, pos);
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            int body = pos + 8;
            if (type == "IHDR")
            {
                width = BigEndian(data, body);
                height = BigEndian(data, body + 4);
                // Bytes 8, 9 and 12 of the header body; colour type 2 is RGB and 6 is RGBA.
                byte depth = data[body + 8], colorType = data[body + 9], interlace = data[body + 12];
                if (depth != 8 || interlace != 0 || (colorType != 2 && colorType != 6))
                    throw new InvalidDataException($"unsupported PNG (depth {depth}, colour type {colorType}, interlace {interlace})");
                channels = colorType == 6 ? 4 : 3;
            }
            else if (type == "IDAT") idat.Write(data, body, length);
            else if (type == "IEND") break;
            // Skips the body and its four-byte checksum, which is not verified. The 13-byte header
            // chunk at 8 has its body at 16, so the next chunk starts at 33.
            pos = body + length + 4;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("PNG without a header");

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row has one filter byte before its pixels: two RGB pixels take 7 bytes, not 6.
        var raw = new byte[(stride + 1) * height];
        int read = 0;
        // A decompressing stream may return less than asked for, so reading goes on until the
        // buffer is full.
        while (read < raw.Length)
        {
            int n = z.Read(raw, read, raw.Length - read);
            if (n == 0) throw new InvalidDataException("PNG data ends early");
            read += n;
        }

        var current = new byte[stride];
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // then swap after every row.
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, current, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // Works in place: the byte one pixel to the left is already restored, as the
                // filters require. The first pixel has no left neighbour and uses 0.
                int a = i >= channels ? current[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                // The byte casts wrap at 256, as PNG demands: 250 + 10 gives 4. The average adds a
                // and b as ints, so that sum keeps its ninth bit.
                current[i] = filter switch
                {
                    0 => current[i],
                    1 => (byte)(current[i] + a),
                    2 => (byte)(current[i] + b),
                    3 => (byte)(current[i] + (a + b) / 2),
                    4 => (byte)(current[i] + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"bad PNG filter {filter}"),
                };
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[x * channels + 1];
                rgba[o + 2] = current[x * channels + 2];
                rgba[o + 3] = channels == 4 ? current[x * channels + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return new PngImage(width, height, rgba);
    }

    private static int BigEndian(byte[] d, int p) => (d[p] << 24) | (d[p + 1] << 16) | (d[p + 2] << 8) | d[p + 3];

    /// <summary>
    /// Picks whichever neighbour lies nearest to a + b - c, with ties going to a, then b; another
    /// tie order would corrupt the row. For 10, 20 and 12 the estimate is 18, the distances are 8,
    /// 2 and 6, and 20 is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
