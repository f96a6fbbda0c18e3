using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A burst of droppings: from its first frame, a copy every 0.35 s until 15 have been made.</summary>
public sealed class kakaxaSpawn : Behaviour
{
    private const float Every = 0.35f;
    /// <summary>The burst goes on while the count is at most this.</summary>
    private const int LastCount = 14;
    /// <summary>Copies one burst makes.</summary>
    public const int BurstSize = LastCount + 1;

    /// <summary>Copies made so far.</summary>
    public int x;
    /// <summary>The dropping.</summary>
    public Template? kaka;
    /// <summary>Where the copies appear (position and rotation).</summary>
    public SceneObject? point;

    public override void FirstFrame() => StartRoutine(burst());

    private IEnumerator burst()
    {
        do
        {
            yield return Runtime.Waits.Seconds(Every);
            var at = point ?? Owner;
            if (kaka != null) Scene.Spawn(kaka, at.Position, at.Rotation);
            x += 1;
        } while (x <= LastCount);
    }
}
