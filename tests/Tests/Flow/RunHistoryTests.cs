/*
 * Checks how finished runs are written to, read from and cleared out of a history file in the
 * store's folder. Most tests build a temporary StoreFolder, write to the path from HistoryIn with
 * RunHistory.Append or as raw bytes, then read back through a Runtime from GameIn, so what they
 * compare has been through the disk. Two drive real screens instead: a catch in the story, and
 * erasing from the menu or the shop. Order matters where a backup is needed, since it exists only
 * after a second Append. The seed serves as each run's label in the assertions.
 */
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.Economy;
using HungryFrost.Tests.PlayThrough;
using HungryFrost.Tests.Storage;
using Xunit;

namespace HungryFrost.Tests.Flow;

/// <summary>The history of finished runs in the data folder: what goes in, how much is kept, and damage.</summary>
public class RunHistoryTests
{
    /// <summary>
    /// The seed also sets the time and, outside the story, the score, so runs can be told apart:
    /// Run(3) lasts 63 seconds with seed 3 and a null score, and in another mode its score would be
    /// 3.
    /// </summary>
    private static RunRecord Run(int seed, int mode = SceneIndices.Story) =>
        new(mode, 2, 60f + seed, mode == SceneIndices.Story ? null : seed, RunOutcome.Caught, new DateTimeOffset(2025, 12, 24, 18, 0, 0, TimeSpan.Zero), seed);

    /// <summary>
    /// The backup and the copies of damaged files sit beside this path, with ".bak" and
    /// ".damaged-*" added to the name.
    /// </summary>
    private static string HistoryIn(StoreFolder folder) => Path.Combine(folder.Dir, RunHistory.FileName);

    /// <summary>A game whose store lives in the folder, so its history is the folder's.</summary>
    private static Runtime GameIn(StoreFolder folder) => new(store: KeyValueStore.Open(folder.Dir, folder.Log), log: folder.Log);

    [Fact]
    public void A_catch_in_the_story_adds_the_run_with_its_difficulty_time_date_and_seed()
    {
        using var folder = new StoreFolder();
        // The store is opened in the folder because a store in memory keeps no history; the fixed
        // seed is what the record is compared with below.
        var play = new PlayDriver(difficulty: 3, seed: 4242, store: log => KeyValueStore.Open(folder.Dir, log));
        ChaseTests.WalkThroughTheStart(play);
        var screamer = play.Named("Screamer");
        play.Until(() => screamer.Shown, 40f, "he catches the standing player");
        play.Seconds(4f); // the death screen: nothing more is added

        // Loading after four more seconds on the death screen means a catch that was recorded
        // again while the screen stayed up would fail here.
        var run = Assert.Single(RunHistory.Load(play.Runtime));
        Assert.Equal(SceneIndices.Story, run.Mode);
        Assert.Equal(3, run.Difficulty);
        Assert.Equal(RunOutcome.Caught, run.Outcome);
        Assert.Null(run.Score);
        Assert.Equal(4242, run.Seed);
        Assert.InRange(run.Seconds, 1f, 40f);
        // The record takes its date from the real clock, so it is checked against a window around
        // now and not an exact moment.
        Assert.InRange(run.Date, DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddMinutes(1));

        // Restarting plays a new run with a seed of its own, which the next catch records.
        play.Press("restart");
        play.Frames(2);
        ChaseTests.WalkThroughTheStart(play);
        // Screamer is looked up by name again, because the one found earlier belongs to the run
        // before the restart.
        play.Until(() => play.Named("Screamer").Shown, 40f, "he catches the standing player again");
        var runs = RunHistory.Load(play.Runtime);
        Assert.Equal(2, runs.Count);
        Assert.NotEqual(runs[0].Seed, runs[1].Seed);
        // The runtime still holds the seed of the run just caught, so it must match the newest
        // record, which comes last.
        Assert.Equal(play.Runtime.Random.Seed, runs[1].Seed);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("shop")]
    public void Erasing_progress_clears_the_past_runs_and_their_backup(string where)
    {
        using var folder = new StoreFolder();
        // Three appends leave runs 1 to 3 in the file and runs 1 and 2 in the backup, so both
        // files exist before anything is erased.
        for (int i = 1; i <= 3; i++) Assert.True(RunHistory.Append(HistoryIn(folder), Run(i), folder.Log));
        Assert.True(File.Exists(HistoryIn(folder) + ".bak"));
        Runtime runtime;
        if (where == "menu")
        {
            var play = new PlayDriver(scene: SceneIndices.Menu, store: log => KeyValueStore.Open(folder.Dir, log));
            Assert.Equal(3, RunHistory.Load(play.Runtime).Count);
            // Here erasing goes through the keys: Tab to the button and Enter, then Right and
            // Enter to confirm. The shop branch presses its two buttons directly.
            play.Choose(play.Widget<Button>("Erase"));
            play.Tap(Key.Right);
            play.Tap(Key.Enter);
            runtime = play.Runtime;
        }
        else
        {
            // The shop runs on a store opened in the same folder, so it has the same three runs to
            // erase as the menu.
            var host = ShopHost.On(new TestWorld(new NumberedScenes(), KeyValueStore.Open(folder.Dir, folder.Log)));
            host.Press(host.Shop.Erase);
            host.Press(host.Shop.EraseConfirm);
            runtime = host.World.Runtime;
        }
        // Load puts a missing history back from its backup, so a backup left behind would bring
        // runs 1 and 2 back. Checking the files after this call also shows that loading an erased
        // history creates none.
        Assert.Empty(RunHistory.Load(runtime));
        Assert.False(File.Exists(HistoryIn(folder)));
        Assert.False(File.Exists(HistoryIn(folder) + ".bak"));
    }

