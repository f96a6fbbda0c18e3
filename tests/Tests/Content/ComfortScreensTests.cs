/*
 * Drives the comfort settings, the controls screen and the run history as a player would, then
 * checks captions, stored values and live bindings together. Screens builds all of them in one
 * test world and offers the input: Press clicks an object, Tap and PadTap hold a key or a pad
 * button for a frame. Each test makes its own Screens, so changed bindings do not reach the next
 * test. Because input is read frame by frame, every action lets the world run before its result is
 * checked.
 */
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Content;

/// <summary>
/// The comfort section of a settings screen, the controls screen it opens and the run history, built as
/// a settings screen hosts them and driven with the mouse and the keyboard.
/// </summary>
public class ComfortScreensTests
{
    private sealed class Screens
    {
        public readonly TestWorld World = new();
        public SceneObject Settings = null!;
        public ComfortSettings Section = null!;
        public ControlsScreen Controls = null!;
        public RunHistoryScreen History = null!;

        public Screens(bool russian = false)
        {
            // Stored before the scene loads, so that the texts come up in this language from the
            // start.
            if (russian) StoredKeys.Language.Write(World.Store, "Russian");
            World.Load(scene =>
            {
                var texts = scene.Create("Localization").Add<Localization>();
                texts.englishTexts = GameTexts.English(scene.Runtime);
                texts.russianTexts = GameTexts.Russian(scene.Runtime);
                Settings = scene.Create("Settings");
                Fill(Settings);
                var holder = scene.Create("Section", Settings);
                var rect = holder.Add<ScreenRect>();
                // Both holders are 620 wide and stand 640 apart, which leaves a gap of 20. If they
                // overlapped, Press could find the wrong widget on top.
                rect.Size = new Vector2(620f, 420f);
                rect.Position = new Vector2(-320f, 0f);
                var controlsHolder = scene.Create("ControlsSection", Settings);
                var controlsRect = controlsHolder.Add<ScreenRect>();
                controlsRect.Size = new Vector2(620f, 420f);
                controlsRect.Position = new Vector2(320f, 0f);
                (Section, _) = ComfortScreens.AddComfortSection(scene, holder, controlsHolder, Settings);
                Controls = Section.controlsScreen!.Get<ControlsScreen>()!;
                History = ComfortScreens.AddRunHistory(scene, null, Settings);
                // Hidden at first, or it would lie over the settings and Press would refuse their
                // buttons.
                History.Owner.Hide();
            });
            World.Frames(1);
        }

        public Scene Scene => World.Scene;
        public InputState Input => World.Runtime.Input;

        /// <summary>
        /// The first part of the path is looked for in the whole scene and the next ones among
        /// children, so "Row Jump/Keys" is the Keys button of that row. Hidden objects are found
        /// too, which the checks on Shown rely on.
        /// </summary>
        public SceneObject Find(string path)
        {
            SceneObject? o = null;
            foreach (var part in path.Split('/'))
                o = o == null ? Scene.FindByName(part) : o.FindChild(part);
            return o ?? throw new InvalidOperationException($"no '{path}'");
        }

        /// <summary>The mouse clicks an object, after checking that nothing lies over it.</summary>
        public void Press(SceneObject obj)
        {
            var (min, size) = obj.Get<ScreenRect>()!.ReferenceRect;
            var at = min + size / 2f;
            var top = Scene.System<InterfaceSystem>()!.WidgetAt(at);
            // A plain click would land on whatever covers the button, and the test would fail
            // later with no hint why. This names the widget in the way.
            Assert.True(top != null && top.Owner == obj, $"'{obj.Name}' is not on top at {at} ('{top?.Owner.Name}' is)");
            UiFixture.Click(World, at.X, at.Y);
        }

        public void Press(string path) => Press(Find(path));

        public void Tap(Key key)
        {
            // One frame with the key down and one with it up, so that both the press and the
            // release are seen and the next tap counts as new.
            Input.Held.Add(key);
            World.Frames(1);
            Input.Held.Remove(key);
            World.Frames(1);
        }

        public void PadTap(PadControl pad)
        {
            Input.PadHeld.Add(pad);
            World.Frames(1);
            Input.PadHeld.Remove(pad);
            World.Frames(1);
        }

