using System.Numerics;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>
/// The whole story played as a player plays it, from the start trigger at the south gate to the finish
/// line before the church: W and the mouse to walk (round the houses and fences along the village's
/// walkable ground), E to use, the number keys to take things in hand, Q for the tray. At difficulty 0
/// it ends badly; at difficulty 2, with Ded Moroz held off, well. Every stored key the finish writes is checked.
/// </summary>
public class StoryRouteTests
{
    private const float PlayerEye = 1.6f;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>A helper agent of the village's walkable ground that tells which way round the obstacles lies.</summary>
    private static NavAgent Guide(PlayDriver play)
    {
        var guide = play.Scene.Create("Route guide");
        guide.Position = play.Body.Position;
        var agent = guide.Add(new NavAgent { Speed = 0.001f, Radius = 0.45f });
        return agent;
    }

    private static void WalkTo(PlayDriver play, NavAgent? guide, Vector3 target, float within = 0.4f, float maxSeconds = 60f)
    {
        play.Hold(Key.W);
        float left = maxSeconds;
        while (Flat(play.Body.Position - target).Length() > within)
        {
            var aim = target;
            guide?.Warp(play.Body.Position);
            guide?.SetDestination(target);
            var next = guide?.SteeringTarget ?? target;
            if (guide is { HasPath: true } && Flat(next - play.Body.Position).Length() > 0.3f && Flat(target - play.Body.Position).Length() > 2.5f) aim = next;
            var (yaw, _) = play.AimError(aim with { Y = play.Body.Position.Y + PlayerEye });
            play.MoveMouse(new Vector2(Math.Clamp(yaw * 10f, -300f, 300f), -play.Controller.CameraPitch * 10f));
            left -= PlayDriver.FrameTime;
            if (left <= 0f) Assert.Fail($"never reached {target} (stands at {play.Body.Position})");
        }
        play.Release(Key.W);
        play.Frames(10);
    }

    private static void Path(PlayDriver play, NavAgent guide, params Vector3[] points)
    {
        foreach (var p in points) WalkTo(play, guide, p, within: 0.6f);
    }

    private static InteractionRay Ray => InteractionRay.instance!;

    private static T LookAt<T>(PlayDriver play, SceneObject obj) where T : Interactive
    {
        var box = obj.Get<BoxCollider>()!;
        play.AimWithMouse(() => obj.TransformPoint(box.Center));
        play.Frames(1);
        var selected = Ray.Selected;
        Assert.True(selected is T && selected.Owner == obj, $"looking at '{obj.Name}' at {obj.Position} from {play.Body.Position} selects '{selected?.Owner.Name}' (the ray meets '{(Ray.HasHit ? Ray.Hit.Object.Name : "nothing")}' at {Ray.Hit.Distance} m)");
        return (T)selected!;
    }

    private static void Use(PlayDriver play, SceneObject obj)
    {
        LookAt<Interactive>(play, obj);
        play.Tap(Key.E);
        play.Frames(2);
    }

    /// <summary>Walks up to a thing to gather, from the side it is approached, and takes it.</summary>
    private static void Gather(PlayDriver play, NavAgent guide, SceneObject thing, Vector3 standAt)
    {
        WalkTo(play, guide, standAt, within: 0.4f);
        Use(play, thing);
        Assert.True(thing.IsGone, $"'{thing.Name}' at {thing.Position} was not taken");
    }

    private static SceneObject NearestThing(PlayDriver play, string nameKey, Vector3 at) =>
        play.Scene.FindComponents<GatherThing>(includeHidden: true).Where(g => g.nameKey == nameKey && !g.Owner.IsGone)
            .OrderBy(g => Vector3.Distance(g.Owner.Position, at)).First().Owner;

