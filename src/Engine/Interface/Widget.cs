namespace HungryFrost.Engine;

/// <summary>Something drawn on the screen interface inside its object's <see cref="ScreenRect"/>.</summary>
public abstract class Widget : Behaviour
{
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>Takes pointer presses (and hides what lies below it from them).</summary>
    public bool CatchesPointer { get; set; } = true;

    public ScreenRect? Rect => Owner.Get<ScreenRect>();
}
