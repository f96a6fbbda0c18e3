namespace HungryFrost.Engine;

public enum TextAlign { Left, Center, Right }

public sealed class Label : Widget
{
    /// <summary>
    /// Hit tests skip the text and reach the widget beneath, unless set again.
    /// </summary>
    public Label() { CatchesPointer = false; }

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public TextAlign Align { get; set; } = TextAlign.Left;
    public bool Wrap { get; set; } = true;
    /// <summary>Drawn in the title's own lettering where the platform has one; plain text where it has not.</summary>
    public bool Lettering { get; set; }
}
