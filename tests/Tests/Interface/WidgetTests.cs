/*
 * Checks the interface widgets at three levels: bare objects whose setters must clamp, the canvas
 * size worked out from a window size, and whole scenes that are loaded, clicked and read back.
 * Scene tests build their boxes inside the Load callback, then send presses through the fixture's
 * pointer helpers or read the draw list. Change events are collected in a list, so a missing,
 * extra or misplaced notice fails the final comparison.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;
using static HungryFrost.Tests.UiFixture;

namespace HungryFrost.Tests;

public class WidgetTests
{
    /// <summary>
    /// NaN compares false with every number, so a clamp made only of two comparisons would let it
    /// through. Here it has to end as 0, while positive infinity ends at the upper bound.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_bar_stores_the_nearest_bound_for_fills_outside_0_to_1(float written, float stored)
    {
        var bar = new BarImage { Fill = written };
        Assert.Equal(stored, bar.Fill);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void A_slider_keeps_its_value_in_range_whether_set_with_or_without_notice(float written, float stored)
    {
        // Two sliders are used so that each way of writing starts from a new object and neither
        // can cover for the other.
        var told = new Slider();
        told.Value = written;
        var quiet = new Slider();
        quiet.SetWithoutNotify(written);
        Assert.Equal(stored, told.Value);
        Assert.Equal(stored, quiet.Value);
    }

    [Fact]
    public void A_slider_tells_of_real_changes_only()
    {
        var world = new TestWorld();
        Slider slider = null!;
        world.Load(scene => slider = Box(scene, "slider", 100, 100, 200, 20).Add<Slider>());
        var seen = new List<float>();
        slider.Changed += seen.Add;

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.Value = 3f;       // clamped to 1
        slider.Value = 1f;       // no change after the clamp
        // Moves the value from 1 to 0.2 with no notice, which also makes the 0.25 of the following
        // click a real change.
        slider.SetWithoutNotify(0.2f);
        Assert.Equal(0.2f, slider.Value);

        // The box starts at x = 100 and is 200 wide, so the press gives (150 - 100) / 200 = 0.25.
        Click(world, 150, 110);  // a quarter along
        MouseDown(world, 150, 110);
        MouseUp(world, 150, 110); // the same value again: silent
        Assert.Equal(new[] { 0.5f, 1f, 0.25f }, seen);
    }

    [Fact]
    public void A_dropdown_clamps_values_from_outside_to_its_entries()
    {
        var dd = new Dropdown();
        var seen = new List<int>();
        dd.Changed += seen.Add;
        dd.Selected = 3;           // no entries: stays 0
        dd.Entries.AddRange(new[] { "easy", "normal", "hard" });
        // With three entries the last index is 2, so 7 is stored as 2 and -2 as 0, each with a
        // notice. The quiet 9 then ends at 2 and adds nothing to the list.
        dd.Selected = 7;
        dd.Selected = -2;
        dd.SetWithoutNotify(9);
        Assert.Equal(2, dd.Selected);
        Assert.Equal(new[] { 2, 0 }, seen);
    }

    /// <summary>
    /// The rows fit a scale that is the smaller of width / 1280 and height / 720, with canvas =
    /// window / scale. For 640x720 that is min(0.5, 1) = 0.5, giving 1280x1440; for 1920x1080 it is
    /// 1.5, giving 1280x720.
    /// </summary>
    [Theory]
    [InlineData(2560, 720, 2560, 720)]
    [InlineData(1280, 1440, 1280, 1440)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(640, 720, 1280, 1440)]
    public void The_canvas_grows_on_one_axis_and_anchors_hug_the_edges(int windowW, int windowH, float canvasW, float canvasH)
    {
        var world = new TestWorld();
        world.Runtime.Screen.SetWindowSize(windowW, windowH);
        ScreenRect corner = null!, stretched = null!;
        world.Load(scene =>
        {
            // A 100x50 box at the bottom right corner, 10 px in.
            corner = scene.Create("corner").Add<ScreenRect>();
            // With both anchors and the pivot at (1, 1), Position is the offset of the box's
            // bottom right corner from the canvas's. The top left is then canvas - 10 - size,
            // hence the 110 and 60 below.
            corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1);
            corner.Pivot = new Vector2(1, 1);
            corner.Position = new Vector2(-10, -10);
            corner.Size = new Vector2(100, 50);
            // A bar along the top edge, full width.
            stretched = scene.Create("top").Add<ScreenRect>();
            // The anchors differ in x only, so the width is the anchor span plus Size.X (0), while
            // the height is Size.Y alone.
            stretched.AnchorMin = new Vector2(0, 0);
            stretched.AnchorMax = new Vector2(1, 0);
            stretched.Pivot = new Vector2(0.5f, 0);
            stretched.Size = new Vector2(0, 40);
        });
        var screen = world.Runtime.Screen;
        Assert.Equal(new Vector2(canvasW, canvasH), screen.CanvasSize);

        var (min, size) = corner.ReferenceRect;
        Assert.Equal(new Vector2(canvasW - 110, canvasH - 60), min);
        Assert.Equal(new Vector2(100, 50), size);
        // The corner lands 10 scaled pixels from the window's corner.
        var windowCorner = screen.ToWindow(min + size);
        // For the 640x720 window the scale is 0.5, so the 10 canvas units are 5 window pixels and
        // the corner lands at (635, 715).
        Assert.Equal(windowW - 10 * screen.Scale, windowCorner.X, 3);
        Assert.Equal(windowH - 10 * screen.Scale, windowCorner.Y, 3);

        Assert.Equal((Vector2.Zero, new Vector2(canvasW, 40)), stretched.ReferenceRect);
        Assert.Equal(new Vector2(windowW / 2f, windowH / 2f), screen.ToWindow(screen.ToReference(new Vector2(windowW / 2f, windowH / 2f))));
    }

    [Fact]
    public void A_minimised_window_keeps_the_last_canvas()
    {
        var screen = new ScreenSize();
        screen.SetWindowSize(2560, 720);
        // A zero size must leave both canvas and scale as the last usable size made them.
        screen.SetWindowSize(0, 0);
        Assert.Equal(new Vector2(2560, 720), screen.CanvasSize);
        Assert.Equal(1f, screen.Scale);
    }

    [Fact]
    public void Widgets_draw_in_hierarchy_order_with_the_product_of_their_group_fades()
    {
        var world = new TestWorld();
        world.Load(scene =>
        {
            var a = Box(scene, "a", 0, 0, 10, 10);
            a.Add<ImageWidget>();
            a.Add<GroupFade>().Alpha = 0.5f;
            var b = Box(scene, "b", 0, 0, 10, 10);
            b.Add<ImageWidget>();
            // Made after b, but a child of a: drawn between a and b.
            var a1 = Box(scene, "a1", 5, 5, 10, 10, a);
            // Fades multiply down the hierarchy: 0.5 on a times 0.5 here gives 0.25, while b has
            // no fade above it and stays at 1.
            a1.Add<GroupFade>().Alpha = 0.5f;
            a1.Add<Label>();
            var hidden = Box(scene, "hidden", 0, 0, 10, 10, a);
            hidden.Add<ImageWidget>();
            hidden.Hide();
            // A fade without a widget gives nothing to draw, so this object must be missing from
            // the list just like the hidden one.
            Box(scene, "no-widget", 0, 0, 10, 10).Add<GroupFade>();
        });
        var list = world.Scene.System<InterfaceSystem>()!.DrawList;
        Assert.Equal(new[] { "a", "a1", "b" }, list.Select(d => d.Widget.Owner.Name));
        Assert.Equal(new[] { 0.5f, 0.25f, 1f }, list.Select(d => d.Alpha));
        Assert.Equal(new Vector2(5, 5), list[1].Min);
        Assert.False(list[1].TakesPointer);   // a label
    }

    [Fact]
    public void An_open_dropdown_list_takes_the_next_press_and_chooses_the_entry_under_it()
    {
        var world = new TestWorld();
        Dropdown dd = null!;
        PointerRecorder below = null!;
        world.Load(scene =>
        {
            dd = Box(scene, "difficulty", 100, 100, 200, 40).Add<Dropdown>();
            dd.Entries.AddRange(new[] { "easy", "normal", "hard" });
            // This box covers the same area as the open list and beyond, so a press that went
            // through the list would be recorded here.
            var o = Box(scene, "below", 100, 140, 200, 200);
            o.Add<ImageWidget>();
            below = o.Add<PointerRecorder>();
        });
        var seen = new List<int>();
        dd.Changed += seen.Add;

        Click(world, 150, 120);
        Assert.True(dd.IsOpen);
        Assert.Equal(dd, world.Scene.System<InterfaceSystem>()!.OpenDropdown);
        // The list starts at the box's lower edge, 100 + 40, and has one 40 high row for each of
        // the three entries.
        Assert.Equal((new Vector2(100, 140), new Vector2(200, 120)), dd.ListRect);

        Click(world, 150, 225);      // third entry: 140 + 2 * 40 .. 260
        Assert.False(dd.IsOpen);
        Assert.Equal(new[] { 2 }, seen);
        Assert.Empty(below.Events);

        Click(world, 150, 120);
        Click(world, 900, 600);      // outside: closes, chooses nothing
        Assert.False(dd.IsOpen);
        Assert.Equal(new[] { 2 }, seen);
    }
}
