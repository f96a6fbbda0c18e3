using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>The game's scenes by build index: 0 the menu, 1 the story, 2 to 5 the short modes.</summary>
public sealed class SceneTable : ISceneCatalog
{
    private readonly List<(string Name, Action<Scene> Build)> scenes = new()
    {
        ("menu", MenuScene.Build),
        ("story", StoryScene.Build),
        ("mob-survival", MobSurvivalScene.Build),
        ("pie-survival", PieSurvivalScene.Build),
        ("companion-survival", CompanionSurvivalScene.Build),
        ("carousel", CarouselScene.Build),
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
}
