/*
 * Populates the village with its moving and sounding details, all parented under one "Village
 * creatures" object. Build calls one helper for the stove, one for the bonfire with its dancer and
 * one for the crow, runs another once for each bush spot, and places the ground droppings
 * directly. Each helper creates an object, adds sound and behaviour components, and wires them
 * together through shared references such as a nav agent, an animation controller or a sound
 * source. Positions and tuning values come from the static fields, and the finished pieces go back
 * to the caller in a VillageCreatureParts record.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>What the village's creatures builder made.</summary>
internal sealed record VillageCreatureParts(AI_Pechka Stove, IReadOnlyList<SceneObject> StoveWaypoints, randomDance Dancer,
    IReadOnlyList<kustSound> Bushes, IReadOnlyList<SceneObject> Droppings, SceneObject Crow, kakaxaSpawn Burst);

/// <summary>
/// The village's small life: the stove that wanders between the houses, the house spirit dancing at
/// the bonfire east of the crossing, rustling bushes and droppings on the paths, and a crow that
/// circles over the gate when the level opens, dropping its load on the road, and is gone.
/// </summary>
internal static class VillageCreatures
{
    /// <summary>The stove's home (index 0, never gone back to), then the places it walks between.</summary>
    public static readonly Vector3[] StoveWaypoints =
    {
        new(-7f, 0f, -30f), new(-7f, 0f, -17f), new(7f, 0f, -17f), new(7f, 0f, -5.5f), new(-7f, 0f, 6f), new(-7f, 0f, 18f), new(8f, 0f, 20.5f),
    };
    /// <summary>
    /// Used both for where the stove is placed and for its starting waypoint_index, so the two
    /// agree: index 1 puts it at (-7, 0, -17). It must stay a valid index into StoveWaypoints.
    /// </summary>
    public const int StoveFirstWaypoint = 1;
    public const float StoveSpeed = 1.6f;
    public static readonly Vector3 Bonfire = new(20f, 0f, -10.5f);
    /// <summary>
    /// Stands 1.8 m along x and 0.9 m along z from the bonfire, about 2 m away. Its facing is
    /// computed from the two points, so either can be moved without setting an angle by hand.
    /// </summary>
    public static readonly Vector3 Dancer = new(21.8f, 0f, -9.6f);
    public static readonly Vector3[] BushSpots = { new(-5.3f, 0f, -15f), new(-21.5f, 0f, 6.5f), new(5.4f, 0f, 16f) };
    public static readonly Vector3[] DroppingSpots = { new(1.2f, 0f, -19f), new(-1.6f, 0f, -6.5f), new(2f, 0f, 8f), new(-19f, 0f, 1.2f) };
    /// <summary>The crow circles over the yard west of the road by the gate, off the player's first view; its load falls in the yard.</summary>
    public static readonly Vector3 CrowCircle = new(-8f, 5.2f, -29.5f);
    public const float CrowRadius = 1.6f;
    /// <summary>The crow's load is dropped before it leaves: it goes 6 s after the level opens.</summary>
    public const float BurstGoneAfter = 5.6f;

    public static VillageCreatureParts Build(Scene scene, SceneObject village)
    {
        var root = scene.Create("Village creatures", village);
        var (stove, waypoints) = BuildStove(scene, root);
        var dancer = BuildBonfire(scene, root);
        var bushes = new List<kustSound>();
        foreach (var spot in BushSpots) bushes.Add(BuildBush(scene, root, spot));
        var droppings = new List<SceneObject>();
        foreach (var spot in DroppingSpots) droppings.Add(DroppingPrefab.Place(scene, spot, root));
        var (crow, burst) = BuildCrow(scene, root);
        return new VillageCreatureParts(stove, waypoints, dancer, bushes, droppings, crow, burst);
    }

    private static (AI_Pechka, List<SceneObject>) BuildStove(Scene scene, SceneObject root)
    {
        var runtime = scene.Runtime;
        var waypoints = new List<SceneObject>();
        // Waypoints are added in array order, so an index into StoveWaypoints also picks the
        // matching object in the returned list.
        for (int i = 0; i < StoveWaypoints.Length; i++)
        {
            var w = Shapes.Root(scene, $"Stove waypoint {i}", root, StoveWaypoints[i]);
            w.Tag = Tags.Waypoint;
            waypoints.Add(w);
        }
        var stoveRoot = Shapes.Root(scene, "Stove", root, StoveWaypoints[StoveFirstWaypoint], 90f);
        var agent = stoveRoot.Add<NavAgent>();
        agent.Speed = StoveSpeed;
        agent.Radius = 0.7f;
        agent.Height = 1.9f;
        agent.AngularSpeed = 90f;
        var figure = StoveModel.Build(scene, stoveRoot.Position, 0f, stoveRoot);
        var fire = stoveRoot.Add<SoundSource>();
        fire.Clip = StorySounds.Get(runtime, VillageSounds.StoveFire);
        fire.Loop = true;
        fire.PlayOnShow = true;
        fire.MaxDistance = 16f;
        fire.Volume = 0.7f;
        // The footfalls have a source on a child object, because the one on the root is taken up
        // by the looping fire clip and has its own range and volume.
        var steps = scene.Create("Footfalls", stoveRoot).Add<SoundSource>();
        steps.Clip = StorySounds.Get(runtime, VillageSounds.StoveStep);
        steps.MaxDistance = 22f;
        var pose = stoveRoot.Add<StovePose>();
        pose.agent = agent;
        pose.figure = figure;
        pose.fire = figure.GetInChildren<PointLight>();
        pose.footfall = steps;
        var stove = stoveRoot.Add<AI_Pechka>();
        stove.waypoints.AddRange(waypoints);
        stove.waypoint_index = StoveFirstWaypoint;
        // Together with waypoint_index this starts the stove as if it had just come from its home,
        // index 0, to index 1, where it stands.
        stove.waypoint_last = 0;
        stove.nav = agent;
        return (stove, waypoints);
    }

    private static randomDance BuildBonfire(Scene scene, SceneObject root)
    {
        var fire = BonfireModel.Build(scene, Bonfire, root);
        Shapes.Post(fire, 0.6f, 0.8f);
        var crackle = fire.Add<SoundSource>();
        crackle.Clip = StorySounds.Get(scene.Runtime, VillageSounds.StoveFire);
        crackle.Loop = true;
        crackle.PlayOnShow = true;
        crackle.MaxDistance = 14f;

        // Yaw of the vector from dancer to fire, here (-1.8, 0, -0.9), so the dancer faces the
        // flames.
        float facing = Angles.YawOf(Bonfire - Dancer);
        var dancerRoot = Shapes.Root(scene, "Dancer", root, Dancer, facing);
        var figure = DancerModel.Build(scene, Dancer, 0f, dancerRoot);
        var animation = dancerRoot.Add<AnimationController>();
        var voice = dancerRoot.Add<SoundSource>();
        voice.MaxDistance = 25f;
        var pose = dancerRoot.Add<DancePose>();
        // The same controller goes to DancePose and to randomDance below; it is what links the
        // chosen dance to the figure's pose.
        pose.animation = animation;
        pose.figure = figure;
        var dance = dancerRoot.Add<randomDance>();
        dance.anim = animation;
        dance.aud = voice;
        dance.clips = StorySounds.All(scene.Runtime, VillageSounds.DanceTunes);
        return dance;
    }

    private static kustSound BuildBush(Scene scene, SceneObject root, Vector3 at)
    {
        var bush = BushModel.Build(scene, at, 1f, root);
        var volume = bush.Add<SphereCollider>();
        // A trigger does not block movement, so walkers can pass through the bush. With its centre
        // 0.5 m up and a radius of 1.1 m, the sphere reaches 1.6 m high and is about 0.98 m in
        // radius at ground level.
        volume.IsTrigger = true;
        volume.Radius = 1.1f;
        volume.Center = new Vector3(0, 0.5f, 0);
        var rustle = bush.Add<SoundSource>();
        rustle.Clip = StorySounds.Get(scene.Runtime, VillageSounds.BushRustle);
        rustle.MaxDistance = 18f;
        var shake = bush.Add<BushShake>();
        // BushShake and kustSound hold the same source, so the shaking and the sound refer to one
        // rustle.
        shake.rustle = rustle;
        shake.crown = bush.FindChild("Crown");
        var sound = bush.Add<kustSound>();
        sound.aud = rustle;
        return sound;
    }

    private static (SceneObject, kakaxaSpawn) BuildCrow(Scene scene, SceneObject root)
    {
        // Starts on the circle itself, at (-6.4, 5.2, -29.5), one radius along x from its centre.
        var crow = CrowModel.Build(scene, CrowCircle + new Vector3(CrowRadius, 0, 0), 0f, root);
        var caw = crow.Add<SoundSource>();
        caw.Clip = StorySounds.Get(scene.Runtime, VillageSounds.CrowCaw);
        caw.MaxDistance = 45f;
        var pose = crow.Add<CrowPose>();
        pose.figure = crow;
        pose.caw = caw;
        pose.centre = CrowCircle;
        pose.radius = CrowRadius;
        crow.Add<FalseObj>();

        var emitter = scene.Create("Droppings from above", crow);
        emitter.LocalPosition = new Vector3(0, -0.1f, -0.2f);
        var burst = emitter.Add<kakaxaSpawn>();
        // Has to be set before the reserve call below, which reads burst.kaka to know what to
        // make.
        burst.kaka = DroppingPrefab.Falling();
        // The whole burst made with the village, kept dormant until the crow lets it fall.
        scene.Reserve(burst.kaka, kakaxaSpawn.BurstSize);
        // The emitter is the crow's child, slightly below and behind it, so the drop point travels
        // with the crow.
        burst.point = emitter;
        // The timer sits on the emitter, not on the crow, and runs out 0.4 s before the crow's own
        // 6 s.
        emitter.Add<destroyTimer>().timer = BurstGoneAfter;
        return (crow, burst);
    }
}
