using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>Helpers the station builders share: making a model usable, its outline, and its sound.</summary>
internal static class StationRig
{
    /// <summary>Tags the object as usable and gives it the box collider the ray meets (and the station switches off).</summary>
    public static BoxCollider Usable(SceneObject obj, Vector3 size, Vector3 center, string tag = Tags.Interactive)
    {
        obj.Tag = tag;
        var box = obj.Add<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>Adds the usable component with its name, then builds its outline from the model as it stands, hidden.</summary>
    public static T Finish<T>(SceneObject obj, T usable, string nameKey, float smallestPart = 0f) where T : Interactive
    {
        obj.Add(usable);
        usable.nameKey = nameKey;
        var outline = obj.Add<Outline>();
        outline.smallestPart = smallestPart;
        outline.Create();
        outline.Visible = false;
        return usable;
    }

    public static SoundSource Source(SceneObject obj, SoundClip? clip, float maxDistance = 25f, float volume = 1f)
    {
        var source = obj.Add<SoundSource>();
        source.Clip = clip;
        source.MaxDistance = maxDistance;
        source.Volume = volume;
        return source;
    }

    /// <summary>
    /// The world point of a place given in a parent's own units, with its yaw in the parent's units (as
    /// the model builders take them for a child: a world position and a local turn).
    /// </summary>
    public static (Vector3 Position, float Yaw) Place(SceneObject parent, Vector3 local, float localYaw = 0f) =>
        (parent.TransformPoint(local), localYaw);
}
