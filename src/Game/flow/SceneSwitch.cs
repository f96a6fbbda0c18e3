using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Every scene load that a screen asks for (the menu, the pause panel, the death screen) goes through
/// here: the time scale and the master volume outlast a load, so both are set back to 1 first and no
/// scene ever starts frozen or silent.
/// </summary>
public static class SceneSwitch
{
    /// <summary>Loads the scene with this build index at the end of the frame.</summary>
    public static void Load(Runtime runtime, int buildIndex)
    {
        ResumeTimeAndSound(runtime);
        runtime.LoadScene(buildIndex);
    }

    /// <summary>Loads the current scene afresh at the end of the frame.</summary>
    public static void Reload(Runtime runtime)
    {
        ResumeTimeAndSound(runtime);
        runtime.ReloadScene();
    }

    /// <summary>
    /// Every new scene starts with time running and the sound on, whatever happened in the frame that
    /// asked for it: a pause that came in that same frame (the pause key, the window losing the focus)
    /// stopped the scene that is going, not the one that comes.
    /// </summary>
    public static void ResumeOnEveryLoad(Runtime runtime) => runtime.SceneChanged += (_, _) => ResumeTimeAndSound(runtime);

    public static void ResumeTimeAndSound(Runtime runtime)
    {
        runtime.Clock.TimeScale = 1f;
        runtime.Audio.MasterVolume = 1f;
    }
}
