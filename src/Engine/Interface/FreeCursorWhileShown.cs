namespace HungryFrost.Engine;

/// <summary>Put on a menu or panel: while it is shown the cursor is free (mouse look pauses).</summary>
public sealed class FreeCursorWhileShown : Behaviour
{
    public override void Shown() => Runtime.Input.RequestFreeCursor();
    public override void Frame() => Runtime.Input.RequestFreeCursor();
}
