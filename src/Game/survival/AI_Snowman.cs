using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A snowman's walker. Here only what Ded Moroz's attack needs: the alive flag and the death routine.</summary>
public sealed class AI_Snowman : Behaviour
{
    /// <summary>Alive and walking; only such a snowman is attacked.</summary>
    public bool active;
    /// <summary>Dying: the walk has stopped.</summary>
    public bool death;
    public NavAgent? nav;
    /// <summary>The body: "play", "stop" and "death".</summary>
    public AnimationController? anim;
    /// <summary>The chaser ("mob"), found on the first frame.</summary>
    public SceneObject? target;

    /// <summary>Starts the death routine on this snowman.</summary>
    public void deathTimer() => StartRoutine(deatht());

    /// <summary>Ded Moroz eats at once; the snowman falls after 3 s and is gone after 6 s.</summary>
    public IEnumerator deatht()
    {
        GameController.instance?.addGolod();
        yield return Wait.Seconds(3f);
        death = true;
        anim?.Play("death");
        yield return Wait.Seconds(3f);
        if (GameController.instance != null) GameController.instance.snowmanEnable = false;
        Owner.Remove();
    }
}
