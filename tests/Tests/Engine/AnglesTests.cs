/*
 * Pins down the engine's angle conventions: the conversion between Euler angles and quaternions,
 * the directions of positive yaw and pitch, and how a child's pose follows its parent.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Engine;

public class AnglesTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 0)]
    [InlineData(-60, 200, 10)]
    [InlineData(89, 270, 0)]
    public void Euler_round_trips(float pitch, float yaw, float roll)
    {
        var q = Angles.FromEuler(new Vector3(pitch, yaw, roll));
        var back = Angles.FromEuler(Angles.ToEuler(q));
        // Different angles can describe one rotation, so the quaternions are compared. The
        // absolute value is needed because q and -q turn an object the same way.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Positive_yaw_turns_right_and_positive_pitch_looks_down()
    {
        var o = new TestWorld().Load(_ => { }).Create("o");
        o.LocalEuler = new Vector3(0, 90, 0);
        Assert.True(Vector3.Distance(o.Forward, new Vector3(-1, 0, 0)) < 1e-4f); // old right
        o.LocalEuler = new Vector3(30, 0, 0);
        // At a pitch of 30 degrees the forward vector's Y is -sin 30, or -0.5, just under the
        // limit.
        Assert.True(o.Forward.Y < -0.49f);
    }

    [Fact]
    public void Children_follow_the_parent_pose()
    {
        var s = new TestWorld().Load(_ => { });
        var parent = s.Create("p");
        var child = s.Create("c", parent);
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEuler = new Vector3(0, 90, 0);
        // The parent's yaw turns the offset (0, 0, 2) into (-2, 0, 0), and adding the parent's
        // (10, 0, 0) gives (8, 0, 0).
        Assert.True(Vector3.Distance(child.Position, new Vector3(8, 0, 0)) < 1e-4f);
        // Keeping the world pose means the local one must be worked out anew; otherwise the child
        // would jump to (0, 0, 2).
        child.SetParent(null, keepWorld: true);
        Assert.True(Vector3.Distance(child.Position, new Vector3(8, 0, 0)) < 1e-4f);
    }
}
