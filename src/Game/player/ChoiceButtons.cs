using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A row of choices on the settings screen: the chosen button red with a tick (its "Tick" child), the
/// others plain, so the choice shows by shape as well as by colour.
/// </summary>
public static class ChoiceButtons
{
    public static readonly Rgba Chosen = new(0.75f, 0.12f, 0.1f, 0.95f);
    public static readonly Rgba Other = new(0.16f, 0.24f, 0.38f, 0.95f);

    public static void Show(IReadOnlyList<Button> buttons, int chosen)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].Color = i == chosen ? Chosen : Other;
            buttons[i].Owner.FindChild("Tick")?.SetShown(i == chosen);
        }
    }

    /// <summary>A switch's caption: On or Off in the current language.</summary>
    public static void ShowSwitch(Button? toggle, bool on)
    {
        if (toggle != null) toggle.Caption = Localization.Find(on ? "comfort.on" : "comfort.off");
    }
}
