using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A label whose text names the controls of some actions as they are bound now: each {0}, {1} ... of the
/// text of <see cref="key"/> takes an action's keys and gamepad buttons ("Left mouse button / RT"); the
/// throw, while the touch controls are in use, is the throw button. Written again when the bindings,
/// the control mode or the language change.
/// </summary>
public sealed class ControlsInText : Behaviour
{
    public string key = "";
    /// <summary>The actions named in the text, in the order of its places.</summary>
    public List<PlayAction> actions = new();
    public Label? label;

    private (int Bindings, ControlMode Mode, SystemLanguage Language)? writtenFor;

    public override void Shown() => Frame();

    public override void Frame()
    {
        var input = Runtime.Input;
        var now = (input.Bindings.Version, input.Mode, Localization.Instance?.currentLanguage ?? SystemLanguage.English);
        if (writtenFor == now) return;
        writtenFor = now;
        label ??= Owner.Get<Label>();
        if (label != null) label.Text = Text(input);
    }

    /// <summary>The text with the controls of <see cref="actions"/> filled in.</summary>
    public string Text(InputState input)
    {
        var names = new object[actions.Count];
        for (int i = 0; i < names.Length; i++) names[i] = ControlOf(input, actions[i]);
        return Localization.Format(key, names);
    }

    private static string ControlOf(InputState input, PlayAction action)
    {
        if (input.Mode == ControlMode.Touch && action == PlayAction.Throw) return Localization.Find("controls.throw_button");
        var keys = ControlNames.KeysOf(input.Bindings, action);
        var pads = ControlNames.PadsOf(input.Bindings, action);
        return pads == "—" ? keys : keys == "—" ? pads : keys + " / " + pads;
    }
}
