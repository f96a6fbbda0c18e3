using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace HungryFrost.WindowTests;

/// <summary>The built game running in its own process, its output collected as it comes.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;

    private GameProcess(Process process) => this.process = process;

    public static GameProcess Start(string workDir, StringBuilder output, params string[] args)
    {
        Directory.CreateDirectory(workDir);
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = workDir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(FindGame());
        foreach (var a in args) info.ArgumentList.Add(a);
        var p = new Process { StartInfo = info };
        void Add(object _, DataReceivedEventArgs e)
        {
            if (e.Data == null) return;
            lock (output) output.AppendLine(e.Data);
        }
        p.OutputDataReceived += Add;
        p.ErrorDataReceived += Add;
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return new GameProcess(p);
    }

    /// <summary>Waits for the game to end by itself; false when it is still running after the time.</summary>
    public bool WaitForExit(TimeSpan time) => process.WaitForExit(time);

    public void Stop()
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(10000);
        }
        catch (InvalidOperationException) { }
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
    }

    /// <summary>Runs the built game to its end (at most two minutes): its exit code and everything it printed.</summary>
    public static (int Code, string Log) Run(string workDir, params string[] args) => Run(workDir, new(), args);

    /// <summary>As <see cref="Run(string, string[])"/>, with variables set (or removed, when null) in its environment.</summary>
    public static (int Code, string Log) Run(string workDir, Dictionary<string, string?> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = workDir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(FindGame());
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (k, v) in environment)
        {
            if (v == null) info.Environment.Remove(k);
            else info.Environment[k] = v;
        }
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish in 120 s");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The game's HungryFrost.dll built with the same configuration as these tests.</summary>
    public static string FindGame()
    {
        string config = typeof(GameProcess).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Desktop", "bin", config, "net10.0", "HungryFrost.dll");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"HungryFrost.dll ({config}) not found above {AppContext.BaseDirectory}; build the solution first.");
    }
}
