using System.Globalization;

namespace HungryFrost.Desktop;

/// <summary>The executable's command-line options.</summary>
public sealed class LaunchOptions
{
    public string Scene { get; private set; } = "0";
    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    public float Seconds { get; private set; } = 10f;
    public int? Seed { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Help { get; private set; }
    /// <summary>The advert stand-in fails every load and show ("--ads fail").</summary>
    public bool AdsFail { get; private set; }

    public const string Usage = """
        Usage: HungryFrost [options]
          --scene N|NAME       start in scene N of the scene table (default 0, the menu)
          --data-dir DIR       keep progress in DIR instead of the user's data folder
          --headless           run without a window
          --seconds S          with --headless: game seconds to run (default 10)
          --seed N             seed for the game's random picks
          --frames N           run N frames, then quit
          --screenshot FILE    with --frames: save the last frame as FILE (PNG)
          --ads fail|work      make the stand-in adverts fail to load and show (default: work)
          --help               show this text
        """;

    /// <summary>Parses the arguments; a message on bad input.</summary>
    public static LaunchOptions Parse(string[] args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--scene": o.Scene = Next() ?? ""; if (o.Scene.Length == 0) error = "--scene needs a value"; break;
                case "--data-dir": o.DataDir = Next(); if (string.IsNullOrEmpty(o.DataDir)) error = "--data-dir needs a folder"; break;
                case "--headless": o.Headless = true; break;
                case "--seconds":
                    if (float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && float.IsFinite(s)) o.Seconds = s;
                    else error = "--seconds needs a number of seconds";
                    break;
                case "--seed":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) o.Seed = seed;
                    else error = "--seed needs an integer";
                    break;
                case "--frames":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) && f > 0) o.Frames = f;
                    else error = "--frames needs a positive integer";
                    break;
                case "--screenshot": o.Screenshot = Next(); if (string.IsNullOrEmpty(o.Screenshot)) error = "--screenshot needs a file"; break;
                case "--ads":
                    switch (Next())
                    {
                        case "fail": o.AdsFail = true; break;
                        case "work": o.AdsFail = false; break;
                        default: error = "--ads needs 'fail' or 'work'"; break;
                    }
                    break;
                case "--help": case "-h": o.Help = true; break;
                default: error = $"unknown option '{a}'"; break;
            }
            if (error != null) break;
        }
        return o;
    }
}
