using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Chooses the ending when it comes to life: the good one from difficulty 2 up, the bad one below; marks it reached.</summary>
public sealed class Konzovka : Behaviour
{
    public SceneObject? good;
    public SceneObject? bad;

    public override void FirstFrame()
    {
        var store = Runtime.Store;
        float thirst = StoredKeys.Thirst.Read(store);
        int level = StoredKeys.Difficulty.Read(store);
        if (thirst > 0.5f && level >= 2)
        {
            good?.Show();
            StoredKeys.GoodEnding.Write(store, 1);
        }
        else
        {
            bad?.Show();
            StoredKeys.BadEnding.Write(store, 1);
        }
    }
}
