using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A snowman's walker: stands while unfinished; once alive, walks towards the chaser ("mob"). Ded
/// Moroz's attack starts its death routine: he eats at once, the snowman falls after 3 s and is gone after 6 s.
/// </summary>
public sealed class AI_Snowman : Behaviour
{
    /// <summary>Alive and walking; only such a snowman is attacked.</summary>
    public bool active;
    /// <summary>Dying: the walk is no longer steered.</summary>
    public bool death;
    public NavAgent? nav;
    /// <summary>The body: "play", "stop" and "death".</summary>
    public AnimationController? anim;
    /// <summary>The chaser ("mob"), found on the first frame.</summary>
    public SceneObject? target;

    public override void FirstFrame() => target = Scene.FindWithTag(Tags.Chaser);

    public override void Frame()
    {
        if (death) return;
        if (!active)
        {
            Show("stop");
            return;
        }
        // A chaser that went (a mob killed in survival play): walk to the next one, or stand.
        if (target.Gone()) target = Scene.FindWithTag(Tags.Chaser);
        if (target == null)
        {
            nav?.ResetPath();
            Show("stop");
            return;
        }
        Show("play");
        nav?.SetDestination(target.Position);
    }

    /// <summary>Starts the death routine on this snowman.</summary>
    public void deathTimer() => StartRoutine(deatht());

    /// <summary>Ded Moroz eats at once; the snowman falls after 3 s and is gone after 6 s.</summary>
    public IEnumerator deatht()
    {
        GameController.instance?.addGolod();
        yield return Wait.Seconds(3f);
        // The walk is no longer steered; the agent keeps its last destination while the snowman falls.
        death = true;
        anim?.Play("death");
        yield return Wait.Seconds(3f);
        if (GameController.instance != null) GameController.instance.snowmanEnable = false;
        Owner.Remove();
    }

    /// <summary>Plays a looping state unless it is already playing (playing it again would restart it).</summary>
    private void Show(string state)
    {
        if (anim != null && !anim.IsPlaying(state)) anim.Play(state);
    }
}
