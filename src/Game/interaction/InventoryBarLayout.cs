using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Lines the shown inventory slots up side by side around the bar's middle, so that hidden ones leave no gap.</summary>
public sealed class InventoryBarLayout : Behaviour
{
    /// <summary>The slot rectangles in bar order.</summary>
    internal List<ScreenRect?> slots = new();
    /// <summary>Reference pixels from one slot's left edge to the next one's.</summary>
    internal float step = 84f;

    public override void Frame()
    {
        int shown = 0;
        foreach (var slot in slots)
            if (slot != null && slot.Owner.SelfShown) shown++;
        float x = -(shown - 1) * step / 2f;
        foreach (var slot in slots)
        {
            if (slot == null || !slot.Owner.SelfShown) continue;
            slot.Position = new Vector2(x, slot.Position.Y);
            x += step;
        }
    }
}
