namespace HungryFrost.RouteBot;

/// <summary>The runs of one difficulty, summed up as the bench prints them.</summary>
public sealed record RouteTable(int Difficulty, IReadOnlyList<RouteRun> Runs)
{
    public int Finished => Runs.Count(r => r.Finished);

    /// <summary>The median play time of the finished runs (0 when none finished).</summary>
    public float MedianSeconds => Median(Runs.Where(r => r.Finished).Select(r => r.Seconds));

    public float MedianCatches => Median(Runs.Select(r => (float)r.Catches));

    public static RouteTable Play(int difficulty, int seeds, int firstSeed = 1) =>
        new(difficulty, Enumerable.Range(firstSeed, seeds).Select(s => RouteRun.Play(difficulty, s)).ToList());

    public string Line() => FormattableString.Invariant(
        $"difficulty={Difficulty} seeds={Runs.Count} finished={Finished} median_s={MedianSeconds:0} catches_median={MedianCatches:0.#}");

    private static float Median(IEnumerable<float> values)
    {
        var v = values.OrderBy(x => x).ToList();
        if (v.Count == 0) return 0f;
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2f;
    }
}
