using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// A template copy as its builder made it: the objects in the order they were made, the components in
/// the order they were added, and the state of each as the build left it. When the copy is removed
/// unchanged in shape, its scene keeps it dormant, and the next copy of the template is this one
/// given its built state back (<see cref="Scene"/> revives it) instead of a new build.
/// </summary>
internal sealed class CopyRecord
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Component> components = new();
    private ObjectState[] states = Array.Empty<ObjectState>();
    private SceneObject[] builtChildren = Array.Empty<SceneObject>();
    private Component[] builtComponents = Array.Empty<Component>();
    private ComponentSnapshot[] snapshots = Array.Empty<ComponentSnapshot>();

    public CopyRecord(Template template) => Template = template;

    public Template Template { get; }
    public SceneObject Root { get; private set; } = null!;
    /// <summary>False when the build made something a reuse could not give back: the copy is then never kept.</summary>
    public bool Reusable { get; private set; }

    /// <summary>The made objects, in the order they were made.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;
    /// <summary>The added components, in the order they were added.</summary>
    public IReadOnlyList<ComponentSnapshot> Snapshots => snapshots;

    // ---- while the builder runs --------------------------------------------------------------------

    public void ObjectMade(SceneObject obj) => objects.Add(obj);
    public void ComponentAdded(Component c) => components.Add(c);

    /// <summary>The builder is done: the objects' and components' state is taken as it stands.</summary>
    public void Finish(SceneObject root, ComponentCopiers copiers)
    {
        Root = root;
        Reusable = objects.Count > 0 && objects[0] == root && root.Parent == null && !root.SurvivesLoad;
        if (!Reusable) return;
        states = new ObjectState[objects.Count];
        int childCount = 0, componentCount = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            // Every object made belongs under the root, and every component on them was added by the build.
            if (i > 0 && !UnderRoot(o))
            {
                Reusable = false;
                return;
            }
            states[i] = new ObjectState(o, childCount, componentCount);
            childCount += o.Children.Count;
            componentCount += o.Components.Count;
        }
        if (componentCount != components.Count)
        {
            Reusable = false;
            return;
        }
        // The children and components of every object in one list each, object after object.
        builtChildren = new SceneObject[childCount];
        builtComponents = new Component[componentCount];
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            for (int k = 0; k < o.Children.Count; k++) builtChildren[states[i].FirstChild + k] = o.Children[k];
            for (int k = 0; k < o.Components.Count; k++) builtComponents[states[i].FirstComponent + k] = o.Components[k];
        }
        snapshots = new ComponentSnapshot[components.Count];
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Owner == null || !UnderRoot(c.Owner) || ComponentSnapshot.Take(c, copiers) is not { } snapshot)
            {
                Reusable = false;
                return;
            }
            snapshots[i] = snapshot;
        }
        components.Clear();
    }

    private bool UnderRoot(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == Root) return true;
        return false;
    }

    /// <summary>
    /// Whether the copy still has the shape it was built with: the same children under every object
    /// in the same order, the same components. Only then can a reuse give it back as it was built.
    /// </summary>
    public bool StillAsBuilt()
    {
        if (!Reusable || Root.SurvivesLoad) return false;
        for (int i = 0; i < objects.Count; i++)
            if (!states[i].SameShape(objects[i], builtChildren, builtComponents)) return false;
        return true;
    }

    /// <summary>Gives every object its built name, tag, flags and local pose back (the root with no parent).</summary>
    public void RestoreObjects(Scene scene)
    {
        for (int i = 0; i < objects.Count; i++) states[i].Restore(objects[i], scene);
    }

    /// <summary>What an object was when the build ended; its children and components sit in the record's lists.</summary>
    private readonly struct ObjectState
    {
        private readonly string name;
        private readonly string tag;
        private readonly bool shown;
        private readonly Vector3 position;
        private readonly Quaternion rotation;
        private readonly Vector3 scale;
        private readonly SceneObject? parent;
        private readonly int childCount;
        private readonly int componentCount;

        public ObjectState(SceneObject o, int firstChild, int firstComponent)
        {
            name = o.Name;
            tag = o.Tag;
            shown = o.SelfShown;
            position = o.LocalPosition;
            rotation = o.LocalRotation;
            scale = o.LocalScale;
            parent = o.Parent;
            childCount = o.Children.Count;
            componentCount = o.Components.Count;
            FirstChild = firstChild;
            FirstComponent = firstComponent;
        }

        public int FirstChild { get; }
        public int FirstComponent { get; }

        public bool SameShape(SceneObject o, SceneObject[] children, Component[] components)
        {
            var kids = o.Children;
            if (kids.Count != childCount) return false;
            for (int i = 0; i < childCount; i++)
                if (kids[i] != children[FirstChild + i] || kids[i].Parent != o) return false;
            var parts = o.Components;
            if (parts.Count != componentCount) return false;
            for (int i = 0; i < componentCount; i++)
                if (parts[i] != components[FirstComponent + i]) return false;
            return true;
        }

        public void Restore(SceneObject o, Scene scene) => o.Revive(scene, name, tag, shown, parent, position, rotation, scale);
    }
}
