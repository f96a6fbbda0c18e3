using System.Globalization;
using System.Text.Json;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The run history's file format: human-readable JSON, newest run last.
/// <code>{ "format": 1, "runs": [ { "mode": 1, "difficulty": 2, "seconds": 95.5, "score": null,
/// "outcome": "finished", "date": "2025-12-24T18:00:00Z", "seed": 123,
/// "splits": [ { "step": "pies", "seconds": 95 } ] } ],
/// "bestSplits": { "2": { "pies": 90, "finish": 1100 } } }</code>
/// A file that is not such an object is damaged as a whole; a run that does not read cleanly is dropped
/// on its own and the rest still load. A split or a best split that does not read (an unknown step, a
/// time that is not a whole number of seconds from 0 up, a difficulty that is not a number) is dropped
/// on its own: its run and the other bests stay.
/// </summary>
public static class RunHistoryFile
{
    /// <summary>
    /// Parse tests for equality, so raising this number makes files written with the earlier one
    /// count as damaged.
    /// </summary>
    public const int FormatVersion = 1;

    public static byte[] Serialize(IEnumerable<RunRecord> runs, BestSplits? bests = null)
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
                if (r.Splits is { Count: > 0 } splits)
                {
                    w.WriteStartArray("splits");
                    foreach (var split in splits)
                    {
                        w.WriteStartObject();
                        w.WriteString("step", split.Step);
                        w.WriteNumber("seconds", split.Seconds);
                        w.WriteEndObject();
                    }
                    w.WriteEndArray();
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            if (bests != null)
            {
                w.WriteStartObject("bestSplits");
                foreach (int difficulty in bests.Difficulties)
                {
                    w.WriteStartObject(difficulty.ToString(CultureInfo.InvariantCulture));
                    foreach (var (step, seconds) in bests.At(difficulty)) w.WriteNumber(step, seconds);
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>
    /// The runs of a file's bytes and how many were dropped; throws <see cref="InvalidDataException"/>
    /// when the file is damaged as a whole (a top-level member named twice among it). A byte order mark
    /// names the encoding; a run nested too deep, or naming one of its fields twice, is dropped on its own.
    /// </summary>
    public static List<RunRecord> Parse(byte[] bytes, out int dropped) => Parse(bytes, out dropped, out _);

    /// <summary>As <see cref="Parse(byte[], out int)"/>, with the best splits; <paramref name="dropped"/> counts the runs and splits dropped.</summary>
    public static List<RunRecord> Parse(byte[] bytes, out int dropped, out BestSplits bests)
    {
        dropped = 0;
        bests = new BestSplits();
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
                if (TryRead(e, out var run, ref dropped)) list.Add(run);
                else dropped++;
            }
            if (root.TryGetProperty("bestSplits", out var best)) dropped += ReadBests(best, bests);
            return list;
        }
    }

    private static bool TryRead(JsonElement e, out RunRecord run, ref int droppedSplits)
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
        List<Split>? splits = null;
        if (e.TryGetProperty("splits", out var sp))
        {
            splits = new List<Split>();
            if (sp.ValueKind != JsonValueKind.Array) droppedSplits++;
            else
                foreach (var entry in sp.EnumerateArray())
                {
                    if (TryReadSplit(entry, out var split) && !splits.Any(x => x.Step == split.Step)) splits.Add(split);
                    else droppedSplits++;
                }
        }
        run = new RunRecord(mode, difficulty, (float)seconds, score, outcome, date.ToUniversalTime(), seed, splits);
        return true;
    }

    private static bool TryReadSplit(JsonElement e, out Split split)
    {
        split = default;
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("step", out var step) || step.ValueKind != JsonValueKind.String ||
            !SplitSteps.IsStep(step.GetString()) || !Int(e, "seconds", out int seconds) || seconds < 0)
            return false;
        split = new Split(step.GetString()!, seconds);
        return true;
    }

    /// <summary>Reads the best splits into <paramref name="bests"/>; returns how many entries were dropped.</summary>
    private static int ReadBests(JsonElement e, BestSplits bests)
    {
        if (e.ValueKind != JsonValueKind.Object) return 1;
        int dropped = 0;
        var levels = new HashSet<int>();
        foreach (var level in e.EnumerateObject())
        {
            // A difficulty named twice is damage: the first one read stays, as does a step's first time.
            if (!int.TryParse(level.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int difficulty) || level.Value.ValueKind != JsonValueKind.Object ||
                !levels.Add(difficulty))
            {
                dropped++;
                continue;
            }
            foreach (var step in level.Value.EnumerateObject())
            {
                if (SplitSteps.IsStep(step.Name) && bests.Of(difficulty, step.Name) == null && step.Value.ValueKind == JsonValueKind.Number &&
                    step.Value.TryGetInt32(out int seconds) && seconds >= 0)
                    bests.Set(difficulty, step.Name, seconds);
                else dropped++;
            }
        }
        return dropped;
    }

    private static bool Int(JsonElement e, string name, out int value)
    {
        value = 0;
        return e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }

    /// <summary>
    /// A new outcome without its own arm here would be stored as "caught".
    /// </summary>
    private static string OutcomeName(RunOutcome o) => o switch
    {
        RunOutcome.Finished => "finished",
        RunOutcome.TimeUp => "timeup",
        _ => "caught",
    };

    /// <summary>
    /// The match is case-sensitive; null or an unknown word becomes -1, which IsDefined rejects.
    /// </summary>
    private static bool TryOutcome(string? name, out RunOutcome outcome)
    {
        outcome = name switch { "caught" => RunOutcome.Caught, "finished" => RunOutcome.Finished, "timeup" => RunOutcome.TimeUp, _ => (RunOutcome)(-1) };
        return Enum.IsDefined(outcome);
    }
}
