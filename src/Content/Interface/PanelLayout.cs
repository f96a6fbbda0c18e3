using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Interface;

/// <summary>
/// Places interface rectangles in fractions of their parent, so a panel keeps its shape in any window;
/// sizes, offsets and padding are reference pixels of the 1280x720 canvas.
/// </summary>
internal static class PanelLayout
{
    /// <summary>Fills the parent, inset by <paramref name="padding"/> on every side.</summary>
    public static ScreenRect Fill(SceneObject obj, float padding = 0f)
    {
        var rect = obj.Add<ScreenRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Size = new Vector2(-2 * padding, -2 * padding);
        return rect;
    }

    /// <summary>A fixed-size box whose pivot sits <paramref name="offset"/> away from an anchor point of the parent.</summary>
    public static ScreenRect At(SceneObject obj, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        var rect = obj.Add<ScreenRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.Position = offset;
        rect.Size = size;
        return rect;
    }

    /// <summary>
    /// One cell of a grid laid over the parent: <paramref name="rows"/> equal rows and
    /// <paramref name="columns"/> equal columns, the cell spanning <paramref name="rowSpan"/> by
    /// <paramref name="columnSpan"/>, inset by <paramref name="padding"/>.
    /// </summary>
    public static ScreenRect Cell(SceneObject obj, int row, int rows, int column = 0, int columns = 1, float padding = 0f,
        int rowSpan = 1, int columnSpan = 1)
    {
        var rect = obj.Add<ScreenRect>();
        rect.AnchorMin = new Vector2((float)column / columns, (float)row / rows);
        rect.AnchorMax = new Vector2((float)(column + columnSpan) / columns, (float)(row + rowSpan) / rows);
        rect.Size = new Vector2(-2 * padding, -2 * padding);
        return rect;
    }

    /// <summary>A band across the parent between two fractions of its height (0 top, 1 bottom), inset at the sides.</summary>
    public static ScreenRect Band(SceneObject obj, float top, float bottom, float sideInset = 0f)
    {
        var rect = obj.Add<ScreenRect>();
        rect.AnchorMin = new Vector2(0f, top);
        rect.AnchorMax = new Vector2(1f, bottom);
        rect.Size = new Vector2(-2 * sideInset, 0f);
        return rect;
    }

    /// <summary>A strip across the parent, <paramref name="top"/> reference pixels below its top edge, inset at the sides.</summary>
    public static ScreenRect Strip(SceneObject obj, float top, float height, float sideInset = 0f)
    {
        var rect = obj.Add<ScreenRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Position = new Vector2(0f, top);
        rect.Size = new Vector2(-2 * sideInset, height);
        return rect;
    }
}
