using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>What the chaser builder made.</summary>
internal sealed record ChaserParts(SceneObject Root, NavAgent Agent, CapsuleCollider Touch, AnimationController Body,
    AnimationController Pie, SoundSource Voice);

/// <summary>Ded Moroz, tagged "mob": navigation agent, touch volume, body and pie animations, voice.</summary>
internal static class StoryChaser
{
    public static ChaserParts Build(Scene scene, Vector3 position, float yaw)
    {
        var root = Shapes.Root(scene, "DedMoroz", null, position, yaw);
        root.Tag = "mob";
        var agent = root.Add<NavAgent>();
        agent.Radius = 0.5f;
        agent.Height = DedMorozFigure.Height;
        agent.Speed = 0f; // he waits until the game starts; the hunger routine sets his speed
        agent.AngularSpeed = 360f;
        var touch = root.Add<CapsuleCollider>();
        touch.IsTrigger = true;
        touch.Radius = 0.75f;
        touch.Height = DedMorozFigure.Height;
        touch.Center = new Vector3(0, DedMorozFigure.Height / 2, 0);

        var body = root.Add<AnimationController>();
        body.DefaultState = "walk";
        body.Play("walk");
        body.AddOneShot("kick", 4f);
        body.AddOneShot("attack", 1.2f);
        body.AddOneShot("run", 0.6f);
        DedMorozFigure.Build(scene, root);

        var pieObject = scene.Create("PieHands", root);
        var pie = pieObject.Add<AnimationController>();
        pie.DefaultState = "hold";

        var voice = root.Add<SoundSource>();
        voice.MaxDistance = 45f;
        return new ChaserParts(root, agent, touch, body, pie, voice);
    }

    /// <summary>The far, still figure of him that vanishes when the player comes near.</summary>
    public static SceneObject BuildIdleFigure(Scene scene, Vector3 position, float yaw)
    {
        var figure = Shapes.Root(scene, "DedMorozFar", null, position, yaw);
        DedMorozFigure.Build(scene, figure);
        return figure;
    }
}
