using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A slow back-and-forth of an object about its rest pose (a swinging lantern, a bobbing marker), in game time.</summary>
public sealed class IdleSway : Behaviour
{
    internal SceneObject? target;
    /// <summary>Degrees at the far ends of the sway.</summary>
    internal Vector3 turn = new(0f, 0f, 4f);
    internal Vector3 lift;
    /// <summary>Seconds of one whole sway.</summary>
    internal float period = 3f;

    private SceneObject? moved;
    private Vector3 restPosition;
    private Quaternion restRotation;
    private float time;

    public override void FirstFrame()
    {
        moved = target ?? Owner;
        restPosition = moved.LocalPosition;
        restRotation = moved.LocalRotation;
    }

    public override void Frame()
    {
        if (moved == null || period <= 0f) return;
        time += DeltaTime;
        float wave = MathF.Sin(2f * MathF.PI * time / period);
        moved.LocalPosition = restPosition + lift * wave;
        moved.LocalRotation = Quaternion.Normalize(restRotation * Angles.FromEuler(turn * wave));
    }
}
