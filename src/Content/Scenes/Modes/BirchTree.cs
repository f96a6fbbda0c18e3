using System.Numerics;
using HungryFrost.Content.Story;
using HungryFrost.Engine;

namespace HungryFrost.Content.Modes;

/// <summary>A birch of the modes' arenas: a blocking white trunk with dark marks up it and five branches.</summary>
internal static class BirchTree
{
    /// <param name="marks">How many dark marks, the first <paramref name="firstMark"/> up the trunk, then one every <paramref name="markStep"/>.</param>
    /// <param name="lean">The trunk's tilt, degrees.</param>
    public static SceneObject Build(Scene scene, SceneObject root, string name, Vector3 position, float yaw, Material bark, Material mark,
        int marks, float firstMark, float markStep, Vector3 lean)
    {
        var birch = Shapes.Root(scene, name, root, position, yaw);
        Shapes.Post(birch, 0.25f, 6f);
        Shapes.Add(scene, "Trunk", birch, PrimitiveKind.Cylinder, new Vector3(0.3f, 6f, 0.3f), bark, new Vector3(0, 3f, 0), lean);
        for (int m = 0; m < marks; m++)
            Shapes.Add(scene, "Mark", birch, PrimitiveKind.Box, new Vector3(0.32f, 0.06f, 0.2f), mark, new Vector3(0.01f, firstMark + m * markStep, 0.06f), new Vector3(0, m * 60, 0));
        for (int b = 0; b < 5; b++)
        {
            float a = b * 72f;
            Shapes.Add(scene, "Branch", birch, PrimitiveKind.Cylinder, new Vector3(0.07f, 1.8f, 0.07f), bark,
                new Vector3(MathF.Cos(a * MathF.PI / 180f) * 0.6f, 4.5f + b * 0.35f, MathF.Sin(a * MathF.PI / 180f) * 0.6f), new Vector3(40, a, 0));
        }
        return birch;
    }
}
