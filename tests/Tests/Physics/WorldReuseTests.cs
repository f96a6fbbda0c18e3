using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Physics;

/// <summary>
/// The physics library's world is emptied and handed to the next scene: a fresh start must meet
/// nothing of the scene before it, and play out as the first start did.
/// </summary>
public class WorldReuseTests
{
    private static List<Vector3> DropAndWatch(TestWorld w, bool withPost)
    {
        RigidBody ball = null!;
        w.Load(s =>
        {
            s.Floor();
            if (withPost) s.Box("post", new Vector3(3, 1, 0), new Vector3(1, 2, 1));
            ball = s.Ball("ball", new Vector3(0.1f, 3, 0), gravity: true);
            s.Ball("other", new Vector3(0, 0.25f, 0.05f));
        });
        var path = new List<Vector3>();
        for (int i = 0; i < 90; i++)
        {
            w.Frames(1);
            path.Add(ball.Owner.Position);
        }
        return path;
    }

    [Fact]
    public void A_scene_loaded_again_plays_as_it_did_the_first_time_and_meets_nothing_of_the_last()
    {
        var w = new TestWorld();
        var first = DropAndWatch(w, withPost: true);
        Assert.True(w.Scene.Physics().Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, out var onPost));
        Assert.Equal("post", onPost.Collider.Owner.Name);

        var again = DropAndWatch(w, withPost: true);
        Assert.Equal(first, again);

        DropAndWatch(w, withPost: false);
        Assert.True(w.Scene.Physics().Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("floor", hit.Collider.Owner.Name);
        Assert.Equal(0f, hit.Point.Y, 3);
    }
}
