using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>
/// The story's own screen layers over the touch controls: the play HUD (coins, clock, tasks, marker,
/// hints), put away when the run ends, and above it the layer of what ends a run (the scares, the death
/// scenes and the death screen).
/// </summary>
internal static class StoryHudRoot
{
    public static SceneObject Create(Scene scene, string name = "StoryHud")
    {
        var root = scene.Create(name);
        PanelLayout.Fill(root);
        return root;
    }

    /// <summary>An empty rectangle that a control is built into.</summary>
    public static SceneObject Holder(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var holder = scene.Create(name, parent);
        PanelLayout.At(holder, anchor, position, size);
        return holder;
    }
}
