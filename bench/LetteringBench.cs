using System.Diagnostics;
using System.Globalization;
using HungryFrost.Desktop.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Bench;

/// <summary>
/// `bench -- lettering [runs] [--png DIR]`: paints the title's lettering in both languages as the menu
/// does (font file read, letters rasterised, frost laid on; no window, no GPU) and prints for each
/// language `first_ms=F median_ms=M worst_ms=W`: the first painting of the process (cold code) and
/// the median and worst of the runs after it. With --png the two pictures are written to DIR.
/// </summary>
public static class LetteringBench
{
    private static readonly (string Language, string Text)[] Titles = { ("English", "Hungry Frost"), ("Russian", "Голодный Мороз") };

    public static int Run(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        int runs = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int r) && r > 0 ? r : 20;
        int png = Array.IndexOf(args, "--png");
        string? folder = png >= 0 && png + 1 < args.Length ? args[png + 1] : null;
        var log = new Log();
        var artist = new TitleArtist(FontLibrary.FindFontFile(null), TitleFaces.Candidates());
        var warnings = new List<string>();
        foreach (var (language, text) in Titles)
        {
            var times = new List<double>();
            double first = -1;
            TitleArtwork? art = null;
            for (int i = 0; i <= runs; i++)
            {
                long start = Stopwatch.GetTimestamp();
                art = artist.Paint(text, warnings);
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (i == 0) first = ms;
                else times.Add(ms);
            }
            foreach (var w in warnings) log.Warn(w);
            warnings.Clear();
            if (art == null)
            {
                Console.WriteLine($"lettering language={language}: no font for the lettering");
                return 1;
            }
            times.Sort();
            Console.WriteLine($"lettering language={language} face={Path.GetFileName(art.FontPath)} size={art.Width}x{art.Height} " +
                              $"first_ms={first:0.00} median_ms={times[times.Count / 2]:0.00} worst_ms={times[^1]:0.00}");
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
                File.WriteAllBytes(Path.Combine(folder, $"lettering-{language.ToLowerInvariant()}.png"), PngEncoder.Encode(art.Width, art.Height, art.Rgba));
            }
        }
        return 0;
    }
}
