/*
 * Builds one snow sphere under a new root at the given position, using size for all three axes so
 * that it stays round.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A snowball.</summary>
public static class SnowballModel
{
    public static SceneObject Build(Scene scene, Vector3 position, float size = 0.22f, SceneObject? parent = null)
    {
        var root = ModelParts.Root(scene, "Snowball", position, 0, parent);
        ModelParts.Part(root, "Ball", PrimitiveKind.Sphere, new Vector3(size), Vector3.Zero, "Snow");
        return root;
    }
}
