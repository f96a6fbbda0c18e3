/*
 * Builds the dancer as a small joint tree and returns its root, without adding any behaviour. Head
 * and arms hang from the body joint, while the legs hang from the root, so the body can dip or
 * lean without dragging the feet along. DancePose finds the joints by name and skips a missing
 * one, so a renamed joint would simply stop moving.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// The little house spirit who dances at the bonfire: 1.2 m, shaggy, with a long grey beard, a red
/// belted shirt and bast shoes. Faces +Z; the joints "Body", "Head", "ArmL", "ArmR", "LegL" and "LegR"
/// are what <see cref="DancePose"/> turns.
/// </summary>
public static class DancerModel
{
    /// <summary>
    /// DancePose writes the figure's local position and rotation each frame, mostly resetting the
    /// position to zero. A posed dancer therefore needs a parent that holds its place and heading.
    /// </summary>
    public static SceneObject Build(Scene scene, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Dancer", position, yaw, parent);
        // DancePose remembers this height as the rest position and adds its lift to it: a squat of
        // -0.22 brings the joint to 0.28 m.
        var body = ModelParts.Pivot(root, "Body", new Vector3(0, 0.5f, 0));
        ModelParts.Part(body, "Shirt", PrimitiveKind.Capsule, new Vector3(0.5f, 0.6f, 0.42f), new Vector3(0, 0.2f, 0), "Shirt");
        ModelParts.Part(body, "Belt", PrimitiveKind.Cylinder, new Vector3(0.46f, 0.05f, 0.4f), new Vector3(0, 0.05f, 0), "Bast");
        var head = ModelParts.Pivot(body, "Head", new Vector3(0, 0.6f, 0));
        ModelParts.Part(head, "Face", PrimitiveKind.Sphere, new Vector3(0.34f, 0.34f, 0.32f), new Vector3(0, 0.08f, 0), "Skin");
        ModelParts.Part(head, "Hair", PrimitiveKind.Sphere, new Vector3(0.4f, 0.3f, 0.38f), new Vector3(0, 0.2f, -0.03f), "Hair");
        // Nearly a half turn points the cone's tip down; the missing 10 degrees push it slightly
        // forward.
        ModelParts.Part(head, "Beard", PrimitiveKind.Cone, new Vector3(0.34f, 0.5f, 0.2f), new Vector3(0, -0.17f, 0.12f), "Beard", new Vector3(180 - 10, 0, 0));
        ModelParts.Part(head, "Nose", PrimitiveKind.Sphere, new Vector3(0.09f, 0.08f, 0.09f), new Vector3(0, 0.07f, 0.17f), "Skin");
        ModelParts.Part(head, "Eye L", PrimitiveKind.Sphere, new Vector3(0.04f, 0.04f, 0.03f), new Vector3(0.06f, 0.13f, 0.15f), "Coal");
        ModelParts.Part(head, "Eye R", PrimitiveKind.Sphere, new Vector3(0.04f, 0.04f, 0.03f), new Vector3(-0.06f, 0.13f, 0.15f), "Coal");
        for (int side = -1; side <= 1; side += 2)
        {
            var arm = ModelParts.Pivot(body, side > 0 ? "ArmL" : "ArmR", new Vector3(side * 0.27f, 0.42f, 0));
            ModelParts.Part(arm, "Sleeve", PrimitiveKind.Capsule, new Vector3(0.12f, 0.42f, 0.12f), new Vector3(0, -0.18f, 0), "Shirt");
            ModelParts.Part(arm, "Hand", PrimitiveKind.Sphere, new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0, -0.4f, 0), "Skin");
            // The pivot is the hip at 0.5 m. The shoe's underside is 0.49 m below it, which leaves
            // the foot 0.01 m above the ground when the leg is straight.
            var leg = ModelParts.Pivot(root, side > 0 ? "LegL" : "LegR", new Vector3(side * 0.12f, 0.5f, 0));
            ModelParts.Part(leg, "Trousers", PrimitiveKind.Cylinder, new Vector3(0.14f, 0.36f, 0.14f), new Vector3(0, -0.2f, 0), "Hair");
            ModelParts.Part(leg, "Shoe", PrimitiveKind.Box, new Vector3(0.14f, 0.1f, 0.24f), new Vector3(0, -0.44f, 0.04f), "Bast");
        }
        return root;
    }
}
