using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The wind and the village's sounds fall back when the chaser is near, so that his steps and breath
/// stand out: from <see cref="farFrom"/> in they fade, down to a sixth at <see cref="nearAt"/>.
/// Each source's own volume on the first frame is its full volume.
/// </summary>
public sealed class AmbienceFallback : Behaviour
{
    public AI? chaser;
    public List<SoundSource> sources = new();
    public float farFrom = 24f;
    public float nearAt = 5f;

    private readonly List<float> full = new();

    public override void FirstFrame()
    {
        foreach (var s in sources) full.Add(s.Volume);
    }

    /// <summary>The share of its full volume an ambient sound keeps with the chaser at <paramref name="distance"/>.</summary>
    public float Share(float distance)
    {
        float near = Math.Clamp((farFrom - distance) / Math.Max(0.01f, farFrom - nearAt), 0f, 1f);
        return 1f - 0.83f * near;
    }

    public override void Frame()
    {
        if (full.Count != sources.Count) return;
        float share = chaser != null && chaser.Owner.Shown ? Share(chaser.dist) : 1f;
        for (int i = 0; i < sources.Count; i++) sources[i].Volume = full[i] * share;
    }
}
