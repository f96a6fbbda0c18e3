using System.Globalization;
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// An arrow at the edge of the screen that shows the way to the goal marker's goal while the goal is off
/// the screen or behind the camera, with the distance in whole metres in the current language. It turns
/// towards the side the goal lies on: a goal to the left puts it on the left edge, to the right on the
/// right edge, one straight behind at the bottom. While the goal is on the screen the marker shows it, and
/// the arrow hides.
/// </summary>
public sealed class GoalEdgeArrow : Behaviour
{
    /// <summary>Reference pixels between the screen's edge and the arrow's middle.</summary>
    public const float EdgeMargin = 64f;
    /// <summary>Reference pixels the arrow keeps off the top (the clock, the objective, the task and flour panels down the sides) and the bottom (the inventory bar, the lines).</summary>
    public const float TopKeep = 400f, BottomKeep = 170f;

    internal Waypoint? marker;
    /// <summary>The arrow icon, turned towards the goal.</summary>
    internal ImageWidget? arrow;
    /// <summary>The distance beside the arrow.</summary>
    internal Label? distance;

    private int shownMetres = -1;
    private SystemLanguage shownLanguage;

    /// <summary>Where on the screen the arrow points now (a unit vector, y down), for tests.</summary>
    public Vector2 Pointing { get; private set; }

    /// <summary>The arrow's words are made for every whole metre up to the waypoint's own texts' reach once, at the first arrow, instead of one by one as the player walks.</summary>
    public override void FirstFrame()
    {
        var language = Localization.Instance?.Language ?? SystemLanguage.English;
        for (int whole = 0; whole <= (int)Waypoint.TextsMadeUpTo; whole++) DistanceWords(whole, language);
    }

    public override void Frame()
    {
        var goal = marker is { } m && !m.Gone() && m.Owner.Shown && !m.target.Gone() ? m.target : null;
        var camera = marker?.cam;
        // Seen through another camera (a death scene, an ending) there is no way to show.
        var seenThrough = Scene.System<InterfaceSystem>()?.Camera;
        if (seenThrough != null && seenThrough != camera) goal = null;
        if (goal == null || camera == null || marker!.player == null || !Direction(camera, marker.Lifted(camera.Owner.Position, goal.Position), out var pointing))
        {
            SetShown(false);
            return;
        }
        SetShown(true);
        Pointing = pointing;
        var canvas = Runtime.Screen.CanvasSize;
        var half = canvas / 2f - new Vector2(EdgeMargin);
        float reach = MathF.Min(
            MathF.Abs(pointing.X) > 1e-5f ? half.X / MathF.Abs(pointing.X) : float.MaxValue,
            MathF.Abs(pointing.Y) > 1e-5f ? half.Y / MathF.Abs(pointing.Y) : float.MaxValue);
        if (Owner.Get<ScreenRect>() is { } rect)
        {
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            var at = canvas / 2f + pointing * reach;
            rect.Position = at with { Y = Math.Clamp(at.Y, TopKeep, Math.Max(TopKeep, canvas.Y - BottomKeep)) };
        }
        if (arrow != null) arrow.Turn = MathF.Atan2(pointing.X, -pointing.Y) * 180f / MathF.PI;
        ShowDistance(Vector3.Distance(marker.player.Position, goal.Position));
    }

    /// <summary>
    /// False while the goal is on the screen ahead. Otherwise the way to turn on the screen: towards its
    /// projection when it is ahead but off the screen, to its side when it is behind, down when straight behind.
    /// </summary>
    private bool Direction(CameraView camera, Vector3 goal, out Vector2 pointing)
    {
        var eye = camera.Owner;
        var to = goal - eye.Position;
        float ahead = Vector3.Dot(to, eye.Forward);
        float side = Vector3.Dot(to, eye.Right);
        var canvas = Runtime.Screen.CanvasSize;
        if (ahead > 0f)
        {
            var point = CameraProjection.Project(eye, camera.FieldOfView, canvas, goal).Position;
            pointing = Vector2.Zero;
            if (point.X >= 0f && point.X <= canvas.X && point.Y >= 0f && point.Y <= canvas.Y) return false;
            var off = point - canvas / 2f;
            pointing = off.LengthSquared() > 1e-6f ? Vector2.Normalize(off) : new Vector2(0f, 1f);
            return true;
        }
        // Behind: turn left or right; straight behind (within a few degrees), turn round.
        float across = to with { Y = 0f } is var flat && flat.Length() > 1e-5f ? side / flat.Length() : 0f;
        pointing = MathF.Abs(across) < 0.08f ? new Vector2(0f, 1f) : new Vector2(MathF.Sign(side), 0f);
        return true;
    }

    private const string EnglishReadout = "edge arrow metres en", RussianReadout = "edge arrow metres ru";

    /// <summary>
    /// The words of a whole metre, made once for the runtime (the label changes every few steps of a run,
    /// and each fresh start of the story makes a new arrow). They sit in the runtime's readout texts under
    /// the culture the goal marker keeps its own in, so that the two never push each other's out; the
    /// number in them is written in the language's own format.
    /// </summary>
    private string DistanceWords(int whole, SystemLanguage language)
    {
        var kind = language == SystemLanguage.Russian ? RussianReadout : EnglishReadout;
        var shared = CultureInfo.CurrentCulture;
        var texts = Runtime.ReadoutTexts;
        if (texts.TryGet(kind, whole, shared, out var known)) return known;
        var text = Localization.Format("marker.distance", whole.ToString("N0", NumberFormat(language)));
        texts.Keep(kind, whole, shared, text);
        return text;
    }

    private void ShowDistance(float metres)
    {
        if (distance == null) return;
        int whole = (int)MathF.Round(Math.Clamp(metres, 0f, 99999f));
        var language = Localization.Instance?.Language ?? SystemLanguage.English;
        if (whole == shownMetres && language == shownLanguage) return;
        shownMetres = whole;
        shownLanguage = language;
        distance.Text = DistanceWords(whole, language);
    }

    /// <summary>The number format of the language the game speaks.</summary>
    public static CultureInfo NumberFormat(SystemLanguage language) => language == SystemLanguage.Russian ? Russian : English;

    private static readonly CultureInfo Russian = CultureInfo.GetCultureInfo("ru-RU"), English = CultureInfo.GetCultureInfo("en-GB");

    private void SetShown(bool shown)
    {
        if (arrow != null) arrow.Enabled = shown;
        if (distance != null) distance.Enabled = shown;
    }
}
