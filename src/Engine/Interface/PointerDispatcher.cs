using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Turns the frame's touches into press, drag and release events. A press goes to the topmost widget
/// under the pointer that takes it, or to the nearest parent with a press handler; drags and the
/// release go to the objects found at the press, wherever the pointer is later. While an advert is on
/// screen it takes every press (its close button closes it), and the controls held when it came up
/// are let go at once, so nothing under it goes on moving, looking or firing.
/// </summary>
internal sealed class PointerDispatcher
{
    private sealed class Capture
    {
        public SceneObject? Over, PressTarget, DragTarget, ReleaseTarget;
        public Vector2 PressPosition;
        /// <summary>Taken by an overlay (an advert, an open drop-down list): no widget hears this pointer.</summary>
        public bool ToOverlay;

        public void Reset(Vector2 pressPosition)
        {
            Over = PressTarget = DragTarget = ReleaseTarget = null;
            PressPosition = pressPosition;
            ToOverlay = false;
        }
    }

    private readonly InterfaceSystem ui;
    private readonly Dictionary<int, Capture> captures = new();
    /// <summary>Captures of pointers let go, kept for the next presses (a press every few frames allocates nothing).</summary>
    private readonly Stack<Capture> spare = new();

    public PointerDispatcher(InterfaceSystem ui) { this.ui = ui; }

    public void Clear()
    {
        foreach (var cap in captures.Values) Recycle(cap);
        captures.Clear();
    }

    private void Recycle(Capture cap)
    {
        cap.Reset(Vector2.Zero);
        spare.Push(cap);
    }

    public void Dispatch(InputState input)
    {
        if (ui.Scene.Runtime.Ads.Showing != null) LetGoUnderAdvert();
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            switch (t.Phase)
            {
                case TouchPhase.Began: Press(input, t); break;
                case TouchPhase.Moved: Drag(t); break;
                case TouchPhase.Ended: Release(t); break;
            }
        }
    }

    public bool IsPressing(int pointerId, SceneObject obj) =>
        captures.TryGetValue(pointerId, out var c) && c.Over != null && IsSelfOrAncestor(obj, c.Over);

    private void Press(InputState input, Touch t)
    {
        if (captures.ContainsKey(t.Id)) Release(t with { Phase = TouchPhase.Ended });
        var cap = spare.Count > 0 ? spare.Pop() : new Capture();
        cap.Reset(t.Position);
        captures[t.Id] = cap;

        var ads = ui.Scene.Runtime.Ads;
        if (ads.Showing != null)
        {
            cap.ToOverlay = true;
            if (ads.CloseButtonContains(t.Position, ui.CanvasSize)) ads.CloseCurrent();
            else ads.ClickCurrent();
            return;
        }

        var open = ui.OpenDropdown;
        if (open != null)
        {
            // An open list lies over everything: this press picks from it or closes it, and goes nowhere else.
            cap.ToOverlay = true;
            try { open.PressWhileOpen(t.Position); }
            catch (Exception x) when (ui.Scene.CallbackFailed(open, nameof(Dropdown.Changed), x)) { }
            return;
        }

        var hit = ui.WidgetAt(t.Position);
        if (hit != null && ui.Navigator.HeldOff(hit))
        {
            // A screen just come up takes no press yet: this one goes nowhere, up to its release.
            cap.ToOverlay = true;
            return;
        }
        ui.Navigator.PointerPressed(hit);
        cap.Over = hit?.Owner;
        cap.PressTarget = FindHandler<IPointerPress>(cap.Over);
        cap.DragTarget = FindHandler<IPointerDrag>(cap.Over);
        cap.ReleaseTarget = FindHandler<IPointerRelease>(cap.Over);

        if (hit != null && hit.IsTouchControl && t.Id == 0 && input.PlatformTouches.Count == 0 && input.Mode == ControlMode.MouseLook)
            input.Mode = ControlMode.Touch;

        if (cap.PressTarget == null) return;
        var e = new PointerEvent(t.Id, t.Position, t.Delta, t.Position, true) { Over = cap.Over };
        var comps = cap.PressTarget.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IPointerPress h && comps[i].Enabled)
            {
                try { h.PointerPressed(e); }
                catch (Exception x) when (ui.Scene.CallbackFailed(comps[i], nameof(IPointerPress.PointerPressed), x)) { }
            }
    }

    private void Drag(Touch t)
    {
        if (!captures.TryGetValue(t.Id, out var cap) || cap.ToOverlay) return;
        var target = cap.DragTarget;
        if (target == null || target.IsGone || !target.Shown) return;
        var over = ui.WidgetAt(t.Position)?.Owner;
        var e = new PointerEvent(t.Id, t.Position, t.Delta, cap.PressPosition, over != null && IsSelfOrAncestor(target, over)) { Over = over };
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IPointerDrag h && comps[i].Enabled)
            {
                try { h.PointerDragged(e); }
                catch (Exception x) when (ui.Scene.CallbackFailed(comps[i], nameof(IPointerDrag.PointerDragged), x)) { }
            }
    }

    /// <summary>
    /// An advert came up over held controls: each gets its release, as a finger slid off it, and the
    /// finger is the advert's until it is lifted.
    /// </summary>
    private void LetGoUnderAdvert()
    {
        foreach (var (id, cap) in captures)
        {
            if (cap.ToOverlay) continue;
            cap.ToOverlay = true;
            cap.Over = null;
            var target = cap.ReleaseTarget;
            if (target == null || target.IsGone) continue;
            var e = new PointerEvent(id, cap.PressPosition, System.Numerics.Vector2.Zero, cap.PressPosition, false) { Over = null };
            var comps = target.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IPointerRelease h && comps[i].Enabled)
                {
                    try { h.PointerReleased(e); }
                    catch (Exception x) when (ui.Scene.CallbackFailed(comps[i], nameof(IPointerRelease.PointerReleased), x)) { }
                }
        }
    }

    /// <summary>The release reaches its object even when that was hidden meanwhile, so held states always end.</summary>
    private void Release(Touch t)
    {
        if (!captures.Remove(t.Id, out var cap)) return;
        try
        {
            if (!cap.ToOverlay) Released(t, cap);
        }
        finally
        {
            Recycle(cap);
        }
    }

    private void Released(Touch t, Capture cap)
    {
        var target = cap.ReleaseTarget;
        if (target == null || target.IsGone) return;
        var over = ui.WidgetAt(t.Position)?.Owner;
        var e = new PointerEvent(t.Id, t.Position, t.Delta, cap.PressPosition, over != null && IsSelfOrAncestor(target, over)) { Over = over };
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IPointerRelease h && comps[i].Enabled)
            {
                try { h.PointerReleased(e); }
                catch (Exception x) when (ui.Scene.CallbackFailed(comps[i], nameof(IPointerRelease.PointerReleased), x)) { }
            }
    }

    private static SceneObject? FindHandler<T>(SceneObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].Enabled) return o;
        }
        return null;
    }

    private static bool IsSelfOrAncestor(SceneObject ancestor, SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }
}
