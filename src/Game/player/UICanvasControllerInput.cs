/*
 * Forwards stick deflections and button states unchanged to one shared input object, keeping no
 * copy itself.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The one way the on-screen controls write the player's input state.</summary>
public sealed class UICanvasControllerInput : Behaviour
{
    public static UICanvasControllerInput? instance;
    /// <summary>
    /// While null, the four Virtual methods drop their input silently; TouchField also sets look
    /// through this reference, bypassing VirtualLookInput.
    /// </summary>
    public ControlInputs? controlInputs;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public void VirtualMoveInput(Vector2 virtualMoveDirection) => controlInputs?.MoveInput(virtualMoveDirection);

    public void VirtualLookInput(Vector2 virtualLookDirection) => controlInputs?.LookInput(virtualLookDirection);

    public void VirtualJumpInput(bool virtualJumpState) => controlInputs?.JumpInput(virtualJumpState);

    /// <summary>
    /// OnScreenButton raises true once on press and false on release, not every frame.
    /// </summary>
    public void VirtualSprintInput(bool virtualSprintState) => controlInputs?.SprintInput(virtualSprintState);
}
