using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The main menu's operations; its buttons are bound to them in the menu scene.</summary>
public sealed class Menu : Behaviour
{
    /// <summary>Loads the scene with this build index.</summary>
    public void StartGame(int index) => Runtime.LoadScene(index);

    /// <summary>Loads the mob survival mode.</summary>
    public void SURVIVAL() => Runtime.LoadScene(SceneIndices.MobSurvival);

    public void Exit() => Runtime.App.Quit();

    /// <summary>Erases all stored progress. What the loaded scene holds in memory stays until it is loaded again.</summary>
    public void del() => Runtime.Store.EraseAll();
}
