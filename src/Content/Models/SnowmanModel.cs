/*
 * Assembles the snowman under one root and returns it. All parts are direct children with fixed
 * offsets, so the root moves the whole figure. Nose and arms are separate parts, which lets them
 * be shown or hidden singly, as SnowmanDress does with its own references.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A snowman facing +Z: three snowballs, coal eyes and buttons, a carrot nose, stick arms, a bucket.</summary>
public static class SnowmanModel
{
    public static SceneObject Build(Scene scene, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        var root = ModelParts.Root(scene, "Snowman", position, yaw, parent);
        ModelParts.Part(root, "Bottom", PrimitiveKind.Sphere, new Vector3(0.95f, 0.85f, 0.95f), new Vector3(0, 0.4f, 0), "Snow");
        ModelParts.Part(root, "Middle", PrimitiveKind.Sphere, new Vector3(0.7f, 0.65f, 0.7f), new Vector3(0, 1.05f, 0), "Snow");
        ModelParts.Part(root, "Head", PrimitiveKind.Sphere, new Vector3(0.48f, 0.48f, 0.48f), new Vector3(0, 1.55f, 0), "Snow");
        // Pitched 90 degrees to point along +Z. It spans z 0.19 to 0.49, so its base is buried in
        // the head, whose radius is 0.24.
        ModelParts.Part(root, "Nose", PrimitiveKind.Cone, new Vector3(0.08f, 0.3f, 0.08f), new Vector3(0, 1.55f, 0.34f), "Carrot", new Vector3(90, 0, 0));
        ModelParts.Part(root, "Eye L", PrimitiveKind.Sphere, new Vector3(0.06f, 0.06f, 0.06f), new Vector3(0.09f, 1.63f, 0.21f), "Coal");
        ModelParts.Part(root, "Eye R", PrimitiveKind.Sphere, new Vector3(0.06f, 0.06f, 0.06f), new Vector3(-0.09f, 1.63f, 0.21f), "Coal");
        // The middle button sits at z = 0.34 and the outer two at 0.32, following the curve of the
        // ball.
        for (int i = 0; i < 3; i++)
            ModelParts.Part(root, $"Button {i}", PrimitiveKind.Sphere, new Vector3(0.07f, 0.07f, 0.07f), new Vector3(0, 0.9f + i * 0.14f, 0.34f - Math.Abs(i - 1) * 0.02f), "Coal");
        // The roll lifts the outer end and leaves the inner one inside the middle ball.
        ModelParts.Part(root, "Arm L", PrimitiveKind.Cylinder, new Vector3(0.04f, 0.8f, 0.04f), new Vector3(0.6f, 1.2f, 0), "Bark", new Vector3(0, 0, -60));
        ModelParts.Part(root, "Arm R", PrimitiveKind.Cylinder, new Vector3(0.04f, 0.8f, 0.04f), new Vector3(-0.6f, 1.2f, 0), "Bark", new Vector3(0, 0, 60));
        ModelParts.Part(root, "Bucket", PrimitiveKind.Cylinder, new Vector3(0.34f, 0.3f, 0.34f), new Vector3(0, 1.86f, 0), "Metal", new Vector3(0, 0, 8));
        return root;
    }
}
