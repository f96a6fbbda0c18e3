using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Erase progress, wherever its button is: every stored key and the history of past runs.</summary>
public static class StoredProgress
{
    public static void EraseAll(Runtime runtime)
    {
        runtime.Store.EraseAll();
        RunHistory.Erase(runtime);
    }
}
