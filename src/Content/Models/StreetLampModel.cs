/*
 * Builds the lamp under one root: a post at the origin, an arm reaching along +Z, and the hood,
 * bulb and light together at its end.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A street lamp: an iron post with an arm, a glowing lamp and its light.</summary>
public static class StreetLampModel
{
    public static SceneObject Build(Scene scene, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        var root = ModelParts.Root(scene, "Street Lamp", position, yaw, parent);
        ModelParts.Part(root, "Base", PrimitiveKind.Cylinder, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.15f, 0), "Metal");
        ModelParts.Part(root, "Post", PrimitiveKind.Cylinder, new Vector3(0.12f, 3.4f, 0.12f), new Vector3(0, 1.7f, 0), "Metal");
        // Runs from z = -0.05, inside the post, to 0.75, where the hood, lamp and light are
        // centred; change them together.
        ModelParts.Part(root, "Arm", PrimitiveKind.Box, new Vector3(0.08f, 0.08f, 0.8f), new Vector3(0, 3.3f, 0.35f), "Metal");
        ModelParts.Part(root, "Hood", PrimitiveKind.Cone, new Vector3(0.5f, 0.3f, 0.5f), new Vector3(0, 3.2f, 0.75f), "Metal");
        ModelParts.Part(root, "Hood snow", PrimitiveKind.Cone, new Vector3(0.36f, 0.18f, 0.36f), new Vector3(0, 3.31f, 0.75f), "Snow");
        ModelParts.Part(root, "Lamp", PrimitiveKind.Sphere, new Vector3(0.26f, 0.26f, 0.26f), new Vector3(0, 3.0f, 0.75f), "LampGlow");
        // Just under the glowing sphere, whose lowest point is y = 2.87, so the sphere does not
        // stand between the light and the ground.
        var bulb = ModelParts.Pivot(root, "Lamp light", new Vector3(0, 2.85f, 0.75f));
        var light = bulb.Add<PointLight>();
        light.Color = new Rgba(1f, 0.82f, 0.55f);
        light.Intensity = 1.3f;
        light.Range = 11f;
        return root;
    }
}
