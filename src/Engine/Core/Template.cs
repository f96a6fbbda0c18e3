using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// A stored object from which copies are made. The builder makes one fresh copy, with every child
/// and component and their values, into the scene it is given. A removed copy is kept dormant by its
/// scene and handed out again as the next copy, given back the state its build left it in (see
/// <see cref="Scene"/>): copies thrown, scattered and spawned all through play cost no new objects.
/// Copies are written down for this once one of the template's copies has been removed.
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

    /// <summary>
    /// A copy of this template was removed once: from then on its copies are written down as they are
    /// built, to be kept and reused. Copies of a template whose copies stay (stones lying where they
    /// fell, creatures that keep coming) do without that bookkeeping until one goes.
    /// </summary>
    internal bool CopiesGo { get; set; }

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
