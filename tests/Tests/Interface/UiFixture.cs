/*
 * Gives the interface tests their boxes, mouse steps and a recorder of pointer events. The mouse
 * helpers write the pointer's place and button into the world's input and then run one frame, in
 * which the interface sees them. A held button stays held until MouseUp, so a test can move or
 * hide things in between.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Tests;

/// <summary>Builds screen rectangles and drives the mouse as a finger in interface tests.</summary>
public static class UiFixture
{
    /// <summary>An object with a rectangle anchored at its parent's top left corner.</summary>
    public static SceneObject Box(Scene scene, string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var o = scene.Create(name, parent);
        var r = o.Add<ScreenRect>();
        r.AnchorMin = r.AnchorMax = Vector2.Zero;
        r.Pivot = Vector2.Zero;
        // Counted from the parent's corner: a box at 20, 200 in a parent at 300, 200 starts at
        // 320, 400 on the canvas.
        r.Position = new Vector2(x, y);
        r.Size = new Vector2(w, h);
        return o;
    }

    public static void MouseDown(TestWorld world, float x, float y)
    {
        world.Runtime.Input.PointerPosition = new Vector2(x, y);
        // Place and button are set before the same frame, so the press lands at the new point with
        // no separate move first.
        world.Runtime.Input.LeftButtonHeld = true;
        world.Frames(1);
    }

    public static void MouseMove(TestWorld world, float x, float y)
    {
        world.Runtime.Input.PointerPosition = new Vector2(x, y);
        world.Frames(1);
    }

    public static void MouseUp(TestWorld world, float x, float y)
    {
        world.Runtime.Input.PointerPosition = new Vector2(x, y);
        world.Runtime.Input.LeftButtonHeld = false;
        world.Frames(1);
    }

    public static void Click(TestWorld world, float x, float y)
    {
        // Takes two frames, one for the press and one for the release, so that the interface sees
        // both changes of the button.
        MouseDown(world, x, y);
        MouseUp(world, x, y);
    }
}

/// <summary>Writes down every pointer event it gets.</summary>
public sealed class PointerRecorder : Behaviour, IPointerPress, IPointerDrag, IPointerRelease
{
    /// <summary>
    /// Both lists grow together, so the entry at an index in Received is the event named at that
    /// index here.
    /// </summary>
    public List<string> Events { get; } = new();
    public List<PointerEvent> Received { get; } = new();

    public void PointerPressed(PointerEvent e) { Events.Add("press"); Received.Add(e); }
    public void PointerDragged(PointerEvent e) { Events.Add("drag"); Received.Add(e); }
    public void PointerReleased(PointerEvent e) { Events.Add(e.OverTarget ? "release-over" : "release-outside"); Received.Add(e); }
}
