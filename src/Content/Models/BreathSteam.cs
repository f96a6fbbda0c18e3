using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Breath that steams in the frost: two pale puffs leave the mouth in turn, swell, drift forward and
/// up, and are gone before the next breath.
/// </summary>
public sealed class BreathSteam : Behaviour
{
    /// <summary>Seconds from one breath out to the next.</summary>
    public float Period { get; set; } = 2.4f;

    private readonly SceneObject[] puffs = new SceneObject[2];

    public override void Created()
    {
        for (int i = 0; i < puffs.Length; i++)
            puffs[i] = ModelParts.Part(Owner, $"Puff {i}", PrimitiveKind.Sphere, new Vector3(0.16f, 0.12f, 0.2f), Vector3.Zero, FrostMaterials.Breath);
    }

    public override void Frame()
    {
        float t = (float)Clock.Time;
        for (int i = 0; i < puffs.Length; i++)
        {
            float phase = ((t / Period) + i * 0.18f) % 1f;
            // A breath out lasts the first half of the cycle.
            float life = phase / 0.5f;
            var puff = puffs[i];
            if (life >= 1f)
            {
                if (puff.Shown) puff.Hide();
                continue;
            }
            if (!puff.Shown) puff.Show();
            float grow = 0.3f + 1.1f * life;
            puff.LocalScale = new Vector3(grow, grow, grow);
            puff.LocalPosition = new Vector3(0.02f * i, 0.12f * life * life, 0.05f + 0.4f * life);
        }
    }
}
