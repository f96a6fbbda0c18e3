using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>Snowy ground: a height field of gentle drifts; <see cref="Height"/> gives its surface for placing things.</summary>
public static class GroundModel
{
    public static SceneObject Build(Scene scene, float size = 120f, int resolution = 65, SceneObject? parent = null)
    {
        var root = ModelParts.Root(scene, "Ground", Vector3.Zero, 0, parent);
        root.Tag = Tags.Ground;
        var heights = new float[resolution * resolution];
        for (int j = 0; j < resolution; j++)
            for (int i = 0; i < resolution; i++)
                heights[j * resolution + i] = Height((i / (float)(resolution - 1) - 0.5f) * size, (j / (float)(resolution - 1) - 0.5f) * size);
        var r = root.Add<MeshRenderer>();
        r.Mesh = new MeshShape("Ground", PrimitiveKind.Terrain, new Vector3(size, 1f, size)) { Heights = heights, HeightFieldResolution = resolution };
        r.Material = ContentLibrary.Material(scene.Runtime, "Snow");
        return root;
    }

    /// <summary>Height of the drifts at a point: flat near the village centre, rolling further out.</summary>
    public static float Height(float x, float z)
    {
        float d = MathF.Sqrt(x * x + z * z);
        float rise = Math.Clamp((d - 8f) / 30f, 0f, 1f);
        float drifts = 0.35f * MathF.Sin(x * 0.21f) * MathF.Cos(z * 0.17f) + 0.2f * MathF.Sin(x * 0.05f + z * 0.08f);
        return drifts * (0.3f + rise) + rise * rise * 3f;
    }
}
