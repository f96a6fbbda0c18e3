using System.Numerics;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes;

/// <summary>What a mode's catch builder made: all hidden until a catch.</summary>
internal sealed record ModeDeathParts(SceneObject Screamer, randomDeath Picker);

/// <summary>
/// The scare and the five death scenes of a mode whose creatures catch the player: each with a camera of
/// its own that watches the catcher (a creature of the given height), a tint and a caption. The fifth is the ghost's.
/// </summary>
internal static class ModeDeath
{
    public static ModeDeathParts Build(Scene scene, SceneObject hud, float height, IReadOnlyList<(string CaptionKey, Vector3 Offset, Rgba Tint)> looks)
    {
        var deathLooks = looks.Select(look => new DeathLook(look.CaptionKey, look.Offset, height * 0.6f, look.Tint)).ToList();
        var parts = CatchScenes.Build(scene, hud, new Vector3(0f, height * 0.9f, height * 0.45f), height * 0.85f, deathLooks);
        return new ModeDeathParts(parts.Screamer, parts.Picker);
    }
}
