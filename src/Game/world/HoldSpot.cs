using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A place where the player's body has to stay while a bar runs: every 0.3 s one step of
/// <see cref="speed"/>; leaving resets the bar and hides it. A step already waiting when the player
/// leaves still lands after the reset. The reward is given once: the spot's root goes with it, and a
/// second chain finishing in the same frame gives nothing more.
/// </summary>
public abstract class HoldSpot : Behaviour
{
    public const float CycleSeconds = 0.3f;
    /// <summary>Twenty steps of 0.05 must empty the bar although float sums drift by a hair.</summary>
    protected const float StepSlack = 1e-4f;

    public float speed = 0.05f;
    public SceneObject? osnova;
    public SceneObject? uiTimer;
    public BarImage? img_timer;
    public bool isTrig;

    private bool rewarded;
    // The wait of the cycle, made once: a wait is only read, and one a turn would be garbage.
    private readonly Wait cycle = Wait.Seconds(CycleSeconds);

    /// <summary>Whether the reward has been given.</summary>
    public bool Rewarded => rewarded;

    /// <summary>The bar's value when the player is outside.</summary>
    protected abstract float RestFill { get; }

    /// <summary>Applies one step and tells whether the bar has run out.</summary>
    protected abstract bool Step(BarImage bar);

    /// <summary>Hands out what the spot gives.</summary>
    protected abstract void Reward();

    public override void TriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.PlayerBody) || rewarded) return;
        uiTimer?.Show();
        isTrig = true;
        StartRoutine(cycles());
    }

    public override void TriggerLeave(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.PlayerBody)) return;
        if (img_timer != null) img_timer.Fill = RestFill;
        uiTimer?.Hide();
        isTrig = false;
    }

    private IEnumerator cycles()
    {
        while (isTrig)
        {
            yield return cycle;
            if (img_timer == null || rewarded) yield break;
            if (!Step(img_timer)) continue;
            rewarded = true;
            isTrig = false;
            uiTimer?.Hide();
            Reward();
            osnova?.Remove();
            yield break;
        }
    }
}