        /// <summary>What a button reads: its caption, or the label on it.</summary>
        public string Caption(string path)
        {
            var o = Find(path);
            // A button may carry its caption itself or have a child label named Text; with
            // neither, the answer is empty.
            return o.Get<Button>()!.Caption ?? o.FindChild("Text")?.Get<Label>()?.Text ?? "";
        }

        private static void Fill(SceneObject o)
        {
            // Anchors from 0 to 1 with no extra size stretch the rectangle over its whole parent.
            var r = o.Add<ScreenRect>();
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
            r.Size = Vector2.Zero;
        }
    }

    [Fact]
    public void The_controls_screen_rebinds_a_key_refuses_a_clash_and_the_keys_of_the_game_and_resets()
    {
        var s = new Screens();
        s.Press("ComfortControls");
        // The controls screen takes the place of the settings, and Back swaps them again at the
        // end of the test.
        Assert.False(s.Settings.Shown);
        Assert.True(s.Controls.Owner.Shown);
        Assert.Equal("Space", s.Caption("Row Jump/Keys"));
        Assert.Equal("W / Up arrow", s.Caption("Row MoveForward/Keys"));
        Assert.Equal("RT", s.Caption("Row Throw/Pad"));

        s.Press("Row Jump/Keys");
        // A press only makes the row wait, with the dots as its caption. The next key pressed is
        // the one that is bound.
        Assert.Equal(PlayAction.Jump, s.Controls.ListeningFor);
        Assert.Equal("…", s.Caption("Row Jump/Keys"));
        s.Tap(Key.J);
        Assert.Null(s.Controls.ListeningFor);
        Assert.Equal("J", s.Caption("Row Jump/Keys"));
        Assert.Equal("\"Jump\" is now J.", s.Controls.StatusText);
        // A new key has to arrive in three places: the caption, the store and the bindings in use.
        Assert.Equal("J", StoredKeys.KeyBinding(PlayAction.Jump).Read(s.World.Store));
        Assert.Equal(new[] { Key.J }, s.Input.Bindings.KeysOf(PlayAction.Jump));

        s.Press("Row Jump/Keys");
        s.Tap(Key.E);
        Assert.Equal("E already does \"Use\". Pick something else, or change \"Use\" first.", s.Controls.StatusText);
        // A refused key changes nothing, so Jump keeps J.
        Assert.Equal(new[] { Key.J }, s.Input.Bindings.KeysOf(PlayAction.Jump));

        s.Press("Row Jump/Keys");
        s.Tap(Key.Tab);
        Assert.Contains("Tab cannot be used here", s.Controls.StatusText);
        s.Press("Row Jump/Keys");
        s.Tap(Key.Escape);
        // Escape ends the waiting without binding anything.
        Assert.Null(s.Controls.ListeningFor);
        Assert.Equal("J", s.Caption("Row Jump/Keys"));

        // The mouse: the wheel is bound by turning it, the left button by pressing the waiting button again.
        s.Press("Row Flashlight/Keys");
        s.Input.Wheel = -1f;
        s.World.Frames(1);
        Assert.Equal("Wheel down already does \"Next item\". Pick something else, or change \"Next item\" first.", s.Controls.StatusText);
        Assert.Equal(new[] { Key.F }, s.Input.Bindings.KeysOf(PlayAction.Flashlight));
        s.Press("Row Use/Keys");
        // The first press makes the row wait and the second is taken as the left mouse button,
        // which Throw still owns.
        s.Press("Row Use/Keys");
        Assert.Contains("Left mouse button already does \"Throw\"", s.Controls.StatusText);
        // Throw moves to the right button first. That frees the left one, so the same two presses
        // on Use succeed this time.
        s.Press("Row Throw/Keys");
        s.Input.RightButtonHeld = true;
        s.World.Frames(1);
        s.Input.RightButtonHeld = false;
        s.World.Frames(1);
        Assert.Equal(new[] { Key.MouseRight }, s.Input.Bindings.KeysOf(PlayAction.Throw));
        s.Press("Row Use/Keys");
        s.Press("Row Use/Keys");
        Assert.Equal(new[] { Key.MouseLeft }, s.Input.Bindings.KeysOf(PlayAction.Use));

        s.Press("Reset");
        // The reset covers every action, including Throw and Use, which were changed by mouse.
        Assert.All(InputBindings.Actions, a => Assert.True(s.Input.Bindings.IsDefault(a)));
        Assert.Equal("Space", s.Caption("Row Jump/Keys"));
        Assert.Equal("Space", StoredKeys.KeyBinding(PlayAction.Jump).Read(s.World.Store));

        // The full path is needed because the run history has a button named Back as well.
        s.Press("ControlsScreen/Buttons/Back");
        Assert.False(s.Controls.Owner.Shown);
        Assert.True(s.Settings.Shown);
    }

