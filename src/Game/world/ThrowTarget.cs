using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Something to throw at before the hunt begins (the scarecrow by the gate with its frozen bucket): a
/// thrown thing ("kamen") that hits its volume rings it and knocks the bucket askew, which swings
/// back and settles. Nothing else happens: it only teaches the throw.
/// </summary>
public sealed class ThrowTarget : Behaviour
{
    public SceneObject? bucket;
    public SoundSource? clang;
    public SoundClip? clangClip;
    /// <summary>Seconds the knocked bucket takes to settle.</summary>
    public float settle = 1.6f;

    /// <summary>Hits taken (tests and the bench read it).</summary>
    public int hits;

    private Quaternion rest = Quaternion.Identity;
    private float knockedFor = -1f;
    private float knockSide = 1f;

    public override void FirstFrame()
    {
        if (bucket != null) rest = bucket.LocalRotation;
    }

    public override void TriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Missile)) return;
        hits++;
        clang?.PlayOneShot(clangClip);
        knockedFor = 0f;
        // Knocked away from where the stone came.
        knockSide = Vector3.Dot(other.Owner.Position - Owner.Position, Owner.Right) > 0f ? -1f : 1f;
    }

    public override void Frame()
    {
        if (bucket == null || knockedFor < 0f) return;
        knockedFor += DeltaTime;
        float t = knockedFor;
        if (t >= settle)
        {
            bucket.LocalRotation = rest;
            knockedFor = -1f;
            return;
        }
        // A hard knock that swings back and forth and dies away.
        float swing = 38f * MathF.Exp(-t * 3f) * MathF.Cos(t * 11f) * knockSide;
        bucket.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, swing * MathF.PI / 180f);
    }
}
