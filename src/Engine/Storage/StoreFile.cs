using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace HungryFrost.Engine;

/// <summary>
/// The store's file format: human-readable JSON with each key's type and value.
/// <code>{ "format": 1, "written_by": "1.0.0", "values": { "sl": { "type": "int", "value": 2 } } }</code>
/// "written_by" is the version of the game that last wrote the file. A file that is not such an object
/// is damaged as a whole; an entry that does not hold a usable value of its type is dropped on its own
/// and the rest still load, except that an entry of a type this version does not know, in a file a
/// later version wrote, is kept as it stands.
/// </summary>
public static class StoreFile
{
    public const string FileName = "store.json";
    public const int FormatVersion = 1;
    public const string WrittenByProperty = "written_by";
    /// <summary>A store file larger than this is damaged, not loaded; the store never writes one.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>Numbers are read in the invariant culture with no thousands separators or spaces.</summary>
    private const NumberStyles StrictFloat = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    public static string BackupPath(string path) => path + ".bak";

    /// <summary>
    /// The file's bytes: indented for reading by hand, or compact when the indented form would pass
    /// <see cref="MaxFileBytes"/>, so that any store the reader takes can be written back. Text is kept
    /// as it reads (Cyrillic stays Cyrillic); only what JSON needs escaped is escaped. The file is signed
    /// with <paramref name="writtenBy"/>, this game's version unless a test names another.
    /// </summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values, string? writtenBy = null)
    {
        writtenBy ??= GameVersion.Number;
        var indented = Serialize(values, indented: true, writtenBy);
        return indented.Length <= MaxFileBytes ? indented : Serialize(values, indented: false, writtenBy);
    }

