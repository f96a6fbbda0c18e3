namespace HungryFrost.Engine;

/// <summary>
/// Clips by name, registered once by the game's content and shared by every scene. Clips that take a
/// while to make can be handed over while they are still being made (<see cref="RegisterComing"/>): the
/// bank takes them in before its next question is answered, so they count as registered first.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);
    private Task<List<SoundClip>>? coming;

    public void Register(SoundClip clip)
    {
        TakeInComing();
        clips[clip.Name] = clip;
    }

    /// <summary>Clips being made elsewhere; the first question to the bank waits for them.</summary>
    public void RegisterComing(Task<List<SoundClip>> clipsBeingMade)
    {
        TakeInComing();
        coming = clipsBeingMade;
    }

    /// <summary>The clip with this name, or null.</summary>
    public SoundClip? Find(string name)
    {
        TakeInComing();
        return clips.TryGetValue(name, out var c) ? c : null;
    }

    public int Count
    {
        get
        {
            TakeInComing();
            return clips.Count;
        }
    }

    public IEnumerable<SoundClip> All
    {
        get
        {
            TakeInComing();
            return clips.Values;
        }
    }

    private void TakeInComing()
    {
        if (coming == null) return;
        var made = coming;
        coming = null;
        // A clip that failed to be made fails here, as it would have where it was made.
        foreach (var clip in made.GetAwaiter().GetResult()) clips[clip.Name] = clip;
    }
}
