using System.Text;
using System.Text.Json;

namespace HungryFrost.Engine;

/// <summary>
/// What the game's JSON files share on the way in: the text's encoding, read from its byte order mark,
/// and a reader that takes any depth the file size allows (a value nested too deep is then that
/// value's own problem, not the whole file's).
/// </summary>
public static class JsonFileText
{
    /// <summary>
    /// No depth limit in practice: each level takes at least one byte, and the files are read whole
    /// only up to their size limits. The reader keeps its levels in a list, not on the call stack.
    /// </summary>
    public static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 16 * 1024 * 1024 };

    /// <summary>
    /// The file's text as UTF-8 without a byte order mark. A UTF-16 or UTF-32 mark names its encoding
    /// and the text is converted; bytes that do not read in it are damage (<see cref="InvalidDataException"/>).
    /// Without a mark the bytes are UTF-8 as they stand (the JSON reader checks them).
    /// </summary>
    public static ReadOnlyMemory<byte> Utf8(byte[] bytes)
    {
        if (bytes.AsSpan().StartsWith("\uFEFF"u8)) return bytes.AsMemory(3);
        var wide = WideEncodingOf(bytes, out int markLength);
        if (wide == null) return bytes;
        try
        {
            return Encoding.UTF8.GetBytes(wide.GetString(bytes, markLength, bytes.Length - markLength));
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException($"it is marked as {wide.EncodingName} but does not read as it");
        }
    }

    /// <summary>The first member name that appears twice in an object, or null.</summary>
    public static string? FirstRepeatedName(JsonElement obj)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in obj.EnumerateObject())
        {
            string name;
            try
            {
                name = member.Name;
            }
            catch (InvalidOperationException)
            {
                continue; // a name that is not valid text is its entry's own problem
            }
            if (!seen.Add(name)) return name;
        }
        return null;
    }

    private static Encoding? WideEncodingOf(byte[] b, out int markLength)
    {
        markLength = 4;
        if (b.AsSpan().StartsWith(new byte[] { 0xFF, 0xFE, 0, 0 })) return new UTF32Encoding(bigEndian: false, byteOrderMark: false, throwOnInvalidCharacters: true);
        if (b.AsSpan().StartsWith(new byte[] { 0, 0, 0xFE, 0xFF })) return new UTF32Encoding(bigEndian: true, byteOrderMark: false, throwOnInvalidCharacters: true);
        markLength = 2;
        if (b.AsSpan().StartsWith(new byte[] { 0xFF, 0xFE })) return new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true);
        if (b.AsSpan().StartsWith(new byte[] { 0xFE, 0xFF })) return new UnicodeEncoding(bigEndian: true, byteOrderMark: false, throwOnInvalidBytes: true);
        markLength = 0;
        return null;
    }
}
