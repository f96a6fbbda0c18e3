using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Helpers for the procedural models: a root object and primitive parts under it.</summary>
public static class ModelParts
{
    public static SceneObject Root(Scene scene, string name, Vector3 position, float yaw, SceneObject? parent)
    {
        var root = scene.Create(name, parent);
        root.Position = position;
        root.LocalEuler = new Vector3(0, yaw, 0);
        return root;
    }

    /// <summary>An empty child that other parts hang from (a joint the pose turns).</summary>
    public static SceneObject Pivot(SceneObject parent, string name, Vector3 localPosition)
    {
        var o = parent.Scene.Create(name, parent);
        o.LocalPosition = localPosition;
        return o;
    }

    /// <summary>A primitive child of the given size and material at a local position and rotation (degrees).</summary>
    public static SceneObject Part(SceneObject parent, string name, PrimitiveKind kind, Vector3 size, Vector3 localPosition,
        string material, Vector3 localEuler = default)
    {
        var o = parent.Scene.Create(name, parent);
        o.LocalPosition = localPosition;
        if (localEuler != default) o.LocalEuler = localEuler;
        var r = o.Add<MeshRenderer>();
        r.Mesh = new MeshShape(name, kind, size);
        r.Material = ContentLibrary.Material(parent.Scene.Runtime, material);
        return o;
    }
}
