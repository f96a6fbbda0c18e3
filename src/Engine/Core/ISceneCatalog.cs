namespace HungryFrost.Engine;

/// <summary>The game's scenes by build index: a name and a builder for each.</summary>
public interface ISceneCatalog
{
    int Count { get; }
    string NameOf(int buildIndex);
    /// <summary>Build index of a scene name, or -1.</summary>
    int IndexOf(string name);
    /// <summary>Fills a fresh scene with its objects.</summary>
    void Build(int buildIndex, Scene scene);
    /// <summary>
    /// The builder of a scene that holds no build index and is reached by its name only (a tool scene), or
    /// null when there is none of that name.
    /// </summary>
    Action<Scene>? NamedOnly(string name) => null;
}
