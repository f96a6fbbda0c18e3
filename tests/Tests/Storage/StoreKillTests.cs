/*
 * Checks that saved data survives the sudden death of the process writing it. Both tests loop over
 * one temporary folder: RunAndKill starts the writer there, follows the numbers it prints and
 * kills it, then the test opens the store in its own process and compares what it finds with the
 * last number printed. The folder is kept between kills, so each writer starts on what the
 * previous one left. FindWriter locates the writer's built library, which must exist before these
 * tests run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Storage;

/// <summary>
/// A writer process is killed at random moments while it saves as fast as it can; after every kill the
/// store must load whole: every key from the last save that completed, or from the one after it that
/// was under way, never a mix and never anything older.
/// </summary>
public class StoreKillTests
{
    /// <summary>
    /// Also the floor for the final check: more rounds than runs must have been saved, or the kills
    /// hit too little saving to prove much.
    /// </summary>
    private const int Kills = 100;

    [Fact]
    public void Progress_survives_a_hundred_kills_in_the_middle_of_saving()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"hf-kill-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        // The fixed seed repeats the same delays, though where in a save each kill lands still
        // depends on the machine.
        var random = new Random(20261224);
        int lastLoaded = 0;
        try
        {
            for (int kill = 0; kill < Kills; kill++)
            {
                int lastSaved = RunAndKill(dir, TimeSpan.FromMilliseconds(random.Next(5, 120)));
                var log = new Log { Echo = false };
                var store = KeyValueStore.Open(dir, log);
                int round = store.ReadInt("round");
                // The writer can die after a save is in place but before its number is read here.
                // If 41 was the last number, loading 41 or 42 passes, while 40 or 43 fails.
                Assert.True(round == lastSaved || round == lastSaved + 1,
                    $"kill {kill}: loaded round {round}, the last save that completed was {lastSaved}\n{string.Join("\n", log.Recent)}");
                Assert.True(round >= lastLoaded, $"kill {kill}: round went back from {lastLoaded} to {round}");
                // All ten keys carry the round number, so a file mixed from two saves shows up as
                // a key that differs from "round".
                for (int k = 0; k < 10; k++) Assert.Equal(round, store.ReadInt("k" + k.ToString(CultureInfo.InvariantCulture)));
                Assert.Equal(round == 0 ? "" : $"round {round}", store.ReadString("note"));
                lastLoaded = round;
            }
            Assert.True(lastLoaded > Kills, $"only {lastLoaded} rounds were saved over {Kills} runs");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_run_history_keeps_the_last_runs_through_kills_in_the_middle_of_writing()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"hf-kill-history-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        var random = new Random(20261225);
        int lastLoaded = 0;
        try
        {
            for (int kill = 0; kill < 40; kill++)
            {
                int lastSaved = RunAndKill(dir, TimeSpan.FromMilliseconds(random.Next(5, 120)), "history");
                var log = new Log { Echo = false };
                var runs = RunHistory.Load(new Runtime(store: KeyValueStore.Open(dir, log), log: log));
                // The writer's runs are numbered through Seed and the newest is last in the list;
                // an empty history counts as 0.
                int newest = runs.Count > 0 ? runs[^1].Seed : 0;
                Assert.True(newest == lastSaved || newest == lastSaved + 1,
                    $"kill {kill}: the newest run is {newest}, the last write that completed was {lastSaved}\n{string.Join("\n", log.Recent)}");
                Assert.True(newest >= lastLoaded, $"kill {kill}: the history went back from {lastLoaded} to {newest}");
                Assert.Equal(Math.Min(newest, RunHistory.MaxRuns), runs.Count);
                // The kept runs must be consecutive and in order. If the limit were 3 and the
                // newest run 7, the seeds would have to be 5, 6, 7.
                Assert.Equal(Enumerable.Range(newest - runs.Count + 1, runs.Count), runs.Select(r => r.Seed));
                // This matches on log wording, so rewording those messages would make the check
                // pass without testing anything.
                Assert.DoesNotContain(log.Recent, l => l.Contains("damaged") || l.Contains("do not read"));
                lastLoaded = newest;
            }
            // Passing MaxRuns shows that old runs were really dropped while the kills went on.
            Assert.True(lastLoaded > RunHistory.MaxRuns, $"only {lastLoaded} runs were written over 40 runs of the writer");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Starts the writer, lets it save for a while after it is ready, kills it; the last round it reported saved.</summary>
    private static int RunAndKill(string dir, TimeSpan after, string? mode = null)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(FindWriter());
        info.ArgumentList.Add(dir);
        if (mode != null) info.ArgumentList.Add(mode);
        using var p = Process.Start(info)!;
        int lastSaved = -1;
        var ready = new ManualResetEventSlim();
        // Runs on another thread, hence the Volatile access. "ready N" gives the starting number,
        // a bare integer a completed save; other lines are ignored, and null marks the end of the
        // stream.
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (e.Data.StartsWith("ready ", StringComparison.Ordinal))
            {
                // Stored before the event is set, so the waiting thread cannot go on with the
                // initial -1.
                Volatile.Write(ref lastSaved, int.Parse(e.Data[6..], CultureInfo.InvariantCulture));
                ready.Set();
            }
            else if (int.TryParse(e.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) Volatile.Write(ref lastSaved, n);
        };
        p.BeginOutputReadLine();
        // Error output is read and dropped, because a full pipe would block the writer.
        p.BeginErrorReadLine();
        Assert.True(ready.Wait(TimeSpan.FromSeconds(60)), "the writer never started");
        Thread.Sleep(after);
        p.Kill(entireProcessTree: true);
        // Without a timeout this also waits for the redirected output to be read to its end, so
        // numbers printed just before the kill still count.
        p.WaitForExit();
        return Volatile.Read(ref lastSaved);
    }

    private static string FindWriter()
    {
        // The writer is looked for under the configuration this test assembly was built with, so a
        // Release test run does not pick up a Debug writer.
        string config = typeof(StoreKillTests).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "StoreWriter", "bin", config, "net10.0", "HungryFrost.StoreWriter.dll");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"HungryFrost.StoreWriter.dll ({config}) not found above {AppContext.BaseDirectory}; build the solution first.");
    }
}
