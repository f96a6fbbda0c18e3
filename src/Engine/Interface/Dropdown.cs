namespace HungryFrost.Engine;

/// <summary>A list of entries with one selected; a value set from outside is clamped to the entries.</summary>
public sealed class Dropdown : Widget, IPointerPress
{
    private int selected;

    public List<string> Entries { get; } = new();
    public bool IsOpen { get; set; }

    public int Selected
    {
        get => selected;
        set
        {
            int v = Entries.Count == 0 ? 0 : Math.Clamp(value, 0, Entries.Count - 1);
            if (v == selected) return;
            selected = v;
            Changed?.Invoke(v);
        }
    }

    public void SetWithoutNotify(int v) => selected = Entries.Count == 0 ? 0 : Math.Clamp(v, 0, Entries.Count - 1);

    public event Action<int>? Changed;

    public void PointerPressed(PointerEvent e) => IsOpen = !IsOpen;
}
