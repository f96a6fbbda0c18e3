namespace HungryFrost.Engine;

/// <summary>
/// Tabs over pages: pressing a tab shows its page and hides the others; the chosen tab takes
/// <see cref="ChosenColor"/>, the others <see cref="OtherColor"/>. The first tab is chosen at the start.
/// </summary>
public sealed class TabGroup : Behaviour
{
    private readonly List<(Button Tab, SceneObject Page)> tabs = new();

    public Rgba ChosenColor { get; set; } = new(0.75f, 0.12f, 0.1f, 0.95f);
    public Rgba OtherColor { get; set; } = new(0.2f, 0.42f, 0.7f, 0.95f);

    /// <summary>The index of the page shown.</summary>
    public int Current { get; private set; }

    public int Count => tabs.Count;

    /// <summary>Adds a tab and the page it shows.</summary>
    public void Add(Button tab, SceneObject page)
    {
        int index = tabs.Count;
        tabs.Add((tab, page));
        tab.Clicked += () => Select(index);
        Apply();
    }

    public void Select(int index)
    {
        if (index < 0 || index >= tabs.Count) return;
        Current = index;
        Apply();
    }

    private void Apply()
    {
        for (int i = 0; i < tabs.Count; i++)
        {
            tabs[i].Page.SetShown(i == Current);
            tabs[i].Tab.Color = i == Current ? ChosenColor : OtherColor;
        }
    }
}
