/*
 * Builds a stone from two overlapping spheres under one root.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A throwing stone: a flattened lump with a darker knob.</summary>
public static class StoneModel
{
    public static SceneObject Build(Scene scene, Vector3 position, float size = 0.3f, SceneObject? parent = null)
    {
        var root = ModelParts.Root(scene, "Stone", position, 0, parent);
        // The proportions are multiplied by size: the default 0.3 gives 0.3 by 0.21 by 0.255.
        ModelParts.Part(root, "Lump", PrimitiveKind.Sphere, new Vector3(1f, 0.7f, 0.85f) * size, Vector3.Zero, "Stone", new Vector3(0, 25, 8));
        // The offset scales too, which keeps the knob in place on the lump.
        ModelParts.Part(root, "Knob", PrimitiveKind.Sphere, new Vector3(0.55f, 0.45f, 0.5f) * size, new Vector3(0.25f, 0.12f, 0.1f) * size, "StoneDark");
        return root;
    }
}