    [Fact]
    public void The_history_keeps_the_last_hundred_runs_newest_last()
    {
        using var folder = new StoreFolder();
        // Five runs more than the limit push out the five oldest: with a limit of 100, seeds 1 to
        // 105 are added and 6 to 105 remain.
        for (int i = 1; i <= RunHistory.MaxRuns + 5; i++) Assert.True(RunHistory.Append(HistoryIn(folder), Run(i), folder.Log));
        var runs = RunHistory.Load(GameIn(folder));
        Assert.Equal(RunHistory.MaxRuns, runs.Count);
        Assert.Equal(6, runs[0].Seed);
        Assert.Equal(RunHistory.MaxRuns + 5, runs[^1].Seed);
        Assert.True(File.Exists(HistoryIn(folder) + ".bak"), "the version before is kept as the backup");
        // A full history of runs without splits must stay under a quarter of the size limit, which
        // leaves room for longer records.
        Assert.True(new FileInfo(HistoryIn(folder)).Length < RunHistory.MaxFileBytes / 4);
    }

    /// <summary>
    /// Other damaged cases are made from this text with Replace, which returns its input unchanged
    /// when nothing matches. Keep the spacing around the seed and the closing brace, or those cases
    /// turn into plain copies of run 7.
    /// </summary>
    private const string GoodRun = "{ \"mode\": 1, \"difficulty\": 2, \"seconds\": 61, \"score\": null, \"outcome\": \"caught\", \"date\": \"2025-12-24T18:00:00Z\", \"seed\": 7 }";

    /// <summary>
    /// Wraps the given runs in a valid outer object with format 1, so any damage lies inside a run
    /// and the rest of the file still reads.
    /// </summary>
    private static string History(params string[] runs) => "{ \"format\": 1, \"runs\": [ " + string.Join(", ", runs) + " ] }";

