using System.Globalization;
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A goal marker on the screen: follows the goal's projected place, shows the distance in metres, hides
/// while the goal is beside or behind the camera, fades out past <see cref="FarDistance"/> m, and goes
/// when the player arrives. It is never drawn under the hint on the screen or another box of the HUD it is
/// told to keep clear of (a gathering place's bar): while they would overlap, the marker (its icon and
/// distance together) sits straight below the box. Once its goal is gone it stops reading it (keeping its last label) and, with
/// <see cref="destr"/> set, removes itself.
/// </summary>
public sealed class Waypoint : Behaviour
{
    public const float FarDistance = 130f;

    public bool search = true;
    internal ImageWidget? iconImg;
    internal Label? distanceText;
    public SceneObject? player;
    public SceneObject? target;
    public CameraView? cam;
    public bool destr;
    public float closeEnoughDist;
    /// <summary>How far above the goal's own place the icon sits (over a head rather than at the feet); the distance is to the goal itself.</summary>
    public float lift;
    /// <summary>
    /// Near by, the lift gives way so that the icon stays at most this many degrees over the eye's level:
    /// up close it sits just over the goal instead of climbing up the screen onto the clock.
    /// </summary>
    public const float MaxRiseDegrees = 12f;
    /// <summary>The hints' board: the hint it shows keeps the marker below its box.</summary>
    public HintBoard? hints;
    /// <summary>Further boxes of the HUD the marker keeps below while they show, from the top down (they lie under the hints).</summary>
    public List<SceneObject?> clearOf = new();
    /// <summary>Reference pixels between a box's bottom edge and a marker moved below it.</summary>
    public const float HintClearance = 6f;

    /// <summary>The label's format: one decimal digit and "M", in the player's number format.</summary>
    public static string DistanceText(float metres, CultureInfo culture) => metres.ToString("f1", culture) + "M";

    private const string DistanceReadout = "waypoint distance";

    /// <summary>
    /// <see cref="DistanceText"/>, kept by the runtime per tenth of a metre: the marker's label changes
    /// nearly every frame. The float widened to double and times ten is exact, and the "f1" format rounds
    /// that exact value with halves to even, so the same rounding here gives the tenth it shows.
    /// </summary>
    private string CachedDistanceText(float metres, CultureInfo culture)
    {
        double tenths = Math.Round(metres * 10.0, MidpointRounding.ToEven);
        if (!(metres >= 0f && tenths < 1e9)) return DistanceText(metres, culture);
        var texts = Runtime.ReadoutTexts;
        if (texts.TryGet(DistanceReadout, (long)tenths, culture, out var text)) return text;
        text = DistanceText(metres, culture);
        texts.Keep(DistanceReadout, (long)tenths, culture, text);
        return text;
    }

    public override void FirstFrame()
    {
        iconImg = Owner.Get<ImageWidget>();
        distanceText = Owner.GetInChildren<Label>();
        KeepDistanceTexts(CultureInfo.CurrentCulture);
    }

    /// <summary>Distances the texts are made for with the first marker: the story's whole village and more.</summary>
    public const float TextsMadeUpTo = 200f;

    /// <summary>Makes the label's texts up to <see cref="TextsMadeUpTo"/> once, at the first marker, instead of one by one as the player walks.</summary>
    private void KeepDistanceTexts(CultureInfo culture)
    {
        var texts = Runtime.ReadoutTexts;
        long last = (long)(TextsMadeUpTo * 10f);
        if (texts.TryGet(DistanceReadout, last, culture, out _)) return;
        for (long tenths = 0; tenths <= last; tenths++)
            if (!texts.TryGet(DistanceReadout, tenths, culture, out _))
                texts.Keep(DistanceReadout, tenths, culture, DistanceText(tenths / 10f, culture));
    }

    public override void Frame()
    {
        bool goal = !target.Gone();
        if (goal && player != null && search && Owner.Get<GroupFade>() is { } fade)
            fade.Alpha = Vector3.Distance(player.Position, target!.Position) > FarDistance ? 0f : 1f;
        if (goal && player != null)
        {
            float d = Vector3.Distance(player.Position, target!.Position);
            if (distanceText != null) distanceText.Text = CachedDistanceText(d, CultureInfo.CurrentCulture);
            if (d < closeEnoughDist)
            {
                Owner.Remove();
                return;
            }
            if (cam != null) Place(cam, Lifted(cam.Owner.Position, target.Position));
        }
        if (destr && !goal) Owner.Remove();
    }

    /// <summary>The goal raised by <see cref="lift"/>, but never higher over the eye than <see cref="MaxRiseDegrees"/> allow.</summary>
    public Vector3 Lifted(Vector3 eye, Vector3 goal)
    {
        if (lift <= 0f) return goal;
        float across = new Vector2(goal.X - eye.X, goal.Z - eye.Z).Length();
        float highest = eye.Y + across * MathF.Tan(MaxRiseDegrees * MathF.PI / 180f);
        return goal with { Y = Math.Max(goal.Y, Math.Min(goal.Y + lift, highest)) };
    }

    private void Place(CameraView camera, Vector3 goal)
    {
        var eye = camera.Owner;
        var to = goal - eye.Position;
        var dir = to.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
        bool ahead = Vector3.Dot(dir, eye.Forward) > 0f;
        if (iconImg != null) iconImg.Enabled = ahead;
        if (distanceText != null) distanceText.Enabled = ahead;
        if (!ahead || Owner.Get<ScreenRect>() is not { } rect) return;
        var point = CameraProjection.Project(eye, camera.FieldOfView, Runtime.Screen.CanvasSize, goal);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Position = BelowHint(rect, point.Position);
    }

    /// <summary>The marker's place <paramref name="at"/>, or straight below the hint or box shown that it would lie over.</summary>
    private Vector2 BelowHint(ScreenRect rect, Vector2 at)
    {
        if (hints == null && clearOf.Count == 0) return at;
        var extent = Extent(rect);
        at = Below(hints?.Showing, at, extent);
        for (int i = 0; i < clearOf.Count; i++) at = Below(clearOf[i], at, extent);
        return at;
    }

    private static Vector2 Below(SceneObject? box, Vector2 at, (float Above, float Below, float HalfWidth) extent)
    {
        if (box is not { Shown: true } || box.Get<ScreenRect>() is not { } rect) return at;
        var (min, size) = rect.ReferenceRect;
        bool across = at.X + extent.HalfWidth > min.X && at.X - extent.HalfWidth < min.X + size.X;
        bool over = across && at.Y + extent.Below > min.Y && at.Y - extent.Above < min.Y + size.Y;
        return over ? at with { Y = min.Y + size.Y + extent.Above + HintClearance } : at;
    }

    /// <summary>How far the marker's boxes (the icon and the distance over it) reach above, below and to either side of its place.</summary>
    private (float Above, float Below, float HalfWidth) Extent(ScreenRect rect)
    {
        var centre = rect.PivotPoint;
        var (min, size) = rect.ReferenceRect;
        var max = min + size;
        foreach (var child in Owner.Children)
        {
            if (child.Get<ScreenRect>() is not { } part) continue;
            var (partMin, partSize) = part.ReferenceRect;
            min = Vector2.Min(min, partMin);
            max = Vector2.Max(max, partMin + partSize);
        }
        return (centre.Y - min.Y, max.Y - centre.Y, MathF.Max(centre.X - min.X, max.X - centre.X));
    }
}
