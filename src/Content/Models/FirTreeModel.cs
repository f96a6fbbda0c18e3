/*
 * Stacks a trunk and three overlapping cone tiers, each with a smaller snow cone, under one root
 * placed through ModelParts; offsets and sizes are set for a 4-unit tree and multiplied by k.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A snowy fir: a trunk, three tiers of needles, snow on each tier.</summary>
public static class FirTreeModel
{
    public static SceneObject Build(Scene scene, Vector3 position, float height = 4f, float yaw = 0f, SceneObject? parent = null)
    {
        var root = ModelParts.Root(scene, "Fir", position, yaw, parent);
        float k = height / 4f;
        ModelParts.Part(root, "Trunk", PrimitiveKind.Cylinder, new Vector3(0.28f, 1.0f, 0.28f) * k, new Vector3(0, 0.5f, 0) * k, "Bark");
        float[] widths = { 2.4f, 1.85f, 1.2f };
        float[] heights = { 1.6f, 1.45f, 1.3f };
        float y = 0.75f;
        for (int i = 0; i < 3; i++)
        {
            float w = widths[i], h = heights[i];
            ModelParts.Part(root, $"Needles {i}", PrimitiveKind.Cone, new Vector3(w, h, w) * k, new Vector3(0, y + h / 2, 0) * k, i == 1 ? "PineDark" : "Pine", new Vector3(0, i * 20, 0));
            // Snow lies on the upper part of each tier.
            ModelParts.Part(root, $"Snow {i}", PrimitiveKind.Cone, new Vector3(w * 0.62f, h * 0.55f, w * 0.62f) * k, new Vector3(0, y + h * 0.74f, 0) * k, "Snow");
            // Moving up by 62% of the tier height overlaps the tiers. At k = 1 their bases lie at
            // 0.75, 1.74 and 2.64, so the last tip ends at 3.94, near the nominal 4.
            y += h * 0.62f;
        }
        return root;
    }
}
