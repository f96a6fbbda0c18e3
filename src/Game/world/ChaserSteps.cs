using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Ded Moroz's heavy steps in the snow while his agent walks, so his approach is heard before he is seen.</summary>
public sealed class ChaserSteps : Behaviour
{
    internal NavAgent? agent;
    internal SoundSource? source;
    internal List<SoundClip> steps = new();
    /// <summary>Metres of walking between two steps.</summary>
    internal float stride = 1.4f;

    private float walked;

    public override void Frame()
    {
        if (agent == null || source == null || steps.Count == 0 || agent.IsStopped) return;
        walked += agent.Velocity.Length() * DeltaTime;
        if (walked < stride) return;
        walked = 0f;
        source.PlayOneShot(steps[Runtime.Random.Range(0, steps.Count)]);
    }
}
