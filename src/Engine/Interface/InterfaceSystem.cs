using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// The scene's screen interface: the live widgets in drawing order (depth first over the roots in
/// creation order, a later widget above an earlier one), hit tests, pointer events from the touches of
/// <see cref="Runtime.Input"/> (which chooses between mouse look and touch controls first), and the
/// projection of world points for the current camera.
/// </summary>
public sealed class InterfaceSystem : SceneSystem
{
    private readonly List<Widget> widgets = new();
    private readonly List<CameraView> cameras = new();
    private readonly List<WidgetDraw> drawList = new();
    private readonly HashSet<SceneObject> onWidgetPaths = new();
    private readonly List<SceneObject> roots = new();
    private readonly PointerDispatcher pointers;
    private readonly FocusNavigator navigator;
    private bool dirty;

    /// <summary>Roots by their sort order, then in creation order.</summary>
    private static readonly Comparison<SceneObject> RootOrder = (a, b) =>
    {
        int byOrder = (a.Get<ScreenRect>()?.SortOrder ?? 0).CompareTo(b.Get<ScreenRect>()?.SortOrder ?? 0);
        return byOrder != 0 ? byOrder : a.Id.CompareTo(b.Id);
    };

    public InterfaceSystem()
    {
        pointers = new PointerDispatcher(this);
        navigator = new FocusNavigator(this);
    }

    internal FocusNavigator Navigator => navigator;

    /// <summary>The topmost shown screen that takes the keyboard and the gamepad, or null.</summary>
    public FocusScope? ActiveFocusScope
    {
        get
        {
            if (dirty) RebuildDrawList();
            return navigator.Active;
        }
    }

    /// <summary>The widget the keys act on, while its mark is to be drawn (after a key, not after a pointer press), or null.</summary>
    public Widget? FocusedWidget
    {
        get
        {
            if (dirty) RebuildDrawList();
            return navigator.FocusedWidget;
        }
    }

    /// <summary>Input and pointer events come before everything else in the frame.</summary>
    public override int Order => -100;

    private Runtime Runtime => Scene.Runtime;

    /// <summary>The canvas in reference pixels (1280x720, larger on one axis for other window shapes).</summary>
    public Vector2 CanvasSize => Runtime.Screen.CanvasSize;

    /// <summary>
    /// The live widgets in drawing order with their reference rectangles and group transparency.
    /// Worked out afresh at the start and at the end of every frame (the renderer reads it after the
    /// frame), and on reading when widgets were added, removed, shown or hidden since.
    /// </summary>
    public IReadOnlyList<WidgetDraw> DrawList
    {
        get
        {
            if (dirty) RebuildDrawList();
            return drawList;
        }
    }

    // ---- bookkeeping --------------------------------------------------------------------------------

    public override void ComponentAdded(Component component)
    {
        if (component is Widget w)
        {
            widgets.Add(w);
            dirty = true;
        }
        else if (component is CameraView c) cameras.Add(c);
    }

    public override void ObjectShownChanged(SceneObject obj, bool shown) => dirty = true;

