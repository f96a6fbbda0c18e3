using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hf-store-" + Guid.NewGuid().ToString("N"));
    private readonly Log log = new() { Echo = false };

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    private string FilePath => Path.Combine(dir, StoreFile.FileName);
    private KeyValueStore Open() => KeyValueStore.Open(dir, log);

    [Fact]
    public void Absent_keys_and_other_types_give_the_readers_default()
    {
        var s = Open();
        Assert.Equal(2, s.ReadInt("sl", 2));
        Assert.Equal(0.4f, s.ReadFloat("sens0", 0.4f));
        Assert.Equal("", s.ReadString("Language"));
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
        s.WriteFloat("sens0", 0.1f);
        s.WriteFloat("odd", float.NaN);
        s.WriteString("Language", "Русский \"quoted\"\n");
        s.Save();

        var again = Open();
        Assert.Equal(170, again.ReadInt("money"));
        Assert.Equal(0.1f, again.ReadFloat("sens0"));
        Assert.True(float.IsNaN(again.ReadFloat("odd", 1f)));
        Assert.Equal("Русский \"quoted\"\n", again.ReadString("Language"));
        Assert.Contains("\"type\": \"int\"", File.ReadAllText(FilePath));
    }

    [Fact]
    public void Erase_all_leaves_the_store_as_on_first_run_and_reaches_the_file()
    {
        var s = Open();
        s.WriteInt("money", 5);
        s.Save();
        s.EraseAll();
        Assert.False(s.Contains("money"));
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
        File.SetLastWriteTimeUtc(FilePath, stamp.AddHours(-1));
        w.Frames(3);
        Assert.Equal(stamp.AddHours(-1), File.GetLastWriteTimeUtc(FilePath));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("{\"format\":1,\"values\":{\"sl\":{\"type\":\"int\",\"value\":\"x\"}}}")]
    [InlineData("{\"format\":1,\"values\":{\"sl\":{\"type\":\"blob\",\"value\":1}}}")]
    [InlineData("[1,2,3]")]
    public void A_damaged_file_falls_back_to_the_backup_with_one_log_line(string damage)
    {
        var s = Open();
        s.WriteInt("money", 1);
        s.Save();
        s.WriteInt("money", 2);
        s.Save(); // the backup now holds money = 1
        File.WriteAllText(FilePath, damage);

        int before = log.Recent.Count;
        var again = Open();
        Assert.Equal(1, again.ReadInt("money"));
        Assert.Equal(before + 1, log.Recent.Count);
        Assert.Contains("backup", log.Recent[^1]);
    }

    [Fact]
    public void Saving_after_a_damaged_file_keeps_the_good_backup()
    {
        var s = Open();
        s.WriteInt("money", 1);
        s.Save();
        s.WriteInt("money", 2);
        s.Save();
        File.WriteAllText(FilePath, "{ damaged");

        var again = Open();
        again.WriteInt("sl", 3);
        again.Save();
        Assert.Equal(1, StoreFile.Read(StoreFile.BackupPath(FilePath))["money"].Int);
        Assert.Equal(3, Open().ReadInt("sl"));
        Assert.True(File.Exists(FilePath + ".damaged"));
    }

    [Fact]
    public void A_damaged_file_without_backup_starts_empty()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, "\0\0garbage");
        var s = Open();
        Assert.Equal(0, s.Count);
        Assert.Contains("starting empty", log.Recent[^1]);
        s.WriteInt("sl", 1);
        s.Save();
        Assert.Equal(1, Open().ReadInt("sl"));
    }

    [Fact]
    public void An_interrupted_write_leaves_the_last_good_values()
    {
        var s = Open();
        s.WriteInt("recmin", 4);
        s.Save();
        // A crash mid-write leaves a half temporary file next to the good one.
        File.WriteAllText(StoreFile.TempPath(FilePath), "{\"format\":1,\"val");
        Assert.Equal(4, Open().ReadInt("recmin"));

        // A crash between the two renames leaves only the backup.
        File.Move(FilePath, StoreFile.BackupPath(FilePath), overwrite: true);
        Assert.Equal(4, Open().ReadInt("recmin"));
    }

    [Fact]
    public void A_failed_write_keeps_values_in_memory_and_logs()
    {
        Directory.CreateDirectory(dir);
        Directory.CreateDirectory(FilePath + ".tmp"); // the temporary file cannot be made
        var s = Open();
        s.WriteInt("money", 9);
        s.Save();
        Assert.True(s.IsDirty);
        Assert.Equal(9, s.ReadInt("money"));
        Assert.Contains("Could not write", log.Recent[^1]);
    }
}
