using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Keyboard and gamepad for the interaction: the use action (E, the pad's west button) uses what the ray
/// has selected, as the interaction button does, even while mouse look has put the on-screen button
/// away; the take-the-tray action (Q, the pad's back button) presses the dough table's stop button,
/// which does nothing while it is hidden.
/// </summary>
public sealed class InteractionShortcuts : Behaviour
{
    internal InteractionRay? ray;
    internal Button? stopButton;

    public override void Frame()
    {
        var input = Runtime.Input;
        if (input.ActionPressed(PlayAction.Use)) ray?.OnInteractionButtonClick();
        if (input.ActionPressed(PlayAction.TakeTray)) stopButton?.Click();
    }
}
