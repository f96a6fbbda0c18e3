/*
 * Launches the game as a child process and measures it from outside, through the text it prints.
 * Run settles the arguments and which program to start, then has StartOnce launch each scene once
 * per round and files the two numbers it returns in per-scene lists. Those lists feed the closing
 * summaries and the exit code. The two patterns depend on the exact wording of the game's output,
 * so a change to that wording must be made here too.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using HungryFrost.Desktop;

namespace HungryFrost.Bench;

/// <summary>
/// `bench -- startup [runs] [--published DIR] [--frames N]`: starts the game itself (the build beside the
/// bench, or a published build's executable) in a window, in the menu and in the story by turns, each run
/// with a fresh data folder, and reads its own log: the first frame's line (seconds from the process's
/// start, and where they went) and the peak memory at the end of N frames (default 600). Prints a line a
/// run and `scene=S first_frame_s=MIN-MAX median=M peak_mib=MIN-MAX median=M` for each scene.
/// </summary>
public static partial class StartupBench
{
    private static readonly string[] Scenes = { "menu", "story" };

    /// <summary>
    /// Returns 0 when each run of both scenes reported a first frame, 1 when one did not, 2 when
    /// the published executable is missing and 3 without a display.
    /// </summary>
    public static int Run(string[] args)
    {
        // The count is read only from the place right after the command: `startup --published DIR`
        // leaves an option there, which does not parse, so 3 runs are made.
        int runs = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int r) && r > 0 ? r : 3;
        int frames = OptionValue(args, "--frames") is { } f && int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 600;
        string? published = OptionValue(args, "--published");
        if (!DesktopShell.HasDisplay())
        {
            Console.Error.WriteLine("startup bench: no display; run under xvfb-run -a -s \"-screen 0 1280x720x24\".");
            return 3;
        }
        // The prefix carries its own trailing space, because StartOnce puts the game's options
        // straight after it.
        var (program, prefix) = published != null
            ? (Path.Combine(published, OperatingSystem.IsWindows() ? "HungryFrost.exe" : "HungryFrost"), "")
            : ("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "HungryFrost.dll")}\" ");
        if (published != null && !File.Exists(program))
        {
            Console.Error.WriteLine($"startup bench: no game at {program}.");
            return 2;
        }
        var seconds = Scenes.ToDictionary(s => s, _ => new List<double>());
        var peaks = Scenes.ToDictionary(s => s, _ => new List<double>());
        for (int run = 1; run <= runs; run++)
            foreach (var scene in Scenes)
            {
                var (first, peak, trace) = StartOnce(program, prefix, scene, frames);
                // A missing reading is left out rather than counted as zero, which keeps the
                // summary honest and leaves the list shorter than the number of runs.
                if (first is double s) seconds[scene].Add(s);
                if (peak is double p) peaks[scene].Add(p);
                Console.WriteLine($"run={run} scene={scene} first_frame_s={Show(first)} peak_mib={Show(peak)} ({trace})");
            }
        foreach (var scene in Scenes)
            Console.WriteLine($"scene={scene} first_frame_s={Summary(seconds[scene], "0.00")} peak_mib={Summary(peaks[scene], "0")}");
        return seconds.Values.All(v => v.Count == runs) ? 0 : 1;
    }

    private static (double? FirstFrame, double? PeakMiB, string Trace) StartOnce(string program, string prefix, string scene, int frames)
    {
        var data = Path.Combine(Path.GetTempPath(), $"hungryfrost-startup-{Guid.NewGuid():N}");
        try
        {
            var info = new ProcessStartInfo(program, $"{prefix}--scene {scene} --frames {frames} --data-dir \"{data}\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var game = Process.Start(info)!;
            // Both pipes must be drained at once: if the child filled the error pipe while only
            // its output was being read, each process would wait for the other.
            var errors = game.StandardError.ReadToEndAsync();
            var output = game.StandardOutput.ReadToEnd() + errors.Result;
            game.WaitForExit();
            var first = FirstFrameLine().Match(output);
            var peak = PeakLine().Match(output);
            return (first.Success ? Number(first.Groups[1].Value) : null,
                    peak.Success ? Number(peak.Groups[1].Value) : null,
                    first.Success ? first.Groups[2].Value : $"no first frame, exit {game.ExitCode}");
        }
        finally
        {
            // A folder that was never created raises DirectoryNotFoundException, an IOException,
            // so cleaning up does not hide the run's result.
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Group 1 is the seconds; group 2, the text in brackets, is optional and comes out empty when
    /// absent.
    /// </summary>
    [GeneratedRegex(@"First frame shown ([0-9.]+) s after the start(?: \(([^)]*)\))?")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"Peak memory ([0-9]+) MiB")]
    private static partial Regex PeakLine();

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static string Show(double? value) => value?.ToString("0.##", CultureInfo.InvariantCulture) ?? "none";

    private static string Summary(List<double> values, string format)
    {
        if (values.Count == 0) return "none";
        var sorted = values.Order().ToList();
        string F(double v) => v.ToString(format, CultureInfo.InvariantCulture);
        // With an even count the median is the upper of the middle two: four values give index 2,
        // the third smallest.
        return $"{F(sorted[0])}-{F(sorted[^1])} median={F(sorted[sorted.Count / 2])}";
    }

    private static string? OptionValue(string[] args, string option)
    {
        int at = Array.IndexOf(args, option);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
