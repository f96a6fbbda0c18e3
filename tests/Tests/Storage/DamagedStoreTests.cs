/*
 * Puts broken content into a store's file, opens the store and checks what survives. A file that
 * is damaged as a whole is set aside and the backup is loaded, or the store starts empty when
 * there is none. A file with single bad entries loses just those, and its original text is set
 * aside too. The last tests take the other direction: values that could not be read back are
 * refused when written. Log lines are checked by noting the log's length before the step and
 * looking at what was added after it.
 */
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Storage;

/// <summary>Damaged store files: what loads, what is kept aside, and what reaches the game.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Two saves: the file holds money 2, the backup money 1.</summary>
    private void SaveTwoVersions()
    {
        var s = folder.Open();
        s.WriteInt("money", 1);
        s.Save();
        // The second save turns the first version into the backup, so a later read of 1 or 2 tells
        // which of the two files a value came from.
        s.WriteInt("money", 2);
        s.Save();
    }

    /// <summary>
    /// Some of these are valid JSON with the wrong shape: an array at the root, no values, values
    /// as a list, or the format number 9. The last one has a readable entry inside a root object
    /// that is never closed. Each is refused as a whole file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("\0\0garbage")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"format\":1}")]
    [InlineData("{\"format\":1,\"values\":[]}")]
    [InlineData("{\"format\":9,\"values\":{}}")]
    [InlineData("{\"format\":1,\"values\":{\"sl\":{\"type\":\"int\",\"value\":2}}  trailing")]
    public void A_damaged_file_is_kept_aside_and_the_backup_loads_with_one_log_line(string damage)
    {
        SaveTwoVersions();
        File.WriteAllText(folder.FilePath, damage);

        // Lines logged by the two saves must not count, so the mark is taken just before opening.
        int mark = folder.Log.Recent.Count;
        var again = folder.Open();
        Assert.Equal(1, again.ReadInt("money"));
        var line = Assert.Single(folder.LinesSince(mark));
        Assert.Contains("backup", line);
        var aside = Assert.Single(folder.SetAside());
        // The copy set aside holds the damage unchanged, character for character.
        Assert.Equal(damage, File.ReadAllText(aside));

        // Saving now keeps the good backup.
        again.WriteInt("sl", 3);
        again.Save();
        Assert.Equal(1, StoreFile.Read(folder.BackupPath).Values["money"].Int);
        Assert.Equal(3, folder.Open().ReadInt("sl"));
    }

    [Fact]
    public void A_file_over_the_size_limit_is_damage_and_not_loaded()
    {
        SaveTwoVersions();
        // The text alone is as long as the file limit, so the JSON around it pushes the file over.
        // The money entry of 5 is well formed, yet the backup's 1 is loaded because the size rules
        // out the whole file.
        var huge = new string('x', StoreFile.MaxFileBytes);
        folder.WriteEntries(("money", "{\"type\":\"int\",\"value\":5}"), ("pad", $"{{\"type\":\"string\",\"value\":\"{huge}\"}}"));
        var again = folder.Open();
        Assert.Equal(1, again.ReadInt("money"));
        Assert.False(again.Contains("pad"));
        Assert.Contains("larger than", folder.Log.Recent[^1]);
        Assert.Single(folder.SetAside());
    }

    [Fact]
    public void Without_a_backup_the_damaged_file_survives_later_saves()
    {
        // The text breaks off in the middle of an entry, as a write cut short would leave it.
        File.WriteAllText(folder.FilePath, "{\"format\":1,\"values\":{\"money\":{\"type\":\"int\",\"va");
        var s = folder.Open();
        Assert.Equal(0, s.Count);
        Assert.Contains("starting empty", folder.Log.Recent[^1]);
        // Each round is a start of its own that loads and saves. These starts find a good file, so
        // they must neither add a second copy nor replace the first.
        for (int run = 0; run < 3; run++)
        {
            var next = folder.Open();
            next.WriteInt("sl", run);
            next.Save();
        }
        var aside = Assert.Single(folder.SetAside());
        Assert.StartsWith("{\"format\":1,\"values\":{\"money\"", File.ReadAllText(aside));
        Assert.Equal(2, folder.Open().ReadInt("sl"));
    }

    [Fact]
    public void Every_damaged_file_is_kept_under_a_name_of_its_own()
    {
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(folder.FilePath, $"damage {i}");
            folder.Open(); // the clock stands still: same second, so the names count up
        }
        // Sorting the contents keeps the check free of the order in which the folder lists its
        // names.
        var kept = folder.SetAside().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "damage 0", "damage 1", "damage 2" }, kept);
    }

    /// <summary>
    /// 1e39 is above the largest float, about 3.4e38, and 3000000000 is above the largest int,
    /// 2147483647. Numbers as text are accepted for floats but not for ints, and the float text may
    /// have no comma and no leading space. The last entry is half a surrogate pair, which is not
    /// valid text.
    /// </summary>
    [Theory]
    [InlineData("sens0", "{\"type\":\"float\",\"value\":\"NaN\"}")]
    [InlineData("sens0", "{\"type\":\"float\",\"value\":\"Infinity\"}")]
    [InlineData("sens0", "{\"type\":\"float\",\"value\":\"-Infinity\"}")]
    [InlineData("sens0", "{\"type\":\"float\",\"value\":1e39}")]
    [InlineData("sens0", "{\"type\":\"float\",\"value\":\"1,5\"}")]
    [InlineData("sens0", "{\"type\":\"float\",\"value\":\" 1.5\"}")]
    [InlineData("sens0", "{\"type\":\"float\",\"value\":true}")]
    [InlineData("sl", "{\"type\":\"int\",\"value\":\"x\"}")]
    [InlineData("sl", "{\"type\":\"int\",\"value\":\"2\"}")]
    [InlineData("sl", "{\"type\":\"int\",\"value\":2.5}")]
    [InlineData("sl", "{\"type\":\"int\",\"value\":3000000000}")]
    [InlineData("sl", "{\"type\":\"blob\",\"value\":1}")]
    [InlineData("sl", "{\"value\":1}")]
    [InlineData("sl", "{\"type\":\"int\"}")]
    [InlineData("sl", "7")]
    [InlineData("Language", "{\"type\":\"string\",\"value\":12}")]
    [InlineData("Language", "{\"type\":\"string\",\"value\":\"\\ud800\"}")]
    public void A_bad_entry_costs_only_itself_and_is_named_in_one_log_line(string key, string entry)
    {
        SaveTwoVersions();
        // The bad entry stands between two good ones, so loading has to go on past it. Money is 7
        // here and 1 in the backup, which shows that the main file was used.
        folder.WriteEntries(("money", "{\"type\":\"int\",\"value\":7}"), (key, entry), ("skin", "{\"type\":\"int\",\"value\":3}"));
        var original = File.ReadAllText(folder.FilePath);

        int mark = folder.Log.Recent.Count;
        var s = folder.Open();
        Assert.Equal(7, s.ReadInt("money"));
        Assert.Equal(3, s.ReadInt("skin"));
        Assert.False(s.Contains(key));
        // A dropped key behaves like one that was never written, so the reader's default comes
        // back.
        Assert.Equal(0.4f, s.ReadFloat(key, 0.4f));
        var line = Assert.Single(folder.LinesSince(mark));
        Assert.Contains($"\"{key}\"", line);
        Assert.Equal(original, File.ReadAllText(Assert.Single(folder.SetAside())));

        // The cleaned values replace the file; the backup still holds the version before.
        s.FlushIfDirty();
        Assert.False(StoreFile.Read(folder.FilePath).Values.ContainsKey(key));
        Assert.Equal(7, StoreFile.Read(folder.FilePath).Values["money"].Int);
        Assert.Equal(1, StoreFile.Read(folder.BackupPath).Values["money"].Int);
    }

    [Fact]
    public void A_string_over_the_limit_in_the_file_is_refused_as_damage()
    {
        // The limit counts bytes, not characters. With a limit of 100, for example, 51 letters are
        // 102 bytes and too long although they are only 51 characters.
        var big = new string('ж', StoredValue.MaxStringBytes / 2 + 1); // two UTF-8 bytes each
        folder.WriteEntries(("money", "{\"type\":\"int\",\"value\":7}"), ("Language", $"{{\"type\":\"string\",\"value\":\"{big}\"}}"));
        var s = folder.Open();
        Assert.Equal(7, s.ReadInt("money"));
        Assert.Equal("", s.ReadString("Language"));
        Assert.Contains("longer than", folder.Log.Recent[^1]);
    }

    [Fact]
    public void A_non_finite_look_speed_in_the_file_leaves_the_player_turning_normally()
    {
        // Both look speeds are bad, one as text and one by overflow, so both must fall back to
        // their defaults.
        folder.WriteEntries(("sens0", "{\"type\":\"float\",\"value\":\"NaN\"}"), ("sens1", "{\"type\":\"float\",\"value\":1e39}"));
        var world = new TestWorld(store: folder.Open());
        world.Runtime.Input.Mode = ControlMode.MouseLook;
        PlayerParts player = null!;
        world.Load(scene =>
        {
            player = PlayerPrefab.Build(scene, Vector3.Zero);
            // The ground check is replaced by one that reports ground every time, so the scene
            // needs no floor.
            player.Controller.groundTest = (_, _, _) => true;
            TouchControlsPrefab.Build(scene, player);
        });
        world.Frames(2);
        Assert.Equal(1.0f, player.Controller.RotationSpeed);
        Assert.Equal(1f, player.Controller.RotationShoot);

        world.Runtime.Input.MouseDelta = new Vector2(30, -20); // the first mouse movement
        world.Frames(1);
        float yaw = Angles.Wrap180(player.Body.Euler.Y);
        // A NaN speed would make the yaw NaN, and every later sum with it would stay NaN. The
        // lower bound also rules out a player who does not turn at all.
        Assert.True(float.IsFinite(yaw) && yaw > 1f, $"yaw {yaw}");
        Assert.True(float.IsFinite(player.Controller.CameraPitch));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_float_is_never_written(float bad)
    {
        var s = folder.Open();
        s.WriteFloat("sens0", 0.5f);
        s.Save();
        int mark = folder.Log.Recent.Count;
        s.WriteFloat("sens0", bad);
        // The second refusal is silent: the check below allows one line for both writes.
        s.WriteFloat("sens0", bad);
        Assert.Equal(0.5f, s.ReadFloat("sens0"));
        Assert.Contains("sens0", Assert.Single(folder.LinesSince(mark)));
        // A refused write leaves no change behind, so it cannot cause a save.
        Assert.False(s.IsDirty);
        Assert.Equal(0.5f, folder.Open().ReadFloat("sens0"));
    }

    [Fact]
    public void A_string_that_could_not_be_read_back_is_not_written()
    {
        var s = folder.Open();
        s.WriteString("Language", "English");
        int mark = folder.Log.Recent.Count;
        // Each of these letters is one byte, so the text is a single byte over the limit. The next
        // one is short but contains half a surrogate pair, which UTF-8 cannot hold.
        s.WriteString("Language", new string('a', StoredValue.MaxStringBytes + 1));
        s.WriteString("note", "broken \ud800 half");
        Assert.Equal("English", s.ReadString("Language"));
        Assert.False(s.Contains("note"));
        Assert.Equal(2, folder.LinesSince(mark).Count);
        s.Save();
        // Refusing a value is not a failed save: the store still saves, with the earlier text in
        // place.
        Assert.Null(s.SaveProblem);
        Assert.Equal("English", folder.Open().ReadString("Language"));
    }
}
