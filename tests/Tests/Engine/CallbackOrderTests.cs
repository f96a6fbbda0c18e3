/*
 * Fixes the order in which the engine calls a behaviour and when creation, hiding and removal take
 * effect. Small behaviours record or count their own calls, a TestWorld loads a scene and runs a
 * set number of frames, and the recorded calls are compared with the expected ones. Tag lookups
 * and the containment of a throwing behaviour are checked the same way.
 */
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Engine;

public class CallbackOrderTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Calls are kept in the order they arrive, so comparing the whole list checks both order
        /// and number.
        /// </summary>
        public readonly List<string> Calls = new();
        /// <summary>
        /// Lets a test act from inside a frame, for example to create or remove an object; it runs
        /// after the call is recorded.
        /// </summary>
        public Action? OnFrame;
        public override void Created() => Calls.Add("Created");
        public override void Shown() => Calls.Add("Shown");
        public override void Hidden() => Calls.Add("Hidden");
        public override void FirstFrame() => Calls.Add("FirstFrame");
        public override void Frame() { Calls.Add("Frame"); OnFrame?.Invoke(); }
        public override void PhysicsStep() => Calls.Add("Physics");
    }

    [Fact]
    public void Shown_object_gets_calls_in_order_and_physics_on_the_fixed_step()
    {
        var w = new TestWorld();
        Recorder r = null!;
        w.Load(s => r = s.Create("a").Add<Recorder>());
        // Loading alone brings these two calls; the others wait for the first frame.
        Assert.Equal(new[] { "Created", "Shown" }, r.Calls);
        w.Frames(1); // one frame of 0.02 s = one physics step
        Assert.Equal(new[] { "Created", "Shown", "FirstFrame", "Physics", "Frame" }, r.Calls);
    }

    [Fact]
    public void Creation_waits_for_the_whole_scene_build_so_values_set_after_add_are_seen()
    {
        var w = new TestWorld();
        int seen = -1;
        var probe = new Probe(v => seen = v);
        // The value is set after Add. If Created ran inside Add it would report 0, and if it never
        // ran, seen would stay at -1.
        w.Load(s => { s.Create("a").Add(probe); probe.Value = 7; });
        Assert.Equal(7, seen);
    }

    private sealed class Probe(Action<int> onCreated) : Behaviour
    {
        public int Value;
        public override void Created() => onCreated(Value);
    }

    [Fact]
    public void Hidden_objects_and_switched_off_components_get_no_frame_calls()
    {
        var w = new TestWorld();
        Recorder hidden = null!, child = null!, off = null!;
        w.Load(s =>
        {
            var parent = s.Create("parent");
            parent.Hide();
            hidden = parent.Add<Recorder>();
            child = s.Create("child", parent).Add<Recorder>();
            off = s.Create("off").Add<Recorder>();
            off.Enabled = false;
        });
        w.Frames(3);
        // An object hidden from the start, or under a hidden parent, is not even created. A
        // switched-off component on a visible object does get Created, but not Shown.
        Assert.Empty(hidden.Calls);
        Assert.Empty(child.Calls);
        Assert.Equal(new[] { "Created" }, off.Calls);

        // Showing the parent reaches the child, whose postponed Created and Shown come at once,
        // before another frame runs.
        hidden.Owner.Show();
        Assert.Equal(new[] { "Created", "Shown" }, child.Calls);
        w.Frames(1);
        Assert.Contains("Frame", child.Calls);
        hidden.Owner.Hide();
        Assert.Equal("Hidden", child.Calls[^1]);
    }

    [Fact]
    public void Object_made_during_a_frame_starts_on_the_next_frame()
    {
        var w = new TestWorld();
        Recorder maker = null!;
        Recorder? made = null;
        w.Load(s => maker = s.Create("maker").Add<Recorder>());
        maker.OnFrame = () =>
        {
            // The callback runs in each of the maker's frames, so this guard keeps it to one new
            // object.
            if (made != null) return;
            made = maker.Scene.Create("made").Add<Recorder>();
        };
        w.Frames(1);
        // The scene is already built, so Created and Shown come during the same frame, while
        // FirstFrame and the rest wait for the next.
        Assert.Equal(new[] { "Created", "Shown" }, made!.Calls);
        w.Frames(1);
        Assert.Equal(new[] { "Created", "Shown", "FirstFrame", "Physics", "Frame" }, made.Calls);
    }

    [Fact]
    public void Removal_applies_at_the_end_of_the_frame()
    {
        var w = new TestWorld();
        Recorder a = null!, b = null!;
        // Starts as true, so the check for false below also proves that the callback ran.
        bool goneDuringFrame = true;
        w.Load(s =>
        {
            a = s.Create("a").Add<Recorder>();
            a.Owner.Tag = "goal";
            b = s.Create("b").Add<Recorder>();
        });
        // Remove is only a request at this point: the object must not count as gone until the
        // frame has ended.
        a.OnFrame = () => { a.Owner.Remove(); goneDuringFrame = a.Owner.IsGone; };
        w.Frames(1);
        Assert.False(goneDuringFrame);
        Assert.True(a.Owner.Gone());
        Assert.Null(w.Scene.FindWithTag("goal"));
        Assert.Equal("Hidden", a.Calls[^1]);
        Assert.DoesNotContain(a.Owner, w.Scene.Objects);
        w.Frames(1);
        // A second frame has run, yet there is only one Frame call, so the removed object is no
        // longer called.
        Assert.Single(a.Calls, "Frame");
    }

    [Fact]
    public void Tag_lookups_follow_creation_order_and_retagging()
    {
        var w = new TestWorld();
        SceneObject first = null!, second = null!;
        w.Load(s =>
        {
            // The variable named second is created first but tagged last. Finding it first shows
            // that creation order decides, not the order of tagging.
            second = s.Create("2");
            first = s.Create("1");
            first.Tag = "mob";
            second.Tag = "mob";
        });
        Assert.Same(second, w.Scene.FindWithTag("mob"));
        second.Hide();
        Assert.Same(first, w.Scene.FindWithTag("mob"));
        Assert.Equal(2, w.Scene.FindAllWithTag("mob", includeHidden: true).Count);
        // After this only the hidden object still has the tag, so the plain lookup finds nothing
        // and the one that includes hidden objects finds it.
        first.Tag = "other";
        Assert.Null(w.Scene.FindWithTag("mob"));
        Assert.Same(second, w.Scene.FindWithTag("mob", includeHidden: true));
    }
}

public class BehaviourErrorTests
{
    private sealed class Faulty : Behaviour
    {
        public override void Frame() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Behaviour
    {
        public int Frames;
        public override void Frame() => Frames++;
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_and_the_others_go_on()
    {
        var w = new TestWorld();
        w.Runtime.CatchBehaviourErrors = true;
        Counter counter = null!;
        w.Load(s =>
        {
            // The faulty object is added first, so a frame that stopped at its exception could
            // leave the counter short of 3.
            s.Create("faulty").Add<Faulty>();
            counter = s.Create("counter").Add<Counter>();
        });
        w.Frames(3);
        Assert.Equal(3, counter.Frames);
        Assert.Contains(w.Log.Recent, l => l.Contains("Faulty.Frame on 'faulty' failed"));
    }
}
