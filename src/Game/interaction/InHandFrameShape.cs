using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The frame of the inventory slot in hand has a shape of its own besides its red: it reaches further
/// out and has square corners, where the other frames are thin and round.
/// </summary>
public sealed class InHandFrameShape : Behaviour
{
    public float reach = 7f;
    public float roundCorners = 12f, squareCorners = 3f;

    public override void Frame()
    {
        var image = Owner.Get<ImageWidget>();
        var rect = Owner.Get<ScreenRect>();
        if (image == null || rect == null) return;
        bool inHand = image.Color == InventoryScript.FrameInHand;
        rect.Size = inHand ? new Vector2(2f * reach, 2f * reach) : Vector2.Zero;
        image.Rounding = inHand ? squareCorners : roundCorners;
    }
}