    [Fact]
    public void The_gamepad_column_takes_a_pad_button_and_look_takes_the_stick_that_moves()
    {
        var s = new Screens();
        s.Press("ComfortControls");
        s.Press("Row Jump/Pad");
        s.World.Frames(1);
        // North is the button captioned Y, and East below is B. Only East is free, so only that
        // one is bound.
        s.PadTap(PadControl.North);
        Assert.Equal("Y already does \"Flashlight\". Pick something else, or change \"Flashlight\" first.", s.Controls.StatusText);
        s.Press("Row Jump/Pad");
        s.PadTap(PadControl.East);
        Assert.Equal(new[] { PadControl.East }, s.Input.Bindings.PadsOf(PlayAction.Jump));
        Assert.Equal("B", s.Caption("Row Jump/Pad"));

        s.Press("Row Look/Pad");
        // Look takes a whole stick, chosen by pushing it. It is let go in the next step, so that
        // it does not count as held input afterwards.
        s.Input.GamepadLeftStick = new Vector2(0.9f, 0f);
        s.World.Frames(1);
        s.Input.GamepadLeftStick = Vector2.Zero;
        s.World.Frames(1);
        Assert.Equal("Left stick", s.Caption("Row Look/Pad"));
        // The sticks trade places: Look took the left one, so moving goes to the right one and no
        // stick does both.
        Assert.Equal("Right stick up", s.Caption("Row MoveForward/Pad"));
        // The store holds the control's name in code, not the caption shown to the player.
        Assert.Equal("LeftStick", StoredKeys.PadBinding(PlayAction.Look).Read(s.World.Store));

        s.Press("Row Look/Keys");
        // Looking is fixed to the mouse in this column, so pressing the button does not start a
        // wait.
        Assert.Null(s.Controls.ListeningFor);
        Assert.Equal("Mouse", s.Caption("Row Look/Keys"));
    }

    [Fact]
    public void The_comfort_section_switches_captions_and_invert_and_has_no_second_mouse_speed()
    {
        var s = new Screens();
        Assert.Equal("On", s.Caption("VoiceCaptions/Toggle"));
        Assert.Equal("Off", s.Caption("SoundCaptions/Toggle"));
        s.Press("VoiceCaptions/Toggle");
        s.Press("SoundCaptions/Toggle");
        // Switches are stored as 0 and 1. The two captions start from opposite defaults, so one
        // press turns voices off and sounds on.
        Assert.Equal(0, StoredKeys.VoiceCaptions.Read(s.World.Store));
        Assert.Equal(1, StoredKeys.SoundCaptions.Read(s.World.Store));
        Assert.Equal("Off", s.Caption("VoiceCaptions/Toggle"));

        s.Press("InvertMouse/Toggle");
        Assert.True(s.Input.Bindings.InvertMouseY);
        Assert.Equal(1, StoredKeys.InvertMouseY.Read(s.World.Store));
        s.Press("InvertStick/Toggle");
        s.Press("InvertStick/Toggle");
        // Two presses bring the stick back to where it was, while the mouse stays inverted: the
        // two settings are separate.
        Assert.False(s.Input.Bindings.InvertStickY);
        Assert.Equal("On", s.Caption("InvertMouse/Toggle"));

        // The mouse looks at the settings' one look speed: the comfort rows' only sliders are the captions' and the scale's.
        var sliders = s.Scene.FindByName("Settings")!.SelfAndDescendants().Where(o => o.Get<Slider>() != null).Select(o => o.Name);
        Assert.Equal(new[] { "CaptionBackground", "InterfaceScale" }, sliders.Order());
    }

