using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Dances the dancer's figure by the int "dance" of its animation: 0 squat kicks, 1 a spin with the
/// arms out, 2 hops with the hands clapping over the head, 3 side steps with the hands on the hips.
/// </summary>
public sealed class DancePose : Behaviour
{
    internal AnimationController? animation;
    internal SceneObject? figure;

    private SceneObject? body, head, armL, armR, legL, legR;
    private Vector3 bodyRest;

    public override void FirstFrame()
    {
        if (figure == null) return;
        body = figure.FindChild("Body");
        head = figure.FindChild("Head");
        armL = figure.FindChild("ArmL");
        armR = figure.FindChild("ArmR");
        legL = figure.FindChild("LegL");
        legR = figure.FindChild("LegR");
        if (body != null) bodyRest = body.LocalPosition;
    }

    public override void Frame()
    {
        if (figure == null) return;
        float t = (float)Clock.Time;
        int dance = animation?.GetInt("dance") ?? 0;
        float beat = MathF.Sin(t * 2f * MathF.PI * 1.6f);
        float lift = 0f, spin = 0f, lean = 0f, aL = 0f, aR = 0f, spread = 10f, kL = 0f, kR = 0f, nod = 5f * beat;
        switch (dance)
        {
            case 0: // squatting, kicking one leg out and then the other
                lift = -0.22f + 0.04f * MathF.Abs(beat);
                kL = beat > 0 ? -70f * beat : 0f;
                kR = beat < 0 ? 70f * beat : 0f;
                aL = aR = -80f;
                spread = 25f;
                break;
            case 1: // spinning on the spot, arms flung out
                spin = t * 240f;
                aL = aR = -10f;
                spread = 80f + 10f * beat;
                lift = 0.03f * MathF.Abs(beat);
                break;
            case 2: // hopping, clapping over the head
                lift = 0.18f * MathF.Abs(beat);
                aL = aR = -165f;
                spread = 15f + 12f * beat;
                kL = kR = -15f * MathF.Abs(beat);
                break;
            default: // stepping from side to side, hands on the hips
                lean = 12f * beat;
                figure.LocalPosition = new Vector3(0.35f * beat, 0, 0);
                aL = aR = 20f;
                spread = 55f;
                kL = -20f * MathF.Max(0f, beat);
                kR = 20f * MathF.Min(0f, beat);
                break;
        }
        if (dance != 3) figure.LocalPosition = Vector3.Zero;
        figure.LocalRotation = Angles.FromEuler(new Vector3(0, spin, 0));
        if (body != null)
        {
            body.LocalPosition = bodyRest + new Vector3(0, lift, 0);
            body.LocalRotation = Angles.FromEuler(new Vector3(0, 0, lean));
        }
        Turn(head, nod, -lean * 0.5f);
        Turn(armL, aL, spread);
        Turn(armR, aR, -spread);
        Turn(legL, kL, 0);
        Turn(legR, kR, 0);
    }

    private static void Turn(SceneObject? joint, float pitch, float roll)
    {
        if (joint != null) joint.LocalRotation = Angles.FromEuler(new Vector3(pitch, 0, roll));
    }
}
