using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Fills the text label of its object with the text of <see cref="key"/> each time it is shown.</summary>
public sealed class TextMeshProLocalization : Behaviour
{
    public string key = "";
    public Label? text;

    public override void Shown()
    {
        text = Owner.Get<Label>();
        Localization.AskingIn(Runtime);
        Apply(Localization.Find(key));
    }

    public void Apply(string value)
    {
        text ??= Owner.Get<Label>();
        if (text != null) text.Text = value;
    }
}
