/*
 * Stacks three flattened spheres on a root at ground level and returns it, after making sure their
 * shared material is registered.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A dropping: three brown blobs piled up, smaller to the top, 0.3 m across.</summary>
public static class DroppingModel
{
    public static SceneObject Build(Scene scene, Vector3 position, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Dropping", position, 0f, parent);
        ModelParts.Part(root, "Bottom", PrimitiveKind.Sphere, new Vector3(0.3f, 0.1f, 0.28f), new Vector3(0, 0.04f, 0), "Dung");
        // The blobs overlap in height, so no gap shows: the bottom one ends at 0.09 m, and this
        // one starts at 0.055 m.
        ModelParts.Part(root, "Middle", PrimitiveKind.Sphere, new Vector3(0.22f, 0.09f, 0.2f), new Vector3(0.01f, 0.1f, 0), "Dung");
        ModelParts.Part(root, "Top", PrimitiveKind.Sphere, new Vector3(0.12f, 0.1f, 0.12f), new Vector3(0.02f, 0.16f, 0.01f), "Dung");
        return root;
    }
}
