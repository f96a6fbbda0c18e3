using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>One pointer event in reference pixels (1280x720, origin top left).</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition, bool OverTarget);

/// <summary>Told when a pointer goes down over the widget.</summary>
public interface IPointerPress { void PointerPressed(PointerEvent e); }

/// <summary>Told while a pointer that went down over the widget moves.</summary>
public interface IPointerDrag { void PointerDragged(PointerEvent e); }

/// <summary>Told when a pointer that went down over the widget comes up (wherever it is).</summary>
public interface IPointerRelease { void PointerReleased(PointerEvent e); }