    /// <summary>
    /// A run with seed 8 whose "note" holds arrays nested to the given depth. A reader has to get
    /// past the note to reach the runs after it, and the score that follows is a list where other
    /// runs have a number or null.
    /// </summary>
    private static string NestedRun(int levels) =>
        "{ \"mode\": 1, \"difficulty\": 2, \"seconds\": 61, \"outcome\": \"caught\", \"date\": \"2025-12-24T18:00:00Z\", \"seed\": 8, \"note\": " +
        new string('[', levels) + new string(']', levels) + ", \"score\": [1] }";

    /// <summary>Damaged history files: the bytes, and the seeds of the runs that should be read from them (the backup holds run 1).</summary>
    public static readonly IReadOnlyDictionary<string, (byte[] Bytes, int[] Kept, bool Whole)> DamagedHistories =
        new Dictionary<string, (byte[], int[], bool)>
        {
            // Whole is true when the file as a whole is refused and run 1 comes from the backup,
            // and false when only some runs are dropped. For example, the case with four runs
            // loses seed 2 for its "soon" seconds and seed 3 for its "eaten" outcome, keeping 7
            // and 4 in file order. The nested run stands before the good one in one case and after
            // it in the other.
            ["not JSON"] = (Utf8("{ this is not json"), new[] { 1 }, true),
            ["a list"] = (Utf8("[1, 2, 3]"), new[] { 1 }, true),
            ["another format"] = (Utf8("{\"format\": 7, \"runs\": []}"), new[] { 1 }, true),
            ["zero bytes"] = (Utf8(""), new[] { 1 }, true),
            ["runs twice"] = (Utf8("{ \"format\": 1, \"runs\": [ " + GoodRun + " ], \"runs\": [] }"), new[] { 1 }, true),
            ["a run that does not read"] = (Utf8(History(GoodRun,
                "{ \"mode\": 1, \"difficulty\": 2, \"seconds\": \"soon\", \"outcome\": \"caught\", \"date\": \"2025-12-24T18:00:00Z\", \"seed\": 2 }",
                "{ \"mode\": 2, \"difficulty\": 2, \"seconds\": 30, \"score\": 7, \"outcome\": \"eaten\", \"date\": \"2025-12-24T18:00:00Z\", \"seed\": 3 }",
                GoodRun.Replace("\"seed\": 7", "\"seed\": 4"))), new[] { 7, 4 }, false),
            ["a run naming its seed twice"] = (Utf8(History(GoodRun, GoodRun.Replace("\"seed\": 7 }", "\"seed\": 5, \"seed\": 6 }"))), new[] { 7 }, false),
            ["a run nested 70 levels"] = (Utf8(History(NestedRun(70), GoodRun)), new[] { 7 }, false),
            ["a run nested 5000 levels"] = (Utf8(History(GoodRun, NestedRun(5000))), new[] { 7 }, false),
        };

    /// <summary>
    /// Only the names go to the theory, and the test looks the rest up by name. A new entry in
    /// DamagedHistories therefore becomes a test case without a change here.
    /// </summary>
    public static TheoryData<string> DamagedHistoryNames()
    {
        var names = new TheoryData<string>();
        foreach (var name in DamagedHistories.Keys) names.Add(name);
        return names;
    }

