namespace HungryFrost.Engine;

/// <summary>
/// Put on the root of a screen (a menu, a panel, a dialog): its buttons, sliders and drop-downs can
/// be reached with the keyboard and the gamepad. Of the screens shown, the one drawn on top takes the
/// keys; a widget belongs to the nearest screen above it. The back keys (Escape, the gamepad's east
/// and Start buttons) raise <see cref="Back"/>, and are used up even when nothing listens, so a key
/// meant for a screen never reaches the game behind it.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>Focused whenever the screen is shown anew (Cancel on a dialog); the first widget when unset.</summary>
    public Widget? DefaultFocus { get; set; }

    /// <summary>The widget the keys act on, kept while another screen covers this one.</summary>
    public Widget? Focused { get; internal set; }

    /// <summary>
    /// The screen reads the keys itself for now (a controls screen waiting for the key to bind): the
    /// keyboard and the pad do not move the focus or go back while it is set.
    /// </summary>
    public bool CapturesKeys { get; set; }

    /// <summary>
    /// Seconds of real time after the screen comes up during which it takes no press, from the keys or
    /// the pointer: a screen that closes a run shows its result first, and the keys and clicks of play
    /// that run into its first frames (a throw, a jump) choose nothing on it. A pointer press that
    /// starts in that time is dropped as a whole, even when it is let go after.
    /// </summary>
    public float HoldOff { get; set; }

    /// <summary>Real time at which the screen last came up.</summary>
    internal double ShownAt { get; set; } = double.NegativeInfinity;

    /// <summary>The screen is still in its first <see cref="HoldOff"/> seconds at <paramref name="realTime"/>.</summary>
    internal bool HoldsOff(double realTime) => HoldOff > 0f && realTime - ShownAt < HoldOff;

    /// <summary>The player asked to go back (Escape, east, Start).</summary>
    public event Action? Back;

    /// <summary>Moves the focus here from code; called just before the screen is shown, it opens on that widget.</summary>
    public void Focus(Widget widget)
    {
        Focused = widget;
        FocusChosen = true;
    }

    /// <summary>The focus was set from code since the keys last looked at this screen.</summary>
    internal bool FocusChosen { get; set; }

    internal void RaiseBack() => Back?.Invoke();
}
