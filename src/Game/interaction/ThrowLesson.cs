using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The hint that teaches a throw, written each time it comes up from the controls as they are bound now:
/// the stone's number key and the next-item action take a stone in hand, the throw action throws it,
/// with the gamepad's buttons beside them. The words are made again only when one of those changed.
/// </summary>
public sealed class ThrowLesson : Behaviour
{
    internal Label? label;
    internal InventoryShortcuts? shortcuts;
    /// <summary>The text, with the controls in {0} to {4}: the plain lesson, or the gate's, which names the scarecrow.</summary>
    internal string key = "hint.take_stone";

    private (int Bindings, SystemLanguage Language, Key Stone)? written;

    public override void Shown() => Write();

    public void Write()
    {
        if (label == null) return;
        var bindings = Runtime.Input.Bindings;
        var stoneKey = shortcuts?.KeyOf(ItemIndices.Stone) ?? Key.None;
        var now = (bindings.Version, Localization.Instance?.Language ?? SystemLanguage.English, stoneKey);
        if (written == now) return;
        written = now;
        label.Text = Localization.Format(key,
            ControlNames.Of(stoneKey), ControlNames.KeysOf(bindings, PlayAction.NextItem), ControlNames.KeysOf(bindings, PlayAction.Throw),
            ControlNames.PadsOf(bindings, PlayAction.NextItem), ControlNames.PadsOf(bindings, PlayAction.Throw));
    }
}
