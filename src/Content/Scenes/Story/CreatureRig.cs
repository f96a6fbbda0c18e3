using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>
/// The parts every walking creature is built from, the story's chaser and the modes' creatures alike:
/// its navigation agent, touch volume, walking body with its one-shot moves, voice and fall.
/// </summary>
internal static class CreatureRig
{
    public static NavAgent Agent(SceneObject root, float radius, float height, float speed, float angularSpeed)
    {
        var agent = root.Add<NavAgent>();
        agent.Radius = radius;
        agent.Height = height;
        agent.Speed = speed;
        agent.AngularSpeed = angularSpeed;
        return agent;
    }

    /// <summary>An upright capsule the player's body sets off by touching it.</summary>
    public static CapsuleCollider TouchCapsule(SceneObject root, float radius, float height, float centreHeight)
    {
        var touch = root.Add<CapsuleCollider>();
        touch.IsTrigger = true;
        touch.Radius = radius;
        touch.Height = height;
        touch.Center = new Vector3(0, centreHeight, 0);
        return touch;
    }

    /// <summary>The figure's animation, walking by default; a kick lasts as long as the creature lies, so no walking legs show on its back.</summary>
    public static AnimationController WalkingBody(SceneObject figure)
    {
        var body = figure.Get<AnimationController>()!;
        body.DefaultState = "walk";
        body.Play("walk");
        body.AddOneShot("kick", 4f);
        body.AddOneShot("attack", 1.2f);
        body.AddOneShot("run", 1.5f);
        return body;
    }

    /// <summary>Idle lines every <paramref name="every"/> seconds and pain lines on a hit, heard up to <paramref name="hearingDistance"/>.</summary>
    public static randomVoiceLizard Voice(SceneObject root, List<SoundClip> idle, List<SoundClip> pain, float every, float hearingDistance)
    {
        var source = root.Add<SoundSource>();
        source.MaxDistance = hearingDistance;
        var voice = root.Add<randomVoiceLizard>();
        voice.aud = source;
        voice.timer = every;
        voice.voices = idle;
        voice.voices_kick = pain;
        return voice;
    }

    /// <summary>The pose that lays the figure down while the chaser is knocked over.</summary>
    public static KnockDownPose KnockDown(SceneObject root, AI chaser, SceneObject figure)
    {
        var fall = root.Add<KnockDownPose>();
        fall.chaser = chaser;
        fall.figure = figure;
        return fall;
    }
}
