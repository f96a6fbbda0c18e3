using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Keyboard and gamepad on the screens: of the shown <see cref="FocusScope"/>s the topmost one takes
/// the keys. Tab and Shift+Tab step through its buttons, sliders and drop-downs in drawing order; the
/// arrows, the d-pad and the left stick move to the nearest one in that direction (left and right move
/// a focused slider instead); Enter or the south button presses the focused button or opens the
/// drop-down, whose list is then walked with up and down and chosen from with Enter; Escape, east or
/// Start close an open list, else go back. While an advert is on screen the back keys close it.
/// A pointer press hides the focus mark until the next key, and focuses what it pressed. A screen in
/// its first moments (<see cref="FocusScope.HoldOff"/>) uses the keys up and does nothing with them.
/// </summary>
internal sealed class FocusNavigator
{
    /// <summary>A stick pushed further than this points one way; it must come back under it to point again.</summary>
    private const float StickPush = 0.6f;

    private static readonly Key[] BackKeys = { Key.Escape, Key.PadEast, Key.PadStart };
    private static readonly Key[] ChooseKeys = { Key.Enter, Key.PadSouth };

    private readonly InterfaceSystem ui;
    private readonly List<(WidgetDraw Draw, FocusScope Scope)> candidates = new();
    private List<FocusScope> shown = new();
    /// <summary>The screens shown at the collection before; swapped with <see cref="shown"/> at each collection.</summary>
    private List<FocusScope> collectedBefore = new();
    private readonly HashSet<FocusScope> shownBefore = new();
    private readonly List<WidgetDraw> items = new();
    private Vector2 stickBefore;

    public FocusNavigator(InterfaceSystem ui) { this.ui = ui; }

    /// <summary>Whether the focus mark shows: after a key, not after a pointer press.</summary>
    public bool Visible { get; private set; } = true;

    /// <summary>The topmost shown screen that takes the keys, or null (play goes on under no screen).</summary>
    public FocusScope? Active => shown.Count > 0 ? shown[^1] : null;

    // ---- filled while the drawing order is worked out ---------------------------------------------

    public void BeginCollect()
    {
        candidates.Clear();
        (collectedBefore, shown) = (shown, collectedBefore);
        shown.Clear();
    }

    /// <summary>A shown screen; one that was not shown at the collection before has just come up.</summary>
    public void AddScope(FocusScope scope)
    {
        if (!collectedBefore.Contains(scope)) scope.ShownAt = RealTime;
        shown.Add(scope);
    }

    private double RealTime => ui.Scene.Runtime.Clock.RealTime;

    /// <summary>
    /// The screen a widget belongs to (the nearest above it), when that screen is still in its first
    /// moments and takes no press.
    /// </summary>
    public bool HeldOff(Widget widget)
    {
        for (var o = widget.Owner; o != null; o = o.Parent)
            if (o.Get<FocusScope>() is { Enabled: true } scope) return scope.HoldsOff(RealTime);
        return false;
    }

    public void AddWidget(in WidgetDraw draw, FocusScope? scope)
    {
        if (scope != null && IsFocusable(draw)) candidates.Add((draw, scope));
    }

    private static bool IsFocusable(in WidgetDraw d) =>
        d.TakesPointer && !d.Widget.IsTouchControl && d.Widget switch
        {
            Button b => b.Usable,
            Dropdown list => list.Entries.Count > 0,
            Slider => true,
            _ => false,
        };

    /// <summary>The focused widget of the active screen while the mark shows, or null.</summary>
    public Widget? FocusedWidget
    {
        get
        {
            var scope = Active;
            if (!Visible || scope?.Focused == null) return null;
            foreach (var (draw, owner) in candidates)
                if (owner == scope && draw.Widget == scope.Focused) return draw.Widget;
            return null;
        }
    }

    // ---- the pointer ---------------------------------------------------------------------------------

    /// <summary>A press went down on <paramref name="hit"/>: the mark hides, and a focusable widget takes the focus.</summary>
    public void PointerPressed(Widget? hit)
    {
        Visible = false;
        if (hit == null) return;
        foreach (var (draw, scope) in candidates)
            if (draw.Widget == hit) scope.Focused = hit;
    }

    // ---- the keys ------------------------------------------------------------------------------------

    /// <summary>One frame of keys; runs after the pointer events, before the behaviours' frame.</summary>
    public void Navigate(InputState input, AdService ads)
    {
        _ = ui.DrawList; // the widgets as they stand after the pointer events
        ForgetHiddenScopes();
        var stick = StickDirection(input.GamepadLeftStick);
        bool stickMoved = stick != Vector2.Zero && stick != stickBefore;
        stickBefore = stick;

        if (ads.Showing != null)
        {
            if (TakeAny(input, BackKeys)) ads.CloseCurrent();
            return;
        }
        var scope = Active;
        if (scope == null || scope.CapturesKeys) return;
        if (scope.HoldsOff(RealTime))
        {
            // Used up, so that they reach nothing behind the screen either.
            TakeDirection(input);
            input.TakePress(Key.Tab);
            TakeAny(input, ChooseKeys);
            TakeAny(input, BackKeys);
            return;
        }
        CollectItems(scope);
        var focused = EnsureFocus(scope);

        var open = ui.OpenDropdown;
        var direction = TakeDirection(input) ?? (stickMoved ? stick : Vector2.Zero);
        bool tab = input.TakePress(Key.Tab);
        bool choose = TakeAny(input, ChooseKeys);
        bool back = TakeAny(input, BackKeys);
        if (direction != Vector2.Zero || tab || choose || back) Visible = true;

        if (open != null)
        {
            if (back) open.Open(false);
            else if (choose) Guard(open, nameof(Dropdown.Changed), open.ChooseHighlighted);
            else if (direction.Y != 0f) open.MoveHighlight(direction.Y > 0f ? 1 : -1);
            return;
        }
        if (back)
        {
            Guard(scope, nameof(FocusScope.Back), scope.RaiseBack);
            return;
        }
        if (focused == null) return;
        if (tab)
        {
            bool backwards = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
            scope.Focused = Step(focused, backwards ? -1 : 1);
        }
        else if (direction != Vector2.Zero)
        {
            if (focused is Slider slider && direction.X != 0f && direction.Y == 0f)
                StepSlider(slider, direction.X > 0f ? 1 : -1);
            else scope.Focused = Nearest(focused, direction) ?? focused;
        }
        else if (choose) Activate(focused);
    }

