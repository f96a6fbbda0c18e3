using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The ghost's home (the anchor): steers the ghost's body towards a target point. While the player's
/// body is within <see cref="attackRadius"/> of the home the target is the player; otherwise it is a
/// wander point inside a sphere round the home, renewed every few seconds. The body always flies
/// forward and turns gradually, so it moves in curves and overshoots.
/// </summary>
public sealed class Ghost : Behaviour
{
    /// <summary>Below this distance from the target the ghost has no direction to turn to.</summary>
    private const float NoDirection = 0.00001f;

    /// <summary>Forward speed of the body, units per second.</summary>
    public float ghostSpeed = 2f;
    /// <summary>Fraction of the remaining turn taken per second.</summary>
    public float rotationSpeed = 1f;
    /// <summary>Radius of the wander sphere round the home.</summary>
    public float flyingRadius = 5f;
    /// <summary>While the player's body is this close to the home, the ghost hunts it.</summary>
    public float attackRadius = 10f;
    /// <summary>Seconds between wander points: drawn between X (min) and Y (max), both included.</summary>
    public Vector2 nextPointTime;
    /// <summary>The body that moves and turns.</summary>
    public SceneObject? ghost;
    /// <summary>Seconds left until the next wander point.</summary>
    public float timer;
    /// <summary>The target point, an empty child of the home named "Target".</summary>
    public SceneObject? ghostPoint;
    /// <summary>Working values: the last steering direction, the rotation along it, the last wander point (local).</summary>
    public Vector3 direction;
    public Quaternion lookRotation = Quaternion.Identity;
    public Vector3 randomPoint;
    /// <summary>The player's body ("Player1").</summary>
    public SceneObject? player;

    public override void Created()
    {
        ghostPoint = Scene.Create("Target", Owner);
        player = Scene.FindWithTag(Tags.PlayerBody);
    }

    public override void Frame()
    {
        if (ghost == null || ghostPoint == null) return;
        // The body was taken away (a survival ghost killed): the home goes with it.
        if (ghost.IsGone)
        {
            Owner.Remove();
            return;
        }
        ChooseTarget();
        Steer();
        ghost.Position += ghost.Forward * (ghostSpeed * DeltaTime);
    }

    /// <summary>Whether the player's body is close enough to the home to be hunted.</summary>
    public bool Hunting => player != null && !player.IsGone && Vector3.Distance(Owner.Position, player.Position) <= attackRadius;

    private void ChooseTarget()
    {
        if (Hunting)
        {
            ghostPoint!.Position = player!.Position;
            return;
        }
        if (timer <= 0f)
        {
            NewWanderPoint();
            timer = Runtime.Random.Range(nextPointTime.X, nextPointTime.Y);
        }
        else timer -= DeltaTime;
    }

    private void Steer()
    {
        var to = ghostPoint!.Position - ghost!.Position;
        if (to.Length() < NoDirection)
        {
            direction = Vector3.Zero;
            lookRotation = Quaternion.Identity;
        }
        else
        {
            direction = Vector3.Normalize(to);
            lookRotation = Angles.LookRotation(direction);
        }
        float t = Math.Clamp(rotationSpeed * DeltaTime, 0f, 1f);
        ghost.Rotation = Quaternion.Normalize(Quaternion.Slerp(ghost.Rotation, lookRotation, t));
    }

    /// <summary>A point drawn in the cube round the home, brought onto the sphere when it lies outside it.</summary>
    private void NewWanderPoint()
    {
        var random = Runtime.Random;
        float r = flyingRadius;
        var p = new Vector3(random.Range(-r, r), random.Range(-r, r), random.Range(-r, r));
        if (p.Length() > r) p = Vector3.Normalize(p) * r;
        randomPoint = p;
        ghostPoint!.LocalPosition = p;
    }
}
