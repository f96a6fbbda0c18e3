using System.Globalization;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;

namespace HungryFrost.Bench;

/// <summary>
/// The render bench's arguments: `[low|medium|high|0|1|2|all] [--scene NAME] [frames] [--shot FILE]
/// [--primitives N] [--widgets N] [--allocations] [--size WxH] [--without PASS,...] [--each-pass] [--hold]`. A quality or scene that is not known is an error, never a silent default.
/// </summary>
public sealed class RenderBenchOptions
{
    /// <summary>The scene name of the bench's own field of primitives and widgets.</summary>
    public const string FieldScene = "field";

    public const string Usage = "Usage: HungryFrost.Bench render [low|medium|high|0|1|2|all] [--scene field|all|NAME|N] [frames] " +
                                "[--shot FILE] [--allocations] [--primitives N] [--widgets N] [--size WxH] [--without PASS,...] [--each-pass] [--hold]; " +
                                "passes: scenery, moving, large, sky, transparent, snow, outlines, interface, brightness";

    /// <summary>The presets to measure, one after the other in this run.</summary>
    public IReadOnlyList<int> Presets { get; private set; } = new[] { QualityPresets.All.Count - 1 };
    public string Scene { get; private set; } = FieldScene;
    /// <summary>Timed frames of the scene (and as many of the empty frame) at each preset.</summary>
    public int Frames { get; private set; } = 600;
    public string? Shot { get; private set; }
    public int Primitives { get; private set; } = 2000;
    public int Widgets { get; private set; } = 100;
    /// <summary>The window's size asked for with `--size WxH`; 0 keeps the 1280x720 it opens at.</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The passes left out of every measured frame (`--without scenery,sky`).</summary>
    public ViewPasses Without { get; private set; }
    /// <summary>Measure each preset with every pass, then with each pass left out in turn (`--each-pass`).</summary>
    public bool EachPass { get; private set; }

    /// <summary>Draw one moment of the scene over and over (the game is not stepped after the warm-up), so that measurements taken in turn see the same view.</summary>
    public bool Hold { get; private set; }

    /// <summary>Also name the types the timed scene frames allocate.</summary>
    public bool Allocations { get; private set; }

    /// <summary>The scene name that measures the field and then every scene of the table in turn.</summary>
    public const string AllScenes = "all";

    public bool IsAll => string.Equals(Scene, AllScenes, StringComparison.OrdinalIgnoreCase);

    public bool IsField => string.Equals(Scene, FieldScene, StringComparison.OrdinalIgnoreCase);

    public static RenderBenchOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new RenderBenchOptions();
        error = null;
        bool haveQuality = false, haveFrames = false;
        for (int i = 0; i < args.Count && error == null; i++)
        {
            string a = args[i];
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (a)
            {
                case "--scene":
                    o.Scene = Next() ?? "";
                    if (o.Scene.Length == 0) error = "--scene needs a name";
                    break;
                case "--shot":
                    o.Shot = Next();
                    if (string.IsNullOrEmpty(o.Shot)) error = "--shot needs a file";
                    break;
                case "--size":
                    if (ParseSize(Next()) is (int sw, int sh))
                    {
                        o.Width = sw;
                        o.Height = sh;
                    }
                    else error = "--size needs WIDTHxHEIGHT (from 320x180 to 7680x4320)";
                    break;
                case "--without":
                    if (ParsePasses(Next()) is ViewPasses without) o.Without = without;
                    else error = "--without needs passes separated by commas (scenery, moving, large, sky, transparent, snow, outlines, interface, brightness)";
                    break;
                case "--each-pass":
                    o.EachPass = true;
                    break;
                case "--hold":
                    o.Hold = true;
                    break;
                case "--allocations":
                    o.Allocations = true;
                    break;
                case "--primitives":
                    if (PositiveInt(Next()) is int p) o.Primitives = p;
                    else error = "--primitives needs a positive number";
                    break;
                case "--widgets":
                    if (Count(Next()) is int w) o.Widgets = w;
                    else error = "--widgets needs a number";
                    break;
                default:
                    if (a.StartsWith("--", StringComparison.Ordinal)) error = $"unknown option '{a}'";
                    else if (!haveQuality && ParseQuality(a) is { } presets)
                    {
                        o.Presets = presets;
                        haveQuality = true;
                    }
                    else if (!haveFrames && PositiveInt(a) is int f)
                    {
                        o.Frames = f;
                        haveFrames = true;
                    }
                    else error = haveQuality ? $"'{a}' is not a number of frames" : $"'{a}' is not a quality (low, medium, high, 0, 1, 2 or all)";
                    break;
            }
        }
        return o;
    }

    /// <summary>A preset by name (any case) or by index, or every preset for "all"; null when it is neither.</summary>
    public static IReadOnlyList<int>? ParseQuality(string text)
    {
        if (string.Equals(text, "all", StringComparison.OrdinalIgnoreCase)) return Enumerable.Range(0, QualityPresets.All.Count).ToArray();
        for (int i = 0; i < QualityPresets.Names.Count; i++)
            if (string.Equals(text, QualityPresets.Names[i], StringComparison.OrdinalIgnoreCase)) return new[] { i };
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n < QualityPresets.All.Count) return new[] { n };
        return null;
    }

    /// <summary>Passes by name, separated by commas (any case); null when one is not a pass.</summary>
    public static ViewPasses? ParsePasses(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var passes = ViewPasses.None;
        foreach (var name in text.Split(',', StringSplitOptions.TrimEntries))
        {
            if (!Enum.TryParse<ViewPasses>(name, ignoreCase: true, out var pass) || pass is ViewPasses.None or ViewPasses.All
                || !Enum.IsDefined(pass)) return null;
            passes |= pass;
        }
        return passes;
    }

    /// <summary>A window size written WIDTHxHEIGHT, within what a window can be; null otherwise.</summary>
    public static (int Width, int Height)? ParseSize(string? text)
    {
        var parts = (text ?? "").Split('x', 'X');
        if (parts.Length != 2 || Count(parts[0]) is not int w || Count(parts[1]) is not int h) return null;
        if (w < 320 || h < 180 || w > 7680 || h > 4320) return null;
        return (w, h);
    }

    private static int? PositiveInt(string? text) => Count(text) is int n && n > 0 ? n : null;

    private static int? Count(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
}
