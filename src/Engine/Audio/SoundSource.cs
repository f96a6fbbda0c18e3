namespace HungryFrost.Engine;

/// <summary>Plays clips from its object's place in the world.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Heard the same everywhere (interface sounds, the player's own steps).</summary>
    public bool Is2D { get; set; }
    /// <summary>Beyond this distance from the listener it is silent.</summary>
    public float MaxDistance { get; set; } = 40f;
    public bool IsPlaying { get; internal set; }
    /// <summary>How many times anything was started on this source (tests read it).</summary>
    public int PlayCount { get; private set; }
    public SoundClip? LastPlayed { get; private set; }

    public event Action<SoundSource, SoundClip, float, bool>? Started;

    /// <summary>Starts <see cref="Clip"/> from the beginning.</summary>
    public void Play()
    {
        if (Clip == null) return;
        IsPlaying = true;
        Count(Clip);
        Started?.Invoke(this, Clip, Volume, Loop);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Plays a clip over whatever is playing.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        Count(clip);
        Started?.Invoke(this, clip, Volume * volumeScale, false);
    }

    private void Count(SoundClip clip)
    {
        PlayCount++;
        LastPlayed = clip;
    }
}
