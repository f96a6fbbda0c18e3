/*
 * Tests reuse only through what can be seen from outside: where rays hit, what triggers log and
 * how bodies move. One test looks for leftovers of things taken out of play, one compares complete
 * recorded runs, and one changes a collider while it is away and measures it on return. For the
 * recorded runs, Roll builds the same world each time, lets Spoil use up a body first, and then
 * writes down every frame of a ball rolling into a crate.
 */
using System.Globalization;
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Physics;

/// <summary>
/// Bodies and shapes taken out of play are kept and handed out again: what comes back must act as new,
/// and what waits must be out of everyone's way.
/// </summary>
public class BodyReuseTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;

    [Theory]
    [InlineData("removed")]
    [InlineData("hidden")]
    public void What_left_play_is_met_by_no_ray_body_or_trigger(string how)
    {
        var w = new TestWorld();
        BoxCollider post = null!;
        RigidBody ball = null!;
        w.Load(s =>
        {
            s.Floor();
            post = s.Box("post", new Vector3(0, 1, 0), new Vector3(1, 2, 1));
            ball = s.Ball("ball", new Vector3(3, 0.25f, 0), gravity: true);
        });
        w.Frames(5);
        var physics = w.Scene.Physics();
        // Shows that the post could be hit to begin with; otherwise finding only the floor later
        // would prove nothing.
        Assert.True(physics.Raycast(new Vector3(0, 5, 0), Down, out var onPost));
        Assert.Same(post, onPost.Collider);

        foreach (var o in new[] { post.Owner, ball.Owner })
            if (how == "removed") o.Remove();
            else o.Hide();
        w.Frames(2);

        foreach (float x in new[] { 0f, 3f })
        {
            Assert.True(physics.Raycast(new Vector3(x, 5, 0), Down, out var hit));
            Assert.Equal("floor", hit.Collider.Owner.Name);
            Assert.Equal(0f, hit.Point.Y, 3);
            // Nothing waits anywhere under the world either: straight up from far below, the floor comes first.
            Assert.True(physics.Raycast(new Vector3(x, -1e6f, 0), Vector3.UnitY, out var below));
            Assert.Equal("floor", below.Collider.Owner.Name);
        }
        // The gate spans x -1.5..4.5 and y 0.6..2.9, which takes in the old places of both post
        // and ball, so a leftover of either would add an event. The dropped ball comes to rest
        // with its centre near 0.25, below the gate, hence the leave.
        var gate = w.Scene.Box("gate", new Vector3(1.5f, 1.75f, 0), new Vector3(6, 2.3f, 3), trigger: true);
        var seen = gate.Owner.Add<TriggerLog>();
        var dropped = w.Scene.Ball("dropped", new Vector3(0, 3, 0), gravity: true);
        w.Seconds(2f);
        Assert.Equal(new[] { "enter dropped", "leave dropped" }, seen.Events);
        Assert.InRange(dropped.Owner.Position.Y, 0.2f, 0.3f); // on the floor, not on the post that was
    }

    /// <summary>What the body handed to the measured ball did before it was taken out of play.</summary>
    [Theory]
    [InlineData("none")]
    [InlineData("kinematic")]
    [InlineData("weightless, dragged and spinning")]
    [InlineData("fast and heavy")]
    [InlineData("a fixed collider")]
    [InlineData("an earlier ball")]
    public void A_body_handed_out_again_rolls_and_knocks_as_a_fresh_one(string before)
    {
        // Each call builds its own world, so nothing passes between them. In the "none" row both
        // runs are alike, which shows that the simulation repeats exactly; without that the other
        // rows would mean nothing.
        var fresh = Roll("none");
        var again = Roll(before);
        Assert.Equal(fresh.Path, again.Path);
        Assert.Equal(fresh.Crossings, again.Crossings);
        // Two runs in which nothing happened would be equal as well, so this and the next check
        // make sure that the ball really passed the gate and hit the crate.
        Assert.Contains("enter ball", fresh.Crossings);
        Assert.True(fresh.CrateMoved, "the ball reaches the crate and knocks it");
    }

    private static (List<string> Path, List<string> Crossings, bool CrateMoved) Roll(string before)
    {
        var w = new TestWorld();
        // The ball carries a second collider on a child, so that a body with more than one shape
        // is reused, not just a single sphere.
        var ball = new Template("ball", s =>
        {
            var o = s.Create("ball");
            o.Add<SphereCollider>().Radius = 0.3f;
            o.Add<RigidBody>().Mass = 2f;
            var part = s.Create("part", o);
            part.LocalPosition = new Vector3(0, 0.2f, 0);
            part.Add<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
            return o;
        });
        RigidBody crate = null!;
        TriggerLog gate = null!;
        w.Load(s =>
        {
            s.Floor(200f);
            var ramp = s.Box("ramp", new Vector3(0, 1, 0), new Vector3(2, 0.2f, 6));
            // A positive turn about X lowers the +Z end. The ball starts over the high end at z =
            // -2.5 and rolls toward the gate at z = 5 and the crate at z = 8.
            ramp.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
            gate = s.Box("gate", new Vector3(0, 0.5f, 5), new Vector3(3, 1, 0.5f), trigger: true).Owner.Add<TriggerLog>();
            var box = s.Create("crate");
            box.Position = new Vector3(0, 0.4f, 8);
            box.Add<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
            crate = box.Add<RigidBody>();
            crate.UseGravity = true;
        });
        // Has to be over before frame 120, where all cases are brought level. Its longest case
        // takes 2 x 41 = 82 frames, so a longer one would need a higher limit.
        Spoil(w, before, ball);
        // The same time has passed in every case when the ball comes: the crate has settled alike.
        while (w.Runtime.Clock.FrameCount < 120) w.Frames(1);

        var rolling = w.Scene.Spawn(ball, new Vector3(0, 2.5f, -2.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f));
        var path = new List<string>();
        var crateStart = crate.Owner.Position;
        for (int i = 0; i < 250; i++)
        {
            w.Frames(1);
            // One line of text per frame, so a failed comparison points to the first frame where
            // the runs part.
            path.Add(F(rolling.Position) + F(rolling.Rotation) + F(rolling.Get<RigidBody>()!.Velocity) + " crate " + F(crate.Owner.Position));
        }
        return (path, gate.Events, Vector3.Distance(crate.Owner.Position, crateStart) > 0.1f);
    }

    /// <summary>Puts a body through something far from the ramp (rolling on the floor there), then takes it out of play.</summary>
    private static void Spoil(TestWorld w, string before, Template ball)
    {
        var far = new Vector3(60, 3, 60);
        switch (before)
        {
            case "none":
                return;
            case "an earlier ball":
                // The first copy goes unkept, the second is kept: the measured ball is that copy again, its shapes too.
                for (int i = 0; i < 2; i++)
                {
                    var copy = w.Scene.Spawn(ball, far, Quaternion.Identity);
                    copy.Get<RigidBody>()!.Velocity = new Vector3(3, 0, 1);
                    w.Frames(40);
                    // The frame after the removal lets it be carried out before the next copy is
                    // spawned.
                    copy.Remove();
                    w.Frames(1);
                }
                return;
            case "a fixed collider":
                var post = w.Scene.Box("post", far, new Vector3(1, 4, 1));
                w.Frames(10);
                post.Owner.Remove();
                w.Frames(1);
                return;
        }
        // The cases that returned above never get here. The others share this ball, whose radius
        // of 0.8 differs from the measured ball's 0.3, so a shape or mass left over from it would
        // show in the path.
        var body = w.Scene.Ball("spoiler", far, radius: 0.8f, gravity: before != "weightless, dragged and spinning");
        switch (before)
        {
            case "kinematic":
                body.IsKinematic = true;
                break;
            case "weightless, dragged and spinning":
                body.Drag = 3f;
                body.Velocity = new Vector3(2, -3, 0);
                break;
            case "fast and heavy":
                body.Mass = 40f;
                body.Velocity = new Vector3(0, -30, 80);
                break;
        }
        for (int i = 0; i < 20; i++)
        {
            // A kinematic body is moved by hand, 20 x 0.1 = 2 m in all, while the others move by
            // their own velocity.
            if (body.IsKinematic) body.Owner.Position += new Vector3(0.1f, 0, 0);
            body.Owner.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
            w.Frames(1);
        }
        body.Owner.Remove();
        w.Frames(1);
    }

    /// <summary>A collider built again after a change while it was out of play: where a ray from above meets its top.</summary>
    [Theory]
    [InlineData("nothing", 0.5f)]
    [InlineData("size while hidden", 1f)]
    [InlineData("size while switched off", 1f)]
    [InlineData("size in play", 1f)]
    [InlineData("scale while hidden", 1.5f)]
    [InlineData("nothing, on a body", 0.5f)]
    [InlineData("size on a hidden body", 1f)]
    [InlineData("place on a hidden body", 1.5f)]
    [InlineData("made a trigger while hidden", float.NaN)]
    public void A_collider_built_again_has_the_shape_it_has_now(string change, float top)
    {
        var w = new TestWorld();
        BoxCollider box = null!;
        // The words in the case name steer the whole test: "body", "hidden" and "switched off"
        // anywhere, and the kind of change at the start. A new row has to use these words or it
        // will test nothing.
        bool onBody = change.Contains("body");
        w.Load(s =>
        {
            var holder = s.Create("holder");
            if (onBody) holder.Add<RigidBody>().IsKinematic = true;
            // On a body the collider sits on a child, so that it can be shifted relative to the
            // body that holds it.
            var part = onBody ? s.Create("part", holder) : holder;
            box = part.Add<BoxCollider>();
        });
        w.Frames(2);
        var physics = w.Scene.Physics();
        Assert.True(physics.Raycast(new Vector3(0, 5, 0), Down, out var first));
        Assert.Equal(0.5f, first.Point.Y, 3);

        var holderObj = onBody ? box.Owner.Parent! : box.Owner;
        if (change.Contains("hidden")) holderObj.Hide();
        if (change.Contains("switched off")) box.Enabled = false;
        // This frame takes the collider out of play before it is changed. In the "size in play"
        // row nothing was hidden, so there the change happens live.
        w.Frames(1);
        if (change.StartsWith("size")) box.Size = new Vector3(2, 2, 2);
        if (change.StartsWith("scale")) box.Owner.LocalScale = new Vector3(3, 3, 3);
        if (change.StartsWith("place")) box.Owner.LocalPosition = new Vector3(0, 1, 0);
        if (change.StartsWith("made a trigger")) box.IsTrigger = true;
        // Show and Enabled are set in every case, so one path brings back whatever was taken out.
        holderObj.Show();
        box.Enabled = true;
        w.Frames(1);

        bool hit = physics.Raycast(new Vector3(0, 5, 0), Down, out var now);
        // NaN stands for "no hit expected", and it needs IsNaN because NaN is not equal even to
        // itself.
        if (float.IsNaN(top))
        {
            Assert.False(hit, "a trigger stops no ray");
            return;
        }
        Assert.True(hit);
        Assert.Same(box, now.Collider);
        Assert.Equal(top, now.Point.Y, 3);
        // And its sides are where its size puts them, not where the old shape's were.
        float half = change.StartsWith("size") ? 1f : change.StartsWith("scale") ? 1.5f : 0.5f;
        float centreY = change.StartsWith("place") ? 1f : 0f;
        Assert.True(physics.Raycast(new Vector3(5, centreY, 0), -Vector3.UnitX, out var side));
        Assert.Equal(half, side.Point.X, 3);
    }

    /// <summary>
    /// The R format writes a float so that it reads back as the same value, so equal text means
    /// equal numbers with no tolerance. The invariant culture keeps the decimal point from turning
    /// into a comma on some machines.
    /// </summary>
    private static string F(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:R},{v.Y:R},{v.Z:R})");
    private static string F(Quaternion q) => string.Create(CultureInfo.InvariantCulture, $"({q.X:R},{q.Y:R},{q.Z:R},{q.W:R})");
}
