using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Poses a procedural figure from its <see cref="AnimationController"/>: every frame it reads the state
/// ("idle", "walk", "run", "kick", "attack", "pirog", and at the endings "sit", "warm" and "look") and its time, and turns the joints named "Body",
/// "Head", "ArmL", "ArmR", "LegL" and "LegR" (any that exist) so the renderer only draws.
/// </summary>
public sealed class ProceduralPose : Behaviour
{
    private AnimationController? controller;
    private SceneObject? body, head, armL, armR, legL, legR;
    private Vector3 bodyRest;

    /// <summary>Steps per second while walking; running is faster.</summary>
    public float WalkCadence { get; set; } = 1.6f;
    public float RunCadence { get; set; } = 2.6f;

    public override void Created() => Find();

    private void Find()
    {
        controller = Owner.Get<AnimationController>() ?? Owner.GetInChildren<AnimationController>();
        body = Owner.FindChild("Body");
        head = Owner.FindChild("Head");
        armL = Owner.FindChild("ArmL");
        armR = Owner.FindChild("ArmR");
        legL = Owner.FindChild("LegL");
        legR = Owner.FindChild("LegR");
        if (body != null) bodyRest = body.LocalPosition;
    }

    public override void Frame()
    {
        string state = controller?.State ?? "idle";
        float t = controller?.StateTime ?? (float)Clock.Time;
        var pose = PoseFor(state, t, (float)Clock.Time);
        Set(body, pose.BodyPitch);
        if (body != null) body.LocalPosition = bodyRest + new Vector3(0, pose.BodyLift, 0);
        Set(head, pose.HeadPitch, 0f, pose.HeadYaw);
        Set(armL, pose.ArmL, pose.ArmSpread);
        Set(armR, pose.ArmR, -pose.ArmSpread);
        Set(legL, pose.LegL);
        Set(legR, pose.LegR);
    }

    /// <summary>Joint angles in degrees; negative pitch swings a hanging limb forward.</summary>
    public readonly record struct Pose(float BodyPitch, float BodyLift, float HeadPitch, float ArmL, float ArmR, float ArmSpread, float LegL, float LegR,
        float HeadYaw = 0f);

    public Pose PoseFor(string state, float t, float clock)
    {
        switch (state)
        {
            case "walk":
            {
                float s = MathF.Sin(t * WalkCadence * MathF.PI);
                return new Pose(4, MathF.Abs(s) * 0.04f, 0, 22 * s, -22 * s, 4, -25 * s, 25 * s);
            }
            case "run":
            {
                float s = MathF.Sin(t * RunCadence * MathF.PI);
                return new Pose(14, MathF.Abs(s) * 0.08f, -8, 45 * s, -45 * s, 8, -45 * s, 45 * s);
            }
            case "kick":
            {
                // The right leg swings up in the first third, then comes back.
                float k = t < 0.2f ? t / 0.2f : Math.Max(0f, 1f - (t - 0.2f) / 0.4f);
                return new Pose(-8 * k, 0, 0, -20 * k, 15 * k, 12, 10 * k, -85 * k);
            }
            case "attack":
            {
                // Both arms rise over the head, then slam down.
                float up = t < 0.35f ? t / 0.35f : Math.Max(0f, 1f - (t - 0.35f) / 0.15f);
                float slam = t >= 0.35f && t < 0.8f ? 1f - Math.Abs(t - 0.55f) / 0.25f : 0f;
                float arm = -160 * up - 60 * Math.Max(0f, slam);
                return new Pose(20 * Math.Max(0f, slam) - 6 * up, 0, 10 * Math.Max(0f, slam), arm, arm, 6, 0, 0);
            }
            case "pirog":
            {
                // Holding a pie to the mouth, chewing.
                float chew = MathF.Sin(t * 9f);
                return new Pose(6, 0, 8 + 4 * chew, -75 + 6 * chew, -80 - 6 * chew, -10, 0, 0);
            }
            case "sit":
            {
                // Lowering onto the log in the first second (the figure itself goes down with it), then sitting still.
                float k = Math.Clamp(t, 0f, 1f);
                k = k * k * (3f - 2f * k);
                return new Pose(-6 * k, 0, 4 * k, -20 * k, -20 * k, 6, -62 * k, -62 * k);
            }
            case "warm":
            {
                // Sitting, both hands held out to the fire, rubbed now and then; the head nods slowly.
                float rub = MathF.Sin(t * 5f) * (MathF.Sin(t * 0.7f) > 0.3f ? 1f : 0.2f);
                return new Pose(-10, 0, 10 + 3 * MathF.Sin(t * 0.9f), -70 + 5 * rub, -70 - 5 * rub, -14 + 4 * rub, -62, -62);
            }
            case "look":
            {
                // Standing still, the head turns slowly to his right, to the watcher.
                float k = Math.Clamp(t / 2f, 0f, 1f);
                k = k * k * (3f - 2f * k);
                float b = MathF.Sin(clock * 1.4f);
                return new Pose(0, b * 0.01f, -6 * k, 2 * b, -2 * b, 5, 0, 0, -80 * k);
            }
            default:
            {
                float b = MathF.Sin(clock * 1.4f);
                return new Pose(0, b * 0.015f, 2 * b, 3 * b, -3 * b, 5, 0, 0);
            }
        }
    }

    private static void Set(SceneObject? joint, float pitch, float roll = 0f, float yaw = 0f)
    {
        if (joint == null) return;
        joint.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f) *
                              Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f) *
                              Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * MathF.PI / 180f);
    }
}
