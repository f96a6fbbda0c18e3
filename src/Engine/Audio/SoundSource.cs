namespace HungryFrost.Engine;

/// <summary>
/// Plays clips from its object's place in the world. The scene's <see cref="AudioSystem"/> hears every
/// start, fades 3D sounds with the distance to the listener (the camera) and stops the source's sounds
/// when its object is hidden or removed.
/// </summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    /// <summary>Whose volume the source's sounds follow; null follows each clip's own category.</summary>
    public SoundCategory? Category { get; set; }
    public bool Loop { get; set; }
    /// <summary>Starts <see cref="Clip"/> whenever its object becomes shown (also when it is created shown).</summary>
    public bool PlayOnShow { get; set; }
    /// <summary>Heard the same everywhere (interface sounds, the player's own steps).</summary>
    public bool Is2D { get; set; }
    /// <summary>Within this distance from the listener the sound is at full volume.</summary>
    public float MinDistance { get; set; } = 1f;
    /// <summary>Beyond this distance from the listener it is silent.</summary>
    public float MaxDistance { get; set; } = 40f;
    /// <summary>The clip started by <see cref="Play"/> is still playing (one-shots do not count).</summary>
    public bool IsPlaying { get; internal set; }
    /// <summary>How many times anything was started on this source (tests read it).</summary>
    public int PlayCount { get; private set; }
    public SoundClip? LastPlayed { get; private set; }

    /// <summary>Something started: (source, clip, volume, loop).</summary>
    public event Action<SoundSource, SoundClip, float, bool>? Started;

    internal event Action<SoundSource, SoundClip, float, bool, bool>? StartedForSystem;
    internal event Action<SoundSource>? StoppedForSystem;

    /// <summary>Starts <see cref="Clip"/> from the beginning (a clip already started this way stops).</summary>
    public void Play()
    {
        if (Clip == null) return;
        IsPlaying = true;
        Count(Clip);
        StartedForSystem?.Invoke(this, Clip, Volume, Loop, true);
        Started?.Invoke(this, Clip, Volume, Loop);
    }

    /// <summary>Stops everything the source plays.</summary>
    public void Stop()
    {
        IsPlaying = false;
        StoppedForSystem?.Invoke(this);
    }

    /// <summary>Plays a clip over whatever is playing.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        Count(clip);
        StartedForSystem?.Invoke(this, clip, Volume * volumeScale, false, false);
        Started?.Invoke(this, clip, Volume * volumeScale, false);
    }

    private void Count(SoundClip clip)
    {
        PlayCount++;
        LastPlayed = clip;
    }
}
