/*
 * Builds the eye position, directions and lens for a frame from a scene object and its optional
 * camera settings, then hands them to raylib or to matrix code. From replaces unusable values
 * before storing them, because the conversion methods use the fields unchecked. A struct made
 * without From has a zero Forward, so its target would equal its position.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Desktop.Rendering;

/// <summary>Where this frame is seen from: the scene's camera object, or a default view.</summary>
public struct ViewCamera
{
    public Vector3 Position;
    public Vector3 Forward;
    public Vector3 Up;
    public float FieldOfView;
    public float Near;
    public float Far;

    public static ViewCamera From(SceneObject? obj, CameraView? view)
    {
        if (obj == null) return new ViewCamera { Position = new Vector3(0, 1.7f, -6), Forward = Vector3.UnitZ, Up = Vector3.UnitY, FieldOfView = 60, Near = 0.05f, Far = 200 };
        var fwd = obj.Forward;
        var up = obj.Up;
        // Normalize below would turn a zero vector into NaN, so such a direction becomes +Z. The
        // limit is on squared length: anything shorter than 0.001 counts as zero.
        if (!IsFinite(fwd) || fwd.LengthSquared() < 1e-6f) fwd = Vector3.UnitZ;
        if (!IsFinite(up) || up.LengthSquared() < 1e-6f) up = Vector3.UnitY;
        var pos = obj.Position;
        if (!IsFinite(pos)) pos = Vector3.Zero;
        float fov = view?.FieldOfView ?? 60f;
        float near = view?.Near ?? 0.05f, far = view?.Far ?? 200f;
        if (!float.IsFinite(fov) || fov < 5 || fov > 170) fov = 60;
        if (!float.IsFinite(near) || near <= 0) near = 0.05f;
        // Runs after near is settled, since the projection needs far beyond near: near 300 with
        // far 200 gives far 500.
        if (!float.IsFinite(far) || far <= near) far = near + 200f;
        return new ViewCamera { Position = pos, Forward = Vector3.Normalize(fwd), Up = Vector3.Normalize(up), FieldOfView = fov, Near = near, Far = far };
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public Raylib_cs.Camera3D ToRaylib() => new()
    {
        Position = Position,
        Target = Position + Forward,
        Up = Up,
        FovY = FieldOfView,
        Projection = Raylib_cs.CameraProjection.Perspective,
    };

    /// <summary>The same view moved to the origin: things infinitely far away (sky, stars) project with it.</summary>
    public static ViewCamera WithOrigin(ViewCamera c) => c with { Position = Vector3.Zero, Near = 1f };

    /// <summary>View and projection for the given aspect, in System.Numerics layout.</summary>
    public Matrix4x4 ViewProjection(float aspect, float far) =>
        Matrix4x4.CreateLookAt(Position, Position + Forward, Up) *
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, aspect, Near, far);
}
