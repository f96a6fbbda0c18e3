/*
 * Covers the ordinary life of a store: reading with defaults, saving, loading again, erasing, and
 * recovering from an interrupted write. Writes change the values in memory, and the file follows
 * on Save, on FlushIfDirty or at the end of a frame in a running TestWorld. Most checks therefore
 * open a second store on the same folder, which sees what really reached the disk. Saving a change
 * also keeps the version before it as the backup.
 */
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string FilePath => folder.FilePath;
    private Log log => folder.Log;
    private KeyValueStore Open() => folder.Open();

    [Fact]
    public void Absent_keys_and_other_types_give_the_readers_default()
    {
        var s = Open();
        Assert.Equal(2, s.ReadInt("sl", 2));
        Assert.Equal(0.4f, s.ReadFloat("sens0", 0.4f));
        Assert.Equal("", s.ReadString("Language"));
        // A value of another type is not converted: the text under sl reads as the default 2, and
        // the int 5 under sens0 reads as 1.0 and not 5.0. Contains looks at the key alone.
        s.WriteString("sl", "three");
        s.WriteInt("sens0", 5);
        Assert.Equal(2, s.ReadInt("sl", 2));
        Assert.Equal(1.0f, s.ReadFloat("sens0", 1.0f));
        Assert.True(s.Contains("sl"));
    }

    [Fact]
    public void Values_come_back_unchanged_after_a_restart()
    {
        var s = Open();
        s.WriteInt("money", 170);
        // The comparison after loading is exact, so the file must hold enough digits to give back
        // the same float, even at the largest one.
        s.WriteFloat("sens0", 0.1f);
        s.WriteFloat("big", float.MaxValue);
        // Letters outside ASCII, quotes and a line break all depend on correct encoding and
        // escaping in the file.
        s.WriteString("Language", "Русский \"quoted\"\n");
        s.Save();

        var again = Open();
        Assert.Equal(170, again.ReadInt("money"));
        Assert.Equal(0.1f, again.ReadFloat("sens0"));
        Assert.Equal(float.MaxValue, again.ReadFloat("big"));
        Assert.Equal("Русский \"quoted\"\n", again.ReadString("Language"));
        Assert.Contains("\"type\": \"int\"", File.ReadAllText(FilePath));
        Assert.False(again.IsDirty);
    }

    [Fact]
    public void Files_of_the_first_format_still_load()
    {
        // As earlier versions wrote them; some floats were written as strings.
        File.WriteAllText(FilePath, """
            {
              "format": 1,
              "values": {
                "money": { "type": "int", "value": 70 },
                "sens0": { "type": "float", "value": 0.25 },
                "zhazhda": { "type": "float", "value": "0.75" },
                "Language": { "type": "string", "value": "English" }
              }
            }
            """);
        var s = Open();
        Assert.Equal(70, s.ReadInt("money"));
        Assert.Equal(0.25f, s.ReadFloat("sens0"));
        Assert.Equal(0.75f, s.ReadFloat("zhazhda"));
        Assert.Equal("English", s.ReadString("Language"));
        // An empty log shows that a float stored as text counts as normal and not as a repaired
        // entry.
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void Erase_all_leaves_the_store_as_on_first_run_and_reaches_the_file()
    {
        var s = Open();
        s.WriteInt("money", 5);
        s.Save();
        s.EraseAll();
        Assert.False(s.Contains("money"));
        // Erasing empties the memory first; this flush carries it to the file that the next store
        // opens.
        s.FlushIfDirty();
        Assert.Equal(0, Open().Count);
    }

    [Fact]
    public void End_of_frame_flush_writes_only_when_something_changed()
    {
        var w = new TestWorld(store: Open());
        w.Load(_ => { });
        w.Store.WriteInt("sl", 3);
        Assert.False(File.Exists(FilePath));
        w.Frames(1);
        Assert.Equal(3, Open().ReadInt("sl"));
        var stamp = File.GetLastWriteTimeUtc(FilePath);
        // Moving the file's time back an hour makes any further write visible, since it would set
        // the time to now. Comparing with the fresh time could miss a write that follows too
        // closely.
        File.SetLastWriteTimeUtc(FilePath, stamp.AddHours(-1));
        w.Frames(3);
        Assert.Equal(stamp.AddHours(-1), File.GetLastWriteTimeUtc(FilePath));
    }

    [Fact]
    public void Quitting_without_changes_keeps_the_previous_version_as_the_backup()
    {
        var s = Open();
        s.WriteInt("money", 1);
        s.Save();
        s.WriteInt("money", 2);
        s.Save();

        var w = new TestWorld(store: Open());
        w.Load(_ => { });
        w.Frames(2);
        w.Store.WriteInt("money", 2); // the same value is no change
        w.Runtime.Suspend();
        // An explicit save without changes must do nothing. If it wrote the file again, the
        // current version would become the backup, and money there would be 2 instead of 1.
        w.Store.Save();
        Assert.Equal(1, StoreFile.Read(folder.BackupPath).Values["money"].Int);
        Assert.Equal(2, StoreFile.Read(FilePath).Values["money"].Int);
    }

    [Fact]
    public void An_interrupted_write_leaves_the_last_good_values()
    {
        var s = Open();
        s.WriteInt("recmin", 4);
        s.Save();
        // A crash mid-write leaves a half temporary file next to the good one.
        File.WriteAllText(FilePath + ".4242-0badf00d.tmp", "{\"format\":1,\"val");
        // The half-written file lies under a name that loading does not look at, so it has no
        // effect.
        Assert.Equal(4, Open().ReadInt("recmin"));

        // A crash between the two renames leaves only the backup.
        File.Move(FilePath, folder.BackupPath, overwrite: true);
        var fromBackup = Open();
        Assert.Equal(4, fromBackup.ReadInt("recmin"));
        Assert.Contains("missing; loaded the backup", log.Recent[^1]);
        // The first flush puts the main file back and leaves the backup as it was.
        fromBackup.FlushIfDirty();
        // The main file was absent until now, so finding 4 in it shows that loading from the
        // backup left something for the flush to write.
        Assert.Equal(4, StoreFile.Read(FilePath).Values["recmin"].Int);
        Assert.True(File.Exists(folder.BackupPath));
    }

    [Fact]
    public void The_temporary_file_is_unique_to_the_process_and_a_stray_one_blocks_nothing()
    {
        // The process id keeps two running copies apart, and a further part of the name differs
        // between two calls in the same process.
        var a = StoreDisk.TempPathFor(FilePath);
        var b = StoreDisk.TempPathFor(FilePath);
        Assert.NotEqual(a, b);
        Assert.Contains($".{Environment.ProcessId}-", a);

        // The name every copy used to share, taken by a folder, no longer stops saving.
        Directory.CreateDirectory(FilePath + ".tmp");
        var s = Open();
        s.WriteInt("money", 9);
        s.Save();
        Assert.Null(s.SaveProblem);
        Assert.Equal(9, Open().ReadInt("money"));
        // GetFiles lists files and not folders, so the folder made above does not count, while a
        // temporary file left over from the save would.
        Assert.Empty(Directory.GetFiles(folder.Dir, "*.tmp"));
    }
}
