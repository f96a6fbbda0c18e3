using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The difficulty drop-down of the menu: its five entries are the levels 0 to 4, and a choice is
/// stored for the story's controller. On its first frame it shows the stored level (2 when none is
/// stored); a level that differs from the scene's preselection is clamped to the entries and handed
/// on as a choice would be, so a stored 7 is rewritten as 4.
/// </summary>
public sealed class Slozhnost : Behaviour
{
    /// <summary>Levels 0 to 4, in order.</summary>
    public const int Levels = 5;

    /// <summary>The drop-down; its value-changed event is bound to <see cref="InputMenu"/> in the scene.</summary>
    public Dropdown? dropDown;

    public override void FirstFrame()
    {
        int stored = StoredKeys.Difficulty.Read(Runtime.Store, 2);
        if (dropDown == null) return;
        int preselected = dropDown.Selected;
        dropDown.Selected = stored;
        if (stored >= 0 && stored < Levels) return;
        Runtime.Log.Warn($"The stored difficulty {stored} is not a level; it becomes {dropDown.Selected}.");
        // The drop-down tells nothing when the clamped level is the preselected one, yet the bad value must not stay.
        if (dropDown.Selected == preselected) InputMenu(dropDown.Selected);
    }

    /// <summary>Stores a level of 0 to 4; any other value is ignored.</summary>
    public void InputMenu(int value)
    {
        if (value < 0 || value >= Levels) return;
        StoredKeys.Difficulty.Write(Runtime.Store, value);
    }
}
