namespace HungryFrost.Engine;

/// <summary>
/// The master volume the pause sets to 0 and back to 1 (kept across scene loads), the player's own
/// volumes (the master slider, one per <see cref="SoundCategory"/>, and the mute), the clips of the game
/// and the backend that plays them (silent until the desktop shell sets its sound device). A sound is
/// heard at its source's volume × the pause's master × the player's master × its category's volume,
/// and not at all while muted.
/// </summary>
public sealed class AudioMixer
{
    private float master = 1f;
    private float playerMaster = 1f;
    private readonly float[] categories = { 1f, 1f, 1f };
    private IAudioBackend backend = new SilentAudioBackend();

    /// <summary>The pause's volume: 0 while paused, 1 in play.</summary>
    public float MasterVolume
    {
        get => master;
        set => master = Level(value);
    }

    /// <summary>The player's master volume, 0 to 1.</summary>
    public float PlayerMasterVolume
    {
        get => playerMaster;
        set => playerMaster = Level(value);
    }

    /// <summary>All sound off, whatever the volumes (the mute key).</summary>
    public bool Muted { get; set; }

    public float CategoryVolume(SoundCategory category) => categories[(int)category];

    public void SetCategoryVolume(SoundCategory category, float volume) => categories[(int)category] = Level(volume);

    /// <summary>What the player's settings make of a sound of this category: master × category, or 0 muted.</summary>
    public float PlayerGain(SoundCategory category) => Muted ? 0f : playerMaster * categories[(int)category];

    /// <summary>Where sounds go; setting null makes it silent.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? new SilentAudioBackend();
    }

    public SoundBank Clips { get; } = new();

    private static float Level(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
