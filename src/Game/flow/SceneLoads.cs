using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Scene loads from panels: time and sound are set running first, since a pause (time scale 0,
/// volume 0) would otherwise outlast the load.
/// </summary>
public static class SceneLoads
{
    /// <summary>Loads the scene with this build index, time and sound running.</summary>
    public static void Load(Runtime runtime, int buildIndex)
    {
        Resume(runtime);
        runtime.LoadScene(buildIndex);
    }

    /// <summary>Loads the current scene afresh, time and sound running.</summary>
    public static void Reload(Runtime runtime)
    {
        Resume(runtime);
        runtime.ReloadScene();
    }

    private static void Resume(Runtime runtime)
    {
        runtime.Clock.TimeScale = 1f;
        runtime.Audio.MasterVolume = 1f;
    }
}
