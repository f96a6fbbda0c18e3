/*
 * Turns the command line into one LaunchOptions object that Program.Main reads to choose between a
 * menu command, help, version, a headless run and a window. Parse walks the arguments left to
 * right, filling the properties and stopping at the first problem; CheckCombination then tests
 * options that parsed well but don't fit together. The object comes back even when error is set,
 * holding whatever was read up to then, so callers must look at error first. A repeated option
 * takes its last value.
 */
using System.Globalization;

namespace HungryFrost.Desktop;

/// <summary>The executable's command-line options.</summary>
public sealed class LaunchOptions
{
    /// <summary>The longest headless run, in game seconds (one day): more is a typo, not a test.</summary>
    public const float MaxSeconds = 86400f;

    /// <summary>
    /// Kept as text whether a number or a name was given; Program checks it against the scene table
    /// before the data folder is touched.
    /// </summary>
    public string Scene { get; private set; } = "0";
    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    public float Seconds { get; private set; } = 10f;
    public int? Seed { get; private set; }
    /// <summary>
    /// Null means no limit. A headless run takes the smaller of this and the frames that Seconds
    /// comes to.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Help { get; private set; }
    /// <summary>Print the version and quit ("--version").</summary>
    public bool Version { get; private set; }
    /// <summary>"install" or "uninstall" (the Linux application menu's entry), or null to play.</summary>
    public string? Command { get; private set; }
    /// <summary>The advert stand-in fails every load and show ("--ads fail").</summary>
    public bool AdsFail { get; private set; }

    /// <summary>
    /// The defaults and the 86400 limit are typed out here, so a change to the properties or
    /// MaxSeconds needs the same change in this text.
    /// </summary>
    public const string Usage = """
        Usage: HungryFrost [options]
               HungryFrost install|uninstall   (Linux: add the game to the application menu, or take it out)
          --scene N|NAME       start in scene N of the scene table (default 0, the menu), or a scene by name
          --data-dir DIR       keep progress in DIR instead of the user's data folder
          --headless           run without a window
          --seconds S          with --headless: game seconds to run (default 10, at most 86400)
          --seed N             seed for the game's random picks
          --frames N           run N frames, then quit (with --headless and --seconds: whichever comes first)
          --screenshot FILE    with --frames, in a window: save the last frame as FILE (PNG)
          --ads fail|work      make the stand-in adverts fail to load and show (default: work)
          --version            print the game's version
          --help               show this text
        """;

    /// <summary>
    /// Program.RunCommand tests only for this one and treats every other command as uninstall, so a
    /// third command needs a branch there too.
    /// </summary>
    public const string InstallCommand = "install";
    public const string UninstallCommand = "uninstall";

    /// <summary>Parses the arguments; a message on bad input.</summary>
    public static LaunchOptions Parse(string[] args, out string? error)
    {
        var o = new LaunchOptions();
        // Commands count only as the first argument; "--headless install" ends as an unknown
        // option.
        if (args.Length > 0 && args[0] is InstallCommand or UninstallCommand)
        {
            o.Command = args[0];
            error = args.Length > 1 ? $"{args[0]} takes no options, not '{args[1]}'" : null;
            return o;
        }
        string? problem = null;
        // Seconds already holds 10 by default, so its value can't show whether the option was
        // typed; CheckCombination needs to know.
        bool secondsGiven = false;
        for (int i = 0; i < args.Length && problem == null; i++)
        {
            string a = args[i];
            // The value after an option; another option standing there is refused, not taken as the value.
            string? Value(string what)
            {
                if (i + 1 >= args.Length)
                {
                    problem = $"{a} needs {what}";
                    return null;
                }
                string v = args[i + 1];
                if (IsOption(v))
                {
                    problem = $"{a} needs {what}, not the option '{v}'";
                    return null;
                }
                // Steps over the value so that the loop doesn't read it as an option: in "--scene
                // 2 --headless" i goes from 0 to 1 here, and the loop moves on to 2.
                i++;
                if (v.Length == 0) problem = $"{a} needs {what}";
                return problem == null ? v : null;
            }
            switch (a)
            {
                case "--scene":
                    // Scene can't be null, so a missing value leaves the old one; problem is set
                    // by then and ends the loop.
                    o.Scene = Value("a scene number or name") ?? o.Scene;
                    break;
                case "--data-dir":
                    o.DataDir = Value("a folder");
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--seconds":
                    if (Value("a number of seconds") is { } sv)
                    {
                        // IsFinite is needed because NaN passes both range tests. The invariant
                        // culture reads "1.5" alike on every machine, and zero is accepted.
                        if (!float.TryParse(sv, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s) || s < 0)
                            problem = $"--seconds needs a number of seconds, not '{sv}'";
                        else if (s > MaxSeconds)
                            problem = $"--seconds {sv} is too long: at most {MaxSeconds:0} (one day)";
                        else
                        {
                            o.Seconds = s;
                            secondsGiven = true;
                        }
                    }
                    break;
                case "--seed":
                    if (Value("an integer") is { } seedText)
                    {
                        // "-7" is a valid seed, since IsOption lets a single dash through; spaces
                        // and numbers beyond an int are refused.
                        if (int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)) o.Seed = seed;
                        else problem = $"--seed needs an integer, not '{seedText}'";
                    }
                    break;
                case "--frames":
                    if (Value("a positive integer") is { } ft)
                    {
                        // NumberStyles.None takes digits only, so "+5" and "-5" fail to parse,
                        // while "0" parses and is stopped by f > 0.
                        if (int.TryParse(ft, NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f > 0) o.Frames = f;
                        else problem = $"--frames needs a positive integer, not '{ft}'";
                    }
                    break;
                case "--screenshot":
                    o.Screenshot = Value("a file");
                    break;
                case "--ads":
                    switch (Value("'fail' or 'work'"))
                    {
                        case "fail": o.AdsFail = true; break;
                        case "work": o.AdsFail = false; break;
                        // The pattern matches non-null text only, so when Value returned null its
                        // own message stands.
                        case { } other: problem = $"--ads needs 'fail' or 'work', not '{other}'"; break;
                    }
                    break;
                case "--version":
                    o.Version = true;
                    break;
                case "--help":
                case "-h":
                    o.Help = true;
                    break;
                default:
                    problem = $"unknown option '{a}'";
                    break;
            }
        }
        // Help and version skip this check, so "--help --seconds 5" still shows the help; a
        // parsing problem is reported even beside them.
        if (problem == null && !o.Help && !o.Version) problem = CheckCombination(o, secondsGiven);
        error = problem;
        return o;
    }

    /// <summary>Options that would be silently ignored together are refused instead.</summary>
    private static string? CheckCombination(LaunchOptions o, bool secondsGiven)
    {
        if (secondsGiven && !o.Headless) return "--seconds works with --headless only (a window run ends with --frames)";
        if (o.Screenshot != null && o.Headless) return "--screenshot needs a window; it does not work with --headless";
        if (o.Screenshot != null && o.Frames == null) return "--screenshot needs --frames (the last frame is the one saved)";
        // A null answer means the name is accepted; otherwise the reason becomes the message.
        if (o.Screenshot != null && Screenshots.WhyNotAName(o.Screenshot) is { } why) return $"--screenshot: {why}";
        return null;
    }

    /// <summary>"--anything" and "-h" are options; a lone "-" or a negative number is a value.</summary>
    private static bool IsOption(string arg) => arg.StartsWith("--", StringComparison.Ordinal) || arg == "-h";
}
