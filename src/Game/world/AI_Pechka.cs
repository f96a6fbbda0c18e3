using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The wandering stove: walks to its current waypoint and, once within 5 units of it, picks another
/// one at random, never the one at <see cref="waypoint_last"/>.
/// </summary>
public sealed class AI_Pechka : Behaviour
{
    /// <summary>Closer than this to its waypoint, the stove picks the next one.</summary>
    public const float TurnAwayDistance = 5f;

    /// <summary>The places it walks between.</summary>
    public List<SceneObject?> waypoints = new();
    /// <summary>The current waypoint.</summary>
    public int waypoint_index;
    /// <summary>Distance to the current waypoint, measured every frame.</summary>
    public float distCurrWayp;
    /// <summary>The waypoint a new pick must differ from (the stove's home; never changed).</summary>
    public int waypoint_last;
    /// <summary>A new waypoint may be picked.</summary>
    public bool changeWayp = true;
    public NavAgent? nav;

    private readonly List<int> choices = new();
    private bool warned;

    public override void Frame()
    {
        var waypoint = Usable(waypoint_index) ? waypoints[waypoint_index] : null;
        if (waypoint == null)
        {
            WarnOnce($"The stove's waypoint {waypoint_index} does not exist; it stands still.");
            return;
        }
        nav?.SetDestination(waypoint.Position);
        distCurrWayp = Vector3.Distance(Owner.Position, waypoint.Position);
        if (distCurrWayp < TurnAwayDistance && changeWayp)
        {
            changeWayp = false;
            NextWaypoint();
        }
        else changeWayp = true;
    }

    /// <summary>
    /// A waypoint drawn uniformly among those other than <see cref="waypoint_last"/>. With none to
    /// choose from the stove keeps its current one (drawing until a different one came up would never end).
    /// </summary>
    private void NextWaypoint()
    {
        choices.Clear();
        for (int i = 0; i < waypoints.Count; i++)
            if (i != waypoint_last && Usable(i)) choices.Add(i);
        if (choices.Count == 0)
        {
            WarnOnce("The stove has no other waypoint to go to; it keeps its current one.");
            return;
        }
        waypoint_index = choices[Runtime.Random.Range(0, choices.Count)];
    }

    private bool Usable(int i) => i >= 0 && i < waypoints.Count && !waypoints[i].Gone();

    private void WarnOnce(string message)
    {
        if (warned) return;
        warned = true;
        Runtime.Log.Warn(message);
    }
}
