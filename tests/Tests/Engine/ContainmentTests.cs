/*
 * Checks that, with CatchBehaviourErrors on, a failing system or routine does not stop the frame,
 * is logged once per kind and is still counted each time. With it off, the same exceptions must
 * come out of the frame. The failing helpers throw on purpose at a chosen moment, while a counter
 * and a falling ball show that the rest of the scene goes on.
 */
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Engine;

/// <summary>Errors from engine systems and routines are contained like a behaviour's and logged once per kind.</summary>
public class ContainmentTests
{
    /// <summary>
    /// Throws in just the one phase named by the constructor argument, so one class serves all
    /// three rows of the theory.
    /// </summary>
    private sealed class FaultySystem(string phase) : SceneSystem
    {
        public int Calls;
        public override void PhysicsStep(float step) => Fail("physics");
        public override void BeforeFrame(float delta) => Fail("before");
        public override void AfterFrame(float delta) => Fail("after");

        private void Fail(string here)
        {
            if (here != phase) return;
            Calls++;
            throw new ArgumentException("Vector components must be finite.");
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Frames;
        public override void Frame() => Frames++;
    }

    /// <summary>
    /// Starts a new routine in every frame. Each one yields once before throwing, so the error
    /// arises when the engine resumes the routine and not inside Frame.
    /// </summary>
    private sealed class FaultyRoutine : Behaviour
    {
        public int Started;
        public override void Frame()
        {
            Started++;
            StartRoutine(Fail());
        }

        private static System.Collections.IEnumerator Fail()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
    }

    [Theory]
    [InlineData("physics", "FaultySystem.PhysicsStep")]
    [InlineData("before", "FaultySystem.BeforeFrame")]
    [InlineData("after", "FaultySystem.AfterFrame")]
    public void A_failing_system_is_logged_once_and_the_frame_goes_on(string phase, string logged)
    {
        var w = new TestWorld();
        w.Runtime.CatchBehaviourErrors = true;
        FaultySystem system = null!;
        // The factory is registered before Load so that the loaded scene gets the system, and it
        // keeps the instance for reading Calls.
        w.Runtime.AddSystem(_ => system = new FaultySystem(phase));
        Counter counter = null!;
        RigidBody ball = null!;
        w.Load(s =>
        {
            counter = s.Create("counter").Add<Counter>();
            ball = s.Create("ball").Add<RigidBody>();
            ball.Owner.Add<SphereCollider>();
        });
        w.Frames(20);

        Assert.Equal(20, counter.Frames);
        // A lower bound, because the physics phase follows the fixed step and not the frame count.
        Assert.True(system.Calls >= 20);
        // Twenty frames of 0.02 s give the ball 0.4 s to fall, even when another system throws in
        // the physics step.
        Assert.True(ball.Owner.Position.Y < -0.5f, "physics still steps");
        Assert.Single(w.Log.Recent, l => l.Contains(logged));
        Assert.Contains(w.Log.Recent, l => l.StartsWith("[error]") && l.Contains("Vector components must be finite"));
        // Repeats are left out of the log but not out of the count, so the two numbers must agree
        // exactly.
        Assert.Equal(system.Calls, w.Runtime.ContainedErrors.Count);
    }

    [Fact]
    public void With_containment_off_a_failing_system_fails_the_frame()
    {
        var w = new TestWorld();
        w.Runtime.AddSystem(_ => new FaultySystem("after"));
        w.Load(_ => { });
        Assert.Throws<ArgumentException>(() => w.Frames(1));
    }

    [Fact]
    public void A_behaviour_failing_every_frame_is_logged_once()
    {
        var w = new TestWorld();
        w.Runtime.CatchBehaviourErrors = true;
        w.Load(s =>
        {
            s.Create("a").Add<FaultyRoutine>();
            s.Create("b").Add<FaultyRoutine>();
        });
        w.Frames(30);
        Assert.Single(w.Log.Recent, l => l.Contains("FaultyRoutine.routine on 'a' failed"));
        // Both objects fail in the same way, so they count as one kind, and only the first to fail
        // is named.
        Assert.DoesNotContain(w.Log.Recent, l => l.Contains("on 'b' failed"));
        // Two objects start 60 routines in 30 frames, but each fails only after its yield, so the
        // last ones may still be waiting; 50 leaves room for that.
        Assert.True(w.Runtime.ContainedErrors.Count >= 50);
    }

    [Fact]
    public void With_containment_off_a_failing_routine_fails_the_frame()
    {
        var w = new TestWorld();
        w.Load(s => s.Create("a").Add<FaultyRoutine>());
        // The routine throws only once it is resumed, so several frames are allowed for the
        // exception to come out.
        var e = Assert.Throws<InvalidOperationException>(() => w.Frames(3));
        Assert.Equal("routine broke", e.Message);
    }
}
