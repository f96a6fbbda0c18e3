using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A Pako's hit points: each thrown "kamen" costs one; at the last the Pako stops, falls and is gone
/// 5 s later, and in survival play the kill is counted once (+5 coins). It catches the player on
/// touch; in survival play the catch ends the run with the mode's scare, end panel and record.
/// </summary>
public sealed class HP_SNOWMAN : Behaviour
{
    public const float RemoveAfter = 5f;

    /// <summary>Hits the Pako takes.</summary>
    public int hp = 1;
    public randomVoiceLizard? voice;
    /// <summary>The kill has been counted.</summary>
    public bool dead;
    /// <summary>Survival play: kills are counted and a catch ends the run.</summary>
    public bool isSurv;
    /// <summary>The body: "death".</summary>
    public AnimationController? anim;

    private AI? chaser;

    public override void FirstFrame()
    {
        chaser = Owner.Get<AI>();
        var manager = deathSurvManager.instance;
        if (isSurv && chaser != null && manager != null)
        {
            // As the Vurdo does: the mode's scare and end panel are this creature's.
            chaser.screamer = manager.dscream;
            chaser.deathUI = manager.dpanel;
        }
    }

    public override void TriggerEnter(Collider other)
    {
        var thing = other.Owner;
        if (thing.CompareTag(Tags.Missile)) TakeHit(thing);
        if (thing.CompareTag(Tags.PlayerBody)) CatchPlayer();
    }

    private void TakeHit(SceneObject missile)
    {
        hp -= 1;
        if (hp > 0) return;
        var agent = chaser?.nav ?? Owner.Get<NavAgent>();
        if (agent != null)
        {
            agent.IsStopped = true;
            // Its chaser's get-up would set it walking again; a fallen Pako stays where it fell.
            agent.Enabled = false;
        }
        var box = Owner.Get<BoxCollider>();
        if (box != null) box.Enabled = false;
        anim?.Play("death");
        StartRoutine(removal());
        voice?.kickv();
        if (isSurv && !dead)
        {
            dead = true;
            ZuvikVoice.instance?.audPlay();
            swanSurvival.instance?.addSCHET();
            if (swanSurvival.instance != null) swanSurvival.instance.count -= 1;
            MoneyController.instance?.updateMoneySurv();
        }
        missile.Remove();
    }

    private void CatchPlayer()
    {
        if (chaser == null) return;
        chaser.deathPlayer();
        // Only a catch that ended the run ends it on the manager: a Vurdo's catch in the same frame has its own.
        if (isSurv && chaser.HasCaught) deathSurvManager.instance?.deathAfterCatch();
    }

    private IEnumerator removal()
    {
        yield return Wait.Seconds(RemoveAfter);
        Owner.Remove();
    }
}
