using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The flight of a thrown copy: a thud when it strikes something, after which the snow holds it (it
/// stops within a stride instead of sliding on); and once whatever it hit has switched its hit
/// collider off, its resting collider takes over so that it falls and lies where it lands.
/// </summary>
public sealed class ThrownItem : Behaviour
{
    /// <summary>The collider that hits things (the one a chaser switches off).</summary>
    internal Collider? hitCollider;
    /// <summary>An untagged solid collider on a child, switched on when the hit collider goes off.</summary>
    internal Collider? restCollider;
    /// <summary>Plays the thud.</summary>
    internal SoundSource? thud;
    /// <summary>A change of speed in one physics step beyond this counts as a strike (metres per second).</summary>
    internal float strikeSpeedChange = 3f;
    /// <summary>Drag per second of the body once it has struck something.</summary>
    internal float landedDrag = 6f;

    private RigidBody? body;
    private Vector3 lastVelocity;

    public override void FirstFrame()
    {
        body = Owner.Get<RigidBody>();
        if (restCollider != null) restCollider.Enabled = false;
    }

    public override void PhysicsStep()
    {
        if (hitCollider != null && !hitCollider.Enabled && restCollider != null && !restCollider.Enabled)
        {
            restCollider.Enabled = true;
            PlayThud(1f);
        }
        if (body == null) return;
        var v = body.Velocity;
        // Gravity alone changes the speed by g × step; a strike changes it by much more. The launch from
        // rest is no strike.
        if (lastVelocity.LengthSquared() > 1f && (v - lastVelocity).Length() > strikeSpeedChange)
        {
            PlayThud(Math.Clamp(lastVelocity.Length() / 12f, 0.3f, 1f));
            body.Drag = Math.Max(body.Drag, landedDrag);
        }
        lastVelocity = v;
    }

    private void PlayThud(float volume)
    {
        if (thud == null) return;
        thud.PlayOneShot(thud.Clip, volume);
    }
}
