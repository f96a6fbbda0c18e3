/*
 * Builds either kind of Pako from one body plan, with the hungry flag choosing fur, iris, pupil
 * shape and mouth. Build first gets its material paths from Materials, then hangs the face and fur
 * on the "Body" joint and the feet on leg joints of the root, and last adds the controller and the
 * pose that drives those joints. Because the legs are not under the body, moving the body leaves
 * the feet where they are.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// A Pako, about 0.9 m tall, facing +Z: a round ball of snowy fur with two big eyes, stubby feet and two
/// tufts on top. A hungry one has amber eyes with slit pupils and a toothy grin; a friendly one wide
/// blue eyes and rosy cheeks. The joints "Body", "LegL" and "LegR" are what <see cref="ProceduralPose"/> turns.
/// </summary>
public static class PakoModel
{
    public const float Height = 0.9f;

    public static SceneObject Build(Scene scene, Vector3 position, bool hungry, float yaw = 0f, SceneObject? parent = null)
    {
        var look = Materials(scene.Runtime);
        var root = ModelParts.Root(scene, "Pako", position, yaw, parent);
        // The fur ball's half-height of 0.38 around 0.48 leaves 0.1 of clearance below it, which
        // the feet fill down to the ground at 0.
        var body = ModelParts.Pivot(root, "Body", new Vector3(0, 0.48f, 0));
        ModelParts.Part(body, "Fur", PrimitiveKind.Sphere, new Vector3(0.82f, 0.76f, 0.78f), Vector3.Zero, hungry ? look.FurGrey : look.Fur);
        ModelParts.Part(body, "Belly", PrimitiveKind.Sphere, new Vector3(0.56f, 0.5f, 0.3f), new Vector3(0, -0.1f, 0.27f), look.Belly);
        for (int side = -1; side <= 1; side += 2)
        {
            // The eye is built in layers whose fronts must each stand further out, or the one
            // behind swallows them: white to 0.40, iris 0.425, pupil 0.44, glint 0.445. The factor
            // 0.95 turns the gaze slightly inward.
            float x = side * 0.16f;
            ModelParts.Part(body, side > 0 ? "Eye L" : "Eye R", PrimitiveKind.Sphere, new Vector3(0.24f, 0.27f, 0.14f), new Vector3(x, 0.12f, 0.33f), look.EyeWhite);
            ModelParts.Part(body, "Iris", PrimitiveKind.Sphere, new Vector3(0.15f, 0.17f, 0.06f), new Vector3(x * 0.95f, 0.1f, 0.395f), hungry ? look.IrisHungry : look.IrisFriendly);
            var pupilSize = hungry ? new Vector3(0.035f, 0.13f, 0.04f) : new Vector3(0.08f, 0.09f, 0.04f);
            ModelParts.Part(body, "Pupil", PrimitiveKind.Sphere, pupilSize, new Vector3(x * 0.95f, 0.1f, 0.42f), look.Pupil);
            // The shift of -0.03 is not mirrored by side, so both eyes catch the light on the same
            // side.
            ModelParts.Part(body, "Glint", PrimitiveKind.Sphere, new Vector3(0.035f, 0.035f, 0.02f), new Vector3(x * 0.95f - 0.03f, 0.15f, 0.435f), look.Glint);
            ModelParts.Part(body, "Tuft", PrimitiveKind.Cone, new Vector3(0.12f, 0.26f, 0.12f), new Vector3(side * 0.17f, 0.42f, -0.02f), hungry ? look.FurGrey : look.Fur,
                new Vector3(0, 0, -side * 24f));
            if (!hungry)
                ModelParts.Part(body, "Cheek", PrimitiveKind.Sphere, new Vector3(0.09f, 0.05f, 0.03f), new Vector3(side * 0.25f, -0.04f, 0.33f), look.Cheek);
            var leg = ModelParts.Pivot(root, side > 0 ? "LegL" : "LegR", new Vector3(side * 0.18f, 0.14f, 0.04f));
            ModelParts.Part(leg, "Foot", PrimitiveKind.Sphere, new Vector3(0.2f, 0.12f, 0.28f), new Vector3(0, -0.08f, 0.05f), look.Belly);
        }
        if (hungry)
        {
            ModelParts.Part(body, "Mouth", PrimitiveKind.Box, new Vector3(0.3f, 0.07f, 0.05f), new Vector3(0, -0.12f, 0.38f), look.Pupil, new Vector3(0, 0, 0));
            // Cones turned upside down make the points hang; at x from -0.12 to 0.12 they stay
            // within the 0.3-wide mouth and stand slightly in front of it.
            for (int i = -2; i <= 2; i++)
                ModelParts.Part(body, "Tooth", PrimitiveKind.Cone, new Vector3(0.04f, 0.07f, 0.03f), new Vector3(i * 0.06f, -0.1f, 0.4f), look.Glint, new Vector3(180, 0, 0));
        }
        else
        {
            ModelParts.Part(body, "Smile", PrimitiveKind.Capsule, new Vector3(0.05f, 0.16f, 0.04f), new Vector3(0, -0.11f, 0.38f), look.Pupil, new Vector3(0, 0, 90));
        }
        root.Add<AnimationController>();
        var pose = root.Add<ProceduralPose>();
        pose.WalkCadence = 3.2f;
        pose.RunCadence = 4.2f;
        return root;
    }

    /// <summary>
    /// Holds material paths, not materials. All the fields are strings, so the compiler will not
    /// notice two swapped arguments: their order in Materials must follow this one.
    /// </summary>
    private sealed record Look(string Fur, string FurGrey, string Belly, string EyeWhite, string IrisHungry, string IrisFriendly,
        string Pupil, string Glint, string Cheek);

    /// <summary>
    /// Registers the colours of both kinds whichever is being built; after the first Pako the calls
    /// only return paths, so changed colours do not reach materials already registered.
    /// </summary>
    private static Look Materials(Runtime runtime)
    {
        string M(string name, Rgba color, Rgba? emission = null) => MaterialTable.Once(runtime, "Creatures", name, color, emission);
        return new Look(
            M("PakoFur", new Rgba(0.93f, 0.95f, 1f), new Rgba(0.12f, 0.15f, 0.22f)),
            M("PakoFurGrey", new Rgba(0.72f, 0.76f, 0.84f)),
            M("PakoBelly", new Rgba(0.98f, 0.97f, 0.95f)),
            M("PakoEye", new Rgba(1f, 1f, 1f), new Rgba(0.18f, 0.18f, 0.2f)),
            M("PakoIrisHungry", new Rgba(1f, 0.6f, 0.1f), new Rgba(0.8f, 0.35f, 0.05f)),
            M("PakoIrisFriendly", new Rgba(0.25f, 0.6f, 1f), new Rgba(0.05f, 0.15f, 0.3f)),
            M("PakoPupil", new Rgba(0.03f, 0.03f, 0.05f)),
            M("PakoGlint", new Rgba(1f, 1f, 1f), new Rgba(0.6f, 0.6f, 0.6f)),
            M("PakoCheek", new Rgba(1f, 0.55f, 0.6f)));
    }
}
