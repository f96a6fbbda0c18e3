using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The player's input state: what the keyboard, mouse, gamepad (through <see cref="InputActions"/>)
/// and the on-screen controls (through <see cref="UICanvasControllerInput"/>) ask for this frame.
/// </summary>
public sealed class ControlInputs : Behaviour, IActionHandler
{
    /// <summary>Move input: x to the right, y forward.</summary>
    public Vector2 move;
    /// <summary>Look input: x turns (yaw), y pitches (positive looks up).</summary>
    public Vector2 look;
    public bool jump;
    public bool sprint;
    /// <summary>The length of the move input scales the target speed; otherwise any input asks for full speed.</summary>
    public bool analogMovement;
    /// <summary>Cursor lock applied whenever the application gains or loses focus.</summary>
    public bool cursorLocked = true;
    /// <summary>Look actions of the input-actions component reach <see cref="look"/> only while set.</summary>
    public bool cursorInputForLook = true;

    private bool focusSeen, lastFocused;
    private ControlMode lastMode;
    /// <summary>The move last written by a control (keys, gamepad, on-screen stick), which a stop leaves standing.</summary>
    private Vector2 heldMove;
    private bool resumeAfterStop;
    private long stoppedInFrame;

    public void MoveInput(Vector2 newMoveDirection)
    {
        move = newMoveDirection;
        heldMove = newMoveDirection;
        resumeAfterStop = false;
    }

    /// <summary>
    /// A momentary stop: the move input is zero for the rest of this frame. A key, stick or on-screen
    /// stick that is still held moves the player again from the next frame on, without being let go first.
    /// </summary>
    public void StopMove()
    {
        move = Vector2.Zero;
        resumeAfterStop = heldMove != Vector2.Zero;
        stoppedInFrame = Clock.FrameCount;
    }

    public void LookInput(Vector2 newLookDirection) => look = newLookDirection;

    public void JumpInput(bool newJumpState) => jump = newJumpState;

    /// <summary>Stores the sprint input and lets the stamina bar allow (or stop) running at once.</summary>
    public void SprintInput(bool newSprintState)
    {
        sprint = newSprintState;
        if (Stamina.instance != null) Stamina.instance.isrunning = newSprintState;
    }

    /// <summary>The input-actions component's four actions, by name.</summary>
    public void HandleAction(string action, ActionValue value)
    {
        switch (action)
        {
            case "move": MoveInput(value.Vector); break;
            case "look":
                if (cursorInputForLook) LookInput(value.Vector);
                break;
            case "jump": JumpInput(value.Pressed); break;
            case "sprint": SprintInput(value.Pressed); break;
        }
    }

    public override void Frame()
    {
        if (resumeAfterStop && Clock.FrameCount > stoppedInFrame)
        {
            resumeAfterStop = false;
            move = heldMove;
        }

        var input = Runtime.Input;
        // Tab, a press on an on-screen control, a finger or the gamepad changed the mode: that is the
        // player's choice, and the focus coming back must not undo it.
        if (focusSeen && input.Mode != lastMode) cursorLocked = input.Mode == ControlMode.MouseLook;
        bool focused = input.WindowFocused;
        if (focusSeen && focused != lastFocused) ApplicationFocus(focused);
        focusSeen = true;
        lastFocused = focused;
        lastMode = input.Mode;
    }

    /// <summary>The window gained or lost focus: the cursor lock follows <see cref="cursorLocked"/>.</summary>
    public void ApplicationFocus(bool hasFocus) => SetCursorState(cursorLocked);

    /// <summary>
    /// Locks the cursor to the window (mouse look) or frees it (the mouse acts as a finger on the
    /// on-screen controls). The engine holds the lock only while the window has the focus and no
    /// menu or advert needs the cursor.
    /// </summary>
    public void SetCursorState(bool newState)
    {
        Runtime.Input.Mode = newState ? ControlMode.MouseLook : ControlMode.Touch;
        // Asked for by the game, not chosen by the player: cursorLocked stays as it is.
        lastMode = Runtime.Input.Mode;
    }
}
