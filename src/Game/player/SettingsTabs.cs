using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>"Reset this tab" on the settings screen: puts the settings of the tab shown back to their defaults.</summary>
public sealed class SettingsTabs : Behaviour
{
    public TabGroup? tabs;
    /// <summary>What resets each tab, by the tabs' order.</summary>
    public List<Action?> resets = new();

    public void ResetCurrent()
    {
        if (tabs == null) return;
        int i = tabs.Current;
        if (i >= 0 && i < resets.Count) resets[i]?.Invoke();
    }
}
