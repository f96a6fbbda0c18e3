using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Tests.Navigation;

/// <summary>Small building blocks for navigation scenes: boxes and agents.</summary>
internal static class NavScene
{
    public static SceneObject Box(Scene scene, Vector3 center, Vector3 size, string name = "box")
    {
        var o = scene.Create(name);
        o.Position = center;
        o.Add(new BoxCollider { Size = size });
        return o;
    }

    /// <summary>A box standing on the ground (y = 0) with its footprint centred on (x, z).</summary>
    public static SceneObject Wall(Scene scene, float x, float z, float sizeX, float sizeZ, float height = 2f) =>
        Box(scene, new Vector3(x, height / 2, z), new Vector3(sizeX, height, sizeZ), "wall");

    public static NavAgent Agent(Scene scene, Vector3 at, string name = "agent")
    {
        var o = scene.Create(name);
        o.Position = at;
        return o.Add(new NavAgent());
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
