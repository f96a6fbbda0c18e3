using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Modes;

/// <summary>Once the body plays "death", the figure hops once and shrinks away over the given seconds.</summary>
internal sealed class ShrinkAway : Behaviour
{
    internal AnimationController? body;
    internal SceneObject? figure;
    internal float seconds = 2.5f;

    private float t;

    public override void Frame()
    {
        if (body == null || figure == null || body.State != "death") return;
        t += DeltaTime;
        float u = Math.Clamp(t / seconds, 0f, 1f);
        float hop = MathF.Sin(MathF.Min(1f, t / 0.5f) * MathF.PI) * 0.5f;
        figure.LocalScale = new Vector3(MathF.Max(0.01f, 1f - u));
        figure.LocalPosition = new Vector3(0f, hop, 0f);
    }
}
