/*
 * Drives screens by keys, pad and pointer and checks which widget has the focus and who gets the
 * key. A FocusScope marks a screen, and the InterfaceSystem picks the active scope, moves the
 * focus inside it and uses up the keys it handles before the game's behaviours read them. Input is
 * set as held state and takes effect only when a frame runs, so the tests change the state, run
 * frames and then look. The nested Screen builds the shared layout and records clicks, back
 * requests and the Escape presses that got through to the game.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Interface;

/// <summary>The keyboard and the gamepad on a screen: focus order, choosing, going back, and screens over screens.</summary>
public class FocusNavigationTests
{
    /// <summary>
    /// A screen with a column of three buttons (the middle one greyed), a slider and a drop-down of
    /// three entries below them, and a fourth button to the right of the first.
    /// </summary>
    private sealed class Screen
    {
        public readonly TestWorld World = new();
        public SceneObject Root = null!;
        public FocusScope Scope = null!;
        public Button A = null!, B = null!, C = null!, Right = null!;
        public Slider Slider = null!;
        public Dropdown List = null!;
        public readonly List<string> Clicks = new();
        public int Backs;
        public KeyWatcher Watcher = null!;

        /// <summary>
        /// The order of creation is the drawing order, and with it the Tab order: A, B, C, Right,
        /// Slider, List. Adding or moving a widget here changes what the Tab tests expect.
        /// </summary>
        public Screen()
        {
            World.Load(scene =>
            {
                Root = UiFixture.Box(scene, "Screen", 0, 0, 1280, 720);
                Scope = Root.Add<FocusScope>();
                Scope.Back += () => Backs++;
                A = Button(scene, "A", 100, 100);
                B = Button(scene, "B", 100, 200);
                B.Usable = false;
                C = Button(scene, "C", 100, 300);
                Right = Button(scene, "Right", 500, 100);
                Slider = UiFixture.Box(scene, "Slider", 100, 400, 300, 40, Root).Add<Slider>();
                Slider.Max = 2f;
                List = UiFixture.Box(scene, "List", 100, 480, 300, 40, Root).Add<Dropdown>();
                List.Entries.AddRange(new[] { "one", "two", "three" });
                Watcher = scene.Create("Watcher").Add<KeyWatcher>();
            });
            // The first frame gives the screen its focus, so a new Screen starts with A focused
            // before a key is pressed.
            World.Frames(1);
        }

        private Button Button(Scene scene, string name, float x, float y)
        {
            var b = UiFixture.Box(scene, name, x, y, 200, 60, Root).Add<Button>();
            b.Clicked += () => Clicks.Add(name);
            return b;
        }

        public InterfaceSystem Ui => World.Scene.System<InterfaceSystem>()!;
        public InputState Input => World.Runtime.Input;

        /// <summary>
        /// Uses one frame with the key down and one with it up. Without the second, another tap of
        /// the same key would look like a key still held and not like a new press.
        /// </summary>
        public void Tap(Key key)
        {
            Input.Held.Add(key);
            World.Frames(1);
            Input.Held.Remove(key);
            World.Frames(1);
        }
    }

    /// <summary>Reads the keys after the interface has had them, as the pause key does.</summary>
    private sealed class KeyWatcher : Behaviour
    {
        public int Escapes;
        public override void Frame()
        {
            // A key the interface has used up no longer counts as pressed here, so Escapes counts
            // only those left to the game.
            if (Runtime.Input.WasPressed(Key.Escape)) Escapes++;
        }
    }

    [Fact]
    public void Tab_steps_through_the_usable_widgets_in_drawing_order_and_the_arrows_go_to_the_nearest_one()
    {
        var s = new Screen();
        Assert.Same(s.A, s.Ui.FocusedWidget);
        s.Tap(Key.Tab);
        Assert.Same(s.C, s.Ui.FocusedWidget); // the greyed B is passed over
        s.Tap(Key.Tab);
        Assert.Same(s.Right, s.Ui.FocusedWidget);
        // Two taps in a row pass over the slider and end on the list, the last widget.
        s.Tap(Key.Tab);
        s.Tap(Key.Tab);
        Assert.Same(s.List, s.Ui.FocusedWidget);
        s.Tap(Key.Tab);
        Assert.Same(s.A, s.Ui.FocusedWidget); // round again
        s.Input.Held.Add(Key.LeftShift);
        s.Tap(Key.Tab);
        s.Input.Held.Remove(Key.LeftShift);
        Assert.Same(s.List, s.Ui.FocusedWidget);

        // Sets a known start for the arrows, which go by place on the screen and not by the Tab
        // order.
        s.Scope.Focus(s.A);
        s.Tap(Key.Right);
        Assert.Same(s.Right, s.Ui.FocusedWidget);
        s.Tap(Key.Right);
        Assert.Same(s.Right, s.Ui.FocusedWidget); // nothing further right: it stays
        s.Tap(Key.Left);
        // Left has gone back to A, and Down from there skips the greyed B and lands on C, as Tab
        // did.
        s.Tap(Key.Down);
        Assert.Same(s.C, s.Ui.FocusedWidget);
        s.Tap(Key.Up);
        Assert.Same(s.A, s.Ui.FocusedWidget);
        // The mode switch that Tab is in play is not touched while a screen takes the keys.
        Assert.Equal(ControlMode.MouseLook, s.Input.Mode);
    }

    [Fact]
    public void Enter_and_the_south_button_choose_and_the_back_keys_go_back_without_reaching_the_game()
    {
        var s = new Screen();
        s.Tap(Key.Enter);
        s.Tap(Key.Down);
        s.Tap(Key.PadSouth);
        Assert.Equal(new[] { "A", "C" }, s.Clicks);

        // Each of the three keys raises Back once. The screen only counts them and stays open, so
        // the next one finds it active again.
        s.Tap(Key.Escape);
        s.Tap(Key.PadEast);
        s.Tap(Key.PadStart);
        Assert.Equal(3, s.Backs);
        Assert.Equal(0, s.Watcher.Escapes);

        // With the screen hidden the keys are the game's again: Escape reaches it and Tab switches the controls.
        s.Root.Hide();
        // The interface lets go of the hidden screen during this frame, before the next keys are
        // tapped.
        s.World.Frames(1);
        Assert.Null(s.Ui.ActiveFocusScope);
        s.Tap(Key.Escape);
        s.Tap(Key.Tab);
        Assert.Equal(1, s.Watcher.Escapes);
        Assert.Equal(ControlMode.Touch, s.Input.Mode);
    }

    [Fact]
    public void A_slider_moves_by_its_steps_and_a_drop_down_is_opened_walked_and_chosen_from()
    {
        var s = new Screen();
        s.Scope.Focus(s.Slider);
        s.Tap(Key.Right);
        s.Tap(Key.PadRight);
        // One press moves the slider by 0.1, from the arrow key and the pad alike: two to the
        // right give 0.2, and one back gives 0.1.
        Assert.Equal(0.2f, s.Slider.Value, 4);
        s.Tap(Key.Left);
        Assert.Equal(0.1f, s.Slider.Value, 4);
        // Left and Right change the value of a focused slider and do not move the focus, while
        // Down still leaves it.
        Assert.Same(s.Slider, s.Ui.FocusedWidget);

        var chosen = new List<int>();
        s.List.Changed += chosen.Add;
        s.Tap(Key.Down);
        Assert.Same(s.List, s.Ui.FocusedWidget);
        s.Tap(Key.Enter);
        Assert.True(s.List.IsOpen);
        Assert.Equal(0, s.List.Highlighted);
        // With the list open the arrows walk its entries and the focus stays put.
        s.Tap(Key.Down);
        s.Tap(Key.Down);
        s.Tap(Key.Down); // stops at the last entry
        s.Tap(Key.Escape);
        Assert.False(s.List.IsOpen);
        Assert.Empty(chosen); // Escape closes the list without choosing
        // The open list uses up Escape itself, so the screen gets no back request from it.
        Assert.Equal(0, s.Backs);

        // Opened again, the list starts from entry 0, which is still the chosen one. One step down
        // therefore gives 1; had it kept the abandoned place at the last entry, 2 would be chosen.
        s.Tap(Key.PadSouth);
        s.Tap(Key.PadDown);
        s.Tap(Key.PadSouth);
        Assert.Equal(new[] { 1 }, chosen);
        Assert.False(s.List.IsOpen);
    }

    [Fact]
    public void The_left_stick_moves_the_focus_once_per_push()
    {
        var s = new Screen();
        s.Input.GamepadLeftStick = new Vector2(0f, -0.9f); // pushed down
        // Five frames with the stick held down must count as one push: A to C, and not on to the
        // slider below it.
        s.World.Frames(5);
        Assert.Same(s.C, s.Ui.FocusedWidget);
        // The stick has to come back to the middle before another push counts.
        s.Input.GamepadLeftStick = Vector2.Zero;
        s.World.Frames(1);
        // The small sideways part does not matter, as the larger part decides the direction.
        s.Input.GamepadLeftStick = new Vector2(0.1f, 0.95f); // pushed up
        s.World.Frames(1);
        Assert.Same(s.A, s.Ui.FocusedWidget);
    }

    [Fact]
    public void A_screen_on_top_takes_the_keys_the_one_below_keeps_its_focus_and_a_screen_shown_anew_starts_at_its_default()
    {
        var s = new Screen();
        SceneObject dialog = null!;
        Button yes = null!, no = null!;
        var scene = s.World.Scene;
        dialog = UiFixture.Box(scene, "Dialog", 300, 200, 600, 300);
        var scope = dialog.Add<FocusScope>();
        // Back only raises an event, so the dialog closes on Escape because Hide is attached here.
        scope.Back += dialog.Hide;
        yes = UiFixture.Box(scene, "Yes", 20, 200, 200, 60, dialog).Add<Button>();
        no = UiFixture.Box(scene, "No", 300, 200, 200, 60, dialog).Add<Button>();
        scope.DefaultFocus = no;
        dialog.Hide();
        s.World.Frames(1);

        // Moves the lower screen off its first widget, so that the return to C later shows a kept
        // focus and not a fresh start at A.
        s.Tap(Key.Down);
        Assert.Same(s.C, s.Ui.FocusedWidget);
        dialog.Show();
        s.World.Frames(1);
        Assert.Same(scope, s.Ui.ActiveFocusScope);
        Assert.Same(no, s.Ui.FocusedWidget);
        s.Tap(Key.Left);
        Assert.Same(yes, s.Ui.FocusedWidget);
        // Escape goes to the dialog alone. Backs stays 0, and the screen below is active again
        // with C still focused.
        s.Tap(Key.Escape);
        Assert.Equal(0, s.Backs);
        Assert.Same(s.C, s.Ui.FocusedWidget);
        dialog.Show();
        s.World.Frames(1);
        // Yes had the focus when the dialog closed, but showing it again starts at DefaultFocus.
        Assert.Same(no, s.Ui.FocusedWidget);

        // Chosen from code just before it shows, a screen opens on that widget instead.
        dialog.Hide();
        s.World.Frames(1);
        scope.Focus(yes);
        dialog.Show();
        s.World.Frames(1);
        Assert.Same(yes, s.Ui.FocusedWidget);
    }

    [Fact]
    public void A_pointer_press_focuses_what_it_pressed_and_hides_the_mark_until_the_next_key()
    {
        var s = new Screen();
        // The point lies inside Right, which covers 500 to 700 across and 100 to 160 down.
        UiFixture.Click(s.World, 600, 130);
        Assert.Equal(new[] { "Right" }, s.Clicks);
        // FocusedWidget is null while the mark is hidden, but the scope still remembers Right. The
        // next arrow therefore starts from there and reaches A in one press.
        Assert.Null(s.Ui.FocusedWidget);
        Assert.Same(s.Right, s.Scope.Focused);
        s.Tap(Key.Left);
        Assert.Same(s.A, s.Ui.FocusedWidget);
    }

    [Fact]
    public void The_back_keys_close_an_advert_on_screen()
    {
        var s = new Screen();
        // With the cap off the advert comes up on the first Show. The check that follows makes
        // sure there is one to close.
        s.World.Runtime.Ads.CapInterstitials = false;
        s.World.Runtime.Ads.CreateInterstitial().Show();
        Assert.NotNull(s.World.Runtime.Ads.Showing);
        s.Tap(Key.Escape);
        Assert.Null(s.World.Runtime.Ads.Showing);
        // The advert takes Escape before the screen beneath it does.
        Assert.Equal(0, s.Backs);
    }

    [Fact]
    public void A_root_with_a_higher_sort_order_lies_above_those_made_after_it()
    {
        var world = new TestWorld();
        Button top = null!, below = null!;
        world.Load(scene =>
        {
            var layer = UiFixture.Box(scene, "Layer", 0, 0, 400, 400);
            // Both buttons cover the point (50, 50) and Below is made last, so by order of
            // creation alone it would be on top. The order of 10 is set on the root and lifts its
            // child Top with it.
            layer.Get<ScreenRect>()!.SortOrder = 10;
            top = UiFixture.Box(scene, "Top", 0, 0, 100, 100, layer).Add<Button>();
            below = UiFixture.Box(scene, "Below", 0, 0, 100, 100).Add<Button>();
        });
        world.Frames(1);
        Assert.Same(top, world.Scene.System<InterfaceSystem>()!.WidgetAt(new Vector2(50, 50)));
    }
}
