namespace HungryFrost.Engine;

/// <summary>A pressable image: its click event fires on release over it while usable.</summary>
public sealed class Button : ImageWidget, IPointerPress, IPointerRelease
{
    public bool Usable { get; set; } = true;
    public Rgba PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Rgba DisabledTint { get; set; } = new(0.5f, 0.5f, 0.5f, 0.6f);
    public bool IsPressed { get; private set; }
    /// <summary>Text drawn on the button, if any.</summary>
    public string? Caption { get; set; }
    /// <summary>Room the caption leaves free at the button's edges, for marks laid over it (a lock, a count).</summary>
    public Insets CaptionInsets { get; set; }

    public event Action? Clicked;

    /// <summary>The colour to draw with, after the pressed or disabled tint.</summary>
    public Rgba DrawColor => !Usable ? Color.Times(DisabledTint) : IsPressed ? Color.Times(PressedTint) : Color;

    /// <summary>Fires the click as a release over the button would (bindings, keyboard shortcuts, tests).</summary>
    public void Click()
    {
        if (Usable && IsLive) Clicked?.Invoke();
    }

    public void PointerPressed(PointerEvent e)
    {
        if (Usable) IsPressed = true;
    }

    public void PointerReleased(PointerEvent e)
    {
        bool was = IsPressed;
        IsPressed = false;
        if (was && e.OverTarget) Click();
    }
}
