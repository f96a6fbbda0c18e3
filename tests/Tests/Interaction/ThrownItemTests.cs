/*
 * Checks how a thrown stone lands, seen through its colliders, its drag and its thud. Make builds
 * the stone in a fresh world and runs one frame, then each test changes the velocity or a collider
 * and steps on. No test tells ThrownItem about a hit; it has to notice the change in the frames
 * that follow.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Interaction;

public class ThrownItemTests
{
    private sealed class Parts
    {
        public RigidBody Body = null!;
        public SphereCollider Hit = null!, Rest = null!;
        public SoundSource Thud = null!;
    }

    private static (TestWorld, Parts) Make()
    {
        var world = new TestWorld();
        var p = new Parts();
        world.Load(scene =>
        {
            var stone = scene.Create("stone");
            stone.Tag = "kamen";
            p.Body = stone.Add<RigidBody>();
            // Gravity would change the velocity by itself and blur the sudden changes the tests
            // make by hand.
            p.Body.UseGravity = false;
            p.Hit = stone.Add<SphereCollider>();
            p.Rest = scene.Create("rest", stone).Add<SphereCollider>();
            p.Thud = stone.Add<SoundSource>();
            p.Thud.Clip = new SoundClip("thud", new short[4]);
            var flight = stone.Add<ThrownItem>();
            flight.hitCollider = p.Hit;
            flight.restCollider = p.Rest;
            flight.thud = p.Thud;
        });
        world.Frames(1);
        return (world, p);
    }

    [Fact]
    public void The_launch_is_no_strike_but_a_sudden_stop_in_flight_thuds()
    {
        var (world, p) = Make();
        Assert.False(p.Rest.Enabled);
        p.Body.Velocity = new Vector3(0, 0, 13); // the push of the throw
        // Going from 0 to 13 is a bigger change than the later stop from 13 to 1, yet it must stay
        // silent.
        world.Frames(3);
        Assert.Equal(0, p.Thud.PlayCount);
        Assert.True(p.Body.Drag < 1f);
        p.Body.Velocity = new Vector3(0, 0, 1); // it struck something
        world.Frames(1);
        Assert.Equal(1, p.Thud.PlayCount);
        Assert.True(p.Body.Drag >= 6f, "the snow holds a landed stone");
    }

    [Fact]
    public void When_the_hit_collider_is_switched_off_the_resting_one_takes_over()
    {
        var (world, p) = Make();
        p.Hit.Enabled = false; // as the chaser does with a stone that hit him
        world.Frames(1);
        Assert.True(p.Rest.Enabled);
        Assert.Equal(1, p.Thud.PlayCount);
        // The hit collider stays off during these frames, so a landing noticed anew each frame
        // would push the count above one.
        world.Frames(5);
        Assert.Equal(1, p.Thud.PlayCount);
    }
}
