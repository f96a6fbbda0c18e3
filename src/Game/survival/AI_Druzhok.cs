using System.Collections;
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A harmless Pako of the companion mode: it wanders from spawn point to spawn point, and the player
/// catches it by touching it (one point, 5 s more on the countdown, a pie for 3 s, 5 coins).
/// </summary>
public sealed class AI_Druzhok : Behaviour
{
    /// <summary>Within this distance of its spawn point the Pako picks the next one.</summary>
    public const float ArriveDistance = 5f;
    /// <summary>Seconds from the catch until the Pako and the pie are gone.</summary>
    public const float RemoveAfter = 3f;

    public List<SceneObject> waypoints = new();
    /// <summary>The spawn point walked to.</summary>
    public int waypoint_index;
    public float distCurrWayp;
    /// <summary>A new pick must differ from this index (the game never changes it).</summary>
    public int waypoint_last;
    /// <summary>Shown when the Pako is caught.</summary>
    public SceneObject? deathObj;
    /// <summary>A new spawn point may be picked; off for one frame after each pick.</summary>
    public bool changeWayp = true;
    /// <summary>The body: "death" at the catch.</summary>
    public AnimationController? anim;
    public NavAgent? nav;

    private bool caught;

    public override void FirstFrame()
    {
        waypoints = Scene.FindAllWithTag(Tags.Waypoint, includeHidden: true);
        nav ??= Owner.Get<NavAgent>();
    }

    public override void Frame()
    {
        if (nav == null || nav.IsStopped || waypoints.Count == 0) return;
        if (waypoint_index < 0 || waypoint_index >= waypoints.Count) waypoint_index = 0;
        var target = waypoints[waypoint_index];
        if (target.Gone()) return;
        nav.SetDestination(target.Position);
        distCurrWayp = Vector3.Distance(Owner.Position, target.Position);
        if (distCurrWayp < ArriveDistance && changeWayp)
        {
            changeWayp = false;
            PickWaypoint();
        }
        else changeWayp = true;
    }

    /// <summary>
    /// Draws until the index differs from <see cref="waypoint_last"/>. With no index other than that one
    /// to draw, the Pako keeps its spawn point instead of drawing for ever.
    /// </summary>
    private void PickWaypoint()
    {
        int n = waypoints.Count;
        bool anotherExists = n > 1 || waypoint_last < 0 || waypoint_last >= n;
        if (!anotherExists) return;
        do waypoint_index = Runtime.Random.Range(0, n);
        while (waypoint_index == waypoint_last);
    }

    public override void TriggerEnter(Collider other)
    {
        if (caught || !other.Owner.CompareTag(Tags.PlayerBody)) return;
        // Behind the end panel the run is over: a Pako that wanders into the player pays nothing more.
        if (SurvPakoManager.instance != null && SurvPakoManager.instance.over) return;
        caught = true;
        if (nav != null) nav.IsStopped = true;
        anim?.Play("death");
        foreach (var c in Owner.Components)
            if (c is BoxCollider or CharacterMover or randomVoiceLizard or SoundSource) c.Enabled = false;
        deathObj?.Show();
        var spawner = spawnDruzhok.instance;
        spawner?.addSCHET();
        spawner?.pirozhok?.Show();
        if (spawner != null) spawner.count -= 1;
        MoneyController.instance?.updateMoneySurv();
        StartRoutine(removal());
    }

    private IEnumerator removal()
    {
        yield return Wait.Seconds(RemoveAfter);
        spawnDruzhok.instance?.pirozhok?.Hide();
        Owner.Remove();
    }
}
