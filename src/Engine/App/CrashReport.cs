namespace HungryFrost.Engine;

/// <summary>
/// Writes the death of the process by an unexpected exception into the log (and so into the log file):
/// the game's version, the seed of the run it was playing and the whole stack.
/// </summary>
public sealed class CrashReport
{
    private readonly Log log;

    public CrashReport(Log log) => this.log = log;

    /// <summary>The runtime whose current run's seed the report names, once there is one.</summary>
    public Runtime? Runtime { get; set; }

    /// <summary>Reports every exception that no code catches, from any thread, before the process goes.</summary>
    public void Watch() => AppDomain.CurrentDomain.UnhandledException += (_, e) => Record(e.ExceptionObject);

    /// <summary>The report of one fatal error.</summary>
    public void Record(object error)
    {
        string seedText;
        try
        {
            seedText = Runtime is { } runtime ? runtime.Random.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none yet";
        }
        catch (Exception)
        {
            seedText = "unknown";
        }
        log.Error($"Hungry Frost {GameVersion.Full} stopped on an unexpected error (seed {seedText}, " +
                  $"{Environment.OSVersion}, .NET {Environment.Version}):{Environment.NewLine}{error}");
    }
}
