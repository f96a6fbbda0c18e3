using HungryFrost.Engine;
using System.Text;

namespace HungryFrost.Tests.Storage;

/// <summary>What the store makes of a damaged file.</summary>
public enum DamageOutcome
{
    /// <summary>Not damage after all: every key loads, nothing is set aside, nothing is logged.</summary>
    Reads,
    /// <summary>Some entries do not read: they alone are dropped, a copy of the file is kept, the cleaned values written.</summary>
    EntriesDropped,
    /// <summary>Damaged as a whole: the file is moved aside and the backup loaded.</summary>
    SetAside,
}

/// <summary>One damaged store file: its bytes, what becomes of it, and the key its log line names.</summary>
public sealed record DamagedStore(byte[] Bytes, DamageOutcome Outcome, string? Named = null, bool NamedKeyGone = true);

/// <summary>
/// The damaged store files the store is tried with. Those built with <see cref="Around"/> hold money 7
/// and skin 3 on either side of the damage; the backup beside each holds money 1.
/// </summary>
public static class DamagedStoreCases
{
    private const string Money = "\"money\":{\"type\":\"int\",\"value\":7}";
    private const string Skin = "\"skin\":{\"type\":\"int\",\"value\":3}";

    public static readonly IReadOnlyDictionary<string, DamagedStore> All = Build();

    private static Dictionary<string, DamagedStore> Build()
    {
        var cases = new Dictionary<string, DamagedStore>
        {
            // Damage to the whole file.
            ["not JSON"] = Whole("{ not json"),
            ["zero bytes"] = Whole(""),
            ["binary garbage"] = Whole("\0\0garbage"),
            ["a list"] = Whole("[1,2,3]"),
            ["no values"] = Whole("{\"format\":1}"),
            ["values a list"] = Whole("{\"format\":1,\"values\":[]}"),
            ["another format"] = Whole("{\"format\":9,\"values\":{}}"),
            ["text after the object"] = Whole("{\"format\":1,\"values\":{" + Money + "}}  trailing"),
            ["cut short"] = Whole("{\"format\":1,\"values\":{\"money\":{\"type\":\"int\",\"va"),
            ["a second values object"] = Whole("{\"format\":1,\"values\":{" + Money + "," + Skin + "},\"values\":{}}"),
            ["format twice"] = Whole("{\"format\":1,\"values\":{" + Money + "},\"format\":1}"),
            ["over the size limit"] = new(Entries(Money, Pad("pad", new string('x', StoreFile.MaxFileBytes))), DamageOutcome.SetAside),
            ["too large to write back"] = new(EmojiStore(), DamageOutcome.SetAside),
            ["marked UTF-16 but not"] = new(new byte[] { 0xFF, 0xFE, 0x00, 0xD8, (byte)'{', 0 }, DamageOutcome.SetAside),

            // Entries that do not read.
            ["money twice, the second a string"] = new(Around("\"money\":{\"type\":\"string\",\"value\":\"lots\"}"), DamageOutcome.EntriesDropped, "money", NamedKeyGone: false),
            ["an entry naming its value twice"] = Entry("sl", "{\"type\":\"int\",\"value\":2,\"value\":\"x\"}"),
            ["an entry nested 62 levels"] = Entry("sl", Nested(62)),
            ["an entry nested 5000 levels"] = Entry("sl", Nested(5000)),
            ["a float that is NaN"] = Entry("sens0", "{\"type\":\"float\",\"value\":\"NaN\"}"),
            ["a float that is infinite"] = Entry("sens0", "{\"type\":\"float\",\"value\":\"Infinity\"}"),
            ["a float that is minus infinite"] = Entry("sens0", "{\"type\":\"float\",\"value\":\"-Infinity\"}"),
            ["a float beyond float range"] = Entry("sens0", "{\"type\":\"float\",\"value\":1e39}"),
            ["a float with a decimal comma"] = Entry("sens0", "{\"type\":\"float\",\"value\":\"1,5\"}"),
            ["a float with a space"] = Entry("sens0", "{\"type\":\"float\",\"value\":\" 1.5\"}"),
            ["a float that is true"] = Entry("sens0", "{\"type\":\"float\",\"value\":true}"),
            ["an int that is text"] = Entry("sl", "{\"type\":\"int\",\"value\":\"x\"}"),
            ["an int in quotes"] = Entry("sl", "{\"type\":\"int\",\"value\":\"2\"}"),
            ["an int with a fraction"] = Entry("sl", "{\"type\":\"int\",\"value\":2.5}"),
            ["an int beyond int range"] = Entry("sl", "{\"type\":\"int\",\"value\":3000000000}"),
            ["an unknown type"] = Entry("sl", "{\"type\":\"blob\",\"value\":1}"),
            ["no type"] = Entry("sl", "{\"value\":1}"),
            ["no value"] = Entry("sl", "{\"type\":\"int\"}"),
            ["a bare number"] = Entry("sl", "7"),
            ["a string that is a number"] = Entry("Language", "{\"type\":\"string\",\"value\":12}"),
            ["a string with a lone surrogate"] = Entry("Language", "{\"type\":\"string\",\"value\":\"\\ud800\"}"),

            // Files that only look odd.
            ["a UTF-8 byte order mark"] = new(Concat(new byte[] { 0xEF, 0xBB, 0xBF }, Around(null)), DamageOutcome.Reads),
            ["UTF-16 little-endian with its mark"] = new(Concat(new byte[] { 0xFF, 0xFE }, Encoding.Unicode.GetBytes(AroundText(null))), DamageOutcome.Reads),
            ["UTF-16 big-endian with its mark"] = new(Concat(new byte[] { 0xFE, 0xFF }, Encoding.BigEndianUnicode.GetBytes(AroundText(null))), DamageOutcome.Reads),
            ["UTF-32 little-endian with its mark"] = new(Concat(new byte[] { 0xFF, 0xFE, 0, 0 }, Encoding.UTF32.GetBytes(AroundText(null))), DamageOutcome.Reads),
        };
        return cases;
    }

