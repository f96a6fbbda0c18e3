using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A pie lying on the field: while the player's body stays by it the bar empties a step every 0.3 s;
/// when it is empty the pie goes into the stock. Leaving refills the bar.
/// </summary>
public sealed class AddPirogSurv : Behaviour
{
    // The waits of the routines' loops, made once: a wait is only read, and one a turn would be garbage.
    private readonly Wait step = Wait.Seconds(StepEvery);

    public const float StepEvery = 0.3f;

    /// <summary>Bar emptied per step: 20 steps, 6 s, from a full bar.</summary>
    public float speed = 0.05f;
    /// <summary>The pie's root, removed when it is collected.</summary>
    public SceneObject? osnova;
    /// <summary>The pickup indicator, shown while the player is by the pie.</summary>
    public SceneObject? uiTimer;
    /// <summary>1 untouched, 0 collected.</summary>
    public BarImage? img_timer;
    public bool isTrig;

    /// <summary>The pie went into the stock; it cannot go twice, even if two steps empty the bar in one frame.</summary>
    private bool collected;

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
            if (img_timer.Fill <= 0f && !collected)
            {
                collected = true;
                deathSurvManager.instance?.addPirog();
                if (swanSurvival.instance != null) swanSurvival.instance.countP -= 1;
                (osnova ?? Owner).Remove();
            }
        }
    }
}
