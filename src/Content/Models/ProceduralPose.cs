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
    /// <summary>Degrees the body leans forward in every state (a hunched figure); the head leans back by most of it to keep looking ahead.</summary>
    public float Hunch { get; set; }
    /// <summary>A dragging, uneven gait: one leg lags, the long arms dangle and sway, and running he reaches forward to grab.</summary>
    public bool Lurch { get; set; }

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
        if (Lurch) pose = Lurched(pose, state, t, (float)Clock.Time);
        pose = pose with { BodyPitch = pose.BodyPitch + Hunch, HeadPitch = pose.HeadPitch - Hunch * 0.8f };
        Set(body, pose.BodyPitch, pose.BodyRoll);
        if (body != null) body.LocalPosition = bodyRest + new Vector3(0, pose.BodyLift, 0);
        Set(head, pose.HeadPitch, 0f, pose.HeadYaw);
        Set(armL, pose.ArmL, pose.ArmSpread);
        Set(armR, pose.ArmR, -pose.ArmSpread);
        Set(legL, pose.LegL);
        Set(legR, pose.LegR);
    }

    /// <summary>Joint angles in degrees; negative pitch swings a hanging limb forward.</summary>
    public readonly record struct Pose(float BodyPitch, float BodyLift, float HeadPitch, float ArmL, float ArmR, float ArmSpread, float LegL, float LegR,
        float HeadYaw = 0f)
    {
        /// <summary>Sideways sway of the body, degrees.</summary>
        public float BodyRoll { get; init; }
    }

    /// <summary>The lurching figure's version of a pose: heavier, uneven and reaching.</summary>
    public Pose Lurched(Pose p, string state, float t, float clock)
    {
        switch (state)
        {
            case "walk":
            {
                // The left leg drags: a short quick step, then a long heavy one; the arms hang and swing late.
                float ph = t * WalkCadence * MathF.PI;
                float s = MathF.Sin(ph);
                float drag = s > 0 ? s * 0.55f : s;
                float lag = MathF.Sin(ph - 0.9f);
                return p with
                {
                    BodyLift = MathF.Abs(s) * 0.06f - 0.03f, HeadPitch = p.HeadPitch + 5 * MathF.Sin(ph * 2f),
                    ArmL = 10 * lag - 6, ArmR = -10 * lag - 6, ArmSpread = 7,
                    LegL = -28 * drag, LegR = 28 * s, BodyRoll = 5 * s,
                };
            }
            case "run":
            {
                // Bent low, both long arms thrown forward to grab, clawing in turn.
                float s = MathF.Sin(t * RunCadence * MathF.PI);
                return p with
                {
                    BodyPitch = p.BodyPitch + 8, HeadPitch = p.HeadPitch - 6,
                    ArmL = -70 + 22 * s, ArmR = -70 - 22 * s, ArmSpread = 14, BodyRoll = 4 * s,
                };
            }
            case "kick":
            case "attack":
            case "pirog":
                return p;
            default:
            {
                // Idle: heavy breathing that lifts the shoulders, the head twitching now and then.
                float b = MathF.Sin(clock * 1.9f);
                float twitch = MathF.Sin(clock * 0.7f) > 0.93f ? 9f * MathF.Sin(clock * 30f) : 0f;
                return p with { BodyLift = b * 0.025f, HeadPitch = p.HeadPitch + 3 * b + twitch, ArmL = -2 + 2 * b, ArmR = -2 - 2 * b, ArmSpread = 6 };
            }
        }
    }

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
