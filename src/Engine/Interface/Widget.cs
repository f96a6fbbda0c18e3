namespace HungryFrost.Engine;

/// <summary>Something drawn on the screen interface inside its object's <see cref="ScreenRect"/>.</summary>
public abstract class Widget : Behaviour
{
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>Takes pointer presses (and hides what lies below it from them).</summary>
    public bool CatchesPointer { get; set; } = true;

    /// <summary>
    /// An on-screen touch control (stick, look area, action button): when the mouse presses it while
    /// the desktop is in mouse-look mode, the controls switch to touch.
    /// </summary>
    public bool IsTouchControl { get; set; }

    public ScreenRect? Rect => Owner.Get<ScreenRect>();
}
