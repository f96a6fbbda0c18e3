/*
 * Builds a skin figure's headwear from simple shapes placed in the head joint's own space, where
 * +X is the figure's left and +Z its front. SkinFigureModel calls Build once the face is in place
 * and passes two material paths that SkinMaterials has resolved for the skin. Each kind of hat
 * decides for itself what those two materials colour. The shapes hang on the joint, so they turn
 * with the head.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Skins;

/// <summary>The hats of the skins, on a head joint whose face sphere sits 0.14 m above it.</summary>
internal static class HatModel
{
    /// <summary>
    /// A kind without a case adds nothing, so a new HatKind needs its own case here. The sizes fit
    /// a face whose top is at 0.14 + 0.16 = 0.30.
    /// </summary>
    public static void Build(SceneObject head, HatKind kind, string hat, string trim)
    {
        switch (kind)
        {
            case HatKind.Beanie:
                ModelParts.Part(head, "Beanie", PrimitiveKind.Sphere, new Vector3(0.32f, 0.24f, 0.32f), new Vector3(0, 0.25f, -0.01f), hat);
                // Slightly wider than the cap, 0.325 against 0.32, so the fold shows as a ring
                // around it.
                ModelParts.Part(head, "Beanie fold", PrimitiveKind.Cylinder, new Vector3(0.325f, 0.07f, 0.325f), new Vector3(0, 0.2f, -0.005f), hat);
                ModelParts.Part(head, "Pompom", PrimitiveKind.Sphere, new Vector3(0.11f, 0.11f, 0.11f), new Vector3(0, 0.38f, -0.02f), trim);
                break;
            case HatKind.Ushanka:
                ModelParts.Part(head, "Crown", PrimitiveKind.Cylinder, new Vector3(0.36f, 0.17f, 0.36f), new Vector3(0, 0.3f, 0), hat);
                ModelParts.Part(head, "Fur band", PrimitiveKind.Cylinder, new Vector3(0.38f, 0.08f, 0.38f), new Vector3(0, 0.23f, 0), trim);
                ModelParts.Part(head, "Brim", PrimitiveKind.Box, new Vector3(0.32f, 0.1f, 0.06f), new Vector3(0, 0.27f, 0.17f), trim, new Vector3(-12, 0, 0));
                // Spans y 0.02 to 0.22, so its top runs into the fur band, which starts at 0.19.
                ModelParts.Part(head, "Flap L", PrimitiveKind.Box, new Vector3(0.06f, 0.2f, 0.16f), new Vector3(0.17f, 0.12f, 0), trim);
                ModelParts.Part(head, "Flap R", PrimitiveKind.Box, new Vector3(0.06f, 0.2f, 0.16f), new Vector3(-0.17f, 0.12f, 0), trim);
                break;
            case HatKind.Earmuffs:
                // For this kind trim colours the hair, while hat colours the band and muffs.
                ModelParts.Part(head, "Hair", PrimitiveKind.Sphere, new Vector3(0.31f, 0.2f, 0.31f), new Vector3(0, 0.23f, -0.015f), trim);
                ModelParts.Part(head, "Muff band", PrimitiveKind.Box, new Vector3(0.33f, 0.03f, 0.04f), new Vector3(0, 0.31f, 0), hat);
                ModelParts.Part(head, "Muff L", PrimitiveKind.Sphere, new Vector3(0.08f, 0.11f, 0.11f), new Vector3(0.16f, 0.15f, 0), hat);
                ModelParts.Part(head, "Muff R", PrimitiveKind.Sphere, new Vector3(0.08f, 0.11f, 0.11f), new Vector3(-0.16f, 0.15f, 0), hat);
                break;
            case HatKind.Crown:
                // Hair and braid use a fixed material because trim goes to the gems here.
                ModelParts.Part(head, "Hair", PrimitiveKind.Sphere, new Vector3(0.31f, 0.2f, 0.31f), new Vector3(0, 0.23f, -0.015f), "WhiteFur");
                ModelParts.Part(head, "Braid", PrimitiveKind.Capsule, new Vector3(0.08f, 0.5f, 0.08f), new Vector3(0, -0.02f, -0.16f), "WhiteFur", new Vector3(12, 0, 0));
                // The 75° tilt stands the flat disc almost upright, as a fan 0.42 wide.
                ModelParts.Part(head, "Crown", PrimitiveKind.Cylinder, new Vector3(0.42f, 0.03f, 0.3f), new Vector3(0, 0.33f, -0.03f), hat, new Vector3(-75, 0, 0));
                ModelParts.Part(head, "Gem", PrimitiveKind.Sphere, new Vector3(0.06f, 0.06f, 0.03f), new Vector3(0, 0.36f, 0.02f), trim);
                ModelParts.Part(head, "Gem L", PrimitiveKind.Sphere, new Vector3(0.04f, 0.04f, 0.02f), new Vector3(0.1f, 0.32f, 0.0f), trim);
                ModelParts.Part(head, "Gem R", PrimitiveKind.Sphere, new Vector3(0.04f, 0.04f, 0.02f), new Vector3(-0.1f, 0.32f, 0.0f), trim);
                break;
        }
    }
}
