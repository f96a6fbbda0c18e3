using HungryFrost.Content.Items;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes;

/// <summary>The thrown copies of a mode: the item's own throwable with a tag of the mode's choosing, gone a while after a miss.</summary>
internal static class ModeThrowables
{
    public static Template Create(ItemKind kind, SoundClip thud, float lifetime = 15f)
    {
        var plain = ThrowableTemplates.Create(kind, thud);
        return new Template(plain.Name, scene =>
        {
            var copy = plain.Spawn(scene, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            copy.Add<destroyTimer>().timer = lifetime;
            return copy;
        });
    }
}
