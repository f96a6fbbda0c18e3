using System.Collections;
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The chopping block: with a piece of stock in hand it takes one and, a second later, firewood lies by it, one piece per spawn point.</summary>
public sealed class RubkaDrov : Interactive
{
    public const string ChopState = "rubka";
    internal const float ChopSeconds = 1f;
    internal const float HintSeconds = 3f;

    /// <summary>Plays "rubka" when chopping.</summary>
    internal AnimationController? anim;
    /// <summary>A firewood piece.</summary>
    internal Template? poleno;
    /// <summary>Where the pieces appear, one each.</summary>
    internal List<(Vector3 Position, Quaternion Rotation)> spawnPoints = new();
    /// <summary>The block is ready (false for the second of chopping).</summary>
    internal bool active = true;
    /// <summary>Shown for 3 s when the block is used without the stock in hand.</summary>
    internal SceneObject? podskazkaText;
    /// <summary>The blow of the axe.</summary>
    internal SoundSource? aud;

    public override void Interact()
    {
        var inventory = InventoryScript.instance;
        if (inventory == null || inventory.counts[ItemIndices.Stock] <= 0 || inventory.currentIndex != ItemIndices.Stock)
        {
            HintFlash.Show(this, podskazkaText, HintSeconds);
            return;
        }
        if (!active) return;
        inventory.Take(ItemIndices.Stock, 1);
        SetColliderOn(false);
        active = false;
        anim?.Play(ChopState);
        aud?.Play();
        StartRoutine(Chop());
    }

    private IEnumerator Chop()
    {
        yield return Wait.Seconds(ChopSeconds);
        if (poleno != null)
            foreach (var (position, rotation) in spawnPoints) Scene.Spawn(poleno, position, rotation);
        active = true;
        SetColliderOn(true);
    }
}
