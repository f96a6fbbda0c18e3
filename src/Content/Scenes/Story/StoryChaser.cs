using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>What the chaser builder made.</summary>
internal sealed record ChaserParts(SceneObject Root, AI Chaser, NavAgent Agent, CapsuleCollider Touch,
    AnimationController Body, AnimationController Pie, randomVoiceLizard Voice);

/// <summary>Ded Moroz, tagged "mob": the chaser with his navigation agent, touch volume, body and pie animations and voice.</summary>
internal static class StoryChaser
{
    /// <summary>Under this distance he shows the pie.</summary>
    public const float PieDistance = 8f;
    /// <summary>His height with the hat.</summary>
    public const float FigureHeight = 2.4f;
    /// <summary>Seconds between his idle lines.</summary>
    public const float VoiceEvery = 9f;

    /// <param name="screamer">The scare shown at the catch.</param>
    /// <param name="deathScreen">The screen shown at the end of the death sequence.</param>
    public static ChaserParts Build(Scene scene, Vector3 position, float yaw, SceneObject screamer, SceneObject deathScreen)
    {
        var runtime = scene.Runtime;
        var root = Shapes.Root(scene, "DedMoroz", null, position, yaw);
        root.Tag = Tags.Chaser;
        // He waits until the game starts; the hunger routine sets his speed.
        var agent = CreatureRig.Agent(root, 0.5f, FigureHeight, 0f, 360f);
        var touch = CreatureRig.TouchCapsule(root, 0.75f, FigureHeight, FigureHeight / 2);

        // The model poses itself from the animation on its own root.
        var figure = DedMorozModel.Build(scene, position, 0f, root);
        figure.Name = "Model";
        var body = CreatureRig.WalkingBody(figure);
        // His eyes read through the fog as he comes up the street; at the scare his face fills the view close up.
        DedMorozModel.ColdEyes(figure);
        DedMorozModel.CloseUp(figure, screamer);

        var pieObject = scene.Create("PieHands", root);
        var pie = pieObject.Add<AnimationController>();
        pie.DefaultState = "hold";

        var hand = figure.FindChild("ArmR")?.FindChild("Hand") ?? figure;
        var pieInHand = PieModel.Build(scene, hand.Position, 0.3f, hand);
        pieInHand.Hide();
        var showPie = pieObject.Add<ShownWhileFlag>();
        showPie.animation = pie;
        showPie.target = pieInHand;

        // Heard before he is seen: his heavy steps from 40 m, turning and fading with him.
        var stepSource = root.Add<SoundSource>();
        stepSource.MinDistance = 2f;
        stepSource.MaxDistance = 40f;
        stepSource.Volume = 1f;
        var stepsCaption = root.Add<SoundCaption>();
        stepsCaption.source = stepSource;
        stepsCaption.key = SoundCaptions.ChaserSteps;
        var steps = root.Add<ChaserSteps>();
        steps.agent = agent;
        steps.source = stepSource;
        steps.steps = StorySounds.All(runtime, SoundLibrary.MorozSteps);

        var voice = CreatureRig.Voice(root, StorySounds.All(runtime, SoundLibrary.MorozVoice),
            StorySounds.All(runtime, SoundLibrary.MorozPain), VoiceEvery, 45f);
        var breathObject = scene.Create("Breath", root);
        breathObject.LocalPosition = new Vector3(0, 2f, 0);
        var breathSource = breathObject.Add<SoundSource>();
        breathSource.MaxDistance = 18f;
        breathSource.Volume = 0.85f;
        var breathCaption = breathObject.Add<SoundCaption>();
        breathCaption.source = breathSource;
        breathCaption.key = SoundCaptions.ChaserBreath;
        var mutterSource = breathObject.Add<SoundSource>();
        mutterSource.MaxDistance = 14f;
        mutterSource.Volume = 0.75f;

        var attack = root.Add<SoundSource>();
        attack.Clip = StorySounds.Get(runtime, SoundLibrary.MorozVoice[0]);

        var chaser = root.Add<AI>();
        chaser.isded = true;
        chaser.pirogAnimator = pie;
        chaser.distPirozhok = PieDistance;
        chaser.anim = body;
        chaser.voice = voice;
        chaser.triAud = attack;
        chaser.screamer = screamer;
        chaser.deathUI = deathScreen;
        CreatureRig.KnockDown(root, chaser, figure);
        var breathing = root.Add<ChaserBreathing>();
        breathing.chaser = chaser;
        breathing.breathSource = breathSource;
        breathing.breaths = StorySounds.All(runtime, SoundLibrary.MorozBreath);
        breathing.mutterSource = mutterSource;
        breathing.mutters = StorySounds.All(runtime, SoundLibrary.MorozMutter);
        return new ChaserParts(root, chaser, agent, touch, body, pie, voice);
    }

    /// <summary>The far, still figure of him that vanishes when the player comes near.</summary>
    public static ai_idle BuildIdleFigure(Scene scene, Vector3 position, float yaw)
    {
        // He stands quite still, watching: a figure without a pose, drawn as still scenery.
        var figure = DedMorozModel.Build(scene, position, yaw, withPose: false);
        figure.Name = "DedMorozFar";
        // A cold glow on him, so the far figure reads through the fog (it goes with him when he vanishes).
        var glow = scene.Create("FarGlow", figure);
        glow.LocalPosition = new Vector3(0, 2.2f, 1.6f);
        var light = glow.Add<PointLight>();
        light.Color = new Rgba(0.75f, 0.85f, 1f);
        light.Intensity = 1.2f;
        light.Range = 5f;
        // And a pale light on the snow behind him: from the gate he stands black against it, eyes glinting.
        var back = scene.Create("BackGlow", figure);
        back.LocalPosition = new Vector3(0, 0.6f, -2.2f);
        back.Add(new PointLight { Color = new Rgba(0.6f, 0.75f, 1f), Intensity = 2.4f, Range = 7f });
        // The watcher sits beside the figure: hiding the figure must not stop the checks.
        var watcher = scene.Create("DedMorozFarWatcher");
        var idle = watcher.Add<ai_idle>();
        idle.monster = figure;
        return idle;
    }
}
