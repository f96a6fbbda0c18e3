using System.Globalization;
using System.Text.Json;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The run history's file format: human-readable JSON, newest run last.
/// <code>{ "format": 1, "runs": [ { "mode": 1, "difficulty": 2, "seconds": 95.5, "score": null,
/// "outcome": "caught", "date": "2025-12-24T18:00:00Z", "seed": 123 } ] }</code>
/// A file that is not such an object is damaged as a whole; a run that does not read cleanly is dropped
/// on its own and the rest still load.
/// </summary>
public static class RunHistoryFile
{
    public const int FormatVersion = 1;

    public static byte[] Serialize(IEnumerable<RunRecord> runs)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteStartArray("runs");
            foreach (var r in runs)
            {
                w.WriteStartObject();
                w.WriteNumber("mode", r.Mode);
                w.WriteNumber("difficulty", r.Difficulty);
                w.WriteNumber("seconds", Math.Round(r.Seconds, 2));
                if (r.Score is int score) w.WriteNumber("score", score);
                else w.WriteNull("score");
                w.WriteString("outcome", OutcomeName(r.Outcome));
                w.WriteString("date", r.Date.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture));
                w.WriteNumber("seed", r.Seed);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>
    /// The runs of a file's bytes and how many were dropped; throws <see cref="InvalidDataException"/>
    /// when the file is damaged as a whole (a top-level member named twice among it). A byte order mark
    /// names the encoding; a run nested too deep, or naming one of its fields twice, is dropped on its own.
    /// </summary>
    public static List<RunRecord> Parse(byte[] bytes, out int dropped)
    {
        dropped = 0;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(JsonFileText.Utf8(bytes), JsonFileText.ReadOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not JSON: {e.Message}", e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("it is not a JSON object");
            if (JsonFileText.FirstRepeatedName(root) is { } repeated) throw new InvalidDataException($"it holds \"{(repeated.Length <= 40 ? repeated : repeated[..40] + "…")}\" twice");
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number ||
                !format.TryGetInt32(out int f) || f != FormatVersion)
                throw new InvalidDataException($"its format is not {FormatVersion}");
            if (!root.TryGetProperty("runs", out var runs) || runs.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException("it has no \"runs\" list");
            var list = new List<RunRecord>();
            foreach (var e in runs.EnumerateArray())
            {
                if (TryRead(e, out var run)) list.Add(run);
                else dropped++;
            }
            return list;
        }
    }

    private static bool TryRead(JsonElement e, out RunRecord run)
    {
        run = null!;
        if (e.ValueKind != JsonValueKind.Object || JsonFileText.FirstRepeatedName(e) != null) return false;
        if (!Int(e, "mode", out int mode) || mode < 0 || !Int(e, "difficulty", out int difficulty) || !Int(e, "seed", out int seed))
            return false;
        if (!e.TryGetProperty("seconds", out var s) || s.ValueKind != JsonValueKind.Number || !s.TryGetDouble(out double seconds) ||
            !double.IsFinite(seconds) || seconds < 0 || seconds > float.MaxValue)
            return false;
        int? score = null;
        if (e.TryGetProperty("score", out var sc) && sc.ValueKind != JsonValueKind.Null)
        {
            if (sc.ValueKind != JsonValueKind.Number || !sc.TryGetInt32(out int value)) return false;
            score = value;
        }
        if (!e.TryGetProperty("outcome", out var o) || o.ValueKind != JsonValueKind.String || !TryOutcome(o.GetString(), out var outcome))
            return false;
        if (!e.TryGetProperty("date", out var d) || d.ValueKind != JsonValueKind.String ||
            !DateTimeOffset.TryParse(d.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date))
            return false;
        run = new RunRecord(mode, difficulty, (float)seconds, score, outcome, date.ToUniversalTime(), seed);
        return true;
    }

    private static bool Int(JsonElement e, string name, out int value)
    {
        value = 0;
        return e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }

    private static string OutcomeName(RunOutcome o) => o switch
    {
        RunOutcome.Finished => "finished",
        RunOutcome.TimeUp => "timeup",
        _ => "caught",
    };

    private static bool TryOutcome(string? name, out RunOutcome outcome)
    {
        outcome = name switch { "caught" => RunOutcome.Caught, "finished" => RunOutcome.Finished, "timeup" => RunOutcome.TimeUp, _ => (RunOutcome)(-1) };
        return Enum.IsDefined(outcome);
    }
}