    private static (PlayDriver Play, QuestManager Quest) PlayToTheFinish(int difficulty, bool holdOffChaser, Func<Log, KeyValueStore>? store = null)
    {
        var play = new PlayDriver(difficulty, store: store);
        var guide = Guide(play);
        var inventory = play.Inventory;
        var quest = QuestManager.instance!;
        var yegor = quest.Owner;
        if (holdOffChaser) play.Chaser.Owner.Hide();
        var clock = timerGame.instance!;

        // The clock waits at the south gate until the player crosses the start line.
        play.Seconds(2f);
        Assert.Equal((0, 0), (clock.minutes, clock.second));
        // Through the start trigger to Grandpa Yegor.
        WalkTo(play, guide, new Vector3(-6.4f, 0f, -23.0f));
        Assert.True(play.Named("PlayClock").Shown);
        Use(play, yegor);
        Assert.Equal(1, quest.QuestIndex);

        // Flour from the sacks, ten pies at the bakery.
        WalkTo(play, guide, new Vector3(-4.6f, 0f, -25.5f));
        play.Until(() => inventory.counts[ItemIndices.Flour] == 2, 7f, "the sacks give their flour");
        Path(play, guide, new Vector3(-4.5f, 0f, -20f), new Vector3(-9.0f, 0f, -17.3f));
        WalkTo(play, guide, new Vector3(-12.4f, 0f, -16.7f), within: 0.3f);
        play.TakeInHand(ItemIndices.Flour);
        var table = LookAt<Lepka>(play, play.Named("Dough table"));
        play.Tap(Key.E);
        for (int pie = 1; pie <= QuestManager.PiesWanted; pie++)
        {
            play.Until(() => Ray.Selected == table, 2f, $"the table is ready for pie {pie}");
            play.Tap(Key.E);
            play.Until(() => table.pirogCount == pie, 2f, $"pie {pie} is kneaded");
        }
        play.Tap(Key.Q);
        LookAt<BakeOven>(play, play.Named("Oven"));
        play.Tap(Key.E);
        play.Until(() => inventory.counts[ItemIndices.Pie] == QuestManager.PiesWanted, 6f, "the oven gives out the pies");
        Path(play, guide, new Vector3(-9.0f, 0f, -17.3f), new Vector3(-6.4f, 0f, -23.0f));
        Use(play, yegor);
        Assert.Equal(2, quest.QuestIndex);

        // Three cow pats dug out of the snow.
        foreach (var spot in new[] { "Dropping spot 1", "Dropping spot 2", "Dropping spot 3" })
        {
            var at = play.Named(spot).Position;
            int before = quest.govyashki;
            WalkTo(play, guide, at with { Y = 0f });
            play.Until(() => quest.govyashki == before + 1, 7f, $"{spot} gives its cow pat");
        }
        WalkTo(play, guide, new Vector3(-6.4f, 0f, -23.0f));
        Use(play, yegor);
        Assert.Equal(3, quest.QuestIndex);

        // The parrots about the crossing, then the mushrooms in the west, come out as the player walks in.
        Gather(play, guide, NearestThing(play, "use.parrot", new Vector3(-7f, 0f, 5.5f)), new Vector3(-7f, 0f, 4.7f));
        Gather(play, guide, NearestThing(play, "use.parrot", new Vector3(17.5f, 0f, -7.5f)), new Vector3(16.3f, 0f, -6.3f));
        Gather(play, guide, NearestThing(play, "use.parrot", new Vector3(2.5f, 0f, 27f)), new Vector3(1.2f, 0f, 25.6f));
        Assert.True(SchetParrot.instance!.complete);
        var firstMushroom = NearestThing(play, "use.mushroom", new Vector3(-24f, 0f, -20f));
        Assert.False(firstMushroom.Shown, "the mushrooms wait until the player walks into the west woods");
        foreach (var at in new[] { new Vector3(-24f, 0f, -20f), new Vector3(-33f, 0f, -24f), new Vector3(-30f, 0f, -34f), new Vector3(-21f, 0f, -33f) })
            Gather(play, guide, NearestThing(play, "use.mushroom", at), at + new Vector3(0f, 0f, 1.1f));
        Assert.True(SchechikGribov.instance!.complete);

        // The deer opens its pen; the keys and Grandpa Yegor's key lie inside.
        WalkTo(play, guide, new Vector3(29f, 0f, -3.5f));
        Assert.False(play.Named("Deer fence").SelfShown);
        Assert.True(play.Named("Keys").Shown);
        // The walkable ground was laid out with the gates shut: through a gate the player walks straight.
        WalkTo(play, guide, new Vector3(29f, 0f, -21.5f));
        WalkTo(play, null, new Vector3(29f, 0f, -27f));
        foreach (var at in new[] { new Vector3(24.5f, 0, -29f), new Vector3(25f, 0, -36.5f), new Vector3(36f, 0, -27.5f) })
            Gather(play, guide, NearestThing(play, "use.key_gold", at), at + new Vector3(0f, 0f, 1.1f));
        Assert.True(SchetchiKey.instance!.complete);
        WalkTo(play, guide, new Vector3(35.5f, 0f, -35.2f));
        Assert.True(quest.key, "walking into the drift finds Grandpa Yegor's key");
        play.Until(() => inventory.counts[ItemIndices.Key] == 1, 7f, "the key is dug out");

        // Grandpa Yegor's last task opens the way to the finish; the deer lights the church.
        WalkTo(play, guide, new Vector3(29f, 0f, -27f));
        WalkTo(play, null, new Vector3(29f, 0f, -21.5f));
        WalkTo(play, guide, new Vector3(-6.4f, 0f, -23.0f), maxSeconds: 90f);
        Use(play, yegor);
        Assert.Equal(QuestManager.AllDone, quest.QuestIndex);
        Assert.Equal(3, play.Game.moneyCount);
        play.Frames(2);
        Assert.True(Attraction.instance!.complete);
        Assert.True(play.Named("Finish line").SelfShown);
        WalkTo(play, guide, new Vector3(29f, 0f, -3.5f), maxSeconds: 90f);
        Assert.True(play.Named("Finish beacon").SelfShown);

        // The keys open the church gate; the finish line closes the story.
        WalkTo(play, guide, new Vector3(30f, 0f, 20.2f));
        Assert.True(play.Named("Church gate open").SelfShown);
        Assert.False(play.Named("Church gate").SelfShown);
        Assert.True(clock.minutes * 60 + clock.second > 60);
        WalkTo(play, null, new Vector3(30f, 0f, 26.2f));
        play.Frames(2);
        Assert.True(clock.stop);
        Assert.True(play.Named("Ending").Shown);
        return (play, quest);
    }

