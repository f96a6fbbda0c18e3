using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Fills the caption of the button on its object with the text of <see cref="key"/> each time it is shown.</summary>
public sealed class TextLocalization : Behaviour
{
    public string key = "";
    public Button? text;

    public override void Shown()
    {
        text = Owner.Get<Button>();
        Localization.AskingIn(Runtime);
        Apply(Localization.Find(key));
    }

    public void Apply(string value)
    {
        text ??= Owner.Get<Button>();
        if (text != null) text.Caption = value;
    }
}