    public override void ObjectRemoved(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is Widget w)
            {
                widgets.Remove(w);
                dirty = true;
            }
            else if (c is CameraView v) cameras.Remove(v);
        }
    }

    public override void Unload()
    {
        widgets.Clear();
        cameras.Clear();
        drawList.Clear();
        pointers.Clear();
    }

    // ---- the frame ----------------------------------------------------------------------------------

    public override void BeforeFrame(float delta)
    {
        var input = Runtime.Input;
        input.ChooseControlMode(screenTakesKeys: ActiveFocusScope != null, advertShowing: Runtime.Ads.Showing != null);
        input.UpdateTouches();
        RebuildDrawList();
        pointers.Dispatch(input);
        navigator.Navigate(input, Runtime.Ads);
    }

    public override void AfterFrame(float delta) => RebuildDrawList();

    /// <summary>Works the drawing order out again now (after changes made outside the frame).</summary>
    public void RebuildDrawList()
    {
        dirty = false;
        drawList.Clear();
        onWidgetPaths.Clear();
        roots.Clear();
        navigator.BeginCollect();
        foreach (var w in widgets)
        {
            for (var o = w.Owner; o != null; o = o.Parent)
            {
                if (!onWidgetPaths.Add(o)) break;
                if (o.Parent == null) roots.Add(o);
            }
        }
        roots.Sort(RootOrder);
        foreach (var r in roots) Visit(r, 1f, true, null);
        if (!roomMade && !Scene.IsLoading && !Scene.IsBuilding) MakeRoom();
    }

    private bool roomMade;

    /// <summary>
    /// Once the scene's own widgets are all in, at its first drawing order: room for half as many again,
    /// so that the panels, captions and toasts play brings in do not grow the lists in a frame.
    /// </summary>
    private void MakeRoom()
    {
        roomMade = true;
        onWidgetPaths.EnsureCapacity(SceneRegistry.Headroom(onWidgetPaths.Count));
        roots.EnsureCapacity(SceneRegistry.Headroom(roots.Count));
        drawList.EnsureCapacity(SceneRegistry.Headroom(widgets.Count));
    }

    private void Visit(SceneObject obj, float alpha, bool catches, FocusScope? scope)
    {
        if (!obj.Shown || obj.IsGone) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is GroupFade g && g.Enabled)
            {
                alpha *= g.Alpha;
                catches &= g.CatchesPointer;
            }
            else if (comps[i] is FocusScope f && f.Enabled)
            {
                scope = f;
                navigator.AddScope(f);
            }
        }
        ScreenRect? rect = null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Widget w || !w.Enabled) continue;
            rect ??= obj.Get<ScreenRect>();
            if (rect == null) break;
            var (min, size) = rect.ReferenceRect;
            // A group faded out completely is gone for the pointer as well as for the eye.
            var draw = new WidgetDraw(w, min, size, alpha, w.CatchesPointer && catches && alpha > 0f);
            drawList.Add(draw);
            navigator.AddWidget(draw, scope);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (onWidgetPaths.Contains(children[i])) Visit(children[i], alpha, catches, scope);
    }

    // ---- queries ------------------------------------------------------------------------------------

    /// <summary>A live drop-down whose list is open (the renderer draws its list above everything), or null.</summary>
    public Dropdown? OpenDropdown
    {
        get
        {
            for (int i = drawList.Count - 1; i >= 0; i--)
                if (drawList[i].Widget is Dropdown { IsOpen: true } d && d.IsLive) return d;
            return null;
        }
    }

    /// <summary>The topmost live widget that takes the pointer at a point in reference pixels, or null.</summary>
    public Widget? WidgetAt(Vector2 referencePoint)
    {
        if (dirty) RebuildDrawList();
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var d = drawList[i];
            if (d.TakesPointer && d.Contains(referencePoint) && d.Widget.IsLive && !d.Widget.Owner.IsGone) return d.Widget;
        }
        return null;
    }

    /// <summary>The widget under a pointer now (a touch of this frame by identifier; the mouse for 0 when it is no finger), or null.</summary>
    public Widget? WidgetUnderPointer(int pointerId)
    {
        var input = Runtime.Input;
        if (input.TryGetTouch(pointerId, out var t)) return WidgetAt(t.Position);
        return pointerId == 0 ? WidgetAt(input.PointerPosition) : null;
    }

    /// <summary>The object of the widget under a pointer now, or null (a pointer's current raycast result).</summary>
    public SceneObject? ObjectUnderPointer(int pointerId) => WidgetUnderPointer(pointerId)?.Owner;

    /// <summary>The pointer with this identifier is held down on a widget of this object or of one of its children.</summary>
    public bool IsPressing(int pointerId, SceneObject obj) => pointers.IsPressing(pointerId, obj);

    // ---- camera and projection ----------------------------------------------------------------------

    /// <summary>
    /// The camera the scene is seen through: of the shown objects with a live <see cref="CameraView"/>,
    /// the one of highest <see cref="CameraView.Priority"/>, the first created among equals.
    /// </summary>
    public CameraView? Camera
    {
        get
        {
            CameraView? best = null;
            foreach (var c in cameras)
            {
                if (!c.IsLive || c.Owner.IsGone) continue;
                if (best == null || c.Priority > best.Priority || (c.Priority == best.Priority && c.Owner.Id < best.Owner.Id)) best = c;
            }
            return best;
        }
    }

    /// <summary>A world point on the screen of the current camera, in reference pixels; with no camera it is at the centre and not in front.</summary>
    public ScreenPoint WorldToScreen(Vector3 world)
    {
        var cam = Camera;
        if (cam == null) return new ScreenPoint(CanvasSize * 0.5f, 0f);
        return CameraProjection.Project(cam.Owner, cam.FieldOfView, CanvasSize, world);
    }

    /// <summary>A point in reference pixels to window pixels.</summary>
    public Vector2 ToWindow(Vector2 reference) => Runtime.Screen.ToWindow(reference);

    /// <summary>A point in window pixels to reference pixels.</summary>
    public Vector2 ToReference(Vector2 window) => Runtime.Screen.ToReference(window);
}
