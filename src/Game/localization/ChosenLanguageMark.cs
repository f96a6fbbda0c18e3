using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Lights the language button of the language in force, so the player sees which one is chosen.</summary>
public sealed class ChosenLanguageMark : Behaviour
{
    public SystemLanguage language = SystemLanguage.English;
    public Rgba chosen = new(0.95f, 0.75f, 0.2f, 0.95f);
    public Rgba other = new(0.2f, 0.42f, 0.7f, 0.95f);
    private Button? button;

    public override void Created() => button = Owner.Get<Button>();

    public override void Frame()
    {
        if (button == null) return;
        bool isChosen = Localization.Instance?.currentLanguage == language;
        button.Color = isChosen ? chosen : other;
    }
}
