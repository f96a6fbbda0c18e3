using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The pie survival mode's manager. Here what its creatures need: the end panel and the scare a
/// Vurdo's catch shows, the run's score, and the best run kept under "surv".
/// </summary>
public sealed class deathSurvManager : Behaviour
{
    /// <summary>The end panel.</summary>
    public SceneObject? dpanel;
    /// <summary>The scare shown at a Vurdo's catch.</summary>
    public SceneObject? dscream;
    /// <summary>The best score, as stored and raised by this run.</summary>
    public int record;
    /// <summary>The run's score: every creature killed.</summary>
    public int schet;
    /// <summary>Shows the score during the run.</summary>
    public Label? txt_Schet;
    /// <summary>The run's score on the end panel.</summary>
    public Label? txt_curr;
    /// <summary>The best score on the end panel.</summary>
    public Label? txt_record;

    public static deathSurvManager? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    /// <summary>A Vurdo killed: one point more, shown.</summary>
    public void addSchet()
    {
        schet += 1;
        if (txt_Schet != null) txt_Schet.Text = Number(schet);
    }

    /// <summary>The run is over: a better score is stored; both are shown on the end panel.</summary>
    public void death()
    {
        record = StoredKeys.PieSurvivalBest.Read(Runtime.Store, 0);
        if (schet > record)
        {
            record = schet;
            StoredKeys.PieSurvivalBest.Write(Runtime.Store, schet);
        }
        if (txt_curr != null) txt_curr.Text = Number(schet);
        if (txt_record != null) txt_record.Text = Number(record);
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
