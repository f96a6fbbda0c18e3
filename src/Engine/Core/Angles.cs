using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Degree-based rotation helpers. Axes: +Y up, +Z forward, -X right (a right-handed world seen by a
/// camera looking along +Z). Pitch is positive looking down, yaw positive turning right.
/// </summary>
public static class Angles
{
    public static readonly Vector3 ForwardAxis = new(0, 0, 1);
    public static readonly Vector3 RightAxis = new(-1, 0, 0);

    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotation from degrees: x = pitch, y = yaw, z = roll (applied roll, then pitch, then yaw).</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees.Y * Deg2Rad);
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Deg2Rad);
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Deg2Rad);
        return Quaternion.Normalize(yaw * pitch * roll);
    }

    public static Quaternion FromEuler(float pitch, float yaw, float roll) => FromEuler(new Vector3(pitch, yaw, roll));

    /// <summary>Degrees in 0..360 for each axis, the inverse of <see cref="FromEuler(Vector3)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var f = Vector3.Transform(ForwardAxis, q);
        var x = Vector3.Transform(Vector3.UnitX, q);
        var u = Vector3.Transform(Vector3.UnitY, q);
        float pitch = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f));
        float yaw, roll;
        if (MathF.Abs(f.Y) > 0.9999f)
        {
            // Looking straight up or down: fold the roll into the yaw.
            yaw = MathF.Atan2(x.Z, -x.X) * -1f;
            roll = 0f;
        }
        else
        {
            yaw = MathF.Atan2(-f.X, f.Z);
            roll = MathF.Atan2(x.Y, u.Y);
        }
        return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), Wrap360(roll * Rad2Deg));
    }

    /// <summary>Angle folded into [0, 360).</summary>
    public static float Wrap360(float deg)
    {
        deg %= 360f;
        if (deg < 0) deg += 360f;
        return deg >= 359.9995f ? 0f : deg;
    }

    /// <summary>Angle folded into (-180, 180].</summary>
    public static float Wrap180(float deg)
    {
        deg = Wrap360(deg);
        return deg > 180f ? deg - 360f : deg;
    }

    /// <summary>A rotation whose forward is <paramref name="direction"/> and whose up leans to +Y.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float yaw = MathF.Atan2(-d.X, d.Z) * Rad2Deg;
        float pitch = MathF.Asin(Math.Clamp(-d.Y, -1f, 1f)) * Rad2Deg;
        return FromEuler(new Vector3(pitch, yaw, 0));
    }

    /// <summary>Yaw in degrees of a flat direction (0 = +Z, 90 = right).</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(-direction.X, direction.Z) * Rad2Deg;

    /// <summary>The flat direction of a yaw in degrees.</summary>
    public static Vector3 DirectionOfYaw(float yawDeg) =>
        new(-MathF.Sin(yawDeg * Deg2Rad), 0, MathF.Cos(yawDeg * Deg2Rad));
}
