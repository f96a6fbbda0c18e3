using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Fills the text label of its object with the text of <see cref="key"/> each time it is shown. With
/// <see cref="argKeys"/> the text's {0}, {1} ... take the texts of those keys (a mode's name in a caption);
/// with <see cref="argument"/> its {0} takes that very text (the game's version).
/// </summary>
public sealed class TextMeshProLocalization : Behaviour
{
    public string key = "";
    public string[] argKeys = [];
    /// <summary>What fills the text's {0} where it is no text of the tables (the version), or null.</summary>
    public string? argument;
    public Label? text;

    public override void Shown()
    {
        text = Owner.Get<Label>();
        Localization.AskingIn(Runtime);
        Apply(Value());
    }

    /// <summary>The text this label shows in the current language.</summary>
    public string Value()
    {
        if (argument != null) return Localization.Format(key, argument);
        if (argKeys.Length == 0) return Localization.Find(key);
        var args = new object[argKeys.Length];
        for (int i = 0; i < args.Length; i++) args[i] = Localization.Find(argKeys[i]);
        return Localization.Format(key, args);
    }

    public void Apply(string value)
    {
        text ??= Owner.Get<Label>();
        if (text != null) text.Text = value;
    }
}
