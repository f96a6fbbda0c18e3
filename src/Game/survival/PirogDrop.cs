using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The pie throw of the pie survival mode: one pie from the stock, thrown from the throw point.</summary>
public sealed class PirogDrop : Behaviour
{
    /// <summary>The throwing hand: "use".</summary>
    public AnimationController? anim;
    /// <summary>The thrown pie, tagged "kamen".</summary>
    public Template? bullet;
    public SceneObject? point;
    public float SpeedAim = 600f;

    public static PirogDrop? inctance;

    public override void Created() => inctance = PublishSingleton(this, () => inctance = null);

    /// <summary>Throws a pie if there is one in stock.</summary>
    public void drop()
    {
        var manager = deathSurvManager.instance;
        if (manager == null || manager.pirogCount <= 0) return;
        anim?.Play("use");
        manager.minusPirog();
        ThrowCopy.Launch(Scene, bullet, point, SpeedAim, nameof(PirogDrop));
    }
}
