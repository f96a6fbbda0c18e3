using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>What the ghost builder made.</summary>
public sealed record GhostParts(SceneObject Home, Ghost Ghost, SceneObject Body, GhostTrig Touch, AnimationController Animation,
    randomVoiceLizard Voice, SphereCollider Volume);

/// <summary>
/// The ghost: its home (the anchor with <see cref="Ghost"/>), and under it the flying body with the
/// touch volume (<see cref="GhostTrig"/>), the spin animation, the moaning voice, the place its
/// droppings fall from and the pale glowing figure. The story places one; the survival modes make
/// Vurdos from <see cref="Vurdo"/>, which take their scare, end panel and player from the survival
/// manager. Removing the body (a killed Vurdo) takes the home with it.
/// </summary>
public static class GhostPrefab
{
    /// <summary>Seconds of the spin when something is thrown at it.</summary>
    public const float SpinSeconds = 1.2f;
    /// <summary>Seconds between its moans.</summary>
    public const float MoanEvery = 7f;
    /// <summary>The touch volume's radius, about the shroud.</summary>
    public const float TouchRadius = 0.8f;
    /// <summary>
    /// The body's point steers to the player's feet when it hunts; the figure floats this high above it,
    /// so that it comes at the player's chest.
    /// </summary>
    public const float FigureHeight = 1.1f;
    /// <summary>The figure is drawn a little larger than life.</summary>
    public const float ModelScale = 1.3f;

    /// <param name="scene">The scene being built.</param>
    /// <param name="home">Where the anchor floats; the body starts there.</param>
    /// <param name="surv">A Vurdo of survival play (a stone kills it, its catch ends the run).</param>
    /// <param name="flyingRadius">Radius of the sphere it wanders in.</param>
    /// <param name="attackRadius">How near its home the player has to come to be hunted.</param>
    public static GhostParts Build(Scene scene, Vector3 home, bool surv, float flyingRadius = 5f, float attackRadius = 10f,
        SceneObject? parent = null)
    {
        var runtime = scene.Runtime;
        var root = scene.Create(surv ? "Vurdo" : "Ghost home", parent);
        root.Position = home;

        var body = scene.Create("Ghost body", root);
        var volume = body.Add<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = TouchRadius;
        volume.Center = new Vector3(0, FigureHeight - 0.1f, 0);
        var animation = body.Add<AnimationController>();
        animation.DefaultState = "float";
        animation.AddOneShot("rotate", SpinSeconds);

        var voiceSource = body.Add<SoundSource>();
        voiceSource.MaxDistance = 28f;
        voiceSource.MinDistance = 2f;
        voiceSource.Volume = 0.8f;
        var voice = body.Add<randomVoiceLizard>();
        voice.aud = voiceSource;
        voice.timer = MoanEvery;
        voice.voices = Story.StorySounds.All(runtime, VillageSounds.GhostMoans);

        var dropPoint = scene.Create("Dropping point", body);
        dropPoint.LocalPosition = new Vector3(0, 0.2f, 0);

        var model = GhostModel.Build(scene, home, 0f, body);
        model.LocalPosition = new Vector3(0, FigureHeight, 0);
        model.LocalScale = new Vector3(ModelScale);
        var pose = body.Add<GhostPose>();
        pose.animation = animation;
        pose.figure = model.FindChild("Figure");
        pose.glow = model.GetInChildren<PointLight>();

        var touch = body.Add<GhostTrig>();
        touch.kakaPoint = dropPoint;
        touch.kakaxa = DroppingPrefab.Falling();
        touch.anim = animation;
        touch.surv = surv;

        var ghost = root.Add<Ghost>();
        ghost.ghost = body;
        ghost.flyingRadius = flyingRadius;
        ghost.attackRadius = attackRadius;
        ghost.nextPointTime = new Vector2(2.5f, 5f);
        ghost.ghostSpeed = 2f;
        ghost.rotationSpeed = 1.2f;
        return new GhostParts(root, ghost, body, touch, animation, voice, volume);
    }

    /// <summary>The survival form of the ghost, for the short modes' spawners.</summary>
    public static Template Vurdo(float flyingRadius = 5f, float attackRadius = 10f) =>
        new("vurdo", scene => Build(scene, Vector3.Zero, surv: true, flyingRadius, attackRadius).Home);
}
