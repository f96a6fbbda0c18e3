using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A gathering task: counts things as they are gathered, shows the count, plays its sound and, when the
/// count meets the target, is complete and runs its completion effect once. Counting goes on past the
/// target; the flag never clears.
/// </summary>
public abstract class TaskCounter : Behaviour
{
    public bool complete;
    public int target_count;
    public Label? txt_schet;
    public int schet;
    public SoundSource? aud;

    /// <summary>One more thing gathered (bound to the act of gathering).</summary>
    public void addGrib()
    {
        schet += 1;
        if (txt_schet != null) txt_schet.Text = schet.ToString(CultureInfo.InvariantCulture);
        aud?.Play();
        if (schet != target_count) return;
        complete = true;
        Completed();
    }

    /// <summary>What this task does on completion beyond the flag.</summary>
    protected virtual void Completed() { }
}
