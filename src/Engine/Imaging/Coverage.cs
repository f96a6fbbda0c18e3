namespace HungryFrost.Engine;

/// <summary>
/// A picture of how much ink covers each pixel (0 none, 255 full), row by row from the top: text as a
/// font rasterises it, before any colour is laid on.
/// </summary>
public sealed class Coverage
{
    public Coverage(int width, int height, byte[]? values = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        long count = (long)width * height;
        if (count > Array.MaxLength) throw new ArgumentOutOfRangeException(nameof(width), "the picture is too large");
        Values = values ?? new byte[count];
        if (Values.Length != count) throw new ArgumentException($"{Values.Length} values for a {width}x{height} picture", nameof(values));
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Values { get; }

    public byte this[int x, int y] => Values[y * Width + x];

    /// <summary>Whether no pixel has any ink.</summary>
    public bool Blank => Values.AsSpan().IndexOfAnyExcept((byte)0) < 0;
}
