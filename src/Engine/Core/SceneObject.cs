using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// One object of a scene: a name, a tag, a shown flag, a place in the hierarchy and the components on it.
/// Positions are metres, rotations are quaternions; <see cref="LocalEuler"/> gives degrees.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private readonly List<SceneObject> children = new();
    private string tag = "";
    private bool selfShown = true;
    private SceneObject? parent;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Id = scene.NextObjectId();
    }

    public Scene Scene { get; internal set; }
    public string Name { get; set; }
    /// <summary>Creation order inside the runtime; tag lookups answer in this order.</summary>
    public long Id { get; private set; }
    /// <summary>True once the removal was applied at the end of a frame (or the scene was left).</summary>
    public bool IsGone { get; internal set; }
    internal bool RemovalPending { get; set; }
    /// <summary>On the root of a template copy that can be kept dormant and reused: how it was built.</summary>
    internal CopyRecord? CopyOf { get; set; }
    /// <summary>On the root of a template copy: its template.</summary>
    internal Template? MadeFrom { get; set; }
    /// <summary>Kept when another scene is loaded (only meaningful on root objects).</summary>
    public bool SurvivesLoad { get; set; }

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            var old = tag;
            tag = value ?? "";
            Scene.Tags.Retag(this, old, tag);
        }
    }

    public bool CompareTag(string t) => tag == t;

    // ---- shown / hidden -------------------------------------------------------------------------

    /// <summary>The object's own flag.</summary>
    public bool SelfShown => selfShown;

    /// <summary>Shown in the scene: its own flag and every parent's flag are on.</summary>
    public bool Shown => selfShown && (parent == null || parent.Shown) && !IsGone;

    public void Show() => SetShown(true);
    public void Hide() => SetShown(false);

    public void SetShown(bool value)
    {
        if (selfShown == value) return;
        bool before = Shown;
        selfShown = value;
        bool after = Shown;
        if (before != after) Scene.ShownChanged(this, after);
    }

    // ---- hierarchy -------------------------------------------------------------------------------

    public SceneObject? Parent => parent;
    public ListView<SceneObject> Children => new(children);

    /// <summary>Re-parents the object; with <paramref name="keepWorld"/> its world pose stays.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorld = false)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("An object cannot be its own ancestor.");
        var worldPos = Position;
        var worldRot = Rotation;
        bool before = Shown;
        // The old parents' share of the stamp is added to this object's own count, so the stamp grows
        // under any new parent, whatever that parent's chain counts.
        poseChanges += (parent?.PoseStamp ?? 0) + 1;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        bool after = Shown;
        if (before != after) Scene.ShownChanged(this, after);
    }

    internal void ChildRemoved(SceneObject child) => children.Remove(child);

    /// <summary>
    /// A dormant template copy comes back into its scene: a new place in the creation order, as its
    /// build left it (name, tag, own flag, parent, local pose). Its children and components are the ones
    /// it was built with; the scene puts it back in its lists. The pose goes through the setters, so
    /// pose stamps only ever grow.
    /// </summary>
    internal void Revive(Scene scene, string name, string builtTag, bool shown, SceneObject? builtParent,
        Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Scene = scene;
        Id = scene.NextObjectId();
        IsGone = false;
        RemovalPending = false;
        Name = name;
        tag = builtTag;
        selfShown = shown;
        if (parent != builtParent)
        {
            poseChanges += (parent?.PoseStamp ?? 0) + 1;
            parent = builtParent;
        }
        LocalPosition = position;
        LocalRotation = rotation;
        LocalScale = scale;
    }

    /// <summary>First child (depth first) with this name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            var deep = c.FindChild(name);
            if (deep != null) return deep;
        }
        return null;
    }

    /// <summary>This object and every descendant, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children)
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    // ---- transform -------------------------------------------------------------------------------

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    /// <summary>Sets of this object's own pose and changes of its parent, counted; see <see cref="PoseStamp"/>.</summary>
    private long poseChanges;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            poseChanges++;
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            poseChanges++;
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            poseChanges++;
        }
    }

    /// <summary>
    /// Grows whenever the world pose of this object may have changed: a set of its own or a parent's
    /// local pose, or a new parent anywhere up the chain. The same stamp means the same world pose, so
    /// a cached world pose stays good without working it out again.
    /// </summary>
    public long PoseStamp
    {
        get
        {
            long stamp = 0;
            for (var o = this; o != null; o = o.parent) stamp += o.poseChanges;
            return stamp;
        }
    }

    /// <summary><see cref="PoseStamp"/> when the object is <see cref="Shown"/>, else -1: one walk up the chain for both.</summary>
    internal long PoseStampIfShown()
    {
        long stamp = 0;
        for (var o = this; o != null; o = o.parent)
        {
            if (!o.selfShown || o.IsGone) return -1;
            stamp += o.poseChanges;
        }
        return stamp;
    }

    /// <summary>Local rotation as degrees: X pitch (positive looks down), Y yaw (positive turns right), Z roll.</summary>
    public Vector3 LocalEuler
    {
        get => Angles.ToEuler(LocalRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    /// <summary>World rotation as degrees, same convention as <see cref="LocalEuler"/>.</summary>
    public Vector3 Euler
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    public Vector3 Position
    {
        get => parent == null ? LocalPosition : parent.TransformPoint(LocalPosition);
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => parent == null ? LocalRotation : Quaternion.Normalize(parent.Rotation * LocalRotation);
        set => LocalRotation = parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
    }

    /// <summary>Scale through the parents (component-wise; rotation of parents ignored).</summary>
    public Vector3 WorldScale => parent == null ? LocalScale : parent.WorldScale * LocalScale;

    public Vector3 Forward => Vector3.Transform(Angles.ForwardAxis, Rotation);
    public Vector3 Right => Vector3.Transform(Angles.RightAxis, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local point to world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * WorldScale, Rotation);

    /// <summary>Local direction to world (no scale).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var s = WorldScale;
        return new Vector3(Div(local.X, s.X), Div(local.Y, s.Y), Div(local.Z, s.Z));
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? 0f : a / b;

    /// <summary>World matrix (scale, rotation, translation) in System.Numerics layout; worked out again only after the pose changed (<see cref="PoseStamp"/>).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            long stamp = PoseStamp;
            if (stamp == worldMatrixStamp) return worldMatrix;
            var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) *
                        Matrix4x4.CreateTranslation(LocalPosition);
            worldMatrix = parent == null ? local : local * parent.WorldMatrix;
            worldMatrixStamp = stamp;
            return worldMatrix;
        }
    }

    private Matrix4x4 worldMatrix;
    private long worldMatrixStamp = -1;

    /// <summary>Turns the object so that its forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = Angles.LookRotation(dir);
    }

    // ---- components ------------------------------------------------------------------------------

    public ListView<Component> Components => new(components);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Owner != null) throw new InvalidOperationException("The component already has an owner.");
        component.Owner = this;
        components.Add(component);
        Scene.ComponentAdded(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGet<T>(out T value) where T : class
    {
        value = Get<T>()!;
        return value != null;
    }

    /// <summary>The first component of a type on this object or any descendant, hidden ones included.</summary>
    public T? GetInChildren<T>() where T : class
    {
        // Depth first by hand: this runs in per-frame paths, and the iterator would allocate at every level.
        var c = Get<T>();
        if (c != null) return c;
        foreach (var child in children)
        {
            c = child.GetInChildren<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The first component of a type on this object or any parent.</summary>
    public T? GetInParents<T>() where T : class
    {
        for (var o = this; o != null; o = o.parent)
        {
            var c = o.Get<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>() where T : class
    {
        var list = new List<T>();
        CollectInChildren(list);
        return list;
    }

    /// <summary>Adds every component of a type on this object and its descendants, depth first, to a list the caller keeps.</summary>
    public void CollectInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
        foreach (var child in children) child.CollectInChildren(into);
    }

    /// <summary>Asks for removal at the end of the frame, with every child.</summary>
    public void Remove() => Scene.Remove(this);

    public override string ToString() => $"{Name} [{tag}]";
}

public static class SceneObjectExtensions
{
    /// <summary>True for a null reference and for an object whose removal was applied.</summary>
    public static bool Gone(this SceneObject? obj) => obj == null || obj.IsGone;

    /// <summary>True for a null reference and for a component whose object was removed.</summary>
    public static bool Gone(this Component? c) => c == null || c.Owner == null || c.Owner.IsGone;
}
