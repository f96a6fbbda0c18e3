/*
 * Builds the crow as a root with fixed body and tail and separate pivots for head and wings, which
 * CrowPose looks up by name and turns each frame.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A black crow, 0.45 m long, facing +Z; its wings "WingL" and "WingR" and its "Head" are what <see cref="CrowPose"/> moves.</summary>
public static class CrowModel
{
    /// <summary>
    /// While CrowPose flies the figure with a radius above 0 it overwrites position and rotation,
    /// so the values given here last only for a sitting crow.
    /// </summary>
    public static SceneObject Build(Scene scene, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Crow", position, yaw, parent);
        ModelParts.Part(root, "Body", PrimitiveKind.Capsule, new Vector3(0.18f, 0.34f, 0.18f), new Vector3(0, 0.14f, 0), "Feather", new Vector3(70, 0, 0));
        ModelParts.Part(root, "Tail", PrimitiveKind.Box, new Vector3(0.12f, 0.02f, 0.2f), new Vector3(0, 0.1f, -0.24f), "Feather", new Vector3(-15, 0, 0));
        var head = ModelParts.Pivot(root, "Head", new Vector3(0, 0.24f, 0.14f));
        ModelParts.Part(head, "Skull", PrimitiveKind.Sphere, new Vector3(0.12f, 0.11f, 0.13f), Vector3.Zero, "Feather");
        ModelParts.Part(head, "Beak", PrimitiveKind.Cone, new Vector3(0.04f, 0.12f, 0.04f), new Vector3(0, -0.01f, 0.11f), "Beak", new Vector3(90, 0, 0));
        ModelParts.Part(head, "Eye L", PrimitiveKind.Sphere, new Vector3(0.02f, 0.02f, 0.02f), new Vector3(0.05f, 0.02f, 0.04f), "EyeGlow");
        ModelParts.Part(head, "Eye R", PrimitiveKind.Sphere, new Vector3(0.02f, 0.02f, 0.02f), new Vector3(-0.05f, 0.02f, 0.04f), "EyeGlow");
        for (int side = -1; side <= 1; side += 2)
        {
            // The pivot is at the shoulder and the feathers are shifted 0.12 m outward, so the
            // wing beats from its root and not about its middle. "WingL" is on +X; CrowPose gives
            // the two wings opposite rolls, so swapping the names would reverse the beat.
            var wing = ModelParts.Pivot(root, side > 0 ? "WingL" : "WingR", new Vector3(side * 0.08f, 0.18f, 0));
            ModelParts.Part(wing, "Feathers", PrimitiveKind.Box, new Vector3(0.26f, 0.02f, 0.22f), new Vector3(side * 0.12f, 0, -0.03f), "Feather");
        }
        return root;
    }
}
