using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// The game's scenes by build index: 0 the menu, 1 the story, 2 to 5 the short modes. Tool scenes hold
/// no index and are loaded by name only.
/// </summary>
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
    };

    /// <summary>Not game scenes: "--scene showcase" reaches them, no menu button does.</summary>
    private readonly List<(string Name, Action<Scene> Build)> namedOnly = new()
    {
        (ShowcaseScene.Name, ShowcaseScene.Build),
    };

    public int Count => scenes.Count;
    public string NameOf(int buildIndex) => scenes[buildIndex].Name;

    public int IndexOf(string name)
    {
        if (int.TryParse(name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n))
            return n < scenes.Count ? n : -1;
        return scenes.FindIndex(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    public void Build(int buildIndex, Scene scene) => scenes[buildIndex].Build(scene);

    public Action<Scene>? NamedOnly(string name)
    {
        int i = namedOnly.FindIndex(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
        return i >= 0 ? namedOnly[i].Build : null;
    }

    /// <summary>A build index, a scene's name or a tool scene's name.</summary>
    public bool Contains(string nameOrIndex) => IndexOf(nameOrIndex) >= 0 || NamedOnly(nameOrIndex) != null;

    /// <summary>What can be started, for messages: "0 menu, 1 story; by name: showcase".</summary>
    public string Listing() =>
        string.Join(", ", scenes.Select((s, i) => $"{i} {s.Name}")) + "; by name: " + string.Join(", ", namedOnly.Select(s => s.Name));

    /// <summary>Whether a game scene is built at this index (a mode whose scene is not there yet is none).</summary>
    public static bool HoldsGameScene(ISceneCatalog? catalog, int buildIndex) =>
        catalog != null && buildIndex >= 0 && buildIndex < catalog.Count;
}
