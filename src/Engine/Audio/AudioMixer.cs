namespace HungryFrost.Engine;

/// <summary>The master volume (kept across scene loads); the desktop backend plays through it.</summary>
public sealed class AudioMixer
{
    private float master = 1f;

    public float MasterVolume
    {
        get => master;
        set => master = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
