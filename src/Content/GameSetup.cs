using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// Makes a runtime with the game's scene systems, its sounds and the player's stored controls; shared by
/// the desktop, headless runs and tests.
/// </summary>
public static class GameSetup
{
    public static Runtime Create(ISceneCatalog catalog, KeyValueStore store, IAppServices app, int? seed = null, Log? log = null)
    {
        var runtime = new Runtime(catalog, store, app, seed, log);
        ContentLibrary.Register(runtime);
        SoundLibrary.RegisterAll(runtime.Audio.Clips);
        ControlSettings.Load(runtime);
        SoundSettings.Load(runtime);
        FrameRateChoice.Load(runtime);
        SceneSwitch.ResumeOnEveryLoad(runtime);
        return runtime;
    }
}
