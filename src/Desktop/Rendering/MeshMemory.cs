using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// Once a mesh is on the GPU, its vertex arrays in the processor's memory only take room: the draws
/// read the GPU's buffers, and later changes go through them too (raylib's unload frees nothing twice).
/// The index array stays: raylib draws a mesh by its indices only while it has them in memory.
/// </summary>
public static class MeshMemory
{
    /// <summary>Uploads <paramref name="mesh"/> and frees raylib's copies of its vertex arrays.</summary>
    public static void Upload(ref Mesh mesh, bool dynamic)
    {
        Raylib.UploadMesh(ref mesh, dynamic);
        DropCopies(ref mesh);
    }

    private static unsafe void DropCopies(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.TexCoords2);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Tangents);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.TexCoords = null;
        mesh.TexCoords2 = null;
        mesh.Normals = null;
        mesh.Tangents = null;
        mesh.Colors = null;
    }
}
