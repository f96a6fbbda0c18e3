using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Marks the story completed, at the difficulty it was played at (read as play reads it), when it comes to life.</summary>
public sealed class endComplete : Behaviour
{
    public override void FirstFrame()
    {
        var store = Runtime.Store;
        StoredKeys.GameComplete.Write(store, 1);
        StoredKeys.CompleteIndex.Write(store, StoredKeys.Difficulty.Read(store));
    }
}
