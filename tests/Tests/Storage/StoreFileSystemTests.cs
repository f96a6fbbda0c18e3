/*
 * Places pipes, folders, locked files, links and oversized content where the store expects its
 * files, and checks that opening and saving neither hang nor lose values. StoreFolder gives the
 * stores of a test one folder, one log and one ManualTime, so opening again stands for the next
 * run of the game. Pauses between save attempts pass only when a test advances that clock. Tests
 * that need a pipe or a link are skipped where the system cannot make one. The data folder lock is
 * tested at the end with the same folder and log.
 */
using System.Diagnostics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Storage;

/// <summary>The store against an unfriendly file system: pipes, folders, files in use, failed writes.</summary>
public sealed class StoreFileSystemTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each call opens a store of its own, as a separate run would, and a second call moves the
    /// first amount into the backup.
    /// </summary>
    private void SaveMoney(int money)
    {
        var s = folder.Open();
        s.WriteInt("money", money);
        s.Save();
    }

    /// <summary>
    /// False covers Windows, a missing mkfifo and a failed one alike; the callers turn it into a
    /// skipped test, not a failed one.
    /// </summary>
    private static bool MakeFifo(string path)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            using var p = Process.Start(new ProcessStartInfo("mkfifo", new[] { path }) { UseShellExecute = false });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false; // no mkfifo here
        }
    }

    [SkippableFact]
    public void A_pipe_in_place_of_the_file_is_never_opened_and_saving_replaces_it()
    {
        SaveMoney(1);
        SaveMoney(2); // the backup holds 1
        // The path must be free first, because mkfifo fails on a name that exists.
        File.Delete(folder.FilePath);
        Skip.IfNot(MakeFifo(folder.FilePath), "mkfifo is not available");

        // Opening a pipe for reading would wait for a writer for ever: the guard only stops a hang from stalling the run.
        var opening = Task.Run(folder.Open);
        Assert.True(opening.Wait(TimeSpan.FromSeconds(30)), "opening the store hung on the pipe");
        // Result would itself block on an unfinished task, so it may be read only after the timed
        // wait above has succeeded.
        var s = opening.Result;
        Assert.Equal(1, s.ReadInt("money"));
        Assert.Contains("pipe", folder.Log.Recent[^1]);
        Assert.Single(folder.SetAside());

        s.WriteInt("sl", 4);
        s.Save();
        Assert.Null(s.SaveProblem);
        // This read also shows that an ordinary file now stands there, since the pipe would have
        // had nothing to deliver.
        Assert.Equal(4, StoreFile.Read(folder.FilePath).Values["sl"].Int);
        // The store was loaded from this backup, and the save must leave it at 1 instead of
        // replacing it with what stood at the file's path.
        Assert.Equal(1, StoreFile.Read(folder.BackupPath).Values["money"].Int);
    }

    [SkippableFact]
    public void A_pipe_in_place_of_the_backup_is_not_opened_either()
    {
        File.WriteAllText(folder.FilePath, "{ damaged");
        Skip.IfNot(MakeFifo(folder.BackupPath), "mkfifo is not available");
        var opening = Task.Run(folder.Open);
        Assert.True(opening.Wait(TimeSpan.FromSeconds(30)), "opening the store hung on the pipe");
        Assert.Equal(0, opening.Result.Count);
        Assert.Contains("starting empty", folder.Log.Recent[^1]);
        // Both names were unusable, so two entries are set aside: the damaged file and the pipe
        // from the backup's place.
        Assert.Equal(2, folder.SetAside().Length);
    }

    [Fact]
    public void A_file_in_use_is_not_damage_and_is_not_overwritten_in_that_run()
    {
        SaveMoney(1);
        SaveMoney(2);
        var before = File.ReadAllBytes(folder.FilePath);
        KeyValueStore s;
        // FileShare.None makes other opens fail until the stream is disposed at the end of this
        // statement, so the checks below run with the file free again.
        using (new FileStream(folder.FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            s = folder.Open();

        Assert.Contains("could not be read", folder.Log.Recent[^1]);
        Assert.Equal(1, s.ReadInt("money")); // the backup, for this run only
        // The problem is set on opening, before any save: this store holds the older money 1, and
        // writing it would destroy the 2 that is still good on disk.
        Assert.NotNull(s.SaveProblem);
        Assert.Empty(folder.SetAside());

        s.WriteInt("money", 99);
        // By now nothing holds the file, so a write would succeed; that the bytes stay the same is
        // the store's own refusal, for Save and FlushIfDirty alike.
        s.Save();
        s.FlushIfDirty();
        Assert.Equal(before, File.ReadAllBytes(folder.FilePath));
        Assert.Equal(1, StoreFile.Read(folder.BackupPath).Values["money"].Int);
        Assert.Equal(2, folder.Open().ReadInt("money")); // the next start reads it as usual
    }

    [Fact]
    public void A_failed_write_keeps_the_values_says_so_once_and_retries_after_growing_pauses()
    {
        Directory.CreateDirectory(folder.FilePath); // the file's place is taken by a folder
        var s = folder.Open();
        Assert.Equal(folder.Dir, s.SaveProblem?.Folder);
        s.WriteInt("money", 9);
        int mark = folder.Log.Recent.Count;
        // The clock stands still, so all 200 flushes fall into the same pause; they must keep the
        // value and add no log lines.
        for (int frame = 0; frame < 200; frame++) s.FlushIfDirty();
        Assert.True(s.IsDirty);
        Assert.Equal(9, s.ReadInt("money"));
        Assert.NotNull(s.SaveProblem);
        Assert.Empty(folder.LinesSince(mark)); // said once, when the store opened
        Assert.True(Directory.Exists(folder.FilePath)); // left alone

        // Failed at 0 s: tries again at 1 s (fails), then at 3 s.
        folder.Time.Advance(1);
        s.FlushIfDirty();
        // From here on a write could succeed, so the pause is the only thing that holds the next
        // one back.
        Directory.Delete(folder.FilePath);
        // This makes 2.5 s in all. The second failure came at 1 s and its pause is 2 s, so the
        // flush below must do nothing before 3 s.
        folder.Time.Advance(1.5);
        s.FlushIfDirty();
        Assert.False(File.Exists(folder.FilePath));
        // With 2.5 + 0.5 = 3 s the pause is over, and this flush writes the value kept in memory
        // since the first failure.
        folder.Time.Advance(0.5);
        s.FlushIfDirty();
        Assert.Null(s.SaveProblem);
        Assert.False(s.IsDirty);
        Assert.Equal(9, folder.Open().ReadInt("money"));
        Assert.Contains("saved", folder.Log.Recent[^1]);
        // The failed attempts and the successful one must all have cleaned up their temporary
        // files.
        Assert.Empty(Directory.GetFiles(folder.Dir, "*.tmp"));
    }

    [Fact]
    public void The_pause_between_retries_doubles_up_to_a_minute()
    {
        var time = new ManualTime();
        var retry = new SaveRetrySchedule(time);
        // With no failure behind it the schedule holds nothing back, so the first save is not
        // delayed.
        Assert.True(retry.IsDue);
        var seen = new List<double>();
        for (int i = 0; i < 9; i++)
        {
            retry.Failed();
            seen.Add(retry.Delay.TotalSeconds);
        }
        // After 32 s the next doubling would give 64 s, which is cut to 60 and stays there.
        Assert.Equal(new double[] { 1, 2, 4, 8, 16, 32, 60, 60, 60 }, seen);
        // The clock did not move during the loop, so the pause of 60 s counts from zero: at 59.9 s
        // it is still running, at 60 s it is over.
        time.Advance(59.9);
        Assert.False(retry.IsDue);
        time.Advance(0.1);
        Assert.True(retry.IsDue);
        retry.Succeeded();
        // A success resets the schedule, so the next failure starts again at 1 s and not at the 60
        // s reached before.
        retry.Failed();
        Assert.Equal(1, retry.Delay.TotalSeconds);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_reports_the_problem_from_the_start()
    {
        var notAFolder = Path.Combine(folder.Dir, "plain-file");
        File.WriteAllText(notAFolder, "x");
        // The store is opened directly because folder.Open() would use the good folder; the log
        // and the clock are still the shared ones.
        var s = KeyValueStore.Open(notAFolder, folder.Log, folder.Time);
        Assert.Equal(notAFolder, s.SaveProblem?.Folder);
        Assert.Contains("is a file, not a folder", s.SaveProblem!.Reason);
        s.WriteInt("money", 3);
        s.Save();
        Assert.Equal(3, s.ReadInt("money"));
        Assert.Equal("x", File.ReadAllText(notAFolder));
        // One line covers both the opening and the failed save, while the value 3 lives on in
        // memory only.
        Assert.Single(folder.Log.Recent);
    }

    [Fact]
    public void A_store_that_would_outgrow_the_file_limit_is_not_written()
    {
        var s = folder.Open();
        s.WriteInt("money", 1);
        s.Save();
        // Each string stays 16 bytes under its own limit and is accepted, so that only their sum
        // can be refused.
        var block = new string('x', StoredValue.MaxStringBytes - 16);
        // Division rounds down, so one more block takes the text alone past the limit: with a
        // limit of 100 and blocks of 30, 3 + 1 blocks make 120.
        for (int i = 0; i < StoreFile.MaxFileBytes / block.Length + 1; i++) s.WriteString($"pad{i}", block);
        s.Save();
        Assert.NotNull(s.SaveProblem);
        Assert.Equal(1, folder.Open().ReadInt("money")); // the last good file stands
    }

    [Fact]
    public void The_largest_store_the_reader_takes_can_be_saved_again()
    {
        // A compact file a few bytes under the limit, as a hand edit or another tool might leave it.
        var block = new string('x', StoredValue.MaxStringBytes - 64);
        // Money is entry 0, and Pad numbers an entry by the current count, so the first block gets
        // the key pad1 that is read back below.
        var entries = new List<string> { "\"money\":{\"type\":\"int\",\"value\":1}" };
        string Text() => "{\"format\":1,\"values\":{" + string.Join(",", entries) + "}}";
        string Pad(int i, string text) => $"\"pad{i}\":{{\"type\":\"string\",\"value\":\"{text}\"}}";
        while (Text().Length + block.Length + 64 < StoreFile.MaxFileBytes) entries.Add(Pad(entries.Count, block));
        // The loop ended because another block no longer fitted, so this rest is no longer than a
        // block and stays within the string limit. Of the 64 characters held back, the key,
        // punctuation and comma use 36 with a one-digit number, which leaves the file a little
        // under the limit. The text is plain ASCII, so characters equal bytes.
        entries.Add(Pad(entries.Count, new string('y', StoreFile.MaxFileBytes - Text().Length - 64)));
        File.WriteAllText(folder.FilePath, Text());
        Assert.InRange(new FileInfo(folder.FilePath).Length, StoreFile.MaxFileBytes - 64, StoreFile.MaxFileBytes);

        var s = folder.Open();
        Assert.Equal(entries.Count, s.Count);
        Assert.Empty(folder.Log.Recent);
        s.WriteInt("money", 2);
        s.Save();
        Assert.Null(s.SaveProblem);
        // Indenting the entries would need more than the few bytes left, so the save has to come
        // out in a tighter layout than a small store gets.
        Assert.InRange(new FileInfo(folder.FilePath).Length, 1, StoreFile.MaxFileBytes);

        var again = folder.Open();
        Assert.Equal(2, again.ReadInt("money"));
        Assert.Equal(block, again.ReadString("pad1"));
        Assert.Equal(entries.Count, again.Count);
        Assert.Empty(folder.Log.Recent);
    }

    [Fact]
    public void A_small_store_is_written_indented_with_its_text_as_it_reads()
    {
        var s = folder.Open();
        s.WriteString("Language", "Русский <и> \"кавычки\"");
        s.Save();
        var text = File.ReadAllText(folder.FilePath);
        // The line break and two spaces before the key are what tells the indented layout from a
        // compact one.
        Assert.Contains("\n  \"values\"", text);
        Assert.Contains("Русский <и>", text);
        Assert.Equal("Русский <и> \"кавычки\"", folder.Open().ReadString("Language"));
    }

    [SkippableFact]
    public void A_store_file_that_is_a_link_is_saved_through_it_and_stays_a_link()
    {
        // The target lies in a folder of its own, so that a temporary file left beside it can be
        // told from the store's files in the data folder.
        var elsewhere = Path.Combine(folder.Dir, "dotfiles");
        Directory.CreateDirectory(elsewhere);
        var target = Path.Combine(elsewhere, "store.json");
        File.WriteAllText(target, "{\"format\":1,\"values\":{\"money\":{\"type\":\"int\",\"value\":5}}}");
        try
        {
            File.CreateSymbolicLink(folder.FilePath, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Skip.If(true, $"symbolic links cannot be made here ({e.Message})");
        }

        var s = folder.Open();
        Assert.Equal(5, s.ReadInt("money"));
        s.WriteInt("money", 6);
        s.Save();
        // Two saves are needed: the first leaves 5 in the backup, the second 6, which shows that
        // the backup follows the linked content.
        s.WriteInt("money", 7);
        s.Save();

        // LinkTarget is null for an ordinary file, so a save that moved a new file over the link
        // itself would be caught here.
        Assert.NotNull(new FileInfo(folder.FilePath).LinkTarget);
        Assert.Equal(7, StoreFile.Read(target).Values["money"].Int);
        Assert.Equal(6, StoreFile.Read(folder.BackupPath).Values["money"].Int);
        Assert.Null(new FileInfo(folder.BackupPath).LinkTarget);
        Assert.Equal(new[] { "store.json" }, Directory.GetFiles(elsewhere).Select(Path.GetFileName)); // no temporary file left
        Assert.Contains(target, Assert.Single(folder.Log.Recent, l => l.Contains("is a link")));

        // Damage behind the link is copied aside; the link stays and its file gets the backup.
        File.WriteAllText(target, "{ damaged");
        var after = folder.Open();
        Assert.Equal(6, after.ReadInt("money"));
        // Nothing was written since opening, yet this flush must save: a store loaded from the
        // backup counts as changed until the file holds its values again.
        after.FlushIfDirty();
        Assert.NotNull(new FileInfo(folder.FilePath).LinkTarget);
        Assert.Equal(6, StoreFile.Read(target).Values["money"].Int);
        Assert.Equal("{ damaged", File.ReadAllText(Assert.Single(folder.SetAside())));
        folder.Open();
        // The target is whole again after the flush, so another start finds nothing more to set
        // aside.
        Assert.Single(folder.SetAside());
    }

    [Fact]
    public void The_data_folder_lock_admits_one_holder_at_a_time()
    {
        using (var first = DataFolderLock.TryAcquire(folder.Dir, folder.Log, out bool held1))
        {
            Assert.NotNull(first);
            Assert.False(held1);
            // Null alone does not say why there is no lock; the out value does, and here it
            // reports that another holder has it.
            Assert.Null(DataFolderLock.TryAcquire(folder.Dir, folder.Log, out bool held2));
            Assert.True(held2);
        }
        // The end of the block above released the first lock, so the same folder can be taken
        // again within the same process.
        using var again = DataFolderLock.TryAcquire(folder.Dir, folder.Log, out bool held3);
        Assert.NotNull(again);
        Assert.False(held3);
        Assert.True(File.Exists(Path.Combine(folder.Dir, DataFolderLock.FileName)));
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_is_not_mistaken_for_a_running_copy()
    {
        var notAFolder = Path.Combine(folder.Dir, "plain-file");
        File.WriteAllText(notAFolder, "x");
        Assert.Null(DataFolderLock.TryAcquire(notAFolder, folder.Log, out bool held));
        // No lock was obtained, but nobody holds it either; reporting true here would make the
        // game believe that another copy is running.
        Assert.False(held);
        Assert.Contains("cannot be locked", folder.Log.Recent[^1]);
    }
}
