using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace HungryFrost.Desktop;

/// <summary>
/// Where the start goes: stamps taken from the process's start up to the first frame, said in one log
/// line beside the first frame's own ("runtime 0.05, setup 0.10, window 0.08, ...", in seconds).
/// </summary>
public sealed class StartupTrace
{
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private readonly List<(string Step, double Seconds)> steps = new();
    private readonly long first;
    private long last;

    public StartupTrace()
    {
        first = last = Stopwatch.GetTimestamp();
        // Before our first line: the runtime's own start and the code met on the way to it.
        RuntimeSeconds = Math.Max(0, (DateTime.Now - processStart).TotalSeconds);
    }

    /// <summary>Seconds from the process's start to this trace's making.</summary>
    public double RuntimeSeconds { get; }

    /// <summary>Seconds from the process's start to now.</summary>
    public double SinceProcessStart => RuntimeSeconds + Stopwatch.GetElapsedTime(first).TotalSeconds;

    /// <summary>Ends the step under way under <paramref name="step"/>'s name.</summary>
    public void Mark(string step)
    {
        long now = Stopwatch.GetTimestamp();
        steps.Add((step, Stopwatch.GetElapsedTime(last, now).TotalSeconds));
        last = now;
    }

    public IReadOnlyList<(string Step, double Seconds)> Steps => steps;

    /// <summary>The steps so far, in order, as the log says them.</summary>
    public string Summary()
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"runtime {RuntimeSeconds:0.000}");
        foreach (var (step, seconds) in steps) line.Append(CultureInfo.InvariantCulture, $", {step} {seconds:0.000}");
        return line.ToString();
    }
}
