using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Where his touch does not kill (difficulty 0), Ded Moroz walks up to the player and stops
/// <see cref="stoppingDistance"/> short of him, so that he looms in front of the view instead of
/// standing inside it; a player walking into him meets <see cref="body"/>, a solid figure that keeps
/// the view out of his (solid only once the player comes nearer than where he stopped, so that a
/// throw past him flies on), and that lies flat (lets the player through) while he is knocked down. Set once
/// the play-through has started and its difficulty is known; at other difficulties the body stays off.
/// </summary>
public sealed class KeepsHisDistance : Behaviour
{
    public AI? chaser;
    /// <summary>How far short of the player he stops, metres along his path.</summary>
    public float stoppingDistance = 2.5f;
    /// <summary>His solid figure, off until the difficulty asks for it.</summary>
    public Collider? body;

    /// <summary>How much nearer than his stopping distance the player must come before his figure is solid.</summary>
    public const float SolidWithin = 0.5f;

    private bool applied, harmless;

    public override void FirstFrame()
    {
        if (body != null) body.Enabled = false;
    }

    public override void Frame()
    {
        if (chaser.Gone()) return;
        if (!applied && GameController.instance is { PlaySeconds: > 0f } game)
        {
            applied = true;
            harmless = game.slozhnost == 0;
            if (harmless && chaser!.Owner.Get<NavAgent>() is { } agent) agent.StoppingDistance = stoppingDistance;
        }
        // Solid only to a player coming in on him: what is thrown past him from where he stopped flies on.
        if (body != null && harmless) body.Enabled = !chaser!.isLay && chaser.dist < stoppingDistance - SolidWithin;
    }
}
