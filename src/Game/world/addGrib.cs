using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A hold-to-collect spot: while the player's body stays in its volume the bar empties a step every
/// 0.3 s; when it is empty the spot goes and its items reach the inventory. Leaving refills the bar.
/// </summary>
public sealed class addGrib : Behaviour
{
    // The waits of the routines' loops, made once: a wait is only read, and one a turn would be garbage.
    private readonly Wait step = Wait.Seconds(StepEvery);

    /// <summary>Seconds between two steps of the bar.</summary>
    public const float StepEvery = 0.3f;

    /// <summary>Inventory index of the reward.</summary>
    public int id;
    /// <summary>How many items the reward adds.</summary>
    public int addCount = 1;
    /// <summary>Bar emptied per step.</summary>
    public float speed = 0.05f;
    /// <summary>The spot's root, removed on completion.</summary>
    public SceneObject? osnova;
    /// <summary>The progress display, shown while the player stays.</summary>
    public SceneObject? uiTimer;
    /// <summary>The progress: 1 untouched, 0 collected.</summary>
    public BarImage? img_timer;
    public bool isTrig;

    /// <summary>The reward went out; the spot gives nothing more, even if two steps empty the bar in one frame.</summary>
    private bool given;

    public override void TriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.PlayerBody)) return;
        uiTimer?.Show();
        isTrig = true;
        StartRoutine(collecting());
    }

    public override void TriggerLeave(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.PlayerBody)) return;
        if (img_timer != null) img_timer.Fill = 1f;
        uiTimer?.Hide();
        isTrig = false;
    }

    private IEnumerator collecting()
    {
        while (isTrig)
        {
            yield return step;
            if (img_timer == null) yield break;
            img_timer.Fill -= speed;
            if (img_timer.Fill <= 0f && !given)
            {
                given = true;
                (osnova ?? Owner).Remove();
                InventoryScript.instance?.addInventory(id, addCount);
            }
        }
    }
}
