/*
 * Builds three props out of primitive shapes placed as parts under one root object, which is
 * returned. Each builder calls CreatureMaterials.Ensure before it adds parts, because the parts
 * ask for their materials by name. Part offsets are relative to the root, so position and yaw move
 * the finished prop as a whole. The barrel takes no yaw and stands at 0.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Where the snowman's and the ghost's things are kept: a crate of carrots, a heap of brushwood, a barrel of pickles.</summary>
public static class SupplyModels
{
    public static SceneObject CarrotCrate(Scene scene, Vector3 position, float yaw, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Carrot crate", position, yaw, parent);
        ModelParts.Part(root, "Crate", PrimitiveKind.Box, new Vector3(0.8f, 0.45f, 0.55f), new Vector3(0, 0.22f, 0), "Wood");
        // The slats sit at heights 0.08, 0.23 and 0.38 and are 0.02 larger than the crate, so they
        // stand out from its sides instead of sharing its faces.
        for (int i = 0; i < 3; i++)
            ModelParts.Part(root, "Slat", PrimitiveKind.Box, new Vector3(0.82f, 0.05f, 0.57f), new Vector3(0, 0.08f + i * 0.15f, 0), "WoodDark");
        for (int i = 0; i < 7; i++)
        {
            // Carrots 0 to 3 fill one row from x -0.3 to 0.3; 4 to 6 start again at -0.3 in the
            // second row.
            var at = new Vector3(-0.3f + (i % 4) * 0.2f, 0.5f, i < 4 ? -0.12f : 0.12f);
            ModelParts.Part(root, "Carrot", PrimitiveKind.Cone, new Vector3(0.07f, 0.26f, 0.07f), at, "Carrot", new Vector3(180 + (i - 3) * 8f, 0, (i % 3 - 1) * 20f));
            ModelParts.Part(root, "Leaves", PrimitiveKind.Cone, new Vector3(0.06f, 0.14f, 0.06f), at + new Vector3(0, 0.18f, 0), "Pine");
        }
        return root;
    }

    public static SceneObject Brushwood(Scene scene, Vector3 position, float yaw, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Brushwood", position, yaw, parent);
        // The fixed seed gives the same heap on each call. The draws go in order (angle, length,
        // x, z), so an added or moved draw changes the sticks after it.
        var random = new System.Random(73);
        for (int i = 0; i < 14; i++)
        {
            float a = (float)random.NextDouble() * 360f;
            // Height climbs with the index, from 0.06 to about 0.385 for the last stick.
            float h = 0.06f + (i / 14f) * 0.35f;
            ModelParts.Part(root, "Stick", PrimitiveKind.Cylinder, new Vector3(0.04f, 0.9f + (float)random.NextDouble() * 0.4f, 0.04f),
                new Vector3(((float)random.NextDouble() - 0.5f) * 0.4f, h, ((float)random.NextDouble() - 0.5f) * 0.4f), "Bark", new Vector3(80, a, 0));
        }
        ModelParts.Part(root, "Snow", PrimitiveKind.Sphere, new Vector3(0.7f, 0.12f, 0.5f), new Vector3(0, 0.45f, 0), "Snow");
        return root;
    }

    public static SceneObject PickleBarrel(Scene scene, Vector3 position, SceneObject? parent = null)
    {
        CreatureMaterials.Ensure(scene.Runtime);
        var root = ModelParts.Root(scene, "Pickle barrel", position, 0f, parent);
        ModelParts.Part(root, "Barrel", PrimitiveKind.Cylinder, new Vector3(0.7f, 0.9f, 0.7f), new Vector3(0, 0.45f, 0), "Wood");
        ModelParts.Part(root, "Hoop low", PrimitiveKind.Cylinder, new Vector3(0.73f, 0.05f, 0.73f), new Vector3(0, 0.2f, 0), "Metal");
        ModelParts.Part(root, "Hoop high", PrimitiveKind.Cylinder, new Vector3(0.73f, 0.05f, 0.73f), new Vector3(0, 0.72f, 0), "Metal");
        ModelParts.Part(root, "Brine", PrimitiveKind.Cylinder, new Vector3(0.62f, 0.02f, 0.62f), new Vector3(0, 0.86f, 0), "Brine");
        // x runs from -0.15 to 0.15 while z alternates between -0.1 and 0.1.
        for (int i = 0; i < 4; i++)
            ModelParts.Part(root, "Pickle", PrimitiveKind.Capsule, new Vector3(0.08f, 0.24f, 0.08f),
                new Vector3(-0.15f + i * 0.1f, 0.88f, (i % 2 - 0.5f) * 0.2f), "Cucumber", new Vector3(80, i * 50f, 0));
        return root;
    }
}
