using System.Numerics;

namespace HungryFrost.Game;

/// <summary>The on-screen move stick: sends its deflection on press and drag and zero on release.</summary>
public sealed class OnScreenStick : ScreenStick
{
    /// <summary>Bound to <see cref="UICanvasControllerInput.VirtualMoveInput"/> in the scene.</summary>
    public event Action<Vector2>? stickOutputEvent;

    protected override void Send(Vector2 deflection) => stickOutputEvent?.Invoke(deflection);
}
