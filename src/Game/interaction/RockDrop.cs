using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The thrower: throws a copy of the item in hand from its throw point when the throw button is pressed.</summary>
public sealed class RockDrop : Behaviour
{
    /// <summary>Template of the object thrown next: the throwable template of the item last taken in hand.</summary>
    public Template? bullet;
    /// <summary>Throw origin; its position, rotation and forward direction are used.</summary>
    internal SceneObject? point;
    /// <summary>Strength of the push.</summary>
    internal float SpeedAim = 600f;
    /// <summary>Shown for a while when a throw is pressed with nothing in hand: how to take a stone and throw it.</summary>
    internal SceneObject? emptyHandHint;
    public const float EmptyHandHintSeconds = 6f;

    public static RockDrop? inctance;

    private Countdown hintLeft;

    public override void Created() => inctance = PublishSingleton(this, () => inctance = null);

    public override void Frame()
    {
        if (hintLeft.Tick(this)) emptyHandHint?.Hide();
    }

    /// <summary>Throws one of the item in hand: one less in the counts, a copy made at the throw point and pushed forward.</summary>
    public void drop()
    {
        var inventory = InventoryScript.instance;
        if (inventory == null || !inventory.HandHoldsSomething)
        {
            if (emptyHandHint != null && !emptyHandHint.SelfShown)
            {
                // Counted down in the frame calls: a throw pressed with an empty hand makes nothing.
                emptyHandHint.Show();
                hintLeft.Start(this, EmptyHandHintSeconds);
            }
            return;
        }
        inventory.useSound();
        inventory.Take(inventory.currentIndex, 1);
        ThrowCopy.Launch(Scene, bullet, point, SpeedAim, "RockDrop");
    }
}
