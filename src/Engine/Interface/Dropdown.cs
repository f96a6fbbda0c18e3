using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// A list of entries with one selected; a value set from outside is clamped to the entries.
/// A press opens the list, drawn over everything under the widget (above it when there is no room
/// below); while it is open the next press anywhere chooses the entry under it or just closes it.
/// </summary>
public sealed class Dropdown : Widget, IPointerPress
{
    private int selected;

    public List<string> Entries { get; } = new();
    public bool IsOpen { get; set; }
    /// <summary>Height of one entry of the open list, reference pixels; 0 takes the widget's own height.</summary>
    public float EntryHeight { get; set; }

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

    /// <summary>The selected entry's text, or "" without entries.</summary>
    public string SelectedText => selected >= 0 && selected < Entries.Count ? Entries[selected] : "";

    /// <summary>The entry of the open list that the keyboard or gamepad points at (Enter chooses it), or −1.</summary>
    public int Highlighted { get; set; } = -1;

    public void PointerPressed(PointerEvent e) => Open(!IsOpen);

    /// <summary>Opens the list (or closes it) with the selected entry highlighted.</summary>
    public void Open(bool open = true)
    {
        IsOpen = open && Entries.Count > 0;
        Highlighted = IsOpen ? selected : -1;
    }

    /// <summary>Moves the highlight of the open list by <paramref name="step"/> entries, stopping at the ends.</summary>
    public void MoveHighlight(int step)
    {
        if (!IsOpen || Entries.Count == 0) return;
        int from = Highlighted < 0 ? selected : Highlighted;
        Highlighted = Math.Clamp(from + step, 0, Entries.Count - 1);
    }

    /// <summary>Closes the open list, choosing the highlighted entry as a press on it would.</summary>
    public void ChooseHighlighted()
    {
        int entry = Highlighted;
        IsOpen = false;
        Highlighted = -1;
        if (entry >= 0 && entry < Entries.Count) Selected = entry;
    }

    /// <summary>The open list in reference pixels: below the widget, or above it when it would leave the canvas.</summary>
    public (Vector2 Min, Vector2 Size) ListRect
    {
        get
        {
            var rect = Rect;
            if (rect == null) return (Vector2.Zero, Vector2.Zero);
            var (min, size) = rect.ReferenceRect;
            float h = EntryHeightOr(size.Y) * Entries.Count;
            float canvasH = Runtime.Screen.CanvasSize.Y;
            float top = min.Y + size.Y + h <= canvasH || min.Y - h < 0 ? min.Y + size.Y : min.Y - h;
            return (new Vector2(min.X, top), new Vector2(size.X, h));
        }
    }

    /// <summary>Entry <paramref name="index"/> of the open list in reference pixels.</summary>
    public (Vector2 Min, Vector2 Size) EntryRect(int index)
    {
        var (min, size) = ListRect;
        float h = Entries.Count > 0 ? size.Y / Entries.Count : 0f;
        return (new Vector2(min.X, min.Y + h * index), new Vector2(size.X, h));
    }

    /// <summary>The entry of the open list under a point, or −1.</summary>
    public int EntryAt(Vector2 referencePoint)
    {
        if (!IsOpen || Entries.Count == 0) return -1;
        var (min, size) = ListRect;
        if (referencePoint.X < min.X || referencePoint.X > min.X + size.X || referencePoint.Y < min.Y || referencePoint.Y >= min.Y + size.Y) return -1;
        return Math.Clamp((int)((referencePoint.Y - min.Y) / (size.Y / Entries.Count)), 0, Entries.Count - 1);
    }

    /// <summary>A press while the list is open: choose the entry under it, then close.</summary>
    internal void PressWhileOpen(Vector2 referencePoint)
    {
        int entry = EntryAt(referencePoint);
        IsOpen = false;
        Highlighted = -1;
        if (entry >= 0) Selected = entry;
    }

    private float EntryHeightOr(float own) => EntryHeight > 0 ? EntryHeight : Math.Max(own, 1f);
}
