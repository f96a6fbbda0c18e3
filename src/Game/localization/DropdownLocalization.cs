using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Fills the entries of the drop-down on its object with the texts of <see cref="keys"/>, in order.</summary>
public sealed class DropdownLocalization : Behaviour
{
    public List<string> keys = new();
    public Dropdown? list;

    public override void Shown()
    {
        Localization.AskingIn(Runtime);
        ApplyAll();
    }

    public void ApplyAll()
    {
        list ??= Owner.Get<Dropdown>();
        if (list == null) return;
        list.Entries.Clear();
        foreach (var key in keys) list.Entries.Add(Localization.Find(key));
    }
}
