/*
 * Checks height fields and triangle meshes as ground for rays, falling bodies and a walking
 * character. Field builds the shared sloping ground, and its HeightAt gives the expected surface
 * height at a point. HeightAt counts from the field's corner at (-5, -5), so the tests add 5 to
 * world x and z before asking.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Physics;

public class TerrainTests
{
    /// <summary>A 10 x 10 m field from (-5, 0, -5), rising 1 m per 10 m along x, with a bump.</summary>
    private static HeightFieldCollider Field(Scene s)
    {
        var o = s.Create("ground");
        o.Position = new Vector3(-5, 0, -5);
        var field = o.Add<HeightFieldCollider>();
        // Eleven samples a side make ten cells, so with a size of 10 the samples lie 1 m apart.
        // The first index runs along x.
        var h = new float[11, 11];
        for (int x = 0; x <= 10; x++)
            for (int z = 0; z <= 10; z++) h[x, z] = x * 0.1f;
        // Raises the middle sample, at world (0, 0), from 0.5 to 0.8. Walking along x, the ground
        // climbs 0.4 in the metre before it and drops 0.2 in the one after.
        h[5, 5] = 0.8f;
        field.Heights = h;
        field.Size = new Vector2(10, 10);
        return field;
    }

    [Theory]
    [InlineData(-3.2f, 2.7f)]
    [InlineData(0.3f, 0.4f)]
    [InlineData(4.5f, -4.5f)]
    public void A_ray_from_above_meets_the_height_field_where_its_heights_say(float x, float z)
    {
        var world = new TestWorld();
        HeightFieldCollider field = null!;
        world.Load(s => field = Field(s));
        world.Frames(1);
        Assert.True(world.Scene.Physics().Raycast(new Vector3(x, 10, z), -Vector3.UnitY, out var hit));
        // The point (0.3, 0.4) falls in a cell touching the bump, so HeightAt and the collision
        // surface must agree on how a cell is split between its corners, not just on the even
        // slope.
        Assert.Equal(field.HeightAt(x + 5, z + 5), hit.Point.Y, 0.002f);
        Assert.True(hit.Normal.Y > 0.5f);
    }

    [Fact]
    public void Bodies_rest_on_a_height_field_and_on_a_mesh_instead_of_falling_through()
    {
        var world = new TestWorld();
        RigidBody onField = null!, onMesh = null!;
        HeightFieldCollider field = null!;
        world.Load(s =>
        {
            field = Field(s);
            var plate = s.Create("plate");
            plate.Position = new Vector3(20, 0, 0);
            var mesh = plate.Add<MeshCollider>();
            mesh.Vertices = new[] { new Vector3(-2, 0, -2), new Vector3(2, 0, -2), new Vector3(2, 0, 2), new Vector3(-2, 0, 2) };
            mesh.Indices = new[] { 0, 3, 2, 0, 2, 1 }; // counter-clockwise seen from above
            onField = s.Ball("on field", new Vector3(-2.3f, 3, 1.7f), gravity: true);
            onMesh = s.Ball("on mesh", new Vector3(20, 3, 0.3f), gravity: true);
        });
        world.Seconds(3f);
        Assert.InRange(onMesh.Owner.Position.Y, 0.2f, 0.3f);
        var p = onField.Owner.Position;
        // The slope can make the ball roll, so the ground height is taken where it ended up and
        // not where it was dropped.
        Assert.InRange(p.Y - field.HeightAt(p.X + 5, p.Z + 5), 0.2f, 0.3f);
    }

    [Fact]
    public void A_broken_mesh_is_left_out_with_a_log_line()
    {
        var world = new TestWorld();
        world.Load(s =>
        {
            var mesh = s.Create("broken").Add<MeshCollider>();
            mesh.Vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ };
            // Index 7 has no vertex, as there are only three. With 2 in its place the triangle
            // would lie right under the ray cast below, so the miss shows that the mesh was left
            // out.
            mesh.Indices = new[] { 0, 1, 7 };
        });
        world.Frames(2);
        Assert.Contains(world.Log.Recent, l => l.Contains("broken") && l.Contains("outside"));
        Assert.False(world.Scene.Physics().Raycast(new Vector3(0.2f, 1, 0.2f), -Vector3.UnitY, out _));
    }

    [Fact]
    public void A_character_walks_over_the_height_field_on_its_surface()
    {
        var world = new TestWorld();
        HeightFieldCollider field = null!;
        Walker walker = null!;
        world.Load(s =>
        {
            field = Field(s);
            var player = s.Create("player");
            player.Position = new Vector3(-4, 1, 0);
            player.Add<CharacterMover>().Radius = 0.3f;
            walker = player.Add<Walker>();
            walker.Velocity = new Vector3(2.5f, 0, 0);
        });
        // Time to drop from y = 1 to the ground, which is at 0.1 there, before the height checks
        // begin.
        world.Seconds(0.5f);
        int grounded = 0;
        for (int i = 0; i < 100; i++)
        {
            world.Frames(1);
            var p = walker.Owner.Position;
            float surface = field.HeightAt(p.X + 5, p.Z + 5);
            Assert.True(p.Y > surface - 0.05f, $"below the ground at {p}");
            Assert.True(p.Y < surface + 0.5f, $"floating at {p}");
            if (walker.Owner.Get<CharacterMover>()!.IsGrounded) grounded++;
        }
        // Being past x = 2 means that it crossed the bump at x = 0. The message lists the last
        // contact normals to show what held it up.
        Assert.True(walker.Owner.Position.X > 2f, $"stopped at {walker.Owner.Position}, last touched {string.Join(", ", walker.Touched.TakeLast(3).Select(c => c.Normal))}");
        // Up to nine airborne frames are allowed, as the ground falls away suddenly behind the
        // bump.
        Assert.True(grounded > 90, $"grounded {grounded} of 100 frames");
    }
}
