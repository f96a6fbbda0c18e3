using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>One pointer event in reference pixels (origin top left, y down).</summary>
/// <remarks>
/// <see cref="OverTarget"/> tells, on release, whether the pointer is still over the widget that took
/// the press. <see cref="Over"/> is the object of the topmost widget under the pointer when the event
/// was sent (the pointer's current raycast result), or null.
/// </remarks>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition, bool OverTarget)
{
    public SceneObject? Over { get; init; }
}

/// <summary>Told when a pointer goes down over the widget.</summary>
public interface IPointerPress { void PointerPressed(PointerEvent e); }

/// <summary>Told while a pointer that went down over the widget moves.</summary>
public interface IPointerDrag { void PointerDragged(PointerEvent e); }

/// <summary>Told when a pointer that went down over the widget comes up (wherever it is).</summary>
public interface IPointerRelease { void PointerReleased(PointerEvent e); }
