/*
 * Holds the colour table for the creature and prop models and hands it to MaterialTable for
 * registration. Models such as the crow, the dancer and the dropping call Ensure at the start of
 * Build, then refer to the entries by name. Repeated calls are expected, since each built model
 * makes one.
 */
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// The materials of the village's creatures and things, registered under "Materials/NAME" beside the
/// game's own (<see cref="ContentLibrary"/>) the first time a model asks for them.
/// </summary>
public static class CreatureMaterials
{
    /// <summary>
    /// Names are plain strings repeated in the models, so a rename here must be made there too; the
    /// compiler won't catch a mismatch. A fourth colour value below 1 marks the see-through
    /// entries, such as "Brine" at 0.7. A null emission means no glow, and only the two flame
    /// entries are unlit, so shading doesn't darken them.
    /// </summary>
    private static readonly (string Name, Rgba Color, Rgba? Emission, bool Lit)[] Table =
    {
        ("GhostVeil", new Rgba(0.82f, 0.9f, 1f, 0.45f), new Rgba(0.3f, 0.4f, 0.55f), true),
        ("GhostCore", new Rgba(0.9f, 0.95f, 1f, 0.6f), new Rgba(0.55f, 0.65f, 0.8f), true),
        ("GhostEyes", new Rgba(0.02f, 0.03f, 0.06f), null, true),
        ("Whitewash", new Rgba(0.88f, 0.86f, 0.8f), null, true),
        ("Soot", new Rgba(0.12f, 0.1f, 0.1f), null, true),
        ("Flame", new Rgba(1f, 0.55f, 0.12f), new Rgba(1f, 0.5f, 0.1f), false),
        ("FlameCore", new Rgba(1f, 0.88f, 0.45f), new Rgba(1f, 0.85f, 0.4f), false),
        ("Ember", new Rgba(0.6f, 0.18f, 0.05f), new Rgba(0.5f, 0.12f, 0.02f), true),
        ("Hair", new Rgba(0.36f, 0.27f, 0.2f), null, true),
        ("Beard", new Rgba(0.72f, 0.7f, 0.66f), null, true),
        ("Shirt", new Rgba(0.7f, 0.12f, 0.1f), null, true),
        ("Bast", new Rgba(0.7f, 0.58f, 0.32f), null, true),
        ("OldPlank", new Rgba(0.3f, 0.26f, 0.22f), null, true),
        ("OldPlankDark", new Rgba(0.17f, 0.15f, 0.13f), null, true),
        ("Grave", new Rgba(0.4f, 0.41f, 0.44f), null, true),
        ("Leaves", new Rgba(0.14f, 0.22f, 0.12f), null, true),
        ("Dung", new Rgba(0.33f, 0.22f, 0.12f), null, true),
        ("Feather", new Rgba(0.06f, 0.06f, 0.08f), null, true),
        ("Beak", new Rgba(0.2f, 0.18f, 0.16f), null, true),
        ("Cucumber", new Rgba(0.2f, 0.5f, 0.15f), null, true),
        ("Brine", new Rgba(0.55f, 0.65f, 0.4f, 0.7f), null, true),
        ("SnowLump", new Rgba(0.9f, 0.93f, 0.99f), null, true),
    };

    /// <summary>Registers every material that is not registered yet.</summary>
    public static void Ensure(Runtime runtime) => MaterialTable.Ensure(runtime, Table);
}
