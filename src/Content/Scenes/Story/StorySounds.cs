/*
 * Looks sound clips up by name in the runtime's clip bank, filling an empty bank from the sound
 * library first, so that callers get a clip for every name they pass.
 */
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>The story's clips from the game's sound library, made on first use where the runtime has none yet.</summary>
internal static class StorySounds
{
    public static SoundClip Get(Runtime runtime, string name)
    {
        var bank = runtime.Audio.Clips;
        var clip = bank.Find(name);
        if (clip == null && bank.Count == 0)
        {
            SoundLibrary.RegisterAll(bank);
            clip = bank.Find(name);
        }
        if (clip != null) return clip;
        runtime.Log.Warn($"Sound '{name}' is not in the sound library; a silent clip stands in.");
        // Registering the silent clip under the missing name lets a later Get find it at once, so
        // the warning is not repeated.
        var silent = new SoundClip(name, new short[64]);
        bank.Register(silent);
        return silent;
    }

    public static List<SoundClip> All(Runtime runtime, IReadOnlyList<string> names)
    {
        var list = new List<SoundClip>(names.Count);
        foreach (var name in names) list.Add(Get(runtime, name));
        return list;
    }
}
