using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// The physics library throws on a position, rotation or velocity that is NaN or infinite, from inside a
/// step. Such values from game code stop here instead: each is refused with one log line per object and
/// quantity, and the caller keeps the last good value.
/// </summary>
internal sealed class FiniteGuard(PhysicsWorld physics)
{
    private readonly HashSet<(long Id, string What)> told = new();

    /// <summary>True when the vector is finite; otherwise logs (once for this object and quantity) and answers false.</summary>
    public bool Accept(SceneObject obj, string what, Vector3 value)
    {
        if (Finite(value)) return true;
        Refuse(obj, what, value.ToString());
        return false;
    }

    /// <summary>True when the rotation is finite and not zero.</summary>
    public bool Accept(SceneObject obj, string what, Quaternion value)
    {
        if (Usable(value)) return true;
        Refuse(obj, what, value.ToString());
        return false;
    }

    public void Refuse(SceneObject obj, string what, string value)
    {
        if (told.Add((obj.Id, what)))
            physics.Scene.Runtime.Log.Warn($"Physics: '{obj.Name}' was given the {what} {value}; refused, it keeps its last good value.");
    }

    public static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool Usable(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-6f;
}
