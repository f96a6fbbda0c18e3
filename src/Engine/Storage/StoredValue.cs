using System.Text;

namespace HungryFrost.Engine;

/// <summary>
/// A value's type. <see cref="Unknown"/> is one a later version of the game wrote and this one cannot
/// read: its entry is kept as the file had it (in <see cref="StoredValue.String"/>) and written back so.
/// </summary>
public enum StoredType { Int, Float, String, Unknown }

/// <summary>One value of the store with the type it was written as.</summary>
public readonly record struct StoredValue(StoredType Type, int Int, float Float, string String)
{
    /// <summary>
    /// The longest string value (and key) the store keeps, in UTF-8 bytes: well inside the file's own
    /// limit, so that one string too long costs only its own entry.
    /// </summary>
    public const int MaxStringBytes = 64 * 1024;

    public static StoredValue Of(int v) => new(StoredType.Int, v, 0, "");
    public static StoredValue Of(float v) => new(StoredType.Float, 0, v, "");
    public static StoredValue Of(string v) => new(StoredType.String, 0, 0, v);
    /// <summary>An entry of a type this version does not know, as its JSON text.</summary>
    public static StoredValue Kept(string entryJson) => new(StoredType.Unknown, 0, 0, entryJson);

    /// <summary>Why this value cannot be kept, or null when it can: floats must be finite, strings valid and not too long.</summary>
    public string? WhyNotStorable() => Type switch
    {
        StoredType.Float when !float.IsFinite(Float) => $"{Float} is not a finite number",
        StoredType.String => WhyNotStorableText(String),
        _ => null,
    };

    /// <summary>Why a text cannot be a key or a string value, or null when it can.</summary>
    public static string? WhyNotStorableText(string text)
    {
        if (text.Length > MaxStringBytes || Encoding.UTF8.GetByteCount(text) > MaxStringBytes)
            return $"the text is longer than {MaxStringBytes / 1024} KB";
        return IsValidUtf16(text) ? null : "the text holds a broken character (a lone surrogate)";
    }

    private static bool IsValidUtf16(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (!char.IsHighSurrogate(text[i]) || i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
            i++;
        }
        return true;
    }
}
