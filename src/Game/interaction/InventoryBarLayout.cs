using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Lines the shown inventory slots up side by side, so that hidden ones leave no gap.</summary>
public sealed class InventoryBarLayout : Behaviour
{
    /// <summary>The slot rectangles in bar order.</summary>
    internal List<ScreenRect?> slots = new();
    /// <summary>Reference pixels from one slot's left edge to the next one's.</summary>
    internal float step = 84f;

    public override void Frame()
    {
        float x = 0f;
        foreach (var slot in slots)
        {
            if (slot == null || !slot.Owner.Shown) continue;
            slot.Position = new Vector2(x, slot.Position.Y);
            x += step;
        }
    }
}