    /// <summary>
    /// Apart from <see cref="Navigate"/> so that its closure is made only when a slider moves: one that
    /// captured Navigate's own locals would be allocated on every frame.
    /// </summary>
    private void StepSlider(Slider slider, int step) => Guard(slider, nameof(Slider.Changed), () => slider.Step(step));

    private void Activate(Widget widget)
    {
        switch (widget)
        {
            case Button b: Guard(b, nameof(Button.Clicked), b.Click); break;
            case Dropdown d: d.Open(); break;
        }
    }

    /// <summary>
    /// A screen shown anew starts from its default widget (or the one code chose for it just before);
    /// one that was only covered keeps its focus.
    /// </summary>
    private void ForgetHiddenScopes()
    {
        foreach (var scope in shown)
        {
            if (!shownBefore.Contains(scope) && !scope.FocusChosen) scope.Focused = null;
            scope.FocusChosen = false;
        }
        shownBefore.Clear();
        foreach (var scope in shown) shownBefore.Add(scope);
    }

    private void CollectItems(FocusScope scope)
    {
        items.Clear();
        foreach (var (draw, owner) in candidates)
            if (owner == scope) items.Add(draw);
    }

    private Widget? EnsureFocus(FocusScope scope)
    {
        if (items.Count == 0) return null;
        if (scope.Focused != null && IndexOf(scope.Focused) >= 0) return scope.Focused;
        scope.Focused = scope.DefaultFocus != null && IndexOf(scope.DefaultFocus) >= 0 ? scope.DefaultFocus : items[0].Widget;
        return scope.Focused;
    }

    private int IndexOf(Widget w)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].Widget == w) return i;
        return -1;
    }

    private Widget Step(Widget from, int step)
    {
        int i = IndexOf(from);
        return items[((i + step) % items.Count + items.Count) % items.Count].Widget;
    }

    /// <summary>
    /// The widget nearest in a direction (screen axes, y down): among those whose centre lies ahead,
    /// the one with the least distance along the way plus twice the distance off it. Those that share
    /// some of the start's span across the way (its row for left and right, its column for up and
    /// down) come before any that do not, so Right along a row stays in the row.
    /// </summary>
    private Widget? Nearest(Widget from, Vector2 direction)
    {
        var start = items[IndexOf(from)];
        var c = start.Min + start.Size / 2f;
        Widget? best = null;
        float bestScore = float.MaxValue;
        bool bestInLine = false;
        foreach (var item in items)
        {
            if (item.Widget == from) continue;
            var d = item.Min + item.Size / 2f - c;
            float along = Vector2.Dot(d, direction);
            if (along < 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2f * across;
            bool inLine = SharesSpanAcross(start, item, direction);
            if ((inLine && !bestInLine) || (inLine == bestInLine && score < bestScore))
            {
                bestScore = score;
                best = item.Widget;
                bestInLine = inLine;
            }
        }
        return best;
    }

    /// <summary>Whether two widgets overlap across a direction: in height for left and right, in width for up and down.</summary>
    private static bool SharesSpanAcross(in WidgetDraw a, in WidgetDraw b, Vector2 direction)
    {
        bool sideways = MathF.Abs(direction.X) > MathF.Abs(direction.Y);
        float aMin = sideways ? a.Min.Y : a.Min.X, aMax = aMin + (sideways ? a.Size.Y : a.Size.X);
        float bMin = sideways ? b.Min.Y : b.Min.X, bMax = bMin + (sideways ? b.Size.Y : b.Size.X);
        return aMin < bMax && bMin < aMax;
    }

    /// <summary>This frame's arrow or d-pad press as a screen direction (y down), or null.</summary>
    private static Vector2? TakeDirection(InputState input)
    {
        Vector2? d = null;
        if (input.TakePress(Key.Up) | input.TakePress(Key.PadUp)) d = -Vector2.UnitY;
        if (input.TakePress(Key.Down) | input.TakePress(Key.PadDown)) d = Vector2.UnitY;
        if (input.TakePress(Key.Left) | input.TakePress(Key.PadLeft)) d = -Vector2.UnitX;
        if (input.TakePress(Key.Right) | input.TakePress(Key.PadRight)) d = Vector2.UnitX;
        return d;
    }

    /// <summary>The left stick as one of four screen directions once pushed far enough, else zero.</summary>
    private static Vector2 StickDirection(Vector2 stick)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y) || stick.Length() < StickPush) return Vector2.Zero;
        // The stick's y grows upward, the screen's downward.
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, -MathF.Sign(stick.Y));
    }

    private static bool TakeAny(InputState input, Key[] keys)
    {
        bool any = false;
        foreach (var k in keys) any |= input.TakePress(k);
        return any;
    }

    /// <summary>Game code behind a key is guarded like that behind a pointer event.</summary>
    private void Guard(Component target, string callback, Action action)
    {
        try { action(); }
        catch (Exception x) when (ui.Scene.CallbackFailed(target, callback, x)) { }
    }
}
