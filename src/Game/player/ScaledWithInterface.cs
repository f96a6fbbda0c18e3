using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A hint or HUD text that follows the player's interface scale (90 % to 150 %): its box grows about
/// its pivot on the sides that have a size of their own, and every label in it grows with it. The
/// sizes it was built with are the 100 %.
/// </summary>
public sealed class ScaledWithInterface : Behaviour
{
    /// <summary>Grow downward only, the top edge staying where it was (a hint under something it must not cover).</summary>
    public bool keepTop;
    /// <summary>Grow in height only, the width staying (a hint between panels at its sides wraps onto more lines instead).</summary>
    public bool keepWidth;
    private readonly List<(Label Label, float Size)> labels = new();
    private Vector2 baseSize, basePosition;
    private bool measured;
    private float applied = 1f;

    /// <summary>The scale now in force on this box.</summary>
    public float Applied => applied;

    public override void Shown() => Apply();

    public override void Frame() => Apply();

    public void Apply()
    {
        if (!measured)
        {
            measured = true;
            baseSize = Owner.Get<ScreenRect>()?.Size ?? Vector2.Zero;
            basePosition = Owner.Get<ScreenRect>()?.Position ?? Vector2.Zero;
            foreach (var label in Owner.GetAllInChildren<Label>()) labels.Add((label, label.FontSize));
        }
        float scale = StoredKeys.InterfaceScale.Read(Runtime.Store, Runtime.Log);
        if (scale == applied) return;
        applied = scale;
        if (Owner.Get<ScreenRect>() is { } rect)
        {
            float x = rect.AnchorMin.X == rect.AnchorMax.X && !keepWidth ? baseSize.X * scale : baseSize.X;
            float y = rect.AnchorMin.Y == rect.AnchorMax.Y ? baseSize.Y * scale : baseSize.Y;
            rect.Size = new Vector2(x, y);
            if (keepTop) rect.Position = basePosition with { Y = basePosition.Y + (y - baseSize.Y) * rect.Pivot.Y };
        }
        foreach (var (label, size) in labels) label.FontSize = size * scale;
    }
}
