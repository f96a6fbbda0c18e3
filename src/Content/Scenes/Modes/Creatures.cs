using System.Numerics;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes;

/// <summary>
/// The templates of the modes' creatures: the market's mobs, the hungry Pakos of the field and the
/// friendly Pakos of the park. Their volumes start a little above the snow, so they never pair with the ground.
/// </summary>
internal static class Creatures
{
    /// <summary>Seconds of a run whose creatures a survival field makes ready at its build (a quarter of an hour).</summary>
    public const float ReadyForSeconds = 15 * 60f;

    /// <summary>Mobs walk a little slower than the player.</summary>
    public const float MobSpeed = 3.3f;
    public const float HungryPakoSpeed = 3.4f;
    public const float FriendlyPakoSpeed = 2.2f;

    /// <summary>A mob: a chaser that dies from one stone, catching the player on touch.</summary>
    public static Template Mob(Runtime runtime, SceneObject screamer, SceneObject deathUI)
    {
        var voices = ModeSounds.All(runtime, ModeSounds.MobCrunch1, ModeSounds.MobCrunch2);
        var pain = ModeSounds.All(runtime, ModeSounds.MobCrack);
        return new Template("mob snowman", scene =>
        {
            var root = scene.Create("Mob");
            root.Tag = Tags.Chaser;
            var agent = Agent(root, 0.45f, MobSnowmanModel.Height, MobSpeed);
            CreatureRig.TouchCapsule(root, 0.6f, MobSnowmanModel.Height - 0.1f, MobSnowmanModel.Height / 2 + 0.05f);
            var figure = MobSnowmanModel.Build(scene, root.Position, 0f, root);
            var body = ModelBody(figure);
            var voice = Voice(root, voices, pain, 8f);
            var chaser = root.Add<AI>();
            chaser.isded = false;
            chaser.anim = body;
            chaser.voice = voice;
            chaser.screamer = screamer;
            chaser.deathUI = deathUI;
            chaser.nav = agent;
            CreatureRig.KnockDown(root, chaser, figure);
            return root;
        });
    }

    /// <summary>A hungry Pako of the field: it hunts the player, takes <paramref name="hp"/> pies and catches on touch.</summary>
    public static Template HungryPako(Runtime runtime, int hp)
    {
        var voices = ModeSounds.All(runtime, ModeSounds.PakoGrowl, ModeSounds.PakoSqueak1);
        var pain = ModeSounds.All(runtime, ModeSounds.PakoYelp);
        return new Template("pako", scene =>
        {
            var root = scene.Create("Pako");
            root.Tag = Tags.Chaser;
            var agent = Agent(root, 0.4f, PakoModel.Height, HungryPakoSpeed);
            PakoTouch(root, 0.9f);
            var figure = PakoModel.Build(scene, root.Position, hungry: true, 0f, root);
            var body = ModelBody(figure);
            var voice = Voice(root, voices, pain, 6f);
            // The chaser first: of the two that react to one pie, the hit points speak last, so a last
            // pie leaves the body in "death" rather than in the chaser's "kick".
            var chaser = root.Add<AI>();
            chaser.isded = true;
            chaser.anim = body;
            chaser.voice = voice;
            chaser.nav = agent;
            var hits = root.Add<HP_SNOWMAN>();
            hits.hp = hp;
            hits.voice = voice;
            hits.isSurv = true;
            hits.anim = body;
            var fall = CreatureRig.KnockDown(root, chaser, figure);
            fall.body = body;
            fall.lyingLift = 0.2f;
            return root;
        });
    }

    /// <summary>A friendly Pako of the park: it wanders from spawn point to spawn point and is caught by a touch.</summary>
    public static Template FriendlyPako(Runtime runtime)
    {
        var voices = ModeSounds.All(runtime, ModeSounds.PakoSqueak1, ModeSounds.PakoSqueak2);
        var pain = ModeSounds.All(runtime, ModeSounds.PakoYelp);
        var caughtSound = StorySounds.Get(runtime, SoundLibrary.PickupChime);
        return new Template("druzhok", scene =>
        {
            var root = scene.Create("Pako");
            var agent = Agent(root, 0.4f, PakoModel.Height, FriendlyPakoSpeed);
            PakoTouch(root, 1.1f);
            var figure = PakoModel.Build(scene, root.Position, hungry: false, 0f, root);
            var body = ModelBody(figure);
            Voice(root, voices, pain, 5f);

            var puff = scene.Create("CaughtPuff", root);
            var sparkle = new ArenaPalette(scene.Runtime.Resources, "Creatures").Get("Sparkle", new Rgba(1f, 0.95f, 0.7f), new Rgba(1f, 0.85f, 0.4f), lit: false);
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3f;
                Shapes.Add(scene, "Sparkle", puff, PrimitiveKind.Sphere, new Vector3(0.12f), sparkle,
                    new Vector3(MathF.Cos(a) * 0.55f, 0.6f + (i % 2) * 0.35f, MathF.Sin(a) * 0.55f));
            }
            var chime = puff.Add<SoundSource>();
            chime.Clip = caughtSound;
            chime.PlayOnShow = true;
            chime.MaxDistance = 25f;
            puff.Hide();

            var pako = root.Add<AI_Druzhok>();
            pako.anim = body;
            pako.nav = agent;
            pako.deathObj = puff;
            var shrink = root.Add<ShrinkAway>();
            shrink.body = body;
            shrink.figure = figure;
            return root;
        });
    }

    private static NavAgent Agent(SceneObject root, float radius, float height, float speed)
    {
        var agent = CreatureRig.Agent(root, radius, height, speed, 300f);
        agent.Acceleration = 10f;
        return agent;
    }

    /// <summary>A Pako's touch volume: a box as tall as it, a little above the snow.</summary>
    private static BoxCollider PakoTouch(SceneObject root, float width)
    {
        var box = root.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(width, PakoModel.Height - 0.1f, width);
        box.Center = new Vector3(0, PakoModel.Height / 2 + 0.05f, 0);
        return box;
    }

    private static AnimationController ModelBody(SceneObject figure)
    {
        figure.Name = "Model";
        return CreatureRig.WalkingBody(figure);
    }

    private static randomVoiceLizard Voice(SceneObject root, List<SoundClip> idle, List<SoundClip> pain, float every) =>
        CreatureRig.Voice(root, idle, pain, every, 30f);
}
