namespace HungryFrost.Engine;

/// <summary>A sound made of 16-bit mono samples.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, short[] samples, int sampleRate = 22050, SoundCategory category = SoundCategory.Effects)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Category = category;
    }

    /// <summary>Whose volume it follows, given where the clip is made; a source may say otherwise.</summary>
    public SoundCategory Category { get; }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    /// <summary>
    /// The cast keeps fractions: 11025 samples at 22050 a second give 0.5.
    /// </summary>
    public float Length => Samples.Length / (float)SampleRate;
    public override string ToString() => $"Clip {Name}";
}
