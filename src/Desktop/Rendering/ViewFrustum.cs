using System.Numerics;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// What the camera can see for culling: the four sides of the view's pyramid, cut at the draw
/// distance. A sphere round the eye is always seen (the near plane is left to the GPU).
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 apex;
    private readonly float far;
    // Unit normals of the four sides, pointing out of the view.
    private readonly Vector3 right, left, top, bottom;

    public ViewFrustum(Vector3 apex, Vector3 forward, Vector3 up, float verticalFovDegrees, float aspect, float far)
    {
        this.apex = apex;
        this.far = far;
        forward = Vector3.Normalize(forward);
        var side = Vector3.Cross(forward, up);
        if (side.LengthSquared() < 1e-8f) side = Vector3.Cross(forward, MathF.Abs(forward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        var above = Vector3.Cross(side, forward);
        float tanV = MathF.Tan(Math.Clamp(verticalFovDegrees, 1f, 179f) * MathF.PI / 360f);
        float tanH = tanV * (aspect > 0 && float.IsFinite(aspect) ? aspect : 1f);
        // A side holds the points at a tangent's width from the view's axis for every metre ahead.
        right = Vector3.Normalize(side - forward * tanH);
        left = Vector3.Normalize(-side - forward * tanH);
        top = Vector3.Normalize(above - forward * tanV);
        bottom = Vector3.Normalize(-above - forward * tanV);
    }

    /// <summary>Whether a sphere may show on screen; gives its distance from the eye.</summary>
    public bool Sees(Vector3 centre, float radius, out float distance)
    {
        var d = centre - apex;
        distance = d.Length();
        if (distance - radius > far) return false;
        if (distance <= radius) return true;
        return Vector3.Dot(d, right) <= radius && Vector3.Dot(d, left) <= radius &&
               Vector3.Dot(d, top) <= radius && Vector3.Dot(d, bottom) <= radius;
    }
}
