using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Keyboard and gamepad for the interaction: E or the pad's west button press the interaction button,
/// Q or the pad's north button the dough table's stop button. They go through the on-screen buttons,
/// so a hidden button does nothing whichever way it is pressed.
/// </summary>
public sealed class InteractionShortcuts : Behaviour
{
    public const Key UseKey = Key.E;
    public const Key StopKey = Key.Q;

    internal Button? interactionButton;
    internal Button? stopButton;

    private bool westWasHeld, northWasHeld;

    public override void Frame()
    {
        var input = Runtime.Input;
        bool west = input.GamepadWest, north = input.GamepadNorth;
        bool use = input.WasPressed(UseKey) || (west && !westWasHeld);
        bool stop = input.WasPressed(StopKey) || (north && !northWasHeld);
        westWasHeld = west;
        northWasHeld = north;
        if (use) interactionButton?.Click();
        if (stop) stopButton?.Click();
    }
}
