using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>
/// Put on a mark laid over a button (a mode's lock): while the mark shows, the button's caption keeps
/// to the room the mark leaves; once it goes, the caption is centred on the whole button again.
/// </summary>
internal sealed class CaptionInsetsWhileShown : Behaviour
{
    internal Button? button;
    internal Insets insets;

    public override void Shown()
    {
        if (button != null) button.CaptionInsets = insets;
    }

    public override void Hidden()
    {
        if (button != null) button.CaptionInsets = default;
    }
}
