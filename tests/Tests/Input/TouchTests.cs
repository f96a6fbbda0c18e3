/*
 * Checks how InputState builds its per-frame touches and key presses from raw state. Touches come
 * either from the left mouse button, as finger 0, or from PlatformTouches, and each frame's phase
 * follows from comparing with the frame before. The tests set raw state, run one frame and read
 * the result, so the order of those steps matters.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests;

public class TouchTests
{
    /// <summary>
    /// Loads a scene without objects, so that frames can run and nothing but the input itself acts
    /// on the touches.
    /// </summary>
    private static TestWorld EmptyWorld()
    {
        var world = new TestWorld();
        world.Load(_ => { });
        return world;
    }

    [Fact]
    public void The_mouse_as_touch_0_goes_through_began_moved_stationary_and_ended_once()
    {
        var world = EmptyWorld();
        var input = world.Runtime.Input;
        var phases = new List<string>();
        // Runs one frame and notes its touches as id:phase:delta X, one string per frame, so the
        // whole sequence is compared at once.
        void Frame(Vector2 pos, bool held)
        {
            input.PointerPosition = pos;
            input.LeftButtonHeld = held;
            world.Frames(1);
            phases.Add(string.Join(",", input.Touches.Select(t => $"{t.Id}:{t.Phase}:{t.Delta.X}")));
        }
        Frame(new(10, 10), true);
        Frame(new(14, 10), true);
        Frame(new(14, 10), true);
        // The pointer moves from 14 to 20 in the very frame of the release, and that movement is
        // kept: Ended carries a delta of 6. The frame after it has no touch.
        Frame(new(20, 10), false);
        Frame(new(20, 10), false);
        Assert.Equal(new[] { "0:Began:0", "0:Moved:4", "0:Stationary:0", "0:Ended:6", "" }, phases);
    }

    [Fact]
    public void Platform_fingers_get_their_own_phases_and_the_mouse_stops_being_a_finger()
    {
        var world = EmptyWorld();
        var input = world.Runtime.Input;
        // Held on purpose: with a platform finger present, Assert.Single shows that the mouse adds
        // no touch 0 beside it.
        input.LeftButtonHeld = true;
        input.PlatformTouches.Add(new TouchPoint(3, new Vector2(100, 100)));
        world.Frames(1);
        Assert.Equal(new Touch(3, new Vector2(100, 100), Vector2.Zero, TouchPhase.Began), Assert.Single(input.Touches));

        // The list is rebuilt as a platform would do it each frame. Finger 3 is recognised by its
        // id, and at an unchanged position it is Stationary, while 5 is new.
        input.PlatformTouches.Clear();
        input.PlatformTouches.Add(new TouchPoint(3, new Vector2(100, 100)));
        input.PlatformTouches.Add(new TouchPoint(5, new Vector2(300, 200)));
        world.Frames(1);
        Assert.Equal(new[] { TouchPhase.Stationary, TouchPhase.Began }, input.Touches.Select(t => t.Phase));

        input.PlatformTouches.RemoveAt(0);
        world.Frames(1);
        // A finger missing from the list is still reported for one frame as Ended, at its last
        // known position, so that users of the touch can let go.
        Assert.True(input.TryGetTouch(3, out var ended));
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.Equal(new Vector2(100, 100), ended.Position);
        world.Frames(1);
        Assert.False(input.TryGetTouch(3, out _));
        Assert.True(input.TryGetTouch(5, out var held) && held.Phase == TouchPhase.Stationary);
    }

    [Fact]
    public void Key_presses_last_one_frame_and_come_from_what_became_held()
    {
        var world = EmptyWorld();
        var input = world.Runtime.Input;
        var pressed = new List<bool>();
        world.Load(scene => scene.Create("probe").Add(new FrameProbe(() => pressed.Add(input.WasPressed(Key.E)))));
        input.Held.Add(Key.E);
        world.Frames(3);
        input.Held.Clear();
        world.Frames(1);
        input.Held.Add(Key.E);
        world.Frames(1);
        // Three frames held give one true and two false, the release gives false, and the second
        // press gives true again.
        Assert.Equal(new[] { true, false, false, false, true }, pressed);
    }

    /// <summary>
    /// Samples from inside the frame, where game code would ask, because a press is only visible
    /// during its own frame.
    /// </summary>
    private sealed class FrameProbe(Action onFrame) : Behaviour
    {
        public override void Frame() => onFrame();
    }
}
