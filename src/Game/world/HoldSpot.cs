using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A place where the player's body has to stay while a bar runs: every 0.3 s one step of
/// <see cref="speed"/>; leaving resets the bar and hides it. A step already waiting when the player
/// leaves still lands after the reset. Each entry starts its own chain of steps, so leaving and coming
/// back within 0.3 s runs two chains, and the bar twice as fast. The reward is given once: the spot's
/// root goes with it, and a second chain finishing in the same frame gives nothing more.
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
    /// <summary>The running chains, each waiting for its next step. Counted in the frame calls: the
    /// survival fields' pickups are spots too, and they are gathered all through play.</summary>
    private readonly List<Countdown> chains = new(2);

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
        Countdown.StartIn(chains, this, CycleSeconds);
    }

    public override void TriggerLeave(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.PlayerBody)) return;
        if (img_timer != null) img_timer.Fill = RestFill;
        uiTimer?.Hide();
        isTrig = false;
    }

    /// <summary>A hidden spot's chains end, as its player's stay does: coming back starts a new one.</summary>
    public override void Hidden() => chains.Clear();

    public override void Frame()
    {
        for (int due = Countdown.TickAll(chains, this); due > 0; due--)
        {
            // A chain's step: it lands even if the player left while it waited. The last one ends every chain.
            if (rewarded || img_timer == null) continue;
            if (StepEnds(img_timer)) return;
            if (isTrig) Countdown.StartIn(chains, this, CycleSeconds);
        }
    }

    /// <summary>One step on the bar; when it runs out, the reward, and the spot goes.</summary>
    private bool StepEnds(BarImage bar)
    {
        if (!Step(bar)) return false;
        rewarded = true;
        isTrig = false;
        uiTimer?.Hide();
        Reward();
        osnova?.Remove();
        chains.Clear();
        return true;
    }
}
