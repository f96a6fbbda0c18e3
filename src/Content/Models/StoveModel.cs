/*
 * Builds the stove as a root with three joints: "Body", which carries the masonry, face and fire
 * light, and the two legs beside it. StovePose finds the joints by these names and moves them, so
 * renaming one stops its motion. The legs hang on the root and not on the body, so the body can
 * rock and bump without dragging the feet.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// The wandering stove of the fairy tales: a whitewashed brick stove 1.7 m tall on two stumpy legs,
/// with a sooty chimney, a fire glowing in its mouth and two coal eyes above it. Faces +Z. The
/// joints "Body", "LegL" and "LegR" are what <see cref="StovePose"/> moves.
/// </summary>
public static class StoveModel
{
    public static SceneObject Build(Scene scene, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Stove", position, yaw, parent);
        // Everything placed on the body is measured from this height, so the base spans 0.45 to
        // 1.35 above the ground. StovePose takes this position as the rest to which it adds the
        // bump.
        var body = ModelParts.Pivot(root, "Body", new Vector3(0, 0.45f, 0));
        ModelParts.Part(body, "Base", PrimitiveKind.Box, new Vector3(1.1f, 0.9f, 1.3f), new Vector3(0, 0.45f, 0), "Whitewash");
        ModelParts.Part(body, "Ledge", PrimitiveKind.Box, new Vector3(1.2f, 0.1f, 1.4f), new Vector3(0, 0.93f, 0), "Whitewash");
        ModelParts.Part(body, "Top", PrimitiveKind.Box, new Vector3(0.9f, 0.35f, 1.1f), new Vector3(0, 1.15f, -0.05f), "Whitewash");
        ModelParts.Part(body, "Chimney", PrimitiveKind.Box, new Vector3(0.32f, 0.5f, 0.32f), new Vector3(0.2f, 1.55f, -0.3f), "Whitewash");
        ModelParts.Part(body, "Chimney top", PrimitiveKind.Box, new Vector3(0.36f, 0.06f, 0.36f), new Vector3(0.2f, 1.82f, -0.3f), "Soot");
        ModelParts.Part(body, "Mouth", PrimitiveKind.Box, new Vector3(0.5f, 0.38f, 0.05f), new Vector3(0, 0.5f, 0.655f), "Soot");
        // Reaches z = 0.705, in front of the mouth's face at 0.68, so the soot does not hide it.
        ModelParts.Part(body, "Fire", PrimitiveKind.Sphere, new Vector3(0.36f, 0.22f, 0.08f), new Vector3(0, 0.42f, 0.665f), "Flame");
        ModelParts.Part(body, "Embers", PrimitiveKind.Box, new Vector3(0.42f, 0.06f, 0.06f), new Vector3(0, 0.33f, 0.67f), "Ember");
        ModelParts.Part(body, "Eye L", PrimitiveKind.Sphere, new Vector3(0.12f, 0.12f, 0.05f), new Vector3(0.2f, 0.8f, 0.66f), "Coal");
        ModelParts.Part(body, "Eye R", PrimitiveKind.Sphere, new Vector3(0.12f, 0.12f, 0.05f), new Vector3(-0.2f, 0.8f, 0.66f), "Coal");
        ModelParts.Part(body, "Brow", PrimitiveKind.Box, new Vector3(0.6f, 0.04f, 0.03f), new Vector3(0, 0.9f, 0.66f), "Soot");
        for (int side = -1; side <= 1; side += 2)
        {
            // The pivot is the hip: leg and foot lie below it, so a turn swings them from the top.
            // The foot's sole is 0.5 down, which is y = 0 at rest.
            var leg = ModelParts.Pivot(root, side > 0 ? "LegL" : "LegR", new Vector3(side * 0.3f, 0.5f, 0));
            ModelParts.Part(leg, "Leg", PrimitiveKind.Cylinder, new Vector3(0.24f, 0.4f, 0.24f), new Vector3(0, -0.25f, 0), "Whitewash");
            ModelParts.Part(leg, "Foot", PrimitiveKind.Box, new Vector3(0.3f, 0.1f, 0.42f), new Vector3(0, -0.45f, 0.08f), "Soot");
        }
        var glow = scene.Create("Fire glow", body);
        // Set 0.45 in front of the base's face at z = 0.65, so the light is outside the brickwork
        // and reaches the ground ahead.
        glow.LocalPosition = new Vector3(0, 0.45f, 1.1f);
        var light = glow.Add<PointLight>();
        light.Color = new Rgba(1f, 0.55f, 0.2f);
        // A starting value only when this light is given to StovePose as its fire, since that
        // rewrites the intensity every frame, between 1.05 and 1.75.
        light.Intensity = 1.6f;
        light.Range = 6f;
        return root;
    }
}
