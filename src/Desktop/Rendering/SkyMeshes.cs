using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>The sky's meshes, built once: positions are directions from the eye (see <see cref="SkyShader"/>).</summary>
public static class SkyMeshes
{
    /// <summary>
    /// Rings of a sphere round the eye, closer together where the gradient changes: one ring straight
    /// down, the horizon, every three degrees up to 66, then 78 and the zenith.
    /// </summary>
    public static Mesh Dome(int segments)
    {
        var elevations = new List<float> { -90f, -4f, 0f };
        for (float e = 3f; e <= 66f; e += 3f) elevations.Add(e);
        elevations.Add(78f);
        elevations.Add(90f);
        int rings = elevations.Count, columns = segments + 1;
        var mesh = Allocate(rings * columns, (rings - 1) * segments * 2);
        var positions = mesh.VerticesAs<Vector3>();
        for (int r = 0; r < rings; r++)
        {
            float e = elevations[r] * MathF.PI / 180f;
            for (int s = 0; s < columns; s++)
            {
                float a = s * MathF.PI * 2f / segments;
                positions[r * columns + s] = new Vector3(MathF.Cos(e) * MathF.Cos(a), MathF.Sin(e), MathF.Cos(e) * MathF.Sin(a));
            }
        }
        var indices = mesh.IndicesAs<ushort>();
        int i = 0;
        for (int r = 0; r < rings - 1; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * columns + s, b = a + 1, c = a + columns, d = c + 1;
                indices[i++] = (ushort)a; indices[i++] = (ushort)c; indices[i++] = (ushort)b;
                indices[i++] = (ushort)b; indices[i++] = (ushort)c; indices[i++] = (ushort)d;
            }
        MeshMemory.Upload(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// A sprite for each star on the upper part of the sphere; the normal carries its size factor
    /// (two for the brightest), its brightness and its twinkle phase.
    /// </summary>
    public static Mesh Stars(int count, Random random)
    {
        var mesh = Allocate(count * 4, count * 2);
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < count; i++)
        {
            float y = 0.06f + 0.94f * MathF.Pow((float)random.NextDouble(), 0.8f);
            float a = (float)(random.NextDouble() * Math.PI * 2);
            float r = MathF.Sqrt(1 - y * y);
            var direction = new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
            float brightness = 0.35f + 0.65f * (float)Math.Pow(random.NextDouble(), 2.5);
            float phase = (float)(random.NextDouble() * 10);
            var star = new Vector3(brightness > 0.85f ? 2f : 1f, brightness, phase);
            for (int k = 0; k < 4; k++)
            {
                positions[i * 4 + k] = direction;
                normals[i * 4 + k] = star;
                uvs[i * 4 + k] = Corner(k);
            }
            Quad(indices, i * 6, i * 4);
        }
        MeshMemory.Upload(ref mesh, false);
        return mesh;
    }

    /// <summary>One sprite whose direction comes from a uniform.</summary>
    public static Mesh Sprite()
    {
        var mesh = Allocate(4, 2);
        var uvs = mesh.TexCoordsAs<Vector2>();
        for (int k = 0; k < 4; k++) uvs[k] = Corner(k);
        Quad(mesh.IndicesAs<ushort>(), 0, 0);
        MeshMemory.Upload(ref mesh, false);
        return mesh;
    }

    private static Vector2 Corner(int k) => new(k == 1 || k == 2 ? 1f : 0f, k >= 2 ? 1f : 0f);

    private static void Quad(Span<ushort> indices, int at, int first)
    {
        indices[at] = (ushort)first;
        indices[at + 1] = (ushort)(first + 1);
        indices[at + 2] = (ushort)(first + 2);
        indices[at + 3] = (ushort)first;
        indices[at + 4] = (ushort)(first + 2);
        indices[at + 5] = (ushort)(first + 3);
    }

    private static Mesh Allocate(int vertices, int triangles)
    {
        var mesh = new Mesh(vertices, triangles);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocIndices();
        mesh.VerticesAs<Vector3>().Clear();
        mesh.TexCoordsAs<Vector2>().Clear();
        mesh.NormalsAs<Vector3>().Clear();
        return mesh;
    }
}
