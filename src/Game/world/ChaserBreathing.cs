using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// What is heard of the chaser close by: his breath comes quicker the nearer he is, and within
/// muttering distance he talks to himself under his breath (not while he lies or cries out). The
/// sources are his own, so the sounds fade and turn with him; the clips are taken in turn.
/// </summary>
public sealed class ChaserBreathing : Behaviour
{
    public AI? chaser;
    public SoundSource? breathSource;
    public List<SoundClip> breaths = new();
    public SoundSource? mutterSource;
    public List<SoundClip> mutters = new();
    /// <summary>His breath is heard from this distance in.</summary>
    public float breathFrom = 18f;
    /// <summary>He mutters from this distance in.</summary>
    public float mutterFrom = 11f;

    private float breathWait, mutterWait = 1.5f;
    private int nextBreath, nextMutter;

    public override void Frame()
    {
        if (chaser == null || !chaser.Owner.Shown) return;
        float d = chaser.dist;
        breathWait -= DeltaTime;
        mutterWait -= DeltaTime;
        if (d < breathFrom && breathWait <= 0f && breathSource != null && breaths.Count > 0)
        {
            var clip = breaths[nextBreath++ % breaths.Count];
            breathSource.PlayOneShot(clip);
            // Close by, the next breath comes on the heels of the last.
            breathWait = clip.Length + 0.15f + 1.1f * Math.Clamp(d / breathFrom, 0f, 1f);
        }
        bool quiet = chaser.isLay || (chaser.voice?.kick ?? false);
        if (d < mutterFrom && mutterWait <= 0f && !quiet && mutterSource != null && mutters.Count > 0)
        {
            var clip = mutters[nextMutter++ % mutters.Count];
            mutterSource.PlayOneShot(clip);
            mutterWait = clip.Length + 2.2f + (nextMutter % 3) * 1.3f;
        }
    }
}