    [Theory]
    [InlineData(0, false, "SameSeed")]
    [InlineData(2, true, "PlayAgain")]
    public void The_story_is_played_from_the_south_gate_to_the_finish_and_its_ending_is_stored(int difficulty, bool good, string again)
    {
        using var folder = new HungryFrost.Tests.Storage.StoreFolder();
        var (play, _) = PlayToTheFinish(difficulty, holdOffChaser: difficulty > 0, log => KeyValueStore.Open(folder.Dir, log));
        var store = play.Runtime.Store;
        var clock = timerGame.instance!;
        int seed = play.Runtime.Random.Seed;

        // Each step of the chain timed once, in the route's order, the last one at the finish.
        var splits = StorySplits.instance!.Splits;
        Assert.Equal(SplitSteps.Order, splits.Select(s => s.Step));
        for (int i = 1; i < splits.Count; i++) Assert.True(splits[i].Seconds >= splits[i - 1].Seconds, $"{splits[i].Step} comes before {splits[i - 1].Step}");
        Assert.Equal(clock.minutes * 60 + clock.second, splits[^1].Seconds);
        var run = Assert.Single(RunHistory.Load(play.Runtime));
        Assert.Equal(splits, run.Splits);
        Assert.Equal(seed, run.Seed);
        var bests = RunHistory.LoadBestSplits(play.Runtime);
        Assert.All(splits, s => Assert.Equal(s.Seconds, bests.Of(difficulty, s.Step)));
        Assert.Equal(good, play.Named("Good ending").Shown);
        Assert.Equal(!good, play.Named("Bad ending").Shown);
        Assert.Equal(good ? 1 : 0, StoredKeys.GoodEnding.Read(store));
        Assert.Equal(good ? 0 : 1, StoredKeys.BadEnding.Read(store));
        Assert.Equal(1, StoredKeys.FinishedAtDifficulty(difficulty).Read(store));
        for (int other = 0; other < 5; other++)
            if (other != difficulty) Assert.Equal(0, StoredKeys.FinishedAtDifficulty(other).Read(store));
        Assert.Equal(1, StoredKeys.GameComplete.Read(store));
        Assert.Equal(difficulty, StoredKeys.CompleteIndex.Read(store));
        Assert.Equal(clock.minutes, StoredKeys.RecordMinutes.Read(store));
        Assert.Equal(clock.second, StoredKeys.RecordSeconds.Read(store));
        Assert.Equal(difficulty, StoredKeys.Difficulty.Read(store));
        Assert.False(play.Named("RecordPanel").Shown, "the ending is watched first");
        // The ending is no end panel: the difficulty's achievement is told over it.
        var toast = play.Named("AchievementToast").FindChild("Toast")!;
        play.Frames(2);
        Assert.True(toast.Shown);
        Assert.Equal(Localization.Format("achievement.toast", Localization.Find(Achievements.Levels[difficulty].TitleKey)), toast.FindChild("Text")!.Get<Label>()!.Text);

        play.Seconds(5f);
        Assert.False(play.Named("RecordPanel").Shown, "the ending is watched first");
        play.Until(() => play.Named("RecordPanel").Shown, 15f, "the record panel follows the ending");
        play.Frames(2);
        Assert.False(toast.Shown, "no toast over the record panel");
        Assert.Equal(TimeDisplay.Two(clock.minutes), play.Named("TimeRow").FindChild("Minutes")!.Get<Label>()!.Text);
        Assert.Equal(TimeDisplay.Two(clock.second), play.Named("BestRow").FindChild("Seconds")!.Get<Label>()!.Text);
        // The first finish is its own best: every split shown, its best "-" (none before it).
        var table = play.Named("Splits").Get<SplitsTable>()!;
        Assert.Equal(Localization.Find("split.pies"), table.rows[0].Name.Text);
        Assert.Equal(RunHistoryScreen.Time(splits[^1].Seconds), table.rows[^1].Time.Text);
        Assert.All(table.rows, r => Assert.Equal("-", r.Best.Text));

        // Play again (afresh, or with this run's picks), with the mouse freed by the panel: the same
        // scene at the same difficulty, the best time kept.
        play.Seconds(EndScreenLayout.HoldOffSeconds);
        play.Press(again);
        play.Frames(3);
        Assert.False(play.Named("Ending").Shown);
        Assert.Equal(clock.minutes, StoredKeys.RecordMinutes.Read(play.Runtime.Store));
        Assert.Equal(difficulty, StoredKeys.Difficulty.Read(play.Runtime.Store));
        Assert.Equal(again == "SameSeed", play.Runtime.Random.Seed == seed);
    }
    [Theory]
    [InlineData(0, "Esc")]
    [InlineData(2, "Enter")]
    [InlineData(3, "pad south")]
    public void The_ending_moves_plays_its_own_sound_and_can_be_skipped_after_its_first_second(int difficulty, string skipWith)
    {
        var (play, _) = PlayToTheFinish(difficulty, holdOffChaser: difficulty > 0);
        void Skip()
        {
            if (skipWith == "pad south")
            {
                play.Input.PadHeld.Add(PadControl.South);
                play.Frames(1);
                play.Input.PadHeld.Remove(PadControl.South);
                play.Frames(1);
            }
            else play.Tap(skipWith == "Esc" ? Key.Escape : Key.Enter);
        }
        bool good = difficulty >= 2;
        var living = play.Named(good ? "Good ending" : "Bad ending").Get<LivingEnding>()!;
        var records = play.Named("RecordPanel");
        var (figure, camera) = (living.figure!, living.camera!);
        Assert.True(living.sound!.IsPlaying);
        Assert.Equal(good ? "ending_good" : "ending_bad", living.sound.Clip!.Name);
        var (figureAt, cameraAt) = (figure.Position, camera.Position);

        // Within its first second the ending cannot be skipped.
        Skip();
        play.Seconds(0.5f);
        Assert.False(records.Shown);
        // No advert breaks into it (the run's timed adverts stop with the run).
        for (int i = 0; i < 11; i++)
        {
            play.Seconds(0.5f);
            Assert.Null(play.Runtime.Ads.Showing);
        }
        Assert.True(Vector3.Distance(cameraAt, camera.Position) > 1f, "the camera moves");
        if (good)
        {
            Assert.True(Vector3.Distance(figureAt, figure.Position) > 3f, "he walks to the fire");
            Assert.Equal("warm", living.animation!.State);
            Assert.InRange(living.coat!.Warmth, 0.3f, 0.9f);
            Assert.True(play.Named("Finish beacon").Shown, "the star burns over the church");
        }
        else
        {
            Assert.Equal(figureAt, figure.Position);
            Assert.Equal("look", living.animation!.State);
            Assert.True(living.snow!.LocalScale.Y > 1f, "the snow is covering him");
        }
        Assert.False(records.Shown);

        Skip();
        Assert.True(records.Shown, "skipped, the record panel comes at once");
        Assert.False(living.sound.IsPlaying);
        // The press that skipped is not taken by the panel's Play again as well.
        play.Frames(3);
        Assert.True(play.Named("Ending").Shown);
        Assert.True(records.Shown);
    }
}