    /// <summary>
    /// GetBytes writes no byte order mark, so the test that needs one puts the three bytes in front
    /// itself.
    /// </summary>
    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// A damaged history: what reads is kept (or the backup, for damage to the whole file), the damage
    /// is set aside once however often the history screen opens, the cleaned history is written back,
    /// and the next finished run is added to it.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedHistoryNames))]
    public void A_damaged_history_keeps_what_reads_sets_the_damage_aside_once_and_is_written_back_clean(string name)
    {
        var (bytes, kept, whole) = DamagedHistories[name];
        using var folder = new StoreFolder();
        var path = HistoryIn(folder);
        RunHistory.Append(path, Run(1), folder.Log);
        RunHistory.Append(path, Run(2), folder.Log); // the backup holds run 1
        File.WriteAllBytes(path, bytes);
        // The mark is taken after the setup, so the log lines counted below come only from opening
        // the store, loading and the later append.
        int mark = folder.Log.Recent.Count;

        var game = GameIn(folder);
        // The first load repairs the file and the other four read the repaired one; all five must
        // give the same seeds, with no second copy set aside and no second log line.
        for (int opening = 0; opening < 5; opening++)
            Assert.Equal(kept, RunHistory.Load(game).Select(r => r.Seed));

        var aside = Assert.Single(Directory.GetFiles(folder.Dir, RunHistory.FileName + ".damaged-*"));
        // The copy set aside must match the damaged file byte for byte, so nothing in it is lost
        // by the repair.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        var line = Assert.Single(folder.LinesSince(mark));
        // The wording tells the two kinds of damage apart: "kept it as" when the whole file was
        // refused, "kept a copy as" when some runs were saved from it.
        Assert.Contains(whole ? "kept it as" : "kept a copy as", line);
        // Parsing the file directly, without Load, shows that the repair reached the disk; a
        // dropped count of 0 shows that no unreadable run was written back.
        Assert.Equal(kept, RunHistoryFile.Parse(File.ReadAllBytes(path), out int dropped).Select(r => r.Seed));
        Assert.Equal(0, dropped);
        // Writing the cleaned history back must leave the backup as it was: still run 1, even
        // where the cleaned file holds 7 and 4.
        Assert.Equal(new[] { 1 }, RunHistoryFile.Parse(File.ReadAllBytes(path + ".bak"), out _).Select(r => r.Seed));

        Assert.True(RunHistory.Append(path, Run(3), folder.Log));
        // The new run goes after the kept ones, for example 7, 4, 3, and the runtime that loaded
        // earlier sees it.
        Assert.Equal(kept.Append(3), RunHistory.Load(game).Select(r => r.Seed));
        Assert.Single(folder.LinesSince(mark));
    }

