using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The hints share one place on the screen: the hint that comes up last is the one shown, and the one it
/// replaces goes at once. A hint's own rules still show and hide it; the board only puts the older one away.
/// </summary>
public sealed class HintBoard : Behaviour
{
    private readonly List<SceneObject> hints = new();
    private readonly HashSet<SceneObject> shownBefore = new();

    /// <summary>The hint on the screen now, if any.</summary>
    public SceneObject? Showing { get; private set; }

    public override void FirstFrame()
    {
        foreach (var hint in Scene.FindComponents<ScreenHint>(includeHidden: true)) hints.Add(hint.Owner);
    }

    public override void Frame()
    {
        SceneObject? newest = null;
        foreach (var hint in hints)
            if (!hint.IsGone && hint.SelfShown && !shownBefore.Contains(hint)) newest = hint;
        if (newest != null)
            foreach (var hint in hints)
                if (hint != newest && !hint.IsGone && hint.SelfShown) hint.Hide();
        shownBefore.Clear();
        Showing = null;
        foreach (var hint in hints)
            if (!hint.IsGone && hint.SelfShown)
            {
                shownBefore.Add(hint);
                Showing = hint;
            }
    }
}
