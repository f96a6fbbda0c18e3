using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>Small helpers that put a procedural primitive with a material on a new object.</summary>
internal static class Shapes
{
    public static SceneObject Add(Scene scene, string name, SceneObject? parent, PrimitiveKind kind, Vector3 size,
        Material material, Vector3 localPosition, Vector3? localEuler = null)
    {
        var obj = scene.Create(name, parent);
        obj.LocalPosition = localPosition;
        if (localEuler is { } e) obj.LocalEuler = e;
        var renderer = obj.Add<MeshRenderer>();
        renderer.Mesh = new MeshShape(name, kind, size);
        renderer.Material = material;
        return obj;
    }

    /// <summary>An empty object at a world position and yaw.</summary>
    public static SceneObject Root(Scene scene, string name, SceneObject? parent, Vector3 position, float yaw = 0f)
    {
        var obj = scene.Create(name, parent);
        obj.Position = position;
        obj.LocalEuler = new Vector3(0, yaw, 0);
        return obj;
    }

    /// <summary>A solid box that blocks the way (walls, fences, invisible bounds).</summary>
    public static BoxCollider Block(SceneObject obj, Vector3 size, Vector3 center)
    {
        var box = obj.Add<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>A solid upright capsule (tree trunks, lamp posts).</summary>
    public static CapsuleCollider Post(SceneObject obj, float radius, float height)
    {
        var capsule = obj.Add<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0, height / 2, 0);
        return capsule;
    }
}
