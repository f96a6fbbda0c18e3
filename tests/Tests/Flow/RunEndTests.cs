using System.Numerics;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.PlayThrough;
using HungryFrost.Tests.Storage;
using Xunit;

namespace HungryFrost.Tests.Flow;

/// <summary>
/// How a run ends, in the real scenes: each end is recorded once under its own mode, its screen comes
/// up with nothing of the play HUD left, the run can no longer be paused, and two catchers at once, or
/// a Vurdo that catches while it dies, still end the run with one sequence and one record.
/// </summary>
public sealed class RunEndTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    private PlayDriver Play(int scene, int difficulty = 2) =>
        new(difficulty: difficulty, scene: scene, store: log => KeyValueStore.Open(folder.Dir, log));

    private static GhostTrig Ghost(PlayDriver play) => play.Scene.FindComponent<GhostTrig>(includeHidden: false)!;
    private static Collider BodyVolume(PlayDriver play) => play.Body.Get<Collider>()!;

    /// <summary>Sets a creature's touch volume on the player's body, as walking into it would.</summary>
    private static void Touch(Behaviour creature, PlayDriver play)
    {
        foreach (var c in creature.Owner.Components.ToArray())
            if (c is Behaviour b && b.IsLive) b.TriggerEnter(BodyVolume(play));
    }

    /// <summary>A Vurdo of the pie field's spawner, a few steps ahead of the player.</summary>
    private static GhostTrig Vurdo(PlayDriver play)
    {
        var vurdo = play.Scene.Spawn(swanSurvival.instance!.vurdo!, play.Body.Position + play.Body.Forward * 4f, Quaternion.Identity);
        play.Frames(1);
        return vurdo.Get<GhostTrig>() ?? vurdo.Children.Select(c => c.Get<GhostTrig>()).First(t => t != null)!;
    }

    private static readonly Dictionary<string, Action<PlayDriver>> Ends = new()
    {
        ["story, Ded Moroz"] = play =>
        {
            ChaseTests.WalkThroughTheStart(play);
            play.Until(() => !play.PlayerRoot.SelfShown, 40f, "he catches the standing player");
        },
        ["story, the ghost"] = play =>
        {
            // The ghost's home brought to the start line, where it hunts the player at once.
            ChaseTests.WalkThroughTheStart(play);
            var ghost = play.Scene.FindComponent<Ghost>()!;
            ghost.Owner.Position = play.Body.Position + play.Body.Forward * 6f;
            play.Until(() => !play.PlayerRoot.SelfShown, 20f, "the ghost catches the standing player");
        },
        ["mob survival"] = play => play.Until(() => !play.PlayerRoot.SelfShown, 60f, "Ded Moroz or a mob catches the player"),
        ["pie survival, a Pako"] = play => play.Until(() => !play.PlayerRoot.SelfShown, 60f, "a Pako catches the player"),
        ["pie survival, a Vurdo"] = play => Touch(Vurdo(play), play),
        ["companion survival"] = play => play.Until(() => play.Named("EndPanel").Shown, 120f, "the countdown runs out"),
        ["story, the finish"] = play =>
        {
            ChaseTests.WalkThroughTheStart(play);
            play.Chaser.Owner.Hide();
            timerGame.instance!.finishGame();
        },
        ["carousel"] = play =>
        {
            play.Tap(Key.Enter);
            play.Until(() => play.Named("EndPanel").Shown, 20f, "the bar runs empty");
        },
    };

    [Theory]
    // the end, its scene, what it leaves in the history, the screen that shows it
    [InlineData("story, Ded Moroz", SceneIndices.Story, RunOutcome.Caught, "DeathScreen")]
    [InlineData("story, the ghost", SceneIndices.Story, RunOutcome.Caught, "DeathScreen")]
    [InlineData("mob survival", SceneIndices.MobSurvival, RunOutcome.Caught, "EndPanel")]
    [InlineData("pie survival, a Pako", SceneIndices.PieSurvival, RunOutcome.Caught, "EndPanel")]
    [InlineData("pie survival, a Vurdo", SceneIndices.PieSurvival, RunOutcome.Caught, "EndPanel")]
    [InlineData("companion survival", SceneIndices.CompanionSurvival, RunOutcome.TimeUp, "EndPanel")]
    [InlineData("carousel", SceneIndices.Carousel, RunOutcome.Caught, "EndPanel")]
    public void Every_end_is_recorded_once_in_its_mode_on_a_screen_of_its_own_that_cannot_be_paused(string end, int scene,
        RunOutcome outcome, string screen)
    {
        var play = Play(scene);
        Ends[end](play);
        play.Until(() => play.Named(screen).Shown, 4f, $"the {screen} comes up");

        var runs = RunHistory.Load(play.Runtime);
        var run = Assert.Single(runs);
        Assert.Equal(scene, run.Mode);
        Assert.Equal(outcome, run.Outcome);
        Assert.Equal(scene != SceneIndices.Story, run.Score != null);

        // The play HUD is put away: the pause button, the clock, the counters and the controls.
        var runEnd = RunEnd.Of(play.Runtime)!;
        Assert.True(runEnd.Ended);
        Assert.All(runEnd.playHud, part => Assert.False(part!.Shown, $"'{part.Name}' is still on screen"));
        Assert.False(play.Named("PauseButton").Shown);

        // Esc, Start and losing the focus pause nothing; the end screen's buttons are the way on.
        var pause = play.Scene.FindComponent<PauseMenu>()!;
        play.Tap(Key.Escape);
        play.Input.PadHeld.Add(PadControl.Start);
        play.Frames(1);
        play.Input.PadHeld.Remove(PadControl.Start);
        play.Input.WindowFocused = false;
        play.Frames(2);
        play.Input.WindowFocused = true;
        play.Frames(2);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, play.Runtime.Clock.TimeScale);
        Assert.True(play.Named(screen).Shown);

        // Nothing more is recorded while the screen stands.
        play.Seconds(10f);
        Assert.Single(RunHistory.Load(play.Runtime));

        // The screen has the cursor and the keys: Enter plays again.
        Assert.False(play.Input.CursorLocked, "the cursor is free on the end screen");
        play.Tap(Key.Enter);
        play.Frames(2);
        Assert.Equal(scene, play.Scene.BuildIndex);
        Assert.False(RunEnd.Of(play.Runtime)!.Ended);
        Assert.False(play.Named(screen).Shown);
    }

    /// <summary>A widget of an end screen by its object's name, wherever it lies in the screen.</summary>
    private static SceneObject Part(SceneObject screen, string name) =>
        Find(screen, name) ?? throw new InvalidOperationException($"'{screen.Name}' has no '{name}'");

    private static SceneObject? Find(SceneObject under, string name)
    {
        foreach (var child in under.Children)
            if ((child.Name == name ? child : Find(child, name)) is { } found) return found;
        return null;
    }

    /// <summary>The keys and the click of a player in a hurry: Enter, the pad's south button, a throw key, and the left button on Play again.</summary>
    private static void PressEverything(PlayDriver play, SceneObject again)
    {
        play.Tap(Key.Enter);
        play.Input.PadHeld.Add(PadControl.South);
        play.Frames(1);
        play.Input.PadHeld.Remove(PadControl.South);
        play.Tap(Key.Digit1);
        play.Input.PointerPosition = play.CentreOf(again);
        play.Click();
    }

    [Theory]
    // the end, its scene, its screen, the button that plays again
    [InlineData("story, Ded Moroz", SceneIndices.Story, "DeathScreen", "restart")]
    [InlineData("story, the finish", SceneIndices.Story, "RecordPanel", "PlayAgain")]
    [InlineData("pie survival, a Vurdo", SceneIndices.PieSurvival, "EndPanel", "Restart")]
    [InlineData("companion survival", SceneIndices.CompanionSurvival, "EndPanel", "Restart")]
    [InlineData("carousel", SceneIndices.Carousel, "EndPanel", "Restart")]
    public void Every_end_screen_shows_its_result_a_moment_before_a_press_plays_again(string end, int scene, string screen, string again)
    {
        var play = Play(scene);
        int loads = 0;
        play.Runtime.SceneChanged += (_, _) => loads++;
        Ends[end](play);
        play.Until(() => play.Named(screen).Shown, 30f, $"the {screen} comes up");
        var button = Part(play.Named(screen), again);

        // Pressed in its first frames, the screen stays: nothing plays again, nothing goes to the menu.
        PressEverything(play, button);
        Assert.True(play.Named(screen).Shown, $"the {screen} went within its first moment");
        Assert.Equal(0, loads);

        // After the moment, Play again plays again.
        play.Seconds(EndScreenLayout.HoldOffSeconds);
        play.Press(button);
        play.Frames(2);
        Assert.Equal(1, loads);
        Assert.Equal(scene, play.Scene.BuildIndex);
        Assert.False(RunEnd.Of(play.Runtime)!.Ended);
    }

    [Fact]
    public void A_throw_key_and_a_click_held_as_the_carousel_ends_do_not_take_its_end_panel_Play_again()
    {
        var play = Play(SceneIndices.Carousel);
        int loads = 0;
        play.Runtime.SceneChanged += (_, _) => loads++;
        play.Tap(Key.Enter);
        var panel = play.Named("EndPanel");
        var again = Part(panel, "Restart");
        // In mouse look the locked cursor's point lies wherever the looking left it: here, where Play again
        // comes up. A throw key and the left button are held while the bar runs out.
        play.Frames(2);
        Assert.True(play.Input.CursorLocked);
        play.Input.PointerPosition = play.CentreOf(again);
        play.Hold(Key.Digit2);
        play.Input.LeftButtonHeld = true;
        play.Until(() => panel.Shown, 20f, "the bar runs empty");
        play.Frames(3);
        play.Release(Key.Digit2);
        play.Input.LeftButtonHeld = false;
        play.Frames(1);
        Assert.False(play.Input.CursorLocked, "the end panel frees the cursor");
        // Thrown again at once, with the keys and the button: the panel stays.
        play.Tap(Key.Digit3);
        play.Click();
        Assert.True(panel.Shown);
        Assert.Equal(0, loads);

        play.Seconds(EndScreenLayout.HoldOffSeconds);
        play.Press(again);
        play.Frames(2);
        Assert.Equal(1, loads);
        Assert.True(play.Named("StartPanel").Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_carousel_opened_in_mouse_look_starts_from_its_panel_with_the_mouse_or_with_Enter(bool withEnter)
    {
        var play = Play(SceneIndices.Carousel);
        Assert.Equal(ControlMode.MouseLook, play.Input.Mode);
        play.Frames(2);
        Assert.False(play.Input.CursorLocked, "the start panel frees the cursor");
        if (withEnter) play.Tap(Key.Enter);
        else play.Press("Start");
        Assert.True(play.Scene.FindComponent<ControllerKarus>()!.started);
        Assert.False(play.Named("StartPanel").Shown);
        play.Frames(2);
        Assert.True(play.Input.CursorLocked, "mouse look comes back with the first rider");
    }

    [Fact]
    public void The_story_records_the_time_its_clock_stopped_at_and_the_death_screen_says_it()
    {
        var play = Play(SceneIndices.Story);
        Ends["story, Ded Moroz"](play);
        var clock = timerGame.instance!;
        int caughtAt = clock.minutes * 60 + clock.second;
        play.Seconds(8f);
        Assert.Equal(caughtAt, clock.minutes * 60 + clock.second);
        Assert.Equal(caughtAt, Assert.Single(RunHistory.Load(play.Runtime)).Seconds);
        var shown = play.Named("DeathScreen").FindChild("Time")!.Get<Label>()!.Text;
        Assert.Equal($"Caught after {TimeDisplay.Two(caughtAt / 60)}:{TimeDisplay.Two(caughtAt % 60)}", shown);
    }

    [Fact]
    public void A_story_run_ended_by_a_catch_has_no_finish_and_a_finished_one_no_catch()
    {
        var caught = Play(SceneIndices.Story);
        Ends["story, Ded Moroz"](caught);
        caught.Game.finish_game();
        timerGame.instance!.finishGame();
        caught.Seconds(10f);
        Assert.False(caught.Named("Ending").Shown);
        Assert.Equal(RunOutcome.Caught, Assert.Single(RunHistory.Load(caught.Runtime)).Outcome);
        Assert.False(caught.Runtime.Store.Contains("slzh2"));

        var finished = new PlayDriver(difficulty: 2, store: log => KeyValueStore.Open(folder.Dir, log));
        ChaseTests.WalkThroughTheStart(finished);
        timerGame.instance!.finishGame();
        finished.Chaser.deathPlayer();
        Assert.True(finished.PlayerRoot.SelfShown);
        var runs = RunHistory.Load(finished.Runtime);
        Assert.Equal(2, runs.Count);
        Assert.Equal(RunOutcome.Finished, runs[^1].Outcome);
    }

    [Fact]
    public void A_Vurdo_hit_that_catches_before_it_is_gone_still_ends_the_run_on_its_panel_and_keeps_the_score()
    {
        var play = Play(SceneIndices.PieSurvival);
        var manager = deathSurvManager.instance!;
        manager.schet = 3;
        var vurdo = Vurdo(play);
        var pie = play.Scene.Create("Thrown pie");
        pie.Tag = Tags.Missile;
        vurdo.TriggerEnter(pie.Add(new SphereCollider { Radius = 0.1f }));
        play.Seconds(0.7f);
        Touch(vurdo, play);
        Assert.False(play.PlayerRoot.SelfShown);
        Assert.True(manager.dscream!.Shown);

        play.Seconds(1f);
        Assert.True(vurdo.Owner.Gone(), "the hit Vurdo is gone 1.5 s after the pie");
        Assert.False(manager.dscream.Shown);
        play.Until(() => manager.dpanel!.Shown, 2.5f, "the end panel comes 3 s after the catch");
        // The Vurdo's kill counted before the end: four.
        Assert.Equal(4, play.Runtime.Store.ReadInt("surv", 0));
        Assert.Equal("4", manager.txt_curr!.Text);
        var run = Assert.Single(RunHistory.Load(play.Runtime));
        Assert.Equal(SceneIndices.PieSurvival, run.Mode);
        Assert.InRange(run.Seconds, 0f, 3f);
    }

    [Fact]
    public void A_Pako_and_a_Vurdo_catching_in_one_frame_make_one_sequence_and_one_record()
    {
        var play = Play(SceneIndices.PieSurvival);
        var vurdo = Vurdo(play);
        var pako = play.Scene.FindComponents<HP_SNOWMAN>(includeHidden: false).First();
        Touch(pako, play);
        Touch(vurdo, play);
        Touch(pako, play);
        play.Seconds(1.1f);
        Assert.Single(randomDeath.instance.death, d => d.Shown);
        play.Seconds(2.5f);
        Assert.True(deathSurvManager.instance!.dpanel!.Shown);
        var run = Assert.Single(RunHistory.Load(play.Runtime));
        Assert.Equal(SceneIndices.PieSurvival, run.Mode);
    }

    [Fact]
    public void Ded_Moroz_and_the_ghost_catching_in_one_frame_make_one_sequence_and_one_story_run()
    {
        var play = Play(SceneIndices.Story);
        ChaseTests.WalkThroughTheStart(play);
        Touch(Ghost(play), play);
        Touch(play.Chaser, play);
        play.Seconds(1.1f);
        Assert.Single(play.Scene.FindComponent<randomDeath>()!.death, d => d.Shown);
        Assert.False(play.Named("Ghost scare").Shown);
        play.Seconds(2.5f);
        Assert.True(play.Named("DeathScreen").Shown);
        Assert.Single(RunHistory.Load(play.Runtime));
    }
}
