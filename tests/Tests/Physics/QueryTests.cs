/*
 * Checks ray casts and sphere overlaps: what they report, what they skip, and whether they follow
 * colliders that changed after the scene was built. Most ray tests look along +z from the origin,
 * with a near box in front of a far one, so the name of the object hit tells whether the near one
 * was seen. Changes made between frames are followed by Frames(1) before the query, which gives
 * the physics world a frame to take them in.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Physics;

public class QueryTests
{
    /// <summary>Boxes on the +z axis: a near one at z = 2 and a far one at z = 5, each 1 m deep.</summary>
    private static (TestWorld world, PhysicsWorld physics, BoxCollider near, BoxCollider far) Row()
    {
        var world = new TestWorld();
        BoxCollider near = null!, far = null!;
        world.Load(s =>
        {
            near = s.Box("near", new Vector3(0, 0, 2), Vector3.One);
            far = s.Box("far", new Vector3(0, 0, 5), Vector3.One);
        });
        world.Frames(1);
        return (world, world.Scene.Physics(), near, far);
    }

    [Fact]
    public void A_ray_reports_the_nearest_hit()
    {
        var (_, physics, near, _) = Row();
        // The direction is three units long on purpose: the distance must come back as 1.5 in
        // world units, not as 0.5 multiples of the direction.
        Assert.True(physics.Raycast(Vector3.Zero, new Vector3(0, 0, 3), out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Same(near.Owner, hit.Object);
        Assert.Equal(1.5f, hit.Distance, 0.002f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 1.5f), hit.Point) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1), hit.Normal) < 1e-3f);
    }

    [Theory]
    [InlineData("short ray", "none")]
    [InlineData("near on reserved layer", "far")]
    [InlineData("near on reserved layer, all layers asked", "far")]
    [InlineData("mask without near's layer", "far")]
    [InlineData("near is a trigger", "far")]
    [InlineData("near is a trigger, rays hit triggers", "near")]
    [InlineData("near switched off", "far")]
    [InlineData("near hidden", "far")]
    [InlineData("start inside near", "far")]
    public void Rays_skip_what_they_should(string setup, string expected)
    {
        var (world, physics, near, far) = Row();
        float length = float.PositiveInfinity;
        int mask = Layers.All;
        var origin = Vector3.Zero;
        switch (setup)
        {
            // Ends 0.1 before the near box's face at 1.5.
            case "short ray": length = 1.4f; break;
            case "near on reserved layer": near.Layer = Layers.IgnoreRaycast; mask = ~Layers.Mask(Layers.IgnoreRaycast); break;
            // The mask stays at all layers, so the box is skipped because of its layer alone.
            case "near on reserved layer, all layers asked": near.Layer = Layers.IgnoreRaycast; break;
            // The far box stays on the default layer, the only one this mask lets through.
            case "mask without near's layer": near.Layer = 5; mask = Layers.Mask(Layers.Default); break;
            case "near is a trigger": near.IsTrigger = true; break;
            case "near is a trigger, rays hit triggers": near.IsTrigger = true; physics.RaysHitTriggers = true; break;
            case "near switched off": near.Enabled = false; break;
            case "near hidden": near.Owner.Hide(); break;
            // The origin is the near box's own centre; a collider that the ray starts in is not
            // reported, so the far box is next.
            case "start inside near": origin = new Vector3(0, 0, 2); break;
        }
        world.Frames(1);
        bool found = physics.Raycast(origin, Vector3.UnitZ, out var hit, length, mask);
        Assert.Equal(expected, found ? hit.Object.Name : "none");
    }

    [Fact]
    public void Rays_follow_objects_that_code_moves()
    {
        var (world, physics, near, _) = Row();
        near.Owner.Position = new Vector3(10, 0, 2);
        world.Frames(1);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("far", hit.Object.Name);
    }

    [Theory]
    [InlineData("parent moved aside", "far")]
    [InlineData("parent turned away", "far")]
    [InlineData("grandparent moved aside", "far")]
    [InlineData("parent moved aside and back", "near")]
    [InlineData("given to a parent standing aside", "far")]
    [InlineData("nothing moved", "near")]
    public void Fixed_colliders_follow_their_parents(string change, string expected)
    {
        var world = new TestWorld();
        SceneObject top = null!, holder = null!, near = null!, aside = null!;
        world.Load(s =>
        {
            // Only the innermost object has a collider, and the cases move its ancestors or change
            // its parent without setting its own position. The physics world must therefore notice
            // changes further up the tree.
            top = s.Create("top");
            holder = s.Create("holder", top);
            near = s.Create("near", holder);
            near.LocalPosition = new Vector3(0, 0, 2);
            near.Add<BoxCollider>().Size = Vector3.One;
            aside = s.Create("aside");
            aside.Position = new Vector3(10, 0, 0);
            s.Box("far", new Vector3(0, 0, 5), Vector3.One);
        });
        world.Frames(2);
        switch (change)
        {
            case "parent moved aside": holder.Position = new Vector3(10, 0, 0); break;
            // A quarter turn about y swings the box from z = 2 round to the x axis, two units off
            // the ray.
            case "parent turned away": holder.LocalEuler = new Vector3(0, 90, 0); break;
            case "grandparent moved aside": top.Position = new Vector3(10, 0, 0); break;
            case "parent moved aside and back":
                holder.Position = new Vector3(10, 0, 0);
                // Lets the physics world see the box standing aside; without this frame the two
                // moves would cancel out before it looked.
                world.Frames(1);
                holder.Position = Vector3.Zero;
                break;
            // The box keeps its local offset under the new parent and so lands at (10, 0, 2). If
            // it kept its world place, the ray would still meet it.
            case "given to a parent standing aside": near.SetParent(aside); break;
        }
        world.Frames(1);
        Assert.True(world.Scene.Physics().Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(expected, hit.Object.Name);
    }

    /// <summary>A collider handed from a parent set many times to one set a few times, whatever the counts, stands under its new parent.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_fixed_collider_given_to_another_parent_follows_it(int setsOfTheNewParent)
    {
        var world = new TestWorld();
        SceneObject holder = null!, near = null!, fresh = null!;
        world.Load(s =>
        {
            holder = s.Create("holder");
            near = s.Create("near", holder);
            near.LocalPosition = new Vector3(0, 0, 2);
            near.Add<BoxCollider>().Size = Vector3.One;
            fresh = s.Create("fresh");
            s.Box("far", new Vector3(0, 0, 5), Vector3.One);
        });
        // The old parent is set many times over without moving; the new one stands aside.
        for (int i = 0; i < 6; i++) holder.Position = Vector3.Zero;
        for (int i = 0; i < setsOfTheNewParent; i++) fresh.Position = new Vector3(10, 0, 0);
        world.Frames(2);
        near.SetParent(fresh);
        world.Frames(1);
        Assert.True(world.Scene.Physics().Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("far", hit.Object.Name);
    }

    [Fact]
    public void Sphere_overlaps_ignore_triggers_and_follow_the_layer_mask()
    {
        var world = new TestWorld();
        BoxCollider solid = null!, other = null!;
        world.Load(s =>
        {
            solid = s.Box("solid", new Vector3(1, 0, 0), Vector3.One);
            s.Box("volume", new Vector3(-1, 0, 0), Vector3.One, trigger: true);
            other = s.Box("other", new Vector3(0, 0, 1), Vector3.One);
            other.Layer = 7;
        });
        world.Frames(1);
        var physics = world.Scene.Physics();
        // The solid and the other box each have a face 0.5 from the origin, within the radius of
        // 0.6. The order of results is not part of the check: sorting on false before true puts
        // the solid one first.
        Assert.Equal(new Collider[] { solid, other }, physics.OverlapSphere(Vector3.Zero, 0.6f).OrderBy(c => c.Owner.Name == "other"));
        Assert.Equal(new Collider[] { solid }, physics.OverlapSphere(Vector3.Zero, 0.6f, Layers.Mask(Layers.Default)));
        Assert.True(physics.CheckSphere(Vector3.Zero, 0.6f, Layers.Mask(7)));
        // A radius of 0.4 falls short of the faces at 0.5.
        Assert.False(physics.CheckSphere(Vector3.Zero, 0.4f));
        // This sphere lies wholly inside the trigger volume and still finds nothing.
        Assert.False(physics.CheckSphere(new Vector3(-1, 0, 0), 0.3f));
    }

    [Fact]
    public void Bad_query_input_finds_nothing()
    {
        // Each query is invalid in one respect only: no direction, a NaN origin, a negative
        // length, or a NaN or negative radius. The row of boxes is there to be hit, and the
        // spheres sit at the near box's centre, so false comes from the bad input and not from
        // empty space.
        var (_, physics, _, _) = Row();
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.False(physics.Raycast(new Vector3(float.NaN), Vector3.UnitZ, out _));
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, -1f));
        Assert.False(physics.CheckSphere(new Vector3(0, 0, 2), float.NaN));
        Assert.False(physics.CheckSphere(new Vector3(0, 0, 2), -1f));
    }

    [Fact]
    public void Whether_rays_hit_triggers_is_one_setting_that_outlives_the_scene()
    {
        var world = new TestWorld();
        // Set on the first scene's physics world; the second Load brings a new scene, and the ray
        // is cast through that one's world.
        world.Load(_ => { }).Physics().RaysHitTriggers = true;
        world.Load(s => s.Box("volume", new Vector3(0, 0, 2), Vector3.One, trigger: true));
        world.Frames(1);
        Assert.True(world.Scene.Physics().Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("volume", hit.Object.Name);
    }
}
