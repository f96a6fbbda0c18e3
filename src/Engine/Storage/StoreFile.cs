using System.Globalization;
using System.Text;
using System.Text.Json;

namespace HungryFrost.Engine;

/// <summary>
/// The store's file: human-readable JSON with each key's type and value. Written through a temporary
/// file that replaces the old one, which is kept as a backup.
/// <code>{ "format": 1, "values": { "sl": { "type": "int", "value": 2 } } }</code>
/// </summary>
public static class StoreFile
{
    public const string FileName = "store.json";

    public static string TempPath(string path) => path + ".tmp";
    public static string BackupPath(string path) => path + ".bak";

    public static void Write(string path, IReadOnlyDictionary<string, StoredValue> values)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = TempPath(path);
        using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Serialize(values);
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path)) File.Replace(tmp, path, BackupPath(path), ignoreMetadataErrors: true);
        else File.Move(tmp, path);
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", 1);
            w.WriteStartObject("values");
            foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (v.Type)
                {
                    case StoredType.Int:
                        w.WriteString("type", "int");
                        w.WriteNumber("value", v.Int);
                        break;
                    case StoredType.Float:
                        w.WriteString("type", "float");
                        if (float.IsFinite(v.Float)) w.WriteNumber("value", v.Float);
                        else w.WriteString("value", v.Float.ToString(CultureInfo.InvariantCulture));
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

    /// <summary>Reads a store file; throws on anything damaged so the caller can fall back.</summary>
    public static Dictionary<string, StoredValue> Read(string path)
    {
        var text = File.ReadAllText(path, Encoding.UTF8);
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var values) ||
            values.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("no \"values\" object");
        var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var entry in values.EnumerateObject())
        {
            var e = entry.Value;
            if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("type", out var type) ||
                !e.TryGetProperty("value", out var value))
                throw new InvalidDataException($"entry '{entry.Name}' has no type or value");
            result[entry.Name] = type.GetString() switch
            {
                "int" => StoredValue.Of(value.GetInt32()),
                "float" => StoredValue.Of(value.ValueKind == JsonValueKind.String
                    ? float.Parse(value.GetString()!, CultureInfo.InvariantCulture)
                    : value.GetSingle()),
                "string" => StoredValue.Of(value.GetString() ?? ""),
                var t => throw new InvalidDataException($"entry '{entry.Name}' has unknown type '{t}'"),
            };
        }
        return result;
    }
}
