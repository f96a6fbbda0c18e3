using System.Numerics;
using System.Runtime.CompilerServices;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Ded Moroz's face as it fills the view at the scare, in his head's frame (+Z ahead, +Y up, +X his
/// left): a gaunt skull of skin frozen to it, with hollow temples and cheeks under sharp cheekbones,
/// sockets sunk deep in shadow with a cold pinpoint at the bottom of each, frost-white skin mottled
/// blue and grey, blackened with frostbite at the nose and cheeks and split by dark cracks; the jaw hangs
/// open on a black throat behind broken icy teeth, and a ragged beard hung with icicles falls from it.
/// A hard cold light from below on his left leaves the other half in the dark. Built hidden.
/// </summary>
public static class FrostFaceModel
{
    private static readonly Vector3 Centre = new(0f, 0.035f, 0.005f);
    private const float MouthV = -0.45f, MouthHalfU = 0.4f, MouthHalfV = 0.29f;
    /// <summary>Inside this much of the mouth's ellipse the skin is open.</summary>
    private const float MouthOpen = 0.55f;
    private const float SocketU = 0.37f, SocketV = 0.23f;
    private const int Segments = 120, Rings = 90;

    private static readonly string[] Surfaces =
    {
        FrostMaterials.FaceSkin, FrostMaterials.FaceMottle, FrostMaterials.FaceBruise, FrostMaterials.Frostbite,
        FrostMaterials.SkinCrack, FrostMaterials.SocketShadow, FrostMaterials.Gums,
    };

    public static SceneObject Build(SceneObject head)
    {
        var scene = head.Scene;
        FrostMaterials.Ensure(scene.Runtime);
        var face = ModelParts.Pivot(head, "Close-up face", Vector3.Zero);
        Skin(face);
        Mouth(face);
        Eyes(face);
        Beard(face);
        // The hard cold light from below on his left.
        var light = ModelParts.Pivot(face, "Face light", new Vector3(0.4f, -0.16f, 0.1f));
        light.Add(new PointLight { Color = new Rgba(0.6f, 0.8f, 1f), Intensity = 10f, Range = 0.9f });
        face.Hide();
        return face;
    }

    // ---- the skin ------------------------------------------------------------------------------------

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Bump(float u, float v, float cu, float cv, float su, float sv)
    {
        float a = (u - cu) / su, b = (v - cv) / sv;
        return MathF.Exp(-a * a - b * b);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Socket(float u, float v) => MathF.Max(Bump(u, v, SocketU, SocketV, 0.19f, 0.14f), Bump(u, v, -SocketU, SocketV, 0.19f, 0.14f));

    /// <summary>Where the mouth's ellipse puts a point: 0 at its middle, 1 on its rim.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float InMouth(float u, float v)
    {
        float a = u / MouthHalfU, b = (v - MouthV) / MouthHalfV;
        return a * a + b * b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A point of the face at azimuth <paramref name="u"/> (0 ahead, + to his left) and height <paramref name="v"/> (radians).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Surface(float u, float v)
    {
        var d = new Vector3(MathF.Cos(v) * MathF.Sin(u), MathF.Sin(v), MathF.Cos(v) * MathF.Cos(u));
        float front = Math.Clamp(MathF.Cos(u), 0f, 1f);
        float off = -0.052f * Socket(u, v)
            + 0.014f * MathF.Exp(-MathF.Pow((v - 0.42f) / 0.07f, 2f)) * Smooth(0.8f, 0.5f, MathF.Abs(u))
            - 0.03f * MathF.Max(Bump(u, v, 1.05f, 0.33f, 0.26f, 0.24f), Bump(u, v, -1.05f, 0.33f, 0.26f, 0.24f))
            - 0.05f * MathF.Max(Bump(u, v, 0.7f, -0.22f, 0.22f, 0.17f), Bump(u, v, -0.7f, -0.22f, 0.22f, 0.17f))
            + 0.024f * MathF.Max(Bump(u, v, 0.6f, 0.05f, 0.22f, 0.07f), Bump(u, v, -0.6f, 0.05f, 0.22f, 0.07f))
            // A thin bony ridge of a nose, and below it the black pit where the frost took the rest.
            + 0.03f * Bump(u, v, 0f, 0.16f, 0.06f, 0.1f) - 0.025f * Bump(u, v, 0f, -0.02f, 0.09f, 0.07f)
            - 0.04f * MathF.Exp(-InMouth(u, v) * 1.4f) * front;
        var p = Centre + new Vector3(0.13f * d.X, 0.185f * d.Y, 0.15f * d.Z) + d * off;
        // The jaw hangs open, long and narrow.
        float jaw = Smooth(-0.3f, -1f, v);
        p.Y -= 0.07f * jaw;
        p.X *= 1f - 0.22f * jaw;
        return p;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Mottle(float u, float v) =>
        MathF.Sin(6f * u + 1.1f) * MathF.Sin(7f * v + 0.4f) + 0.6f * MathF.Sin(11f * u - 8f * v + 2f) + 0.35f * MathF.Sin(16f * u + 14f * v);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Crack(float u, float v)
    {
        // A few long splits wandering down the cheeks and across the brow.
        if (MathF.Abs(v) > 0.7f || MathF.Sin(3f * u + 2f * v + 0.5f) < 0.35f) return false;
        return MathF.Abs(MathF.Sin(9f * u + 2.5f * MathF.Sin(5f * v) + 2.7f * v * v)) < 0.1f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int SurfaceOf(float u, float v)
    {
        float socket = Socket(u, v);
        float mouth = InMouth(u, v);
        float m = Mottle(u, v);
        if (socket > 0.26f) return 5;
        if (mouth < 0.95f && MathF.Cos(u) > 0f) return 6;
        if (Bump(u, v, 0f, -0.02f, 0.12f, 0.1f) > 0.4f || m > 1.3f) return 3;
        if (Crack(u, v)) return 4;
        if (socket > 0.14f || m > 0.95f || Bump(u, v, 0.7f, -0.2f, 0.2f, 0.15f) > 0.6f || Bump(u, v, -0.7f, -0.2f, 0.2f, 0.15f) > 0.6f) return 2;
        return m > 0.15f ? 1 : 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Skin(SceneObject face)
    {
        // A grid over the whole head; the mouth left open.
        var positions = new Vector3[(Segments + 1) * (Rings + 1)];
        var uv = new Vector2[positions.Length];
        for (int r = 0; r <= Rings; r++)
            for (int s = 0; s <= Segments; s++)
            {
                float u = -MathF.PI + MathF.Tau * s / Segments;
                float v = -MathF.PI / 2f + MathF.PI * r / Rings;
                positions[r * (Segments + 1) + s] = Surface(u, v);
                uv[r * (Segments + 1) + s] = new Vector2(u, v);
            }
        var triangles = new List<(int A, int B, int C)>();
        for (int r = 0; r < Rings; r++)
            for (int s = 0; s < Segments; s++)
            {
                int a = r * (Segments + 1) + s, b = a + 1, c = a + Segments + 1, d = c + 1;
                triangles.Add((a, b, d));
                triangles.Add((a, d, c));
            }
        // Normals from the faces (the grid winds one way throughout); turned outwards.
        var normals = new Vector3[positions.Length];
        foreach (var (a, b, c) in triangles)
        {
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        int probe = (Rings / 2) * (Segments + 1) + Segments / 2;
        float outward = Vector3.Dot(normals[probe], positions[probe] - Centre) >= 0f ? 1f : -1f;
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) * outward : Vector3.UnitZ;

        var meshes = new MeshData[Surfaces.Length];
        var maps = new Dictionary<int, int>[Surfaces.Length];
        for (int i = 0; i < meshes.Length; i++)
        {
            meshes[i] = new MeshData();
            maps[i] = new Dictionary<int, int>();
        }
        foreach (var (a, b, c) in triangles)
        {
            var mid = (uv[a] + uv[b] + uv[c]) / 3f;
            if (InMouth(mid.X, mid.Y) < MouthOpen && MathF.Cos(mid.X) > 0f) continue;
            int k = SurfaceOf(mid.X, mid.Y);
            var mesh = meshes[k];
            var map = maps[k];
            int Vertex(int i)
            {
                if (!map.TryGetValue(i, out int j)) map[i] = j = mesh.AddVertex(positions[i], normals[i]);
                return j;
            }
            mesh.AddTriangle(Vertex(a), Vertex(b), Vertex(c));
        }
        for (int i = 0; i < meshes.Length; i++)
        {
            if (meshes[i].TriangleCount == 0) continue;
            var part = face.Scene.Create("Face " + Surfaces[i], face);
            var renderer = part.Add<MeshRenderer>();
            renderer.Mesh = new MeshShape("Face " + Surfaces[i], meshes[i]);
            renderer.Material = ContentLibrary.Material(face.Scene.Runtime, Surfaces[i]);
            renderer.CastsShadow = false;
        }
    }

    // ---- the mouth, the eyes, the beard --------------------------------------------------------------

    private static Vector3 Inward(float u, float v, float by)
    {
        var p = Surface(u, v);
        return p - Vector3.Normalize(p - Centre) * by;
    }

    /// <summary>The height of the open mouth's rim at azimuth <paramref name="u"/>, above (+1) or below (-1) its middle.</summary>
    private static float RimV(float u, int side)
    {
        float a = u / MouthHalfU;
        return MouthV + side * MouthHalfV * MathF.Sqrt(MathF.Max(0f, MouthOpen * 0.98f - a * a));
    }

    private static void Mouth(SceneObject face)
    {
        // The black throat behind the open jaw.
        var mouthMiddle = Surface(0f, MouthV);
        ModelParts.Part(face, "Throat", PrimitiveKind.Sphere, new Vector3(0.15f, 0.16f, 0.12f), mouthMiddle - new Vector3(0f, 0f, 0.07f), FrostMaterials.Throat);
        // Broken icy teeth, crooked and of every length, some gone.
        float[] upper = { -0.2f, -0.14f, -0.085f, -0.03f, 0.035f, 0.09f, 0.15f, 0.2f };
        float[] upperLength = { 0.03f, 0.045f, 0.02f, 0.055f, 0.05f, 0.018f, 0.04f, 0.028f };
        for (int i = 0; i < upper.Length; i++)
        {
            if (i == 5) continue;
            float u = upper[i];
            var at = Inward(u, RimV(u, 1), 0.004f);
            ModelParts.Part(face, $"Tooth upper {i}", PrimitiveKind.Cone, new Vector3(0.013f + 0.004f * (i % 3), upperLength[i], 0.012f),
                at - new Vector3(0f, upperLength[i] * 0.45f, 0f), FrostMaterials.Tooth, new Vector3(180f + 8f * MathF.Sin(i * 2.1f), 0f, 14f * MathF.Sin(i * 1.7f)));
        }
        float[] lower = { -0.17f, -0.1f, -0.04f, 0.02f, 0.08f, 0.14f, 0.19f };
        float[] lowerLength = { 0.025f, 0.04f, 0.015f, 0.035f, 0.045f, 0.02f, 0.03f };
        for (int i = 0; i < lower.Length; i++)
        {
            if (i == 2) continue;
            float u = lower[i];
            var at = Inward(u, RimV(u, -1), 0.004f);
            ModelParts.Part(face, $"Tooth lower {i}", PrimitiveKind.Cone, new Vector3(0.012f + 0.004f * (i % 2), lowerLength[i], 0.012f),
                at + new Vector3(0f, lowerLength[i] * 0.45f, 0f), FrostMaterials.Tooth, new Vector3(10f * MathF.Sin(i * 2.9f), 0f, 16f * MathF.Sin(i * 1.3f)));
        }
    }

    private static void Eyes(SceneObject face)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var at = Inward(side * SocketU, SocketV - 0.02f, -0.006f);
            ModelParts.Part(face, side > 0 ? "Pinpoint L" : "Pinpoint R", PrimitiveKind.Sphere, new Vector3(0.01f, 0.008f, 0.006f), at, FrostMaterials.PinpointEyes);
        }
    }

    private static void Beard(SceneObject face)
    {
        // Thin frozen locks hanging from the jaw line below the lip and up the cheeks, uneven and
        // matted, icicles at some of the tips; the mass of it behind them.
        var chin = Surface(0f, -1.2f);
        ModelParts.Part(face, "Beard mass", PrimitiveKind.Sphere, new Vector3(0.24f, 0.34f, 0.14f), chin + new Vector3(0f, -0.1f, -0.02f), FrostMaterials.Beard);
        for (int i = 0; i < 56; i++)
        {
            float t = i / 55f;
            float u = -0.95f + 1.9f * t + 0.02f * MathF.Sin(i * 7.3f);
            // Under the lower lip at the front, rising up the jaw to the cheeks at the sides.
            float v = MouthV - MouthHalfV * 0.8f - 0.06f + 0.3f * MathF.Abs(u) * MathF.Abs(u) + 0.03f * MathF.Sin(i * 2.3f);
            var root = Inward(u, v, 0.004f);
            float length = 0.12f + 0.24f * MathF.Abs(MathF.Sin(i * 1.9f + 0.4f)) * (1f - 0.35f * MathF.Abs(u));
            float width = 0.01f + 0.014f * MathF.Abs(MathF.Sin(i * 3.1f));
            float lean = -u * 4f + 5f * MathF.Sin(i * 2.7f);
            float forward = 4f + 4f * MathF.Sin(i * 1.4f);
            float r = lean * MathF.PI / 180f;
            var lockPart = ModelParts.Part(face, $"Beard lock {i}", PrimitiveKind.Cone, new Vector3(width, length, width * 0.8f),
                root + new Vector3(-MathF.Sin(r) * length * 0.5f, -length * 0.48f, 0.004f), FrostMaterials.Beard, new Vector3(180f - forward, 0f, lean));
            if (i % 4 == 1)
                ModelParts.Part(face, $"Beard icicle {i}", PrimitiveKind.Cone, new Vector3(0.008f, 0.045f + 0.025f * (i % 3), 0.008f),
                    lockPart.LocalPosition + new Vector3(-MathF.Sin(r) * length * 0.5f, -length * 0.5f - 0.02f, 0.005f), FrostMaterials.Icicle,
                    new Vector3(180f, 0f, lean * 0.5f));
        }
        // The moustache: stiff frozen strands from under the nose, hanging past the corners of the mouth.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 5; i++)
            {
                float u = side * (0.3f + 0.05f * i);
                var root = Inward(u, -0.12f - 0.025f * i, 0.002f);
                float length = 0.1f + 0.05f * ((i + (side > 0 ? 1 : 0)) % 3);
                float lean = -side * (10f + 5f * i);
                ModelParts.Part(face, $"Moustache {side} {i}", PrimitiveKind.Cone, new Vector3(0.012f, length, 0.01f),
                    root + new Vector3(-MathF.Sin(lean * MathF.PI / 180f) * length * 0.5f, -length * 0.46f, 0.006f), FrostMaterials.Beard, new Vector3(176f, 0f, lean));
            }
    }
}
