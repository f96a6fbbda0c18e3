using System.Numerics;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// What the camera can see for culling: a cone around the view direction that holds the whole
/// frustum (its half-angle reaches the screen's corners), cut at the draw distance.
/// </summary>
public readonly struct ViewCone
{
    private readonly Vector3 apex;
    private readonly Vector3 forward;
    private readonly float halfAngle;
    private readonly float far;

    public ViewCone(Vector3 apex, Vector3 forward, float verticalFovDegrees, float aspect, float far)
    {
        this.apex = apex;
        this.forward = forward;
        float tanV = MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        halfAngle = MathF.Atan(tanV * MathF.Sqrt(1 + aspect * aspect));
        this.far = far;
    }

    /// <summary>Whether a sphere may show on screen; gives its distance from the eye.</summary>
    public bool Sees(Vector3 centre, float radius, out float distance)
    {
        var d = centre - apex;
        distance = d.Length();
        if (distance - radius > far) return false;
        if (distance <= radius) return true;
        float cos = Vector3.Dot(d, forward) / distance;
        float angle = MathF.Acos(Math.Clamp(cos, -1f, 1f));
        return angle <= halfAngle + MathF.Asin(Math.Min(1f, radius / distance));
    }
}
