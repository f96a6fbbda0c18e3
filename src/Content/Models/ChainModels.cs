/*
 * Builds small models out of primitives, each method making a root at the given place and hanging
 * parts on it in local coordinates, with y = 0 as the ground. The methods are independent and keep
 * no state; the caller receives the root. Unlike the barn and bonfire builders they register no
 * materials, so the caller has to see to that. Most names are rows of ChainMaterials, but "Beak"
 * and "OldPlank" are not.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>The models of the story's tasks: the deer, a parrot, a mushroom, a key, the gifts, the heaps one gathers from.</summary>
public static class ChainModels
{
    public static SceneObject Deer(Scene scene, Vector3 at, float yaw, SceneObject? parent)
    {
        var root = ModelParts.Root(scene, "Deer", at, yaw, parent);
        ModelParts.Part(root, "Body", PrimitiveKind.Capsule, new Vector3(0.6f, 0.6f, 1.5f), new Vector3(0, 1.15f, 0), "DeerHide", new Vector3(90, 0, 0));
        // Legs 0.9 long, centred at 0.45, put the feet on the ground.
        foreach (var (x, z) in new[] { (-0.2f, 0.5f), (0.2f, 0.5f), (-0.2f, -0.5f), (0.2f, -0.5f) })
            ModelParts.Part(root, "Leg", PrimitiveKind.Cylinder, new Vector3(0.12f, 0.9f, 0.12f), new Vector3(x, 0.45f, z), "DeerHide");
        ModelParts.Part(root, "Neck", PrimitiveKind.Cylinder, new Vector3(0.25f, 0.7f, 0.25f), new Vector3(0, 1.55f, 0.75f), "DeerHide", new Vector3(35, 0, 0));
        ModelParts.Part(root, "Head", PrimitiveKind.Box, new Vector3(0.28f, 0.3f, 0.5f), new Vector3(0, 1.9f, 1.0f), "DeerHide");
        // The head's front face is at z = 1.25, so the nose, centred at 1.27, stands out from it.
        ModelParts.Part(root, "Nose", PrimitiveKind.Sphere, new Vector3(0.12f), new Vector3(0, 1.86f, 1.27f), "CapRed");
        foreach (int side in new[] { -1, 1 })
        {
            // The side flips both the offset and the tilt, which makes the two antlers mirror
            // images; flipping the offset alone would lean them the same way.
            ModelParts.Part(root, "Antler", PrimitiveKind.Cylinder, new Vector3(0.05f, 0.6f, 0.05f), new Vector3(side * 0.18f, 2.3f, 0.9f), "Antler", new Vector3(0, 0, side * -30));
            ModelParts.Part(root, "Tine", PrimitiveKind.Cylinder, new Vector3(0.04f, 0.3f, 0.04f), new Vector3(side * 0.3f, 2.4f, 1.0f), "Antler", new Vector3(40, 0, side * -60));
        }
        return root;
    }

    /// <summary>
    /// The feathers argument is a material name, such as "ParrotRed", used for body, head and tail;
    /// the beak keeps its own.
    /// </summary>
    public static SceneObject Parrot(Scene scene, Vector3 at, float yaw, string feathers, SceneObject? parent)
    {
        var root = ModelParts.Root(scene, "Parrot", at, yaw, parent);
        ModelParts.Part(root, "Body", PrimitiveKind.Capsule, new Vector3(0.22f, 0.4f, 0.22f), new Vector3(0, 0.22f, 0), feathers, new Vector3(-15, 0, 0));
        ModelParts.Part(root, "Head", PrimitiveKind.Sphere, new Vector3(0.18f), new Vector3(0, 0.48f, 0.05f), feathers);
        ModelParts.Part(root, "Beak", PrimitiveKind.Box, new Vector3(0.06f, 0.07f, 0.1f), new Vector3(0, 0.46f, 0.15f), "Beak");
        ModelParts.Part(root, "Tail", PrimitiveKind.Box, new Vector3(0.1f, 0.3f, 0.04f), new Vector3(0, 0.05f, -0.12f), feathers, new Vector3(-25, 0, 0));
        return root;
    }

    public static SceneObject Mushroom(Scene scene, Vector3 at, SceneObject? parent)
    {
        var root = ModelParts.Root(scene, "Mushroom", at, 0f, parent);
        ModelParts.Part(root, "Stem", PrimitiveKind.Cylinder, new Vector3(0.12f, 0.3f, 0.12f), new Vector3(0, 0.15f, 0), "Stem");
        // The cap reaches from 0.22 to 0.42 and so swallows the top of the stem, which ends at
        // 0.3.
        ModelParts.Part(root, "Cap", PrimitiveKind.Sphere, new Vector3(0.42f, 0.2f, 0.42f), new Vector3(0, 0.32f, 0), "CapRed");
        return root;
    }

    public static SceneObject Key(Scene scene, Vector3 at, SceneObject? parent)
    {
        var root = ModelParts.Root(scene, "Key", at, 0f, parent);
        // Turned 90 degrees so the disc stands upright. It reaches down to 0.775, just overlapping
        // the shank's top at 0.8.
        ModelParts.Part(root, "Bow", PrimitiveKind.Cylinder, new Vector3(0.25f, 0.05f, 0.25f), new Vector3(0, 0.9f, 0), "KeyGold", new Vector3(90, 0, 0));
        ModelParts.Part(root, "Shank", PrimitiveKind.Box, new Vector3(0.05f, 0.4f, 0.05f), new Vector3(0, 0.6f, 0), "KeyGold");
        ModelParts.Part(root, "Bit", PrimitiveKind.Box, new Vector3(0.14f, 0.06f, 0.05f), new Vector3(0.06f, 0.44f, 0), "KeyGold");
        // The stand ends at 0.3 and the shank begins at 0.4, so the key hovers a little above it.
        ModelParts.Part(root, "Stand", PrimitiveKind.Cylinder, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.15f, 0), "OldPlank");
        return root;
    }

    public static SceneObject Gifts(Scene scene, Vector3 at, SceneObject? parent)
    {
        var root = ModelParts.Root(scene, "Gifts", at, 20f, parent);
        ModelParts.Part(root, "Box", PrimitiveKind.Box, new Vector3(0.6f, 0.45f, 0.6f), new Vector3(0, 0.22f, 0), "GiftRed");
        // Larger than the box by 0.02 in width and height, so the ribbon's faces lie just outside
        // the box's instead of coinciding with them.
        ModelParts.Part(root, "Ribbon", PrimitiveKind.Box, new Vector3(0.62f, 0.47f, 0.1f), new Vector3(0, 0.22f, 0), "Ribbon");
        ModelParts.Part(root, "Small box", PrimitiveKind.Box, new Vector3(0.4f, 0.35f, 0.4f), new Vector3(0.6f, 0.17f, 0.2f), "Dome");
        return root;
    }

    /// <summary>A heap to gather from: a few parts of one material over a base.</summary>
    public static SceneObject Heap(Scene scene, string name, Vector3 at, string material, PrimitiveKind kind, SceneObject? parent)
    {
        var root = ModelParts.Root(scene, name, at, 0f, parent);
        for (int i = 0; i < 5; i++)
        {
            // 1.26 is close to a fifth of a full turn in radians, so five parts go once round the
            // circle.
            float a = i * 1.26f;
            var size = kind == PrimitiveKind.Cylinder ? new Vector3(0.3f, 1.1f, 0.3f) : new Vector3(0.5f, 0.4f, 0.5f);
            var euler = kind == PrimitiveKind.Cylinder ? new Vector3(0, i * 12f, 90) : new Vector3(0, i * 40f, 0);
            // Cylinders lie on their sides in three layers: i = 0 to 4 gives heights 0.16, 0.46,
            // 0.76, 0.16 and 0.46, while z runs from -0.3 to 0.3. Any other shape forms a ring of
            // radius 0.35 at height 0.2, with the first part raised to 0.5.
            var pos = kind == PrimitiveKind.Cylinder ? new Vector3(0, 0.16f + (i % 3) * 0.3f, (i - 2) * 0.15f) : new Vector3(MathF.Cos(a) * 0.35f, 0.2f + (i == 0 ? 0.3f : 0), MathF.Sin(a) * 0.35f);
            ModelParts.Part(root, "Part", kind, size, pos, material, euler);
        }
        return root;
    }
}
