/*
 * Builds three landmarks from primitives, each with its own method that returns the root. Church
 * and Well also pass their root to Story.Shapes with dimensions that roughly enclose the model, so
 * a change of size has to be made in both places. Pond makes no such call and takes its width and
 * depth from the caller. None of the methods keeps state.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>The landmarks that tell the village's places apart at night: the church, the well and the frozen pond.</summary>
public static class LandmarkModels
{
    public static SceneObject Church(Scene scene, Vector3 at, float yaw, SceneObject? parent)
    {
        var root = ModelParts.Root(scene, "Church", at, yaw, parent);
        ModelParts.Part(root, "Nave", PrimitiveKind.Box, new Vector3(6f, 5f, 8f), new Vector3(0, 2.5f, 0), "ChurchWall");
        // Centred at z = -2.5 and 3 deep, the tower ends flush with the nave's back wall at -4.
        ModelParts.Part(root, "Tower", PrimitiveKind.Box, new Vector3(3f, 9f, 3f), new Vector3(0, 4.5f, -2.5f), "ChurchWall");
        // The dome spans 8.5 to 11.5, so it sinks 0.5 into the 9-high tower and leaves no gap
        // beneath its curve.
        ModelParts.Part(root, "Dome", PrimitiveKind.Sphere, new Vector3(2.6f, 3f, 2.6f), new Vector3(0, 10f, -2.5f), "Dome");
        ModelParts.Part(root, "Spire", PrimitiveKind.Cylinder, new Vector3(0.15f, 1.6f, 0.15f), new Vector3(0, 12.2f, -2.5f), "DomeGold");
        ModelParts.Part(root, "Cross bar", PrimitiveKind.Box, new Vector3(0.8f, 0.12f, 0.12f), new Vector3(0, 12.5f, -2.5f), "DomeGold");
        ModelParts.Part(root, "Roof", PrimitiveKind.Box, new Vector3(6.4f, 0.3f, 8.4f), new Vector3(0, 5.1f, 0), "Dome");
        ModelParts.Part(root, "Door", PrimitiveKind.Box, new Vector3(1.6f, 2.6f, 0.1f), new Vector3(0, 1.3f, 4.02f), "OldPlankDark");
        string[] glass = { "GlassRed", "GlassBlue", "GlassGreen" };
        // The +X side starts one colour later, so facing windows differ: red faces blue, blue
        // faces green and, by the modulo, green faces red. At 3.02 the panes just show through the
        // wall face at 3.
        for (int i = 0; i < 3; i++)
            foreach (int side in new[] { -1, 1 })
                ModelParts.Part(root, "Window", PrimitiveKind.Box, new Vector3(0.06f, 1.4f, 0.7f), new Vector3(side * 3.02f, 2.8f, -2.2f + i * 2.2f), glass[(i + (side > 0 ? 1 : 0)) % 3]);
        Story.Shapes.Block(root, new Vector3(6.2f, 6f, 8.2f), new Vector3(0, 3f, 0));
        var light = scene.Create("Window light", root);
        // Stands 1.5 in front of the front wall, outside the nave.
        light.LocalPosition = new Vector3(0, 3f, 5.5f);
        light.Add(new PointLight { Color = new Rgba(0.7f, 0.75f, 1f), Intensity = 1.2f, Range = 10f });
        return root;
    }

    public static SceneObject Well(Scene scene, Vector3 at, SceneObject? parent)
    {
        var root = ModelParts.Root(scene, "Well", at, 0f, parent);
        ModelParts.Part(root, "Ring", PrimitiveKind.Cylinder, new Vector3(1.6f, 0.9f, 1.6f), new Vector3(0, 0.45f, 0), "WellStone");
        // The ring is a plain cylinder with its top at 0.9. The water's top, at 0.905, barely
        // clears it; any lower and the ring would hide it.
        ModelParts.Part(root, "Water", PrimitiveKind.Cylinder, new Vector3(1.3f, 0.05f, 1.3f), new Vector3(0, 0.88f, 0), "Ice");
        foreach (int side in new[] { -1, 1 })
            ModelParts.Part(root, "Post", PrimitiveKind.Box, new Vector3(0.15f, 1.8f, 0.15f), new Vector3(side * 0.75f, 1.3f, 0), "OldPlank");
        ModelParts.Part(root, "Roof", PrimitiveKind.Box, new Vector3(1.9f, 0.12f, 1.2f), new Vector3(0, 2.25f, 0), "OldPlankDark", new Vector3(0, 0, 0));
        // Laid along X, its length of 1.5 spans exactly from one post's centre to the other's.
        ModelParts.Part(root, "Winch", PrimitiveKind.Cylinder, new Vector3(0.18f, 1.5f, 0.18f), new Vector3(0, 1.8f, 0), "OldPlank", new Vector3(0, 0, 90));
        ModelParts.Part(root, "Bucket", PrimitiveKind.Cylinder, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0.3f, 1.1f, 0), "WellStone");
        Story.Shapes.Post(root, 0.85f, 2f);
        return root;
    }

    public static SceneObject Pond(Scene scene, Vector3 at, float width, float depth, SceneObject? parent)
    {
        var root = ModelParts.Root(scene, "Frozen pond", at, 0f, parent);
        ModelParts.Part(root, "Ice", PrimitiveKind.Cylinder, new Vector3(width, 0.04f, depth), new Vector3(0, 0.03f, 0), "Ice");
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees round an ellipse. The factor 0.52, against the ice's
            // half-width of 0.5, puts the reeds just outside the edge: for a width of 10, at 5.2
            // instead of 5.
            float a = i * MathF.PI / 4f;
            ModelParts.Part(root, "Reed", PrimitiveKind.Cylinder, new Vector3(0.05f, 0.9f, 0.05f),
                new Vector3(MathF.Cos(a) * width * 0.52f, 0.45f, MathF.Sin(a) * depth * 0.52f), "Bast");
        }
        return root;
    }
}