    [Fact]
    public void The_run_history_lists_the_newest_run_first_and_charts_each_mode_played()
    {
        var s = new Screens();
        var day = new DateTimeOffset(2025, 12, 24, 18, 0, 0, TimeSpan.Zero);
        var runs = new List<RunRecord>
        {
            new(SceneIndices.Story, 2, 125f, null, RunOutcome.Caught, day, 11),
            new(SceneIndices.MobSurvival, 4, 40f, 6, RunOutcome.Caught, day.AddMinutes(5), 12),
            new(SceneIndices.Story, 1, 250f, null, RunOutcome.Caught, day.AddMinutes(10), 13),
        };
        s.History.Owner.Show();
        // Runs are given oldest first and listed the other way round, so Run 1 is the last record,
        // with seed 13.
        s.History.Fill(runs);
        var first = s.Find("Run 1").Get<Label>()!.Text;
        // 250 seconds read as 4:10.
        Assert.EndsWith(" — Story, Easy: caught after 4:10 (seed 13)", first);
        // The day is given in UTC but shown in local time, so the expected text is converted in
        // the same way to hold in any time zone.
        Assert.StartsWith(day.AddMinutes(10).ToLocalTime().ToString("dd.MM.yyyy HH:mm"), first);
        // A run with a score shows it in place of the time and the outcome.
        Assert.EndsWith("Survival, Nightmare: score 6 (seed 12)", s.Find("Run 2").Get<Label>()!.Text);
        // Rows exist beyond the three runs and are hidden, not missing.
        Assert.False(s.Find("Run 4").Shown);
        Assert.False(s.Find("NoRuns").Shown);

        var story = s.Find("Chart 1");
        Assert.True(story.Shown);
        Assert.Equal("Story: time of each run", story.FindChild("Title")!.Get<Label>()!.Text);
        Assert.Equal("4:10", story.FindChild("Top")!.Get<Label>()!.Text);
        var bars = story.FindChild("Bars")!;
        // Bars run from the oldest to the newest and are measured against the longest run: 125 /
        // 250 = 0.5, then 250 / 250 = 1. The Survival run is left out, so the third bar stays
        // hidden.
        Assert.Equal(0.5f, bars.FindChild("Bar 1")!.Get<BarImage>()!.Fill, 3);
        Assert.Equal(1f, bars.FindChild("Bar 2")!.Get<BarImage>()!.Fill, 3);
        Assert.False(bars.FindChild("Bar 3")!.Shown);
        // The runs cover two modes, so two charts are shown and the third is not.
        Assert.True(s.Find("Chart 2").Shown);
        Assert.False(s.Find("Chart 3").Shown);

        // Filling again with no runs has to hide the rows and charts of the earlier fill.
        s.History.Fill(Array.Empty<RunRecord>());
        Assert.True(s.Find("NoRuns").Shown);
        Assert.False(s.Find("Run 1").Shown);
        Assert.False(s.Find("Chart 1").Shown);

        s.Press("RunHistory/Back");
        Assert.False(s.History.Owner.Shown);
    }

    [Fact]
    public void Every_name_the_screens_compose_is_in_both_tables()
    {
        foreach (bool russian in new[] { false, true })
        {
            // Built anew for each language, as the language is stored before the scene loads.
            var s = new Screens(russian);
            s.Press("ComfortControls");
            // Going through the enums themselves means a key or pad button added later is checked
            // without touching this test.
            foreach (var k in Enum.GetValues<Key>()) Assert.NotEqual("", ControlNames.Of(k));
            foreach (var p in Enum.GetValues<PadControl>()) Assert.NotEqual("", ControlNames.Of(p));
            foreach (var a in InputBindings.Actions) Assert.NotEqual("", ControlNames.Of(a));
            for (int d = 0; d < 5; d++) Assert.NotEqual("", RunHistoryScreen.DifficultyName(d));
            // The text of each line is not compared. Composing it looks up its words, and any that
            // are missing show in the log check at the end.
            foreach (var run in new[] { RunOutcome.Caught, RunOutcome.Finished, RunOutcome.TimeUp })
                RunHistoryScreen.Line(new RunRecord(SceneIndices.Carousel, 0, 1f, null, run, DateTimeOffset.UtcNow, 1));
            foreach (var m in new[] { 1, 2, 3, 4, 5 }) Assert.NotEqual("", RunHistoryScreen.ModeName(m));
            foreach (var key in SoundCaptions.Keys) Assert.NotEqual("", Localization.Find(key));
            s.History.Owner.Show();
            // The history is shown for a frame first, so that its own labels have looked up their
            // texts too.
            s.World.Frames(1);
            Assert.DoesNotContain(s.World.Log.Recent, l => l.Contains(Localization.MissingWarning));
        }
    }
}
