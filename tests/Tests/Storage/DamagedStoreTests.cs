/*
 * Puts damaged, oversized or non-finite content into a temporary store folder, or hands such
 * values to the store, and checks what loads, what is logged and what stays on disk. xUnit creates
 * a new instance of the class for each test case, so each case has its own folder, log and clock,
 * and Dispose removes the folder. Within a test, every folder.Open() reads the same disk afresh,
 * so a second open plays the part of the next start of the game. Log checks depend on a mark taken
 * before the step under test, because the log keeps growing over the life of the folder.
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
        // The second Save turns the first version into the backup, so one save with money 2 would
        // not give the tests a fallback to recognise.
        var s = folder.Open();
        s.WriteInt("money", 1);
        s.Save();
        s.WriteInt("money", 2);
        s.Save();
    }

    public static TheoryData<string> DamagedStoreNames()
    {
        // Only the name travels as theory data; the test looks the case up again in
        // DamagedStoreCases.All, so a failing case is reported under its name.
        var names = new TheoryData<string>();
        foreach (var name in DamagedStoreCases.All.Keys) names.Add(name);
        return names;
    }

    /// <summary>
    /// Every damaged file of the table: the good keys it still holds are kept, or the backup is loaded;
    /// one log line says what happened; the damage is kept on disk as it was, and the next save neither
    /// loses the backup nor sets anything aside again.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedStoreNames))]
    public void A_damaged_store_keeps_what_reads_says_so_once_and_leaves_the_damage_on_disk(string name)
    {
        var damage = DamagedStoreCases.All[name];
        // The good versions must be on disk before the damaged bytes go in; saving afterwards
        // would replace the damage under test.
        SaveTwoVersions();
        File.WriteAllBytes(folder.FilePath, damage.Bytes);

        int mark = folder.Log.Recent.Count;
        var s = folder.Open();
        var lines = folder.LinesSince(mark);
        switch (damage.Outcome)
        {
            case DamageOutcome.Reads:
                Assert.Equal(7, s.ReadInt("money"));
                Assert.Equal(3, s.ReadInt("skin"));
                Assert.Empty(lines);
                Assert.Empty(folder.SetAside());
                break;
            case DamageOutcome.SetAside:
                // Money 1 can only come from the backup, because the file held 2 before it was
                // damaged.
                Assert.Equal(1, s.ReadInt("money"));
                Assert.False(s.Contains("skin"));
                Assert.Contains("backup", Assert.Single(lines));
                Assert.Equal(damage.Bytes, File.ReadAllBytes(Assert.Single(folder.SetAside())));
                break;
            case DamageOutcome.EntriesDropped:
                Assert.Equal(7, s.ReadInt("money"));
                Assert.Equal(3, s.ReadInt("skin"));
                // Named is the key the log line has to quote. NamedKeyGone tells whether that key
                // must also be missing from the store, as not every case expects that.
                if (damage.NamedKeyGone) Assert.False(s.Contains(damage.Named!));
                Assert.Contains($"\"{damage.Named}\"", Assert.Single(lines));
                Assert.Equal(damage.Bytes, File.ReadAllBytes(Assert.Single(folder.SetAside())));
                break;
        }

        // What was loaded reaches the file; the backup still holds the version before the damage.
        s.WriteInt("sl", 4);
        s.Save();
        Assert.Null(s.SaveProblem);
        var again = folder.Open();
        Assert.Equal(4, again.ReadInt("sl"));
        // The two stores are compared with each other because the expected amount depends on the
        // case: 1 from the backup, 7 from the file.
        Assert.Equal(s.ReadInt("money"), again.ReadInt("money"));
        // A save over a good file moves that file into the backup, so the check leaves out the
        // cases that read cleanly. In the others the backup must still hold 1.
        if (damage.Outcome != DamageOutcome.Reads) Assert.Equal(1, StoreFile.Read(folder.BackupPath).Values["money"].Int);
        // The count is taken after a save and a second open, so a file set aside again by either
        // would show up as 2.
        Assert.Equal(damage.Outcome == DamageOutcome.Reads ? 0 : 1, folder.SetAside().Length);
    }

    [Fact]
    public void Without_a_backup_the_damaged_file_survives_later_saves()
    {
        // The text breaks off inside a key, and nothing was saved earlier, so there is neither a
        // complete entry nor a backup to load.
        File.WriteAllText(folder.FilePath, "{\"format\":1,\"values\":{\"money\":{\"type\":\"int\",\"va");
        var s = folder.Open();
        Assert.Equal(0, s.Count);
        Assert.Contains("starting empty", folder.Log.Recent[^1]);
        for (int run = 0; run < 3; run++)
        {
            var next = folder.Open();
            next.WriteInt("sl", run);
            next.Save();
        }
        // Three runs have saved over the file by now, and the damaged text must still exist
        // exactly once.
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
        // The contents are sorted and compared instead of the names; a reused name would lose one
        // of the three texts.
        var kept = folder.SetAside().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "damage 0", "damage 1", "damage 2" }, kept);
    }

    [Fact]
    public void A_string_over_the_limit_in_the_file_is_refused_as_damage()
    {
        // Half the limit plus one letters exceeds it in bytes but not in characters: with a limit
        // of 100 it would be 51 letters and 102 bytes. A check that counted characters would let
        // it through.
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
        // The two entries reach a non-finite float by different ways: NaN written as text, and
        // 1e39, which is above the largest float of about 3.4e38.
        folder.WriteEntries(("sens0", "{\"type\":\"float\",\"value\":\"NaN\"}"), ("sens1", "{\"type\":\"float\",\"value\":1e39}"));
        var world = new TestWorld(store: folder.Open());
        world.Runtime.Input.Mode = ControlMode.MouseLook;
        PlayerParts player = null!;
        world.Load(scene =>
        {
            player = PlayerPrefab.Build(scene, Vector3.Zero);
            // The ground test is replaced by one that reports ground, so the player needs no floor
            // in this scene.
            player.Controller.groundTest = (_, _, _) => true;
            TouchControlsPrefab.Build(scene, player);
        });
        world.Frames(2);
        Assert.Equal(1.0f, player.Controller.RotationSpeed);
        Assert.Equal(1f, player.Controller.RotationShoot);

        world.Runtime.Input.MouseDelta = new Vector2(30, -20); // the first mouse movement
        world.Frames(1);
        // One NaN in the speed would spread into the yaw and stay there, so the angle is checked
        // for being finite as well as for having turned.
        float yaw = Angles.Wrap180(player.Body.Euler.Y);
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
        // The same bad value is written twice, yet a single log line is expected below.
        s.WriteFloat("sens0", bad);
        Assert.Equal(0.5f, s.ReadFloat("sens0"));
        Assert.Contains("sens0", Assert.Single(folder.LinesSince(mark)));
        // A refused write must not mark the store as changed, as nothing new would reach the file.
        Assert.False(s.IsDirty);
        Assert.Equal(0.5f, folder.Open().ReadFloat("sens0"));
    }

    [Fact]
    public void A_string_that_could_not_be_read_back_is_not_written()
    {
        var s = folder.Open();
        s.WriteString("Language", "English");
        int mark = folder.Log.Recent.Count;
        s.WriteString("Language", new string('a', StoredValue.MaxStringBytes + 1));
        // A lone high surrogate has no valid UTF-8 form, so the text would not come back as it was
        // written.
        s.WriteString("note", "broken \ud800 half");
        Assert.Equal("English", s.ReadString("Language"));
        Assert.False(s.Contains("note"));
        Assert.Equal(2, folder.LinesSince(mark).Count);
        // "English" has been in memory only until now; this save shows that the two refused
        // strings do not stop the good one from reaching the file.
        s.Save();
        Assert.Null(s.SaveProblem);
        Assert.Equal("English", folder.Open().ReadString("Language"));
    }
}
