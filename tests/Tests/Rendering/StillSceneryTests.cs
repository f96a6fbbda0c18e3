using System.Numerics;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Rendering;

/// <summary>
/// Which meshes the renderer bakes into cells of still scenery and when it lets them go again: only
/// what has kept its place and look for a while is held, and whatever moves, changes colour, stops
/// being offered (hidden, switched off, gone) or turns see-through leaves its cell in the same frame.
/// </summary>
public sealed class StillSceneryTests
{
    private static readonly MeshData BoxData = PrimitiveMeshes.Box();
    private static readonly GpuMesh Box = new(0, default, 1f, BoxData);
    private static readonly MeshCache.Entry Entry = new(Box, Box, Box, Matrix4x4.Identity, 1f);

    private static MeshRenderer Renderer(out Material surface)
    {
        surface = new Material("Plank", new Rgba(0.5f, 0.4f, 0.3f));
        var r = new MeshRenderer();
        r.Materials.Add(surface);
        return r;
    }

    /// <summary>Offers the renderer for <paramref name="frames"/> frames in a row; whether a cell held it in the last.</summary>
    private static bool Offer(StillScenery scenery, ref long frame, MeshRenderer r, Matrix4x4 world, int frames)
    {
        bool held = false;
        for (int i = 0; i < frames; i++)
        {
            scenery.BeginFrame(++frame);
            held = scenery.Offer(r, Entry, world, 1f);
            scenery.EndCollect();
        }
        return held;
    }

    [Fact]
    public void A_mesh_is_held_only_after_standing_still_and_is_let_go_the_frame_it_moves()
    {
        using var scenery = new StillScenery();
        var r = Renderer(out _);
        long frame = 0;
        var here = Matrix4x4.CreateTranslation(3f, 0f, 3f);
        Assert.False(Offer(scenery, ref frame, r, here, 10));
        Assert.True(Offer(scenery, ref frame, r, here, 30));
        Assert.Equal(1, scenery.Held);

        var there = Matrix4x4.CreateTranslation(3.01f, 0f, 3f);
        scenery.BeginFrame(++frame);
        Assert.False(scenery.Offer(r, Entry, there, 1f));
        scenery.EndCollect();
        Assert.Equal(0, scenery.Held);
        Assert.True(Offer(scenery, ref frame, r, there, 40));
    }

    [Theory]
    [InlineData("colour")]
    [InlineData("glow")]
    [InlineData("unlit")]
    [InlineData("other material")]
    public void A_change_of_look_lets_a_held_mesh_go(string change)
    {
        using var scenery = new StillScenery();
        var r = Renderer(out var surface);
        long frame = 0;
        var here = Matrix4x4.CreateTranslation(-5f, 0f, 7f);
        Assert.True(Offer(scenery, ref frame, r, here, 40));
        switch (change)
        {
            case "colour": surface.Color = new Rgba(1f, 0f, 0f); break;
            case "glow": surface.Emission = new Rgba(1f, 0.8f, 0.4f); break;
            case "unlit": surface.Lit = false; break;
            default: r.Material = new Material("Iron", new Rgba(0.2f, 0.2f, 0.2f)); break;
        }
        scenery.BeginFrame(++frame);
        Assert.False(scenery.Offer(r, Entry, here, 1f));
        scenery.EndCollect();
        Assert.Equal(0, scenery.Held);
    }

    [Fact]
    public void A_mesh_not_offered_or_refused_leaves_its_cell_and_the_others_stay()
    {
        using var scenery = new StillScenery();
        var a = Renderer(out _);
        var b = Renderer(out _);
        var c = Renderer(out _);
        long frame = 0;
        var pa = Matrix4x4.CreateTranslation(1f, 0f, 1f);
        var pb = Matrix4x4.CreateTranslation(1.5f, 0f, 1f);
        var pc = Matrix4x4.CreateTranslation(2f, 0f, 1f);
        for (int i = 0; i < 40; i++)
        {
            scenery.BeginFrame(++frame);
            scenery.Offer(a, Entry, pa, 1f);
            scenery.Offer(b, Entry, pb, 1f);
            scenery.Offer(c, Entry, pc, 1f);
            scenery.EndCollect();
        }
        Assert.Equal(3, scenery.Held);

        // a is hidden (not offered), c turned see-through (refused): b alone stays held.
        scenery.BeginFrame(++frame);
        Assert.True(scenery.Offer(b, Entry, pb, 1f));
        scenery.Refuse(c);
        scenery.EndCollect();
        Assert.Equal(1, scenery.Held);

        // Shown again, a is drawn as a moving thing until it has stood still once more.
        scenery.BeginFrame(++frame);
        Assert.False(scenery.Offer(a, Entry, pa, 1f));
        Assert.True(scenery.Offer(b, Entry, pb, 1f));
        scenery.EndCollect();
    }

    [Fact]
    public void Cells_left_empty_by_a_scene_left_behind_are_let_go()
    {
        using var scenery = new StillScenery();
        var r = Renderer(out _);
        long frame = 0;
        Assert.True(Offer(scenery, ref frame, r, Matrix4x4.CreateTranslation(40f, 0f, -40f), 40));
        Assert.Equal(1, scenery.Cells);
        for (int i = 0; i < 120; i++)
        {
            scenery.BeginFrame(++frame);
            scenery.EndCollect();
        }
        Assert.Equal(0, scenery.Held);
        Assert.Equal(0, scenery.Cells);
    }

    [Fact]
    public void A_held_mesh_is_passed_over_only_while_its_pose_and_look_stay()
    {
        using var scenery = new StillScenery();
        var r = Renderer(out var surface);
        r.Mesh = new MeshShape("plank", PrimitiveKind.Box, Vector3.One);
        long frame = 0;
        var here = Matrix4x4.CreateTranslation(2f, 0f, 2f);
        for (int i = 0; i < 40; i++)
        {
            scenery.BeginFrame(++frame);
            scenery.Offer(r, Entry, here, 1f);
            scenery.Stamp(r, poseStamp: 7);
            scenery.EndCollect();
        }
        Assert.Equal(1, scenery.Held);

        // Unchanged: passed over, and still held at the end of the frame.
        scenery.BeginFrame(++frame);
        Assert.True(scenery.StillHeld(r, 7));
        scenery.EndCollect();
        Assert.Equal(1, scenery.Held);

        // Its pose moved (a parent's, say), or its colour changed: it must be looked at in full.
        scenery.BeginFrame(++frame);
        Assert.False(scenery.StillHeld(r, 8));
        surface.Color = new Rgba(0.9f, 0.1f, 0.1f);
        Assert.False(scenery.StillHeld(r, 7));
        surface.Color = new Rgba(0.5f, 0.4f, 0.3f);
        surface.OutlineWidth = 0.05f;
        Assert.False(scenery.StillHeld(r, 7));
    }
}
