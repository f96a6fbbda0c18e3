using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// A stored object from which copies are made. The builder makes one fresh copy, with every child
/// and component and their values, into the scene it is given. A removed copy is kept dormant by its
/// scene and handed out again as the next copy, given back the state its build left it in (see
/// <see cref="Scene"/>): copies thrown, scattered and spawned all through play cost no new objects.
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> build;

    public Template(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal Func<Scene, SceneObject> Build => build;

    /// <summary>Makes a copy at a world position and rotation.</summary>
    public SceneObject Spawn(Scene scene, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        using (scene.BeginBatch())
        {
            var obj = scene.MakeCopy(this, build);
            if (parent != null) obj.SetParent(parent);
            obj.Position = position;
            obj.Rotation = rotation;
            return obj;
        }
    }

    public override string ToString() => $"Template {Name}";
}