    private static DamagedStore Whole(string text) => new(Encoding.UTF8.GetBytes(text), DamageOutcome.SetAside);

    private static DamagedStore Entry(string key, string json) => new(Around($"\"{key}\":{json}"), DamageOutcome.EntriesDropped, key);

    /// <summary>Money 7, then the entry (if any), then skin 3.</summary>
    private static byte[] Around(string? entry) => Encoding.UTF8.GetBytes(AroundText(entry));

    private static string AroundText(string? entry) =>
        "{\"format\":1,\"values\":{" + Money + (entry == null ? "" : "," + entry) + "," + Skin + "}}";

    private static byte[] Entries(params string[] entries) =>
        Encoding.UTF8.GetBytes("{\"format\":1,\"values\":{" + string.Join(",", entries) + "}}");

    private static string Pad(string key, string text) => $"\"{key}\":{{\"type\":\"string\",\"value\":\"{text}\"}}";

    /// <summary>A value inside <paramref name="levels"/> nested lists.</summary>
    private static string Nested(int levels) => "{\"type\":\"int\",\"value\":" + new string('[', levels) + "1" + new string(']', levels) + "}";

    /// <summary>
    /// Under the size limit as it stands, but its emoji would be written escaped, three times as long:
    /// a store the game could read and never save.
    /// </summary>
    private static byte[] EmojiStore()
    {
        var block = string.Concat(Enumerable.Repeat("\U0001F976", StoredValue.MaxStringBytes / 4 - 8));
        var pads = Enumerable.Range(0, 12).Select(i => Pad($"pad{i}", block));
        return Entries(new[] { Money }.Concat(pads).ToArray());
    }

    private static byte[] Concat(byte[] a, byte[] b) => a.Concat(b).ToArray();
}