    private static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values, bool indented, string writtenBy)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = indented, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteString(WrittenByProperty, writtenBy);
            w.WriteStartObject("values");
            foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (v.Type == StoredType.Unknown)
                {
                    w.WritePropertyName(key);
                    w.WriteRawValue(v.String);
                    continue;
                }
                w.WriteStartObject(key);
                switch (v.Type)
                {
                    case StoredType.Int:
                        w.WriteString("type", "int");
                        w.WriteNumber("value", v.Int);
                        break;
                    case StoredType.Float:
                        w.WriteString("type", "float");
                        w.WriteNumber("value", v.Float);
                        break;
                    default:
                        w.WriteString("type", "string");
                        w.WriteString("value", v.String);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>Reads a store file (tests and tools); the store itself reads through its loader.</summary>
    public static StoreFileContent Read(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>
    /// The values of a file's bytes; throws <see cref="InvalidDataException"/> when the file is damaged
    /// as a whole: not a JSON object of this format, a top-level member named twice, or values that
    /// could not be written back within the size limit. A repeated key inside "values" keeps its first
    /// entry; the later ones are bad entries. <paramref name="readerVersion"/> is the version of the game
    /// reading it (this one unless a test names another).
    /// </summary>
    public static StoreFileContent Parse(byte[] bytes, string? readerVersion = null)
    {
        if (bytes.Length > MaxFileBytes) throw new InvalidDataException($"it is larger than {MaxFileBytes / 1024} KB");
        var json = JsonFileText.Utf8(bytes);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, JsonFileText.ReadOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not JSON: {e.Message}", e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("it is not a JSON object");
            if (JsonFileText.FirstRepeatedName(root) is { } repeated)
                throw new InvalidDataException($"it holds \"{StoreFileContent.Shorten(repeated)}\" twice");
            if (root.TryGetProperty("format", out var format) &&
                !(format.ValueKind == JsonValueKind.Number && format.TryGetInt32(out int f) && f == FormatVersion))
                throw new InvalidDataException($"its format {Show(format)} is not {FormatVersion}");
            if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("it has no \"values\" object");
            string? writtenBy = root.TryGetProperty(WrittenByProperty, out var by) && by.ValueKind == JsonValueKind.String
                ? WrittenByText(by) : null;
            bool fromLater = GameVersion.IsNewer(writtenBy, readerVersion ?? GameVersion.Number);
            var content = ParseEntries(values, fromLater) with { WrittenBy = writtenBy, FromLaterVersion = fromLater };
            if (Serialize(content.Values, indented: false, GameVersion.Number).Length > MaxFileBytes)
                throw new InvalidDataException($"its values would take more than {MaxFileBytes / 1024} KB when saved");
            return content;
        }
    }

    /// <summary>The version text; null when it does not look like a version (a hand-edited file).</summary>
    private static string? WrittenByText(JsonElement by)
    {
        try
        {
            var text = by.GetString() ?? "";
            bool plain = text.Length is > 0 and <= 40 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '+' or '-');
            return plain ? text : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static StoreFileContent ParseEntries(JsonElement values, bool fromLater)
    {
        var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var bad = new List<StoreFileContent.BadEntry>();
        foreach (var entry in values.EnumerateObject())
        {
            string name;
            try
            {
                name = entry.Name;
            }
            catch (InvalidOperationException)
            {
                bad.Add(new("?", "its key is not valid text"));
                continue;
            }
            if (!seen.Add(name))
            {
                bad.Add(new(name, "the key appears again; the first entry is kept"));
                continue;
            }
            var why = StoredValue.WhyNotStorableText(name);
            if (why == null && TryParseValue(entry.Value, out var value, out why)) result[name] = value;
            else if (why != null && fromLater && IsOfUnknownType(entry.Value)) result[name] = StoredValue.Kept(entry.Value.GetRawText());
            else bad.Add(new(name, why!));
        }
        return new StoreFileContent(result, bad);
    }

    private static bool TryParseValue(JsonElement e, out StoredValue value, out string? why)
    {
        value = default;
        why = null;
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("type", out var type) || !e.TryGetProperty("value", out var v))
        {
            why = "it has no type or value";
            return false;
        }
        if (JsonFileText.FirstRepeatedName(e) is { } twice)
        {
            why = $"it names its \"{StoreFileContent.Shorten(twice)}\" twice";
            return false;
        }
        try
        {
            switch (type.ValueKind == JsonValueKind.String ? type.GetString() : null)
            {
                case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                    value = StoredValue.Of(i);
                    return true;
                case "int":
                    why = $"int value {Show(v)} is not a whole number in range";
                    return false;
                case "float" when TryParseFloat(v, out float f):
                    value = StoredValue.Of(f);
                    return true;
                case "float":
                    why = $"float value {Show(v)} is not a finite number";
                    return false;
                case "string" when v.ValueKind == JsonValueKind.String:
                    var s = v.GetString()!;
                    why = StoredValue.WhyNotStorableText(s);
                    value = StoredValue.Of(s);
                    return why == null;
                case "string":
                    why = $"string value {Show(v)} is not text";
                    return false;
                default:
                    why = $"its type {Show(type)} is unknown";
                    return false;
            }
        }
        catch (InvalidOperationException)
        {
            why = "its text is not valid";
            return false;
        }
    }

    /// <summary>An entry with a type and a value whose type is none of ours (a later version's own).</summary>
    private static bool IsOfUnknownType(JsonElement e) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty("value", out _) &&
        e.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String &&
        type.GetString() is not ("int" or "float" or "string") && e.GetRawText().Length <= StoredValue.MaxStringBytes;

    /// <summary>A finite float from a JSON number or, as older files wrote some, from a string.</summary>
    private static bool TryParseFloat(JsonElement v, out float value)
    {
        value = 0;
        string? text = v.ValueKind switch
        {
            JsonValueKind.Number => v.GetRawText(),
            JsonValueKind.String => v.GetString(),
            _ => null,
        };
        return text != null && float.TryParse(text, StrictFloat, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }

    private static string Show(JsonElement e)
    {
        var raw = e.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }
}
