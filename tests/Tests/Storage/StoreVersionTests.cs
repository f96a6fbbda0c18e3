/*
 * Checks how the version named in written_by decides what happens to entries the running game
 * cannot read. OpenAs opens the same folder under a chosen version, so one test can play an older
 * and a later game in turn on one file. WriteFromLaterVersion supplies an entry of the unknown
 * type "list": if its writer is later than the opener, the entry is carried through saves,
 * otherwise it is handled as damage. The comparison behind that choice, GameVersion.IsNewer, has
 * its own table of cases near the end.
 */
using System.Text.Json;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Storage;

/// <summary>The store file names the version that last wrote it; an older game keeps what a later one wrote.</summary>
public sealed class StoreVersionTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The version is given on each opening instead of being taken from the build, so the expected
    /// results do not change when the game's own number does.
    /// </summary>
    private KeyValueStore OpenAs(string version) => KeyValueStore.Open(folder.Dir, folder.Log, folder.Time, version);

    /// <summary>A file as a later version might write it: a key of ours, a key we do not know and a type we do not know.</summary>
    private void WriteFromLaterVersion(string version) => File.WriteAllText(folder.FilePath, $$"""
        { "format": 1, "written_by": "{{version}}", "values": {
            "money": { "type": "int", "value": 40 },
            "newFeatureLevel": { "type": "int", "value": 3 },
            "skins": { "type": "list", "value": [ 1, 2, 5 ] } } }
        """);

    [Fact]
    public void Every_save_signs_the_file_with_the_version_that_wrote_it()
    {
        var store = OpenAs("1.0.0");
        store.WriteInt("money", 5);
        store.Save();
        Assert.Equal("1.0.0", StoreFile.Read(folder.FilePath).WrittenBy);

        // This opens the file that 1.0.0 signed, so the check below shows the signature being
        // replaced and not merely added to a new file.
        var later = OpenAs("1.1.0");
        later.WriteInt("money", 6);
        later.Save();
        Assert.Equal("1.1.0", StoreFile.Read(folder.FilePath).WrittenBy);
        // Serialize is given no version here and must fall back on the number of the build.
        Assert.Equal(GameVersion.Number, StoreFile.Parse(StoreFile.Serialize(new Dictionary<string, StoredValue>())).WrittenBy);
    }

    [Fact]
    public void An_older_game_keeps_the_keys_and_types_a_later_one_wrote_and_says_so_once()
    {
        WriteFromLaterVersion("2.0.0");
        int mark = folder.Log.Recent.Count;
        var older = OpenAs("1.0.0");

        var lines = folder.LinesSince(mark);
        var line = Assert.Single(lines);
        Assert.Contains("written by Hungry Frost 2.0.0, later than this 1.0.0", line);
        // Only "skins" counts here: "newFeatureLevel" is an unknown key, but its type int is one
        // this version can read.
        Assert.Contains("1 of them of types only that version reads", line);
        Assert.Empty(folder.SetAside());
        Assert.Equal(40, older.ReadInt("money"));
        Assert.Equal("", older.ReadString("skins")); // not a string to this version

        older.WriteInt("money", 41);
        older.Save();
        // The file is parsed as plain JSON and not through StoreFile, so the list can be checked
        // as it stands on disk, without the reader under test in between.
        using var written = JsonDocument.Parse(File.ReadAllBytes(folder.FilePath));
        var root = written.RootElement;
        Assert.Equal("1.0.0", root.GetProperty("written_by").GetString());
        var values = root.GetProperty("values");
        Assert.Equal(41, values.GetProperty("money").GetProperty("value").GetInt32());
        Assert.Equal(3, values.GetProperty("newFeatureLevel").GetProperty("value").GetInt32());
        // The later version finds its own entry as it wrote it.
        var skins = values.GetProperty("skins");
        Assert.Equal("list", skins.GetProperty("type").GetString());
        Assert.Equal(new[] { 1, 2, 5 }, skins.GetProperty("value").EnumerateArray().Select(e => e.GetInt32()));
    }

    [Fact]
    public void An_older_game_overwriting_or_erasing_a_later_versions_entry_drops_the_old_form()
    {
        WriteFromLaterVersion("2.0.0");
        var older = OpenAs("1.0.0");
        // The list is still being carried for the later version under this key; the new string has
        // to replace it, or the save would bring the old form back.
        older.WriteString("skins", "plain");
        older.Save();
        Assert.Equal("plain", OpenAs("1.0.0").ReadString("skins"));

        older.EraseAll();
        older.Save();
        // Erasing covers "newFeatureLevel" too, a key this game never wrote itself.
        Assert.Empty(StoreFile.Read(folder.FilePath).Values);
    }

    [Theory]
    [InlineData("1.0.0")]       // the same version
    [InlineData("0.9.3")]       // an earlier one
    [InlineData("not-a-ver")]   // a hand-edited file
    public void An_unknown_type_from_the_same_or_an_earlier_version_is_damage_as_before(string writtenBy)
    {
        // Despite the helper's name the writer is not later than 1.0.0 in these cases. A text that
        // is no version counts as not later, so the unknown list gets no special treatment.
        WriteFromLaterVersion(writtenBy);
        int mark = folder.Log.Recent.Count;
        var store = OpenAs("1.0.0");

        Assert.False(store.Contains("skins"));
        Assert.Equal(3, store.ReadInt("newFeatureLevel")); // an unknown key of a known type is kept all the same
        var line = Assert.Single(folder.LinesSince(mark));
        Assert.Contains("unusable entries", line);
        // In contrast to the file of a later version, a copy is set aside here, because the save
        // that follows would lose the dropped entry.
        Assert.Single(folder.SetAside());
    }

    [Fact]
    public void A_file_without_a_version_is_read_as_before()
    {
        // WriteEntries puts no written_by into the file, which gives a null version, and null must
        // not count as later.
        folder.WriteEntries(("money", """{"type":"int","value":7}"""));
        var content = StoreFile.Read(folder.FilePath);
        Assert.Null(content.WrittenBy);
        Assert.False(content.FromLaterVersion);
        Assert.Equal(7, OpenAs("1.0.0").ReadInt("money"));
    }

    /// <summary>
    /// Numbers are compared from the left, so 1.1 beats 1.0.9 on the second one. A missing part
    /// counts as zero, which makes 1.0 equal to 1.0.0 and therefore not newer. A suffix such as
    /// -beta or +abc does not keep the numbers before it from being read, while null, empty or
    /// non-numeric text is never newer.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", "1.0.0", true)]
    [InlineData("1.1", "1.0.9", true)]
    [InlineData("1.0", "1.0.0", false)]
    [InlineData("1.0.0", "1.0.0", false)]
    [InlineData("0.9.9", "1.0.0", false)]
    [InlineData("2.0.0-beta", "1.9.0", true)]
    [InlineData("1.2.0+abc", "1.1.0", true)]
    [InlineData("", "1.0.0", false)]
    [InlineData(null, "1.0.0", false)]
    [InlineData("x.y", "1.0.0", false)]
    public void Versions_compare_by_their_numbers(string? other, string mine, bool newer) =>
        Assert.Equal(newer, GameVersion.IsNewer(other, mine));

    [Fact]
    public void The_build_names_one_version_everywhere()
    {
        // Three plain numbers and no suffix are demanded here; the full form only has to begin
        // with them and may carry more.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Number);
        Assert.StartsWith(GameVersion.Number, GameVersion.Full);
        Assert.Equal($"Hungry Frost {GameVersion.Number}", GameVersion.InTitle("Hungry Frost"));
    }
}
