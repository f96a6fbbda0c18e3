using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Mouse and gamepad look on the desktop: while the cursor is locked, the look area counts as held
/// (so the controller runs its touch look) and its own finger measuring rests, so that the look
/// input is the one the input-actions component delivers. Freeing the cursor gives the look area
/// back to the fingers (the mouse acts as one).
/// </summary>
public sealed class DesktopLook : Behaviour
{
    public TouchField? touch;
    private ControlInputs? inputs;
    private bool holding;

    public bool IsHolding => holding;

    public override void FirstFrame() => inputs = Owner.Get<ControlInputs>();

    public override void Frame()
    {
        var field = touch ?? TouchField.instance;
        if (field == null) return;
        if (Runtime.Input.CursorLocked)
        {
            // A finger's last offset stays in the look input after its release; held by the mouse it
            // would turn the view every frame until the mouse moved, so mouse look starts from rest.
            if (!holding && inputs != null) inputs.look = Vector2.Zero;
            // Held again every frame: a momentary stop clears the flag for one frame only.
            field.Enabled = false;
            field.pressed = true;
            holding = true;
        }
        else if (holding)
        {
            holding = false;
            field.pressed = false;
            field.Enabled = true;
        }
    }

    public override void Hidden()
    {
        if (!holding) return;
        holding = false;
        var field = touch ?? TouchField.instance;
        if (field == null) return;
        field.pressed = false;
        field.Enabled = true;
    }
}
