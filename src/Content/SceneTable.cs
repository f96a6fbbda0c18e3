using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>The game's scenes by build index. The code loads 0 (menu), 1 (story) and the modes 2 to 4.</summary>
public sealed class SceneTable : ISceneCatalog
{
    private readonly List<(string Name, Action<Scene> Build)> scenes = new()
    {
        ("menu", MenuScene.Build),
        ("story", StoryScene.Build),
        // Not a game scene: reached by name only ("--scene showcase"); keep it last.
        (ShowcaseScene.Name, ShowcaseScene.Build),
    };

    public int Count => scenes.Count;
    public string NameOf(int buildIndex) => scenes[buildIndex].Name;

    public int IndexOf(string name)
    {
        if (int.TryParse(name, out var n) && n >= 0 && n < scenes.Count) return n;
        return scenes.FindIndex(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    public void Build(int buildIndex, Scene scene) => scenes[buildIndex].Build(scene);

    /// <summary>Whether a game scene is built at this index (the showcase, which sits after the game's scenes, is none).</summary>
    public static bool HoldsGameScene(ISceneCatalog? catalog, int buildIndex) =>
        catalog != null && buildIndex >= 0 && buildIndex < catalog.Count &&
        !string.Equals(catalog.NameOf(buildIndex), ShowcaseScene.Name, StringComparison.OrdinalIgnoreCase);
}
