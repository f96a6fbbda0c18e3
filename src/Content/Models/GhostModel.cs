/*
 * Assembles the ghost from primitives under a "Figure" pivot and hands back the root. Head, arms,
 * wisps and light all hang from that pivot, so moving it carries the whole ghost while the root
 * keeps its place in the world. GhostPose later finds the arms and wisps by the names given here,
 * so the names must match on both sides.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// The ghost: a pale, half-see-through shroud about 1.8 m long that hangs from a hooded head, with
/// hollow eyes, thin reaching arms and ragged wisps trailing below; a faint cold light glows in it.
/// Faces +Z; the origin is at the middle of the shroud. The parts the pose moves hang from "Figure".
/// </summary>
public static class GhostModel
{
    public static SceneObject Build(Scene scene, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        // The creature materials must be registered before the first Part call, because Part looks
        // its material up by name.
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Ghost", position, yaw, parent);
        var figure = ModelParts.Pivot(root, "Figure", Vector3.Zero);
        ModelParts.Part(figure, "Core", PrimitiveKind.Capsule, new Vector3(0.34f, 1.1f, 0.3f), new Vector3(0, 0.2f, 0), "GhostCore");
        // Turned 180 degrees about X, the cone has its wide end at the shoulders and its point at
        // the bottom.
        ModelParts.Part(figure, "Shroud", PrimitiveKind.Cone, new Vector3(0.9f, 1.5f, 0.8f), new Vector3(0, -0.1f, 0), "GhostVeil", new Vector3(180, 0, 0));
        var head = ModelParts.Pivot(figure, "Head", new Vector3(0, 0.78f, 0));
        ModelParts.Part(head, "Hood", PrimitiveKind.Sphere, new Vector3(0.46f, 0.52f, 0.46f), Vector3.Zero, "GhostVeil");
        ModelParts.Part(head, "Face", PrimitiveKind.Sphere, new Vector3(0.3f, 0.36f, 0.2f), new Vector3(0, -0.02f, 0.12f), "GhostCore");
        ModelParts.Part(head, "Eye L", PrimitiveKind.Sphere, new Vector3(0.07f, 0.1f, 0.04f), new Vector3(0.07f, 0.03f, 0.22f), "GhostEyes");
        ModelParts.Part(head, "Eye R", PrimitiveKind.Sphere, new Vector3(0.07f, 0.1f, 0.04f), new Vector3(-0.07f, 0.03f, 0.22f), "GhostEyes");
        ModelParts.Part(head, "Mouth", PrimitiveKind.Sphere, new Vector3(0.07f, 0.12f, 0.04f), new Vector3(0, -0.12f, 0.21f), "GhostEyes");
        // Side +1 is the ghost's left, at +X because it faces +Z; multiplying by side mirrors the
        // offsets and the outward tilt.
        for (int side = -1; side <= 1; side += 2)
        {
            var arm = ModelParts.Pivot(figure, side > 0 ? "ArmL" : "ArmR", new Vector3(side * 0.22f, 0.5f, 0.05f));
            ModelParts.Part(arm, "Sleeve", PrimitiveKind.Capsule, new Vector3(0.12f, 0.75f, 0.12f), new Vector3(side * 0.05f, -0.3f, 0.08f), "GhostVeil", new Vector3(-35, 0, side * 12));
            ModelParts.Part(arm, "Hand", PrimitiveKind.Sphere, new Vector3(0.08f, 0.14f, 0.08f), new Vector3(side * 0.08f, -0.62f, 0.3f), "GhostCore");
        }
        for (int i = 0; i < 3; i++)
        {
            // Gives x of -0.22, 0 and 0.22; the same i - 1 fans the tails by -10, 0 and 10
            // degrees.
            float x = (i - 1) * 0.22f;
            var wisp = ModelParts.Pivot(figure, $"Wisp {i}", new Vector3(x, -0.8f, -0.05f));
            ModelParts.Part(wisp, "Tail", PrimitiveKind.Cone, new Vector3(0.22f, 0.6f, 0.18f), new Vector3(0, -0.25f, -0.05f), "GhostVeil", new Vector3(180 - 15, 0, (i - 1) * 10));
        }
        var glow = scene.Create("Glow", figure);
        glow.LocalPosition = new Vector3(0, 0.4f, 0.3f);
        var light = glow.Add<PointLight>();
        light.Color = new Rgba(0.65f, 0.8f, 1f);
        light.Intensity = 1.2f;
        light.Range = 5f;
        // Runs last so that it reaches all the renderers made above; a part added after it would
        // keep its own shadow setting.
        foreach (var r in root.GetAllInChildren<MeshRenderer>()) r.CastsShadow = false;
        return root;
    }
}
