using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The main menu's operations; its buttons are bound to them in the menu scene.</summary>
public sealed class Menu : Behaviour
{
    /// <summary>Loads the scene with this build index.</summary>
    public void StartGame(int index) => SceneSwitch.Load(Runtime, index);

    /// <summary>Loads the mob survival mode.</summary>
    public void SURVIVAL() => SceneSwitch.Load(Runtime, SceneIndices.MobSurvival);

    public void Exit() => Runtime.App.Quit();

    /// <summary>
    /// Erases all stored progress and the past runs, then loads this screen afresh, so that every value it shows is read
    /// again from the emptied store and nothing it held in memory is written back. The language in use
    /// stays: the localisation keeps it until the game is started again.
    /// </summary>
    public void del()
    {
        StoredProgress.EraseAll(Runtime);
        Runtime.Log.Info("All stored progress was erased.");
        SceneSwitch.Reload(Runtime);
    }
}
