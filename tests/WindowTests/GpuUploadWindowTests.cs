/*
 * Checks in a real window what an upload leaves behind. Each test opens its own WindowRig and is
 * skipped without a display. The first uploads a box, looks at the array pointers left in the
 * returned mesh, then draws it and reads the screen back; the second reads only the mipmap count
 * of a font texture.
 */
using System.Numerics;
using HungryFrost.Desktop;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using Raylib_cs;
using Xunit;

namespace HungryFrost.WindowTests;

/// <summary>
/// What goes to the GPU at the start: meshes keep no copy of their arrays in the processor's memory and
/// still draw, and the font's atlas carries the smaller levels made on the processor.
/// </summary>
public sealed class GpuUploadWindowTests
{
    [SkippableFact]
    public unsafe void A_mesh_on_the_gpu_keeps_no_copy_of_its_arrays_and_still_draws()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display: run the window tests under xvfb-run -a");
        using var rig = new WindowRig("upload test");
        var mesh = GpuMesh.Upload(PrimitiveMeshes.Box());
        try
        {
            Assert.True(mesh.Vertices == null && mesh.Normals == null, "raylib's copies of the vertices are freed");
            Assert.True(mesh.Indices != null, "the indices stay: raylib draws by them only while it has them");
            Assert.NotEqual(0u, mesh.VaoId);
            var material = Raylib.LoadMaterialDefault();
            // The camera looks from Z = 3 at the origin, where the identity transform leaves the
            // box, so the centre pixel read below falls on it.
            var camera = new Camera3D(new Vector3(0, 0, 3), Vector3.Zero, Vector3.UnitY, 45f, Raylib_cs.CameraProjection.Perspective);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.BeginMode3D(camera);
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            Raylib.EndMode3D();
            Rlgl.DrawRenderBatchActive();
            // Read back before EndDrawing, which swaps the buffers.
            var image = Raylib.LoadImageFromScreen();
            var centre = Raylib.GetImageColor(image, image.Width / 2, image.Height / 2);
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
            Assert.True(centre.R > 200 && centre.G > 200 && centre.B > 200, $"the box is drawn white in the middle: {centre.R},{centre.G},{centre.B}");
        }
        finally
        {
            // Runs before the rig is disposed at the end of the method, even when an assertion
            // fails.
            Raylib.UnloadMesh(mesh);
        }
    }

    [SkippableFact]
    public void The_font_atlas_goes_up_with_its_smaller_levels()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display: run the window tests under xvfb-run -a");
        using var rig = new WindowRig("atlas test");
        Skip.If(rig.Frame.Interface.Fonts.Fallback, "no TrueType font with Cyrillic on this machine");
        var atlas = rig.Frame.Interface.Fonts.For(20).Texture;
        // A full chain halves the longer side down to 1: a 512 by 256 atlas needs 1 + 9 = 10
        // levels.
        int levels = 1 + (int)Math.Log2(Math.Max(atlas.Width, atlas.Height));
        Assert.Equal(levels, atlas.Mipmaps);
    }
}
