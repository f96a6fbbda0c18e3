using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>
/// The story's night sounds: the wind over the village, the drone that rises with Ded Moroz's hunger
/// and nearness, and the fall-back of the wind and the village's own loops (the fires) when he is near.
/// </summary>
internal static class StoryAmbience
{
    public static void Build(Scene scene, SceneObject village, ChaserParts chaser)
    {
        var runtime = scene.Runtime;
        var root = scene.Create("Ambience");
        var wind = Loop(root, StorySounds.Get(runtime, SoundLibrary.WindLoop), 0.4f);

        var drone = root.Add<HungerDrone>();
        drone.chaser = chaser.Chaser;
        drone.low = Loop(root, StorySounds.Get(runtime, SoundLibrary.DroneLow), 0f);
        drone.high = Loop(root, StorySounds.Get(runtime, SoundLibrary.DroneHigh), 0f);

        var fallback = root.Add<AmbienceFallback>();
        fallback.chaser = chaser.Chaser;
        fallback.sources.Add(wind);
        foreach (var source in village.GetAllInChildren<SoundSource>())
            if (source.Loop) fallback.sources.Add(source);
    }

    private static SoundSource Loop(SceneObject root, SoundClip clip, float volume)
    {
        var source = root.Add<SoundSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Is2D = true;
        source.Volume = volume;
        source.PlayOnShow = true;
        return source;
    }
}
