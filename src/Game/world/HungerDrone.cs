using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The drone under the night: a low layer that swells with each hunger band of the chaser and as he
/// closes in, and a high, trembling layer that comes in once he is very hungry. The two loops are
/// heard the same everywhere; their volumes glide, never jump. Gone with him at the finish.
/// </summary>
public sealed class HungerDrone : Behaviour
{
    public AI? chaser;
    public SoundSource? low;
    public SoundSource? high;
    /// <summary>Volume change per second.</summary>
    public float glide = 0.35f;

    private static readonly float[] LowByBand = { 0.16f, 0.28f, 0.42f, 0.58f };
    private static readonly float[] HighByBand = { 0f, 0.04f, 0.28f, 0.5f };

    /// <summary>The hunger band of a speed factor: 0 (fed) to 3 (starving).</summary>
    public static int Band(float speedFactor) => speedFactor < 1.4f ? 0 : speedFactor < 2.2f ? 1 : speedFactor < 3.3f ? 2 : 3;

    /// <summary>How near he is, 0 from 30 m out to 1 at 4 m.</summary>
    public static float Closeness(float distance) => Math.Clamp((30f - distance) / 26f, 0f, 1f);

    public override void Frame()
    {
        float lowTarget = 0f, highTarget = 0f;
        if (chaser != null && chaser.Owner.Shown)
        {
            int band = Band(GameController.instance?.y ?? 1f);
            float near = Closeness(chaser.dist);
            lowTarget = LowByBand[band] + 0.32f * near;
            highTarget = HighByBand[band] * (0.5f + 0.5f * near);
        }
        Glide(low, lowTarget);
        Glide(high, highTarget);
    }

    private void Glide(SoundSource? source, float target)
    {
        if (source == null) return;
        float step = glide * DeltaTime;
        source.Volume = Math.Abs(target - source.Volume) <= step ? target : source.Volume + Math.Sign(target - source.Volume) * step;
    }
}
