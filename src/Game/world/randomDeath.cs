using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The scene's death scenes: one is shown to close a death. The fifth is the ghost's.</summary>
public sealed class randomDeath : Behaviour
{
    /// <summary>Index of the ghost's own death scene.</summary>
    private const int GhostScene = 4;

    /// <summary>Hidden death scenes, at least five.</summary>
    public List<SceneObject> death = new();

    public static randomDeath instance = null!;

    public override void Created() => instance = PublishSingleton(this, () => instance = null!);

    /// <summary>Shows one death scene drawn uniformly from the whole list.</summary>
    public void deathStart()
    {
        if (death.Count == 0)
        {
            Runtime.Log.Warn("No death scenes to show.");
            return;
        }
        death[Runtime.Random.Range(0, death.Count)].Show();
    }

    /// <summary>Shows the ghost's death scene.</summary>
    public void deathStartVurdo()
    {
        if (death.Count > GhostScene) death[GhostScene].Show();
        else Runtime.Log.Warn($"The ghost's death scene (entry {GhostScene}) is missing.");
    }
}
