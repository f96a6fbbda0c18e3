namespace HungryFrost.Engine;

/// <summary>Clips by name, registered once by the game's content and shared by every scene.</summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);

    public void Register(SoundClip clip) => clips[clip.Name] = clip;

    /// <summary>The clip with this name, or null.</summary>
    public SoundClip? Find(string name) => clips.TryGetValue(name, out var c) ? c : null;

    public int Count => clips.Count;
    public IEnumerable<SoundClip> All => clips.Values;
}
