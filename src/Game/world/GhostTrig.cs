using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The ghost's touch volume, on its body. A thrown stone spins it (and kills a survival ghost, a
/// Vurdo, 1.5 s later); a thrown cucumber spins it and makes it leave a dropping; touching the
/// player's body is a catch, except for a story ghost at the lowest difficulty.
/// </summary>
public sealed class GhostTrig : Behaviour
{
    private const float DyingSeconds = 1.5f;
    /// <summary>Difficulty assumed when the scene has no story controller.</summary>
    private const int NoControllerDifficulty = 2;

    /// <summary>Where a dropping is placed (position and rotation).</summary>
    public SceneObject? kakaPoint;
    /// <summary>The dropping.</summary>
    public Template? kakaxa;
    /// <summary>The ghost's body; state "rotate".</summary>
    public AnimationController? anim;
    /// <summary>The player's root, hidden on the catch (found by "cont" in survival play).</summary>
    public SceneObject? player;
    /// <summary>The jump scare (the survival manager's in survival play).</summary>
    public SceneObject? screamer;
    /// <summary>The death screen (the survival manager's end panel in survival play).</summary>
    public SceneObject? deathUI;
    /// <summary>This ghost belongs to survival play.</summary>
    public bool surv;

    /// <summary>A survival ghost hit once is dying: later hits no longer count.</summary>
    public bool dying;

    public override void FirstFrame()
    {
        if (!surv) return;
        player = Scene.FindWithTag(Tags.PlayerRoot);
        var manager = deathSurvManager.instance;
        if (manager == null)
        {
            Runtime.Log.Warn("A survival ghost found no survival manager: its catch shows no scare and no end panel.");
            return;
        }
        deathUI = manager.dpanel;
        screamer = manager.dscream;
    }

    public override void TriggerEnter(Collider other)
    {
        var thing = other.Owner;
        if (thing.CompareTag(Tags.Missile))
        {
            anim?.Play("rotate");
            if (surv && !dying)
            {
                dying = true;
                StartRoutine(deathVurdo());
            }
        }
        if (thing.CompareTag(Tags.Cucumber))
        {
            anim?.Play("rotate");
            if (kakaxa != null)
            {
                var at = kakaPoint ?? Owner;
                Scene.Spawn(kakaxa, at.Position, at.Rotation);
            }
        }
        if (thing.CompareTag(Tags.PlayerBody) && (surv || Difficulty != 0)) Catch();
    }

    private static int Difficulty => GameController.instance != null ? GameController.instance.slozhnost : NoControllerDifficulty;

    /// <summary>
    /// The catch: one sequence, whoever catches, and none once the run has ended. A Vurdo's sequence and
    /// the end of its run run on the survival manager, since a Vurdo hit just before it caught is removed
    /// before its end panel comes; the story ghost's catch goes into the run history.
    /// </summary>
    private void Catch()
    {
        if ((player != null && !player.SelfShown) || !RunEnd.TryEnd(Runtime)) return;
        player?.Hide();
        screamer?.Show();
        var manager = surv ? deathSurvManager.instance : null;
        if (manager != null)
        {
            manager.StartRoutine(deathTimer());
            manager.deathAfterCatch();
        }
        else StartRoutine(deathTimer());
        RunHistory.RecordStoryCatch(Runtime);
    }

    private IEnumerator deathVurdo()
    {
        yield return Wait.Seconds(DyingSeconds);
        deathSurvManager.instance?.addSchet();
        if (swanSurvival.instance != null) swanSurvival.instance.count -= 1;
        Owner.Remove();
    }

    private IEnumerator deathTimer()
    {
        yield return Wait.Seconds(1f);
        screamer?.Hide();
        randomDeath.instance?.deathStartVurdo();
        yield return Wait.Seconds(2f);
        deathUI?.Show();
    }
}
