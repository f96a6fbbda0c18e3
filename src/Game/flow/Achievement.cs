using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// One achievement: its id (the stored key of its toast is made from it), the text keys of its title,
/// its one-line description and how it is earned, and the stored mark that earns it once it holds at
/// least <see cref="AtLeast"/>.
/// </summary>
public sealed class Achievement
{
    public Achievement(string id, IntKey mark, int atLeast = 1)
    {
        Id = id;
        Mark = mark;
        AtLeast = atLeast;
        Told = StoredKeys.AchievementTold(id);
    }

    public string Id { get; }
    public IntKey Mark { get; }
    public int AtLeast { get; }

    public bool Earned(KeyValueStore store) => Mark.Read(store, 0) >= AtLeast;
    /// <summary>1 once its toast was shown.</summary>
    public IntKey Told { get; }
    public string TitleKey => "achievement." + Id + ".title";
    public string TextKey => "achievement." + Id + ".text";
    public string HowKey => "achievement." + Id + ".how";
}
