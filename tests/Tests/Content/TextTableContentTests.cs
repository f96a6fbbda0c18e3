/*
 * Checks the shipped English and Russian text tables against each other, against the glyphs of the
 * font and against the keys the game uses. Those keys come from two places: the localisation
 * components of the scenes, loaded one by one, and a regular expression run over the source files.
 * Both lists end in AssertInBothTables, which reads the two tables from disk again. The source
 * search needs the test output to lie somewhere below the folder that holds the solution file.
 */
using System.Text.RegularExpressions;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Content;

/// <summary>The shipped text tables: complete, in step with each other and with what the game asks for.</summary>
public class TextTableContentTests
{
    /// <summary>
    /// Shared by loads whose messages do not matter here. The test of clean reading makes its own
    /// log, because it requires that log to stay empty.
    /// </summary>
    private static readonly Log Quiet = new() { Echo = false };
    private static TextTable English() => TextTableReader.Load(Path.Combine(GameTexts.Folder, GameTexts.EnglishFile), Quiet);
    private static TextTable Russian() => TextTableReader.Load(Path.Combine(GameTexts.Folder, GameTexts.RussianFile), Quiet);

    [Fact]
    public void Both_tables_read_cleanly_with_the_same_keys_and_no_empty_text()
    {
        var log = new Log { Echo = false };
        var en = TextTableReader.Load(Path.Combine(GameTexts.Folder, GameTexts.EnglishFile), log);
        var ru = TextTableReader.Load(Path.Combine(GameTexts.Folder, GameTexts.RussianFile), log);
        Assert.Empty(log.Recent);
        Assert.NotEmpty(en.entries);
        // Both key lists are sorted first, so the files may keep their entries in a different
        // order.
        Assert.Equal(en.Keys.OrderBy(k => k, StringComparer.Ordinal), ru.Keys.OrderBy(k => k, StringComparer.Ordinal));
        foreach (var e in en.entries.Concat(ru.entries)) Assert.False(string.IsNullOrWhiteSpace(e.value), $"'{e.key}' is empty");
    }

    [Fact]
    public void Every_text_draws_with_the_glyphs_of_the_font()
    {
        foreach (var e in English().entries.Concat(Russian().entries))
        {
            // The test goes by UTF-16 units, so a character beyond U+FFFF is looked at as two
            // halves. Missing ones are reported by code, since they may not be visible in the
            // message.
            var missing = e.value.Where(c => !GlyphSet.Covers(c)).ToList();
            Assert.True(missing.Count == 0, $"'{e.key}' has characters the font lacks: {string.Join(" ", missing.Select(c => $"U+{(int)c:X4}"))}");
        }
    }

    [Fact]
    public void Russian_texts_are_written_in_Cyrillic()
    {
        // Names of languages and of the game's own brands may stay Latin; everything else a player reads is Russian.
        var latinAllowed = new HashSet<string> { "language.english" };
        // One letter from U+0400 to U+045F is enough, so a mixed text passes; a text without any
        // letters, such as "12:30", passes too, while "OK" fails.
        foreach (var e in Russian().entries.Where(e => !latinAllowed.Contains(e.key)))
            Assert.True(e.value.Any(c => c >= 0x400 && c <= 0x45F) || !e.value.Any(char.IsLetter), $"'{e.key}' reads \"{e.value}\"");
    }

    /// <summary>
    /// Gives the theory one case for each build index, so a scene added to the table is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Scenes()
    {
        var table = new SceneTable();
        var data = new TheoryData<string>();
        for (int i = 0; i < table.Count; i++) data.Add(table.NameOf(i));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_key_a_scene_binds_is_in_both_tables(string sceneName)
    {
        var world = new TestWorld(new SceneTable());
        world.Runtime.LoadNow(world.Runtime.Catalog!.IndexOf(sceneName));
        world.Frames(1);
        var keys = world.Scene.FindComponents<TextMeshProLocalization>().SelectMany(l => l.argKeys.Prepend(l.key))
            .Concat(world.Scene.FindComponents<TextLocalization>().Select(l => l.key))
            .Concat(world.Scene.FindComponents<ControlsInText>().Select(l => l.key))
            .Concat(world.Scene.FindComponents<DropdownLocalization>().SelectMany(l => l.keys))
            .ToList();
        // An empty list would pass the table check without testing anything.
        Assert.NotEmpty(keys);
        AssertInBothTables(keys);
        Assert.DoesNotContain(world.Log.Recent, l => l.Contains(Localization.MissingWarning));
    }

    [Fact]
    public void Every_key_the_code_asks_for_is_in_both_tables()
    {
        // Climbs from the test output to the solution folder. GetDirectoryName gives null above
        // the root of the drive, which ends the loop and fails the next check.
        var root = AppContext.BaseDirectory;
        while (root != null && !File.Exists(Path.Combine(root, "HungryFrost.sln"))) root = Path.GetDirectoryName(root);
        Assert.NotNull(root);
        // Group 1 holds the key of a Find or Format call, group 2 that of a Present call. Just
        // keys written as string literals are matched; one passed in a variable goes unseen.
        var asked = new Regex(@"Localization\.(?:Find|Format)\(""([^""]+)""|Present\(this, ""([^""]+)""\)");
        var keys = Directory.EnumerateFiles(Path.Combine(root!, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => asked.Matches(File.ReadAllText(f)))
            .Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value)
            .Distinct().ToList();
        // A key known to be in the source shows that the search really found something.
        Assert.Contains("advert.closes_in", keys);
        AssertInBothTables(keys);
    }

    private static void AssertInBothTables(IEnumerable<string> keys)
    {
        var en = English();
        var ru = Russian();
        foreach (var key in keys)
        {
            Assert.True(en.TryFind(key, out _), $"'{key}' is not in the English table");
            Assert.True(ru.TryFind(key, out _), $"'{key}' is not in the Russian table");
        }
    }
}
