namespace HungryFrost.Engine;

/// <summary>
/// The master volume (kept across scene loads), the clips of the game and the backend that plays
/// them (silent until the desktop shell sets its sound device).
/// </summary>
public sealed class AudioMixer
{
    private float master = 1f;
    private IAudioBackend backend = new SilentAudioBackend();

    public float MasterVolume
    {
        get => master;
        set => master = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where sounds go; setting null makes it silent.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? new SilentAudioBackend();
    }

    public SoundBank Clips { get; } = new();
}
