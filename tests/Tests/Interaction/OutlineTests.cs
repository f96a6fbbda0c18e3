/*
 * Checks the outline from two sides: CalculateNormals on small meshes, and Create on whole object
 * trees in a TestWorld. The normals of vertices at one position are summed and normalised, and
 * come back as a new list in vertex order. Create gathers the meshes of an object and its
 * descendants into one mesh in that object's own space, stores the smoothed normals with it and
 * shows it through a child renderer. The first Create test registers both materials before the
 * scene loads, so that they are there when the child is built.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Interaction;

/// <summary>The outline shell: smoothed normals grouped by exact position, one list of triangles, and its child.</summary>
public class OutlineTests
{
    /// <summary>
    /// Builds vertices without triangles, which is enough because smoothing works on positions and
    /// normals alone.
    /// </summary>
    private static MeshData Mesh(params (Vector3 Position, Vector3 Normal)[] vertices)
    {
        var m = new MeshData();
        foreach (var (p, n) in vertices) m.AddVertex(p, n);
        return m;
    }

    [Fact]
    public void A_cubes_three_vertices_at_each_corner_share_the_normalised_sum_of_their_faces()
    {
        var cube = PrimitiveMeshes.Box();
        // Eight corners, each repeated for the three faces that meet there, make 24 vertices.
        Assert.Equal(24, cube.VertexCount);
        var smooth = Outline.CalculateNormals(cube);
        Assert.Equal(24, smooth.Count);
        for (int i = 0; i < cube.VertexCount; i++)
        {
            var p = cube.Positions[i];
            // The box is centred on the origin, so a corner's signs give the sum of its three face
            // normals. At the all-positive corner that is (1, 1, 1), of length √3, so each
            // component becomes about 0.577.
            var expected = new Vector3(MathF.Sign(p.X), MathF.Sign(p.Y), MathF.Sign(p.Z)) / MathF.Sqrt(3f);
            Assert.True(Vector3.Distance(expected, smooth[i]) < 1e-6f, $"corner {p}: {smooth[i]}");
        }
    }

    [Fact]
    public void Vertices_at_distinct_places_keep_their_own_normals_even_one_float_step_apart()
    {
        float x = 0.3f;
        // BitIncrement gives the very next float, so grouping with any tolerance would merge the
        // two points and turn both normals into about (0.707, 0.707, 0).
        float next = MathF.BitIncrement(x);
        var mesh = Mesh(
            (new Vector3(x, 0, 0), Vector3.UnitX),
            (new Vector3(next, 0, 0), Vector3.UnitY),
            (new Vector3(0, 1, 0), new Vector3(0.6f, 0.8f, 0f)));
        var smooth = Outline.CalculateNormals(mesh);
        Assert.Equal(mesh.Normals, smooth);
    }

    [Fact]
    public void Opposite_normals_at_one_place_cancel_to_zero_and_a_copy_leaves_the_mesh_alone()
    {
        var mesh = Mesh((Vector3.One, Vector3.UnitZ), (Vector3.One, -Vector3.UnitZ), (Vector3.Zero, Vector3.UnitY));
        var smooth = Outline.CalculateNormals(mesh);
        // The sum is the zero vector, which has no direction; dividing it by its length would give
        // NaN, so zero itself is the required result.
        Assert.Equal(Vector3.Zero, smooth[0]);
        Assert.Equal(Vector3.Zero, smooth[1]);
        Assert.Equal(Vector3.UnitY, smooth[2]);
        // The smoothed values go into a separate list; the source keeps its hard-edged normals for
        // ordinary drawing.
        Assert.Equal(Vector3.UnitZ, mesh.Normals[0]);
        // 0 and -0 are one place (equal as floats).
        var signed = Outline.CalculateNormals(Mesh((new Vector3(0f, 1, 1), Vector3.UnitX), (new Vector3(-0f, 1, 1), Vector3.UnitY)));
        // Grouped together, both become about (0.707, 0.707, 0). A key made from the raw bits
        // would split them, since 0 and -0 differ in the sign bit.
        Assert.Equal(signed[0], signed[1]);
    }

    [Fact]
    public void A_mesh_without_a_normal_per_vertex_gives_zero_normals_and_one_log_line()
    {
        var mesh = new MeshData();
        // Two positions and no normals: the lists differ in length, so there is nothing to sum and
        // each vertex gets a zero entry.
        mesh.Positions.Add(Vector3.One);
        mesh.Positions.Add(Vector3.Zero);
        var log = new Log { Echo = false };
        var smooth = Outline.CalculateNormals(mesh, log, "broken");
        Assert.Equal(new[] { Vector3.Zero, Vector3.Zero }, smooth);
        Assert.Single(log.Recent);
    }

    [Fact]
    public void Create_builds_a_hidden_able_child_with_one_list_of_every_parts_triangles_and_the_two_materials()
    {
        var world = new TestWorld();
        // Both variables are set inside the load callback, which has run by the time Load returns.
        Outline outline = null!;
        SceneObject root = null!;
        var mask = new Material("OutlineMask", Rgba.Clear);
        var fill = new Material("OutlineFill", Rgba.White) { OutlineWidth = 0.03f };
        world.Runtime.Resources.Register(Outline.MaskPath, mask);
        world.Runtime.Resources.Register(Outline.FillPath, fill);
        world.Load(scene =>
        {
            root = scene.Create("table");
            // Moving and turning the root makes a mesh built in world space fail the corner check
            // further down.
            root.Position = new Vector3(5, 0, 5);
            root.LocalEuler = new Vector3(0, 90, 0);
            Part(scene, root, "top", PrimitiveKind.Box, new Vector3(1f, 0.1f, 0.6f), new Vector3(0, 0.8f, 0));
            var leg = Part(scene, root, "leg", PrimitiveKind.Cylinder, new Vector3(0.1f, 0.8f, 0.1f), new Vector3(0.4f, 0.4f, 0.25f));
            // The foot hangs under the leg, not under the root, so the search for parts has to go
            // deeper than direct children.
            Part(scene, leg, "foot", PrimitiveKind.Sphere, new Vector3(0.15f), new Vector3(0, -0.4f, 0));
            outline = root.Add<Outline>();
            outline.Create();
        });
        world.Frames(1);

        var child = root.FindChild(Outline.ObjectName)!;
        Assert.Same(root, child.Parent);
        // With no offset and unit scale under the root, a mesh in the root's own space lies
        // exactly over the parts.
        Assert.Equal(Vector3.Zero, child.LocalPosition);
        Assert.Equal(Vector3.One, child.LocalScale);
        Assert.True(outline.Created);
        Assert.True(outline.Visible, "a new outline is left shown");
        var renderer = child.Get<MeshRenderer>()!;
        // The comparison includes the order: mask first, then fill.
        Assert.Equal(new[] { mask, fill }, renderer.Materials);
        var mesh = renderer.Mesh!;
        Assert.Equal(Outline.MeshName, mesh.Name);
        Assert.Equal(PrimitiveKind.Custom, mesh.Kind);
        var data = mesh.Geometry!;
        // Both materials draw the same list, so the total stays at one copy of each part's
        // triangles.
        int parts = PrimitiveMeshes.Box().TriangleCount + PrimitiveMeshes.Cylinder().TriangleCount + PrimitiveMeshes.Sphere().TriangleCount;
        Assert.Equal(parts, data.TriangleCount);
        Assert.Equal(data.VertexCount, data.SmoothNormals!.Count);
        Assert.Equal(data.VertexCount, data.Normals.Count);
        // In the table's own units: the top's corners stand at ±0.5, 0.85, ±0.3 whatever the table's turn.
        Assert.Contains(data.Positions, p => Vector3.Distance(p, new Vector3(0.5f, 0.85f, 0.3f)) < 1e-5f);
        // Zero is allowed because opposite normals at one point cancel; anything else must have
        // unit length.
        Assert.All(data.SmoothNormals, n => Assert.True(n == Vector3.Zero || MathF.Abs(n.Length() - 1f) < 1e-4f));

        outline.Visible = false;
        Assert.False(child.Shown);
        Assert.False(outline.Visible);
        // Building it again takes the outline child itself out of the source.
        outline.Recalculate();
        // Gathering the shell as a part would double this count. The outline is hidden at this
        // point, so rebuilding must also work then.
        Assert.Equal(parts, renderer.Mesh!.Geometry!.TriangleCount);
    }

    [Fact]
    public void Parts_smaller_than_the_smallest_part_are_left_out_of_the_shell()
    {
        var world = new TestWorld();
        Outline outline = null!;
        world.Load(scene =>
        {
            var figure = scene.Create("figure");
            Part(scene, figure, "body", PrimitiveKind.Capsule, new Vector3(0.5f, 1.6f, 0.5f), new Vector3(0, 0.8f, 0));
            // At 0.04 on each side the eye is below the limit of 0.1, while the body's smallest
            // side is 0.5.
            var eye = Part(scene, figure, "eye", PrimitiveKind.Sphere, new Vector3(0.04f), new Vector3(0.1f, 1.5f, 0.24f));
            Assert.NotNull(eye);
            outline = figure.Add<Outline>();
            // The limit is set before Create, because that call gathers the parts.
            outline.smallestPart = 0.1f;
            outline.Create();
        });
        // The expected count comes from a shape of the same kind and size as the body, so equality
        // means the eye added no triangles.
        Assert.Equal(PrimitiveMeshes.AtSize(new MeshShape("body", PrimitiveKind.Capsule, new Vector3(0.5f, 1.6f, 0.5f))).TriangleCount,
            outline.OutlineMesh!.Geometry!.TriangleCount);
    }

    /// <summary>
    /// The position is relative to the given parent, and the size goes into the shape while the
    /// object's scale is left alone.
    /// </summary>
    private static SceneObject Part(Scene scene, SceneObject parent, string name, PrimitiveKind kind, Vector3 size, Vector3 at)
    {
        var o = scene.Create(name, parent);
        o.LocalPosition = at;
        o.Add<MeshRenderer>().Mesh = new MeshShape(name, kind, size);
        return o;
    }
}
