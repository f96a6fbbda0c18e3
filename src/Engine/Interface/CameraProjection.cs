using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Perspective projection of world points for a camera object: it looks along its Forward (+Z),
/// with Right (−X) to the right of the picture and Up (+Y) at the top.
/// </summary>
public static class CameraProjection
{
    /// <summary>Projects <paramref name="world"/> onto a canvas of <paramref name="canvasSize"/> reference pixels.</summary>
    public static ScreenPoint Project(SceneObject camera, float verticalFieldOfView, Vector2 canvasSize, Vector3 world)
    {
        var rot = camera.Rotation;
        var d = world - camera.Position;
        float z = Vector3.Dot(d, Vector3.Transform(Angles.ForwardAxis, rot));
        float x = Vector3.Dot(d, Vector3.Transform(Angles.RightAxis, rot));
        float y = Vector3.Dot(d, Vector3.Transform(Vector3.UnitY, rot));
        float fov = Math.Clamp(verticalFieldOfView, 1f, 179f);
        float tanHalf = MathF.Tan(fov * 0.5f * Angles.Deg2Rad);
        float aspect = canvasSize.Y > 0 ? canvasSize.X / canvasSize.Y : 1f;
        // A point in the camera's plane would divide by zero: push it a hair to the side it is on.
        float depth = MathF.Abs(z) < 1e-6f ? (z < 0 ? -1e-6f : 1e-6f) : z;
        float ndcX = x / (depth * tanHalf * aspect);
        float ndcY = y / (depth * tanHalf);
        var pos = new Vector2((ndcX + 1f) * 0.5f * canvasSize.X, (1f - ndcY) * 0.5f * canvasSize.Y);
        return new ScreenPoint(pos, z);
    }
}
