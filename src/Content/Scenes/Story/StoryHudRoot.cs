using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>The story's own screen layer over the touch controls (coins, death overlays).</summary>
internal static class StoryHudRoot
{
    public static SceneObject Create(Scene scene)
    {
        var root = scene.Create("StoryHud");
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
