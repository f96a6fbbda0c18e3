using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// A rectangle of the screen interface, laid out in reference pixels (origin top left, y down) on a
/// canvas that is 1280x720 scaled to the window and grows on one axis when the window's aspect differs
/// (<see cref="ScreenSize"/>). Anchors are fractions of the parent rectangle (0,0 top left, 1,1 bottom
/// right; a root rectangle's parent is the whole canvas); <see cref="Position"/> moves the pivot away
/// from the anchor point.
/// </summary>
public sealed class ScreenRect : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchor point, reference pixels.</summary>
    public Vector2 Position { get; set; }
    /// <summary>Size in reference pixels, added to the stretch between the anchors.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>
    /// On a root rectangle: screens with a higher order are drawn above those with a lower one, whatever
    /// was made first (the pause layer above the level's own screens). Equal orders keep creation order.
    /// </summary>
    public int SortOrder { get; set; }

    /// <summary>The rectangle in reference pixels: (x, y, width, height).</summary>
    public (Vector2 Min, Vector2 Size) ReferenceRect
    {
        get
        {
            var parent = Owner.Parent?.GetInParents<ScreenRect>();
            Vector2 pMin = Vector2.Zero, pSize = Owner.Scene.Runtime.Screen.CanvasSize;
            if (parent != null) (pMin, pSize) = parent.ReferenceRect;
            var aMin = pMin + pSize * AnchorMin;
            var aMax = pMin + pSize * AnchorMax;
            var size = aMax - aMin + Size;
            var anchorPoint = aMin + (aMax - aMin) * Pivot;
            var min = anchorPoint + Position - size * Pivot;
            return (min, size);
        }
    }

    /// <summary>Whether a point in reference pixels lies inside.</summary>
    public bool Contains(Vector2 referencePoint)
    {
        var (min, size) = ReferenceRect;
        return referencePoint.X >= min.X && referencePoint.Y >= min.Y &&
               referencePoint.X <= min.X + size.X && referencePoint.Y <= min.Y + size.Y;
    }

    /// <summary>
    /// A point in reference pixels as an offset from this rectangle's pivot point (x right, y down),
    /// the local point on-screen sticks measure their deflection in.
    /// </summary>
    public Vector2 ToLocalPoint(Vector2 referencePoint)
    {
        var (min, size) = ReferenceRect;
        return referencePoint - (min + size * Pivot);
    }

    /// <summary>The pivot point in reference pixels.</summary>
    public Vector2 PivotPoint
    {
        get
        {
            var (min, size) = ReferenceRect;
            return min + size * Pivot;
        }
    }
}
