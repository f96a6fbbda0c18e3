using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// The two text tables, read from the files beside the game (Texts/en.txt and Texts/ru.txt) the first
/// time a scene asks for them, and kept for the rest of the run.
/// </summary>
public static class GameTexts
{
    public const string EnglishFile = "en.txt";
    public const string RussianFile = "ru.txt";

    /// <summary>The folder the tables are read from.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Texts");

    public static TextTable English(Runtime runtime) => Table(runtime, EnglishFile);
    public static TextTable Russian(Runtime runtime) => Table(runtime, RussianFile);

    private static TextTable Table(Runtime runtime, string file)
    {
        var path = "Texts/" + file;
        var known = runtime.Resources.LoadAsset<TextTable>(path);
        if (known != null) return known;
        var table = TextTableReader.Load(Path.Combine(Folder, file), runtime.Log);
        runtime.Resources.RegisterAsset(path, table);
        return table;
    }
}