    [Fact]
    public void A_history_with_a_byte_order_mark_reads_whole()
    {
        using var folder = new StoreFolder();
        var path = HistoryIn(folder);
        // EF BB BF is the UTF-8 byte order mark. It must not count as damage, so no copy is set
        // aside and nothing is logged.
        File.WriteAllBytes(path, new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Utf8(History(GoodRun))).ToArray());
        Assert.Equal(new[] { 7 }, RunHistory.Load(GameIn(folder)).Select(r => r.Seed));
        Assert.Empty(Directory.GetFiles(folder.Dir, RunHistory.FileName + ".damaged-*"));
        Assert.Empty(folder.Log.Recent);
    }

    [Fact]
    public void A_lost_history_file_is_put_back_from_its_backup_once()
    {
        using var folder = new StoreFolder();
        var path = HistoryIn(folder);
        RunHistory.Append(path, Run(1), folder.Log);
        RunHistory.Append(path, Run(2), folder.Log);
        File.Delete(path); // a replace cut short between its renames
        var game = GameIn(folder);
        // The first load restores the file from the backup and logs it; the later ones find the
        // file in place. The backup is one append behind, so run 1 returns and run 2 does not.
        for (int opening = 0; opening < 3; opening++)
            Assert.Equal(new[] { 1 }, RunHistory.Load(game).Select(r => r.Seed));
        Assert.Single(folder.Log.Recent, l => l.Contains("missing"));
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_folder_where_the_history_belongs_is_left_alone_and_the_run_is_not_lost_silently()
    {
        using var folder = new StoreFolder();
        var path = HistoryIn(folder);
        Directory.CreateDirectory(path);
        // The path is taken by a folder, so the run cannot be written. Append reports this by
        // returning false and logging, without throwing or removing the folder.
        Assert.False(RunHistory.Append(path, Run(1), folder.Log));
        Assert.True(Directory.Exists(path));
        Assert.Contains(folder.Log.Recent, l => l.Contains("left alone"));
    }

    [Fact]
    public void A_store_in_memory_keeps_no_history()
    {
        var world = new TestWorld();
        // Record takes the runtime and not a path. With no folder behind the store, recording and
        // loading must both go through without an error and leave nothing.
        RunHistory.Record(world.Runtime, SceneIndices.Story, 2, RunOutcome.Caught, 10f);
        Assert.Empty(RunHistory.Load(world.Runtime));
    }

    [Fact]
    public void The_same_starting_seed_gives_every_run_the_same_seed_and_picks()
    {
        static List<(int Seed, int Pick)> Runs(int seed)
        {
            var runtime = new Runtime(seed: seed);
            var list = new List<(int, int)>();
            for (int i = 0; i < 3; i++)
            {
                // Each load starts a run with its own seed. The pick is the first number drawn
                // after it, so it depends on that seed alone.
                runtime.LoadNow("run", _ => { });
                list.Add((runtime.Random.Seed, runtime.Random.Range(0, 1_000_000)));
            }
            return list;
        }
        var first = Runs(77);
        Assert.Equal(first, Runs(77));
        // The first run uses the starting seed itself and the later ones get seeds that follow
        // from it, all three different.
        Assert.Equal(77, first[0].Seed);
        Assert.Equal(3, first.Select(r => r.Seed).Distinct().Count());
        // A later run played again from its own seed makes the same picks.
        var replay = new Runtime(seed: first[2].Seed);
        replay.LoadNow("run", _ => { });
        Assert.Equal(first[2].Pick, replay.Random.Range(0, 1_000_000));
    }

    /// <summary>
    /// The run's time is that of its last split, or 0 without splits, so pass the splits in the
    /// order reached: 100, 150, 900 gives a run of 900 seconds.
    /// </summary>
    private static RunRecord Finished(int difficulty, params (string Step, int Seconds)[] splits) =>
        new(SceneIndices.Story, difficulty, splits.Length > 0 ? splits[^1].Seconds : 0, null, RunOutcome.Finished,
            new DateTimeOffset(2025, 12, 24, 18, 0, 0, TimeSpan.Zero), 7, splits.Select(s => new Split(s.Step, s.Seconds)).ToList());

    [Fact]
    public void A_best_split_is_replaced_only_by_a_faster_one_at_its_own_step_and_difficulty()
    {
        using var folder = new StoreFolder();
        var path = HistoryIn(folder);
        Assert.True(RunHistory.Append(path, Finished(2, (SplitSteps.Pies, 100), (SplitSteps.FirstCoin, 150), (SplitSteps.Finish, 900)), folder.Log));
        // Faster pies, slower coin, the same finish; at another difficulty its own bests.
        Assert.True(RunHistory.Append(path, Finished(2, (SplitSteps.Pies, 90), (SplitSteps.FirstCoin, 170), (SplitSteps.Finish, 900)), folder.Log));
        Assert.True(RunHistory.Append(path, Finished(3, (SplitSteps.Pies, 300), (SplitSteps.Finish, 1200)), folder.Log));
        // A caught run, however fast, sets no best.
        Assert.True(RunHistory.Append(path, Finished(2, (SplitSteps.Pies, 10)) with { Outcome = RunOutcome.Caught }, folder.Log));

        var bests = RunHistory.LoadBestSplits(GameIn(folder));
        // The faster second run brings 100 down to 90. The caught run's 10 seconds does not count,
        // or this would read 10.
        Assert.Equal(90, bests.Of(2, SplitSteps.Pies));
        // The second run's 170 is slower, so 150 stays: bests are kept step by step and may come
        // from different runs.
        Assert.Equal(150, bests.Of(2, SplitSteps.FirstCoin));
        Assert.Equal(900, bests.Of(2, SplitSteps.Finish));
        Assert.Equal(300, bests.Of(3, SplitSteps.Pies));
        // A step not reached at a difficulty, or a difficulty without runs, gives null and not 0
        // or another difficulty's time.
        Assert.Null(bests.Of(3, SplitSteps.FirstCoin));
        Assert.Null(bests.Of(0, SplitSteps.Pies));
        // The runs keep their own splits, in the order reached.
        var runs = RunHistory.Load(GameIn(folder));
        Assert.Equal(new[] { SplitSteps.Pies, SplitSteps.FirstCoin, SplitSteps.Finish }, runs[1].Splits!.Select(x => x.Step));
        // The slower 170 set no best but must remain in the run's own splits.
        Assert.Equal(170, runs[1].Splits![1].Seconds);
    }

    [Fact]
    public void A_damaged_split_or_best_split_costs_only_itself()
    {
        using var folder = new StoreFolder();
        var path = HistoryIn(folder);
        // Each bad entry sits beside good ones. The first run's splits hold a text time, an
        // unknown step, a negative time and a bare number; the second run's splits are not a list
        // at all. The bests hold a text, a fraction, a difficulty that is not a number and a list
        // in place of an object.
        File.WriteAllText(path, """
            { "format": 1, "runs": [
              { "mode": 1, "difficulty": 2, "seconds": 900, "score": null, "outcome": "finished", "date": "2025-12-24T18:00:00Z", "seed": 1,
                "splits": [ { "step": "pies", "seconds": 100 }, { "step": "pies", "seconds": "soon" }, { "step": "dragons", "seconds": 5 },
                            { "step": "coin", "seconds": -3 }, 7, { "step": "finish", "seconds": 900 } ] },
              { "mode": 1, "difficulty": 2, "seconds": 950, "score": null, "outcome": "finished", "date": "2025-12-24T18:30:00Z", "seed": 2,
                "splits": "broken" }
            ],
            "bestSplits": { "2": { "pies": 100, "coin": "fast", "gate": 1.5, "finish": 900 }, "hard": { "pies": 1 }, "3": [ 1 ], "4": { "key": 400 } } }
            """);
        var runtime = GameIn(folder);
        var runs = RunHistory.Load(runtime);
        Assert.Equal(new[] { 1, 2 }, runs.Select(r => r.Seed));
        // Of the six entries, the first and last read; the second "pies" entry, with its bad time,
        // does not disturb the good one before it.
        Assert.Equal(new[] { new Split("pies", 100), new Split("finish", 900) }, runs[0].Splits);
        // Splits that are not a list read as an empty list, and the run itself is kept.
        Assert.Empty(runs[1].Splits!);
        var bests = RunHistory.LoadBestSplits(runtime);
        Assert.Equal(100, bests.Of(2, SplitSteps.Pies));
        Assert.Equal(900, bests.Of(2, SplitSteps.Finish));
        Assert.Null(bests.Of(2, SplitSteps.FirstCoin));
        Assert.Null(bests.Of(2, SplitSteps.ChurchGate));
        Assert.Equal(400, bests.Of(4, SplitSteps.Key));
        // The entries "hard" and "3" are dropped entirely, so they do not appear even as
        // difficulties without times.
        Assert.Equal(new[] { 2, 4 }, bests.Difficulties);
        Assert.Contains(folder.Log.Recent, l => l.Contains("split(s) that do not read"));

        // The next finish keeps what read and adds its own.
        Assert.True(RunHistory.Append(path, Finished(2, (SplitSteps.FirstCoin, 200)), folder.Log));
        bests = RunHistory.LoadBestSplits(GameIn(folder));
        // The bests for pies and the key survive the rewrite of the file. The coin's damaged best
        // counted as none, so 200 becomes the best with nothing to beat.
        Assert.Equal((100, 200, 400), (bests.Of(2, SplitSteps.Pies), bests.Of(2, SplitSteps.FirstCoin), bests.Of(4, SplitSteps.Key)));
        Assert.Equal(3, RunHistory.Load(GameIn(folder)).Count);
    }
}
