namespace HungryFrost.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The developer log. Lines go to standard error and to any listener (tests read them).</summary>
public sealed class Log
{
    private readonly List<string> recent = new();

    public event Action<LogLevel, string>? Line;

    /// <summary>Also echo to standard error (off in tests to keep their output short).</summary>
    public bool Echo { get; set; } = true;

    /// <summary>The last lines written, newest last (at most 200).</summary>
    public IReadOnlyList<string> Recent => recent;

    /// <summary>A detail only a developer looking for it wants (an advert left out by the frequency cap).</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warn(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var text = $"[{level.ToString().ToLowerInvariant()}] {message}";
        recent.Add(text);
        if (recent.Count > 200) recent.RemoveAt(0);
        if (Echo) Console.Error.WriteLine(text);
        Line?.Invoke(level, message);
    }
}
