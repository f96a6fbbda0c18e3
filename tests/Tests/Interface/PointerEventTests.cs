/*
 * Sends simulated mouse input into small loaded interface scenes and checks which object is told
 * of a press, a drag or a release. Build lays out two overlapping images, each with a
 * PointerRecorder whose Events list names what arrived in order and whose Received list holds the
 * matching event data. A test loads its scene first, then moves and clicks through the UiFixture
 * helpers, then compares the lists. The recorders are not cleared within a test, so a later
 * assertion sees everything since the load.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;
using static HungryFrost.Tests.UiFixture;

namespace HungryFrost.Tests;

public class PointerEventTests
{
    /// <summary>
    /// Handles to the built objects. They stay null until the load callback in Build has run, so
    /// read them after Build returns.
    /// </summary>
    private sealed class Panel
    {
        public PointerRecorder Back = null!, Front = null!;
        public SceneObject Root = null!, BackObj = null!, FrontObj = null!;
    }

    /// <summary>Two overlapping images: "back" at 100..300, "front" (made later, so on top) at 200..400.</summary>
    private static Panel Build(TestWorld world, Action<Scene, Panel>? extra = null)
    {
        var p = new Panel();
        world.Load(scene =>
        {
            p.Root = Box(scene, "canvas", 0, 0, 1280, 720);
            p.BackObj = Box(scene, "back", 100, 100, 200, 200, p.Root);
            p.BackObj.Add<ImageWidget>();
            p.Back = p.BackObj.Add<PointerRecorder>();
            p.FrontObj = Box(scene, "front", 200, 200, 200, 200, p.Root);
            p.FrontObj.Add<ImageWidget>();
            p.Front = p.FrontObj.Add<PointerRecorder>();
            // Runs inside the load callback once both images exist, so a test can alter them
            // before any input is sent.
            extra?.Invoke(scene, p);
        });
        return p;
    }

    [Fact]
    public void The_topmost_widget_under_the_pointer_takes_the_press()
    {
        var world = new TestWorld();
        var p = Build(world);
        // The point lies in both squares (100..300 and 200..400), so stacking order alone decides
        // who gets the press.
        Click(world, 250, 250);
        Assert.Equal(new[] { "press", "release-over" }, p.Front.Events);
        Assert.Empty(p.Back.Events);

        // Here only "back" lies under the pointer, which shows that its silence above came from
        // being covered.
        Click(world, 150, 150);
        Assert.Equal(new[] { "press", "release-over" }, p.Back.Events);
        Assert.Equal(p.BackObj, p.Back.Received[0].Over);
    }

    [Fact]
    public void Drags_and_the_release_go_to_the_pressed_widget_wherever_the_pointer_goes()
    {
        var world = new TestWorld();
        var p = Build(world);
        MouseDown(world, 150, 150);
        MouseMove(world, 350, 350);   // now over "front"
        MouseMove(world, 350, 350);   // resting: no drag
        MouseUp(world, 350, 350);
        // Four inputs make three events: the second move has the same position as the first and so
        // adds no drag.
        Assert.Equal(new[] { "press", "drag", "release-outside" }, p.Back.Events);
        Assert.Empty(p.Front.Events);
        var drag = p.Back.Received[1];
        Assert.Equal(new Vector2(150, 150), drag.PressPosition);
        // The delta is 350 - 150 = 200 on both axes, measured from the press because this is the
        // first move after it.
        Assert.Equal(new Vector2(200, 200), drag.Delta);
        // Over names what lies beneath the pointer, which differs here from the widget that
        // receives the drag.
        Assert.Equal(p.FrontObj, drag.Over);
    }

    [Fact]
    public void A_button_clicks_only_when_released_over_itself()
    {
        var world = new TestWorld();
        Button button = null!;
        world.Load(scene =>
        {
            var o = Box(scene, "button", 0, 0, 100, 50);
            button = o.Add<Button>();
        });
        int clicks = 0;
        button.Clicked += () => clicks++;

        MouseDown(world, 50, 25);
        Assert.True(button.IsPressed);
        // (500, 500) is outside the 100 by 50 button, so the release ends the pressed state
        // without raising Clicked.
        MouseUp(world, 500, 500);
        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);

        Click(world, 50, 25);
        Assert.Equal(1, clicks);

        button.Usable = false;
        Click(world, 50, 25);
        // Still 1 from the click before: an unusable button adds nothing.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_without_a_handler_on_the_hit_widget_bubbles_to_a_parent()
    {
        var world = new TestWorld();
        PointerRecorder parent = null!;
        world.Load(scene =>
        {
            var o = Box(scene, "stick", 0, 0, 300, 300);
            o.Add<ImageWidget>();
            parent = o.Add<PointerRecorder>();
            Box(scene, "knob", 100, 100, 50, 50, o).Add<ImageWidget>();
        });
        // The point is inside the knob (100..150), which has an image but no recorder, so the
        // event climbs to "stick". The release counts as over the parent although the pointer is
        // on its child.
        Click(world, 120, 120);
        Assert.Equal(new[] { "press", "release-over" }, parent.Events);
    }

    public enum Blocker { HiddenGroup, FadedOutGroup, GroupIgnoringPointer, Label, SwitchedOffWidget }

    [Theory]
    [InlineData(Blocker.HiddenGroup)]
    [InlineData(Blocker.FadedOutGroup)]
    [InlineData(Blocker.GroupIgnoringPointer)]
    [InlineData(Blocker.Label)]
    [InlineData(Blocker.SwitchedOffWidget)]
    public void Hidden_faded_out_or_pointer_blind_widgets_get_nothing_and_let_the_press_through(Blocker kind)
    {
        var world = new TestWorld();
        var p = Build(world, (scene, panel) =>
        {
            // The front image's object becomes the thing under test.
            switch (kind)
            {
                case Blocker.HiddenGroup: panel.FrontObj.Hide(); break;
                case Blocker.FadedOutGroup: panel.FrontObj.Add<GroupFade>().Alpha = 0f; break;
                case Blocker.GroupIgnoringPointer: panel.FrontObj.Add<GroupFade>().CatchesPointer = false; break;
                case Blocker.Label:
                    // The image is switched off so that the label is the one widget left on the
                    // front object; otherwise the image would take the press.
                    panel.FrontObj.Get<ImageWidget>()!.Enabled = false;
                    panel.FrontObj.Add<Label>().Text = "over it";
                    break;
                case Blocker.SwitchedOffWidget: panel.FrontObj.Get<ImageWidget>()!.Enabled = false; break;
            }
        });
        // The point is in the overlap, so "back" can receive it only if the front object lets it
        // through.
        Click(world, 250, 250);
        Assert.Empty(p.Front.Events);
        Assert.Equal(new[] { "press", "release-over" }, p.Back.Events);
    }

    [Fact]
    public void A_group_fade_hides_its_whole_subtree_from_the_pointer()
    {
        var world = new TestWorld();
        PointerRecorder child = null!;
        world.Load(scene =>
        {
            var group = Box(scene, "panel", 0, 0, 600, 600);
            // The flag is set on the group alone; the child keeps its own image and recorder, so
            // its silence must come from the ancestor.
            group.Add<GroupFade>().CatchesPointer = false;
            var c = Box(scene, "child", 10, 10, 100, 100, group);
            c.Add<ImageWidget>();
            child = c.Add<PointerRecorder>();
        });
        Click(world, 50, 50);
        Assert.Empty(child.Events);
        Assert.Null(world.Scene.System<InterfaceSystem>()!.WidgetAt(new Vector2(50, 50)));
    }

    [Fact]
    public void The_release_still_reaches_a_widget_hidden_while_held()
    {
        var world = new TestWorld();
        var p = Build(world);
        MouseDown(world, 150, 150);
        p.BackObj.Hide();
        MouseUp(world, 150, 150);
        // The pointer has not moved, yet the release is reported as outside, because a hidden
        // widget no longer counts as being under it.
        Assert.Equal(new[] { "press", "release-outside" }, p.Back.Events);
    }

    [Fact]
    public void The_widget_under_a_pointer_is_the_topmost_that_takes_it()
    {
        var world = new TestWorld();
        var p = Build(world);
        var ui = world.Scene.System<InterfaceSystem>()!;
        MouseDown(world, 250, 250);
        Assert.Equal(p.FrontObj, ui.ObjectUnderPointer(0));
        Assert.True(ui.IsPressing(0, p.FrontObj));
        // Pressing an object counts for its ancestors too: the root is the parent of "front",
        // while "back" is a mere sibling.
        Assert.True(ui.IsPressing(0, p.Root));
        Assert.False(ui.IsPressing(0, p.BackObj));
        // No input was sent for pointer 3, so it has nothing under it.
        Assert.Null(ui.ObjectUnderPointer(3));
        Assert.Null(ui.WidgetAt(new Vector2(900, 600)));
    }

    [Fact]
    public void While_an_advert_shows_it_takes_every_press_and_its_close_button_closes_it()
    {
        var world = new TestWorld();
        var p = Build(world);
        var ads = world.Runtime.Ads;
        ads.CapInterstitials = false;
        ads.CreateInterstitial().Show();
        Assert.NotNull(ads.Showing);

        Click(world, 250, 250);
        // The same point would hit "front" without the advert. The press neither reaches it nor
        // closes the advert.
        Assert.Empty(p.Front.Events);
        Assert.NotNull(ads.Showing);

        var (min, size) = ads.CloseButtonRect(world.Scene.System<InterfaceSystem>()!.CanvasSize);
        // The centre of the button is worked out from the current canvas size, so the click does
        // not depend on a fixed layout.
        var c = min + size / 2;
        Click(world, c.X, c.Y);
        Assert.Null(ads.Showing);

        Click(world, 250, 250);
        Assert.Equal(new[] { "press", "release-over" }, p.Front.Events);
    }
}
