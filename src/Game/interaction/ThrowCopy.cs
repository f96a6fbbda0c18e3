using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Makes a copy of a throwable template at a point and pushes its body along the point's forward.</summary>
internal static class ThrowCopy
{
    /// <summary>
    /// The push is a force acting during the next physics step, so the copy leaves with
    /// strength × step length ÷ mass along the point's forward.
    /// </summary>
    public static SceneObject? Launch(Scene scene, Template? template, SceneObject? point, float strength, string who)
    {
        if (template == null || point == null)
        {
            scene.Runtime.Log.Warn($"{who}: nothing to throw ({(template == null ? "no template" : "no throw point")}).");
            return null;
        }
        var copy = scene.Spawn(template, point.Position, point.Rotation);
        var body = copy.GetInChildren<RigidBody>();
        if (body != null) body.AddForce(point.Forward * strength);
        else scene.Runtime.Log.Warn($"{who}: the copy of {template.Name} has no physical body to push.");
        return copy;
    }
}
