using HungryFrost.Content;
using HungryFrost.Engine;

namespace HungryFrost.IconFiles;

/// <summary>
/// Writes the game's icon as the files the published builds carry: HungryFrost.ico (embedded in the
/// Windows executable), HungryFrost.icns (the macOS bundle's) and HungryFrost.png (256 pixels).
/// </summary>
public static class IconFilesApp
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: HungryFrost.IconFiles FOLDER");
            return 2;
        }
        var folder = args[0];
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "HungryFrost.ico"), IconContainers.Ico(GameIcon.Images(GameIcon.WindowsSizes)));
        File.WriteAllBytes(Path.Combine(folder, "HungryFrost.icns"), IconContainers.Icns(GameIcon.Images(GameIcon.MacSizes)));
        File.WriteAllBytes(Path.Combine(folder, "HungryFrost.png"), GameIcon.Png(256));
        Console.WriteLine($"Icon files written to {folder}.");
        return 0;
    }
}
