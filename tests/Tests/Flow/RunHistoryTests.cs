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
    private static RunRecord Run(int seed, int mode = SceneIndices.Story) =>
        new(mode, 2, 60f + seed, mode == SceneIndices.Story ? null : seed, RunOutcome.Caught, new DateTimeOffset(2025, 12, 24, 18, 0, 0, TimeSpan.Zero), seed);

    private static string HistoryIn(StoreFolder folder) => Path.Combine(folder.Dir, RunHistory.FileName);

    /// <summary>A game whose store lives in the folder, so its history is the folder's.</summary>
    private static Runtime GameIn(StoreFolder folder) => new(store: KeyValueStore.Open(folder.Dir, folder.Log), log: folder.Log);

    [Fact]
    public void A_catch_in_the_story_adds_the_run_with_its_difficulty_time_date_and_seed()
    {
        using var folder = new StoreFolder();
        var play = new PlayDriver(difficulty: 3, seed: 4242, store: log => KeyValueStore.Open(folder.Dir, log));
        ChaseTests.WalkThroughTheStart(play);
        var screamer = play.Named("Screamer");
        play.Until(() => screamer.Shown, 40f, "he catches the standing player");
        play.Seconds(4f); // the death screen: nothing more is added

        var run = Assert.Single(RunHistory.Load(play.Runtime));
        Assert.Equal(SceneIndices.Story, run.Mode);
        Assert.Equal(3, run.Difficulty);
        Assert.Equal(RunOutcome.Caught, run.Outcome);
        Assert.Null(run.Score);
        Assert.Equal(4242, run.Seed);
        Assert.InRange(run.Seconds, 1f, 40f);
        Assert.InRange(run.Date, DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddMinutes(1));

        // Restarting plays a new run with a seed of its own, which the next catch records.
        play.Press("restart");
        play.Frames(2);
        ChaseTests.WalkThroughTheStart(play);
        play.Until(() => play.Named("Screamer").Shown, 40f, "he catches the standing player again");
        var runs = RunHistory.Load(play.Runtime);
        Assert.Equal(2, runs.Count);
        Assert.NotEqual(runs[0].Seed, runs[1].Seed);
        Assert.Equal(play.Runtime.Random.Seed, runs[1].Seed);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("shop")]
    public void Erasing_progress_clears_the_past_runs_and_their_backup(string where)
    {
        using var folder = new StoreFolder();
        for (int i = 1; i <= 3; i++) Assert.True(RunHistory.Append(HistoryIn(folder), Run(i), folder.Log));
        Assert.True(File.Exists(HistoryIn(folder) + ".bak"));
        Runtime runtime;
        if (where == "menu")
        {
            var play = new PlayDriver(scene: SceneIndices.Menu, store: log => KeyValueStore.Open(folder.Dir, log));
            Assert.Equal(3, RunHistory.Load(play.Runtime).Count);
            play.Choose(play.Widget<Button>("Erase"));
            play.Tap(Key.Right);
            play.Tap(Key.Enter);
            runtime = play.Runtime;
        }
        else
        {
            var host = ShopHost.On(new TestWorld(new NumberedScenes(), KeyValueStore.Open(folder.Dir, folder.Log)));
            host.Press(host.Shop.Erase);
            host.Press(host.Shop.EraseConfirm);
            runtime = host.World.Runtime;
        }
        Assert.Empty(RunHistory.Load(runtime));
        Assert.False(File.Exists(HistoryIn(folder)));
        Assert.False(File.Exists(HistoryIn(folder) + ".bak"));
    }

    [Fact]
    public void The_history_keeps_the_last_hundred_runs_newest_last()
    {
        using var folder = new StoreFolder();
        for (int i = 1; i <= RunHistory.MaxRuns + 5; i++) Assert.True(RunHistory.Append(HistoryIn(folder), Run(i), folder.Log));
        var runs = RunHistory.Load(GameIn(folder));
        Assert.Equal(RunHistory.MaxRuns, runs.Count);
        Assert.Equal(6, runs[0].Seed);
        Assert.Equal(RunHistory.MaxRuns + 5, runs[^1].Seed);
        Assert.True(File.Exists(HistoryIn(folder) + ".bak"), "the version before is kept as the backup");
        Assert.True(new FileInfo(HistoryIn(folder)).Length < RunHistory.MaxFileBytes / 4);
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"format\": 7, \"runs\": []}")]
    [InlineData("")]
    public void A_damaged_history_is_set_aside_and_the_game_goes_on_with_the_backup_or_an_empty_one(string content)
    {
        using var folder = new StoreFolder();
        var path = HistoryIn(folder);
        RunHistory.Append(path, Run(1), folder.Log);
        RunHistory.Append(path, Run(2), folder.Log); // the backup holds run 1
        File.WriteAllText(path, content);

        Assert.True(RunHistory.Append(path, Run(3), folder.Log));
        var runs = RunHistory.Load(GameIn(folder));
        Assert.Equal(new[] { 1, 3 }, runs.Select(r => r.Seed));
        var aside = Directory.GetFiles(folder.Dir, RunHistory.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Single(folder.Log.Recent, l => l.Contains("Run history") && l.Contains("kept it as"));
    }

    [Fact]
    public void A_run_that_does_not_read_is_dropped_on_its_own()
    {
        using var folder = new StoreFolder();
        var path = HistoryIn(folder);
        File.WriteAllText(path, """
            { "format": 1, "runs": [
              { "mode": 1, "difficulty": 2, "seconds": 61, "score": null, "outcome": "caught", "date": "2025-12-24T18:00:00Z", "seed": 1 },
              { "mode": 1, "difficulty": 2, "seconds": "soon", "outcome": "caught", "date": "2025-12-24T18:00:00Z", "seed": 2 },
              { "mode": 2, "difficulty": 2, "seconds": 30, "score": 7, "outcome": "eaten", "date": "2025-12-24T18:00:00Z", "seed": 3 },
              { "mode": 2, "difficulty": 2, "seconds": 30, "score": 7, "outcome": "caught", "date": "2025-12-24T18:05:00Z", "seed": 4 }
            ] }
            """);
        Assert.True(RunHistory.Append(path, Run(5), folder.Log));
        var runs = RunHistory.Load(GameIn(folder));
        Assert.Equal(new[] { 1, 4, 5 }, runs.Select(r => r.Seed));
        Assert.Equal(7, runs[1].Score);
        Assert.Contains(folder.Log.Recent, l => l.Contains("2 run(s) that do not read"));
    }

    [Fact]
    public void A_folder_where_the_history_belongs_is_left_alone_and_the_run_is_not_lost_silently()
    {
        using var folder = new StoreFolder();
        var path = HistoryIn(folder);
        Directory.CreateDirectory(path);
        Assert.False(RunHistory.Append(path, Run(1), folder.Log));
        Assert.True(Directory.Exists(path));
        Assert.Contains(folder.Log.Recent, l => l.Contains("left alone"));
    }

    [Fact]
    public void A_store_in_memory_keeps_no_history()
    {
        var world = new TestWorld();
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
                runtime.LoadNow("run", _ => { });
                list.Add((runtime.Random.Seed, runtime.Random.Range(0, 1_000_000)));
            }
            return list;
        }
        var first = Runs(77);
        Assert.Equal(first, Runs(77));
        Assert.Equal(77, first[0].Seed);
        Assert.Equal(3, first.Select(r => r.Seed).Distinct().Count());
        // A later run played again from its own seed makes the same picks.
        var replay = new Runtime(seed: first[2].Seed);
        replay.LoadNow("run", _ => { });
        Assert.Equal(first[2].Pick, replay.Random.Range(0, 1_000_000));
    }
}
