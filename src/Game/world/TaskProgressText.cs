/*
 * Polls the count each frame and rebuilds the label's text only when that number has changed.
 */
using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A task panel's running count against its target ("3/10"), written when it changes.</summary>
public sealed class TaskProgressText : Behaviour
{
    internal Func<int>? count;
    internal int target;
    internal Label? label;

    /// <summary>
    /// Below any clamped count, so a first 0 is still written.
    /// </summary>
    private int shown = -1;

    public override void Frame()
    {
        if (label == null || count == null) return;
        int now = Math.Max(0, count());
        if (now == shown) return;
        shown = now;
        // With a target of 10, a count of 12 reads "10/10".
        label.Text = Math.Min(now, target).ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
    }
}
