/*
 * Builds the snowman as a chain of joints and gives it the components that move it. The bottom
 * ball sits on the root, "Body" carries the middle ball, the head and both arms, so turning the
 * body takes them along while the base stays put. The root then gets an AnimationController and a
 * ProceduralPose. Joint names and nesting are a contract with that pose, so rename or move them
 * only together with it.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// A mob of the market: a snowman come alive, 1.8 m tall, facing +Z, of grey, trodden snow with glowing
/// coal eyes, a jagged mouth, stick arms reaching forward and a dented bucket. The joints "Body", "Head",
/// "ArmL" and "ArmR" are what <see cref="ProceduralPose"/> turns.
/// </summary>
public static class MobSnowmanModel
{
    public const float Height = 1.8f;

    public static SceneObject Build(Scene scene, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        // Gives a full material path, "Materials/Creatures/MobSnow", which Part takes in the same
        // place as short names like "Coal".
        string dirty = Material(scene.Runtime, "MobSnow", new Rgba(0.74f, 0.77f, 0.82f));
        var root = ModelParts.Root(scene, "Mob snowman", position, yaw, parent);
        ModelParts.Part(root, "Bottom", PrimitiveKind.Sphere, new Vector3(0.9f, 0.8f, 0.9f), new Vector3(0, 0.38f, 0), dirty);
        var body = ModelParts.Pivot(root, "Body", new Vector3(0, 0.75f, 0));
        ModelParts.Part(body, "Middle", PrimitiveKind.Sphere, new Vector3(0.68f, 0.62f, 0.68f), new Vector3(0, 0.28f, 0), dirty);
        for (int i = 0; i < 3; i++)
            ModelParts.Part(body, $"Button {i}", PrimitiveKind.Sphere, new Vector3(0.07f, 0.07f, 0.07f), new Vector3(0, 0.12f + i * 0.13f, 0.33f), "Coal");
        // Local to the body joint, so the head's centre stands at 0.75 + 0.72 = 1.47 above the
        // root.
        var head = ModelParts.Pivot(body, "Head", new Vector3(0, 0.72f, 0));
        ModelParts.Part(head, "Head", PrimitiveKind.Sphere, new Vector3(0.5f, 0.46f, 0.48f), Vector3.Zero, dirty);
        ModelParts.Part(head, "Eye L", PrimitiveKind.Sphere, new Vector3(0.08f, 0.06f, 0.05f), new Vector3(0.1f, 0.07f, 0.21f), "EyeGlow");
        ModelParts.Part(head, "Eye R", PrimitiveKind.Sphere, new Vector3(0.08f, 0.06f, 0.05f), new Vector3(-0.1f, 0.07f, 0.21f), "EyeGlow");
        ModelParts.Part(head, "Brow", PrimitiveKind.Box, new Vector3(0.3f, 0.04f, 0.05f), new Vector3(0, 0.14f, 0.2f), "Coal", new Vector3(-10, 0, 0));
        ModelParts.Part(head, "Nose", PrimitiveKind.Cone, new Vector3(0.07f, 0.22f, 0.07f), new Vector3(0, 0, 0.3f), "Carrot", new Vector3(90, 0, 0));
        // Five coals in a shallow V: the middle one at -0.1, the outer pair raised to -0.06.
        for (int i = -2; i <= 2; i++)
            ModelParts.Part(head, "Mouth", PrimitiveKind.Sphere, new Vector3(0.045f, 0.045f, 0.045f), new Vector3(i * 0.05f, -0.1f + Math.Abs(i) * 0.02f, 0.22f), "Coal");
        ModelParts.Part(head, "Bucket", PrimitiveKind.Cylinder, new Vector3(0.32f, 0.26f, 0.32f), new Vector3(0.04f, 0.3f, -0.02f), "Metal", new Vector3(-8, 0, 14));
        for (int side = -1; side <= 1; side += 2)
        {
            // Side +1 is the left arm, at +X. The offsets and Z angles below carry side as well,
            // which mirrors the arms.
            var arm = ModelParts.Pivot(body, side > 0 ? "ArmL" : "ArmR", new Vector3(side * 0.3f, 0.38f, 0));
            // Reaching forward and out, with a twig for fingers.
            ModelParts.Part(arm, "Stick", PrimitiveKind.Cylinder, new Vector3(0.045f, 0.8f, 0.045f), new Vector3(side * 0.22f, -0.05f, 0.3f), "Bark", new Vector3(70, 0, -side * 40));
            ModelParts.Part(arm, "Twig", PrimitiveKind.Cylinder, new Vector3(0.03f, 0.25f, 0.03f), new Vector3(side * 0.42f, 0.02f, 0.58f), "Bark", new Vector3(40, 0, -side * 75));
        }
        root.Add<AnimationController>();
        var pose = root.Add<ProceduralPose>();
        pose.WalkCadence = 1.3f;
        return root;
    }

    /// <summary>
    /// Registers on first use only: later snowmen share the material, and a different colour passed
    /// under a name already taken has no effect. PakoModel uses the same folder, so names must
    /// differ between the two.
    /// </summary>
    private static string Material(Runtime runtime, string name, Rgba color) => MaterialTable.Once(runtime, "Creatures", name, color);
}
