using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The colour of Ded Moroz's coat, from frost-pale to its own warm red as he is fed and warms up. The
/// model hands over the materials of its coat (its own copies, so no other figure changes with it).
/// </summary>
public sealed class CoatWarmth : Behaviour
{
    public readonly List<Material> coat = new();
    public Rgba cold = new(0.55f, 0.6f, 0.7f);
    public Rgba warm = new(0.72f, 0.07f, 0.08f);

    private float warmth;

    /// <summary>0 frost-pale, 1 warm red.</summary>
    public float Warmth
    {
        get => warmth;
        set
        {
            warmth = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            var c = new Rgba(cold.R + (warm.R - cold.R) * warmth, cold.G + (warm.G - cold.G) * warmth, cold.B + (warm.B - cold.B) * warmth, 1f);
            foreach (var m in coat) m.Color = c;
        }
    }
}
