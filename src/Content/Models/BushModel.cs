using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A low winter bush: a few dark rounded clumps of twigs and leaves with snow caught on top. Its clumps hang from "Crown".</summary>
public static class BushModel
{
    public static SceneObject Build(Scene scene, Vector3 position, float size = 1f, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Bush", position, 0f, parent);
        var crown = ModelParts.Pivot(root, "Crown", Vector3.Zero);
        (Vector3 At, float R)[] clumps =
        {
            (new Vector3(0, 0.45f, 0), 0.6f), (new Vector3(0.45f, 0.35f, 0.15f), 0.45f), (new Vector3(-0.4f, 0.32f, -0.1f), 0.48f),
            (new Vector3(0.1f, 0.3f, 0.45f), 0.4f), (new Vector3(-0.1f, 0.3f, -0.45f), 0.42f),
        };
        foreach (var (at, r) in clumps)
        {
            ModelParts.Part(crown, "Clump", PrimitiveKind.Sphere, new Vector3(r * 2, r * 1.6f, r * 2) * size, at * size, "Leaves");
            ModelParts.Part(crown, "Snow", PrimitiveKind.Sphere, new Vector3(r * 1.5f, r * 0.5f, r * 1.5f) * size, (at + new Vector3(0, r * 0.65f, 0)) * size, "Snow");
        }
        return root;
    }
}
