using System.Collections;
using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The pie survival mode's manager: the pie stock and its throw button, the run's score, the end of the
/// run with its record under "surv", and the end panel's restart and exit.
/// </summary>
public sealed class deathSurvManager : Behaviour
{
    /// <summary>From a catch to the end panel: the scare for 1 s, then the death scene for 2 s.</summary>
    public const float CatchToPanel = 3f;

    public static deathSurvManager? instance;

    /// <summary>The end panel; the creatures take it as their death screen.</summary>
    public SceneObject? dpanel;
    /// <summary>The scare shown at a catch.</summary>
    public SceneObject? dscream;
    /// <summary>Pies in stock.</summary>
    public int pirogCount;
    public Label? pirogTxt;
    /// <summary>The throw button, shown only while there is a pie to throw.</summary>
    public SceneObject? pirogButton;
    /// <summary>The pie in hand, shown only while there is a pie to throw.</summary>
    public SceneObject? pirogMesh;
    /// <summary>The best score, as stored and raised by this run.</summary>
    public int record;
    /// <summary>The run's score: every creature killed.</summary>
    public int schet;
    public Label? txt_Schet;
    /// <summary>The run's score on the end panel.</summary>
    public Label? txt_curr;
    /// <summary>The best score on the end panel.</summary>
    public Label? txt_record;

    /// <summary>A catch has started the end of the run; later catches do not start it again.</summary>
    private bool ending;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    /// <summary>Game time when the run began, and when the catch ended it, for the run history.</summary>
    private double startedAt;
    private double? caughtAt;
    private bool recorded;

    public override void FirstFrame()
    {
        startedAt = Clock.Time;
        pirConn();
    }

    /// <summary>A pie collected: its sound, one more in stock.</summary>
    public void addPirog()
    {
        Owner.Get<SoundSource>()?.Play();
        pirogCount += 1;
        ShowStock();
        pirConn();
    }

    /// <summary>A pie thrown: one less in stock.</summary>
    public void minusPirog()
    {
        pirogCount -= 1;
        ShowStock();
        pirConn();
    }

    /// <summary>The throw button and the pie in hand show only while a pie is in stock.</summary>
    public void pirConn()
    {
        bool any = pirogCount >= 1;
        pirogButton?.SetShown(any);
        pirogMesh?.SetShown(any);
    }

    /// <summary>A kill: the score up by one and shown.</summary>
    public void addSchet()
    {
        schet += 1;
        if (txt_Schet != null) txt_Schet.Text = Number(schet);
    }

    /// <summary>The run is over: the score against the stored best; a higher score is stored.</summary>
    public void death()
    {
        record = ScoredRunEnd.Show(Runtime, ref recorded, SceneIndices.PieSurvival, StoredKeys.Difficulty.Read(Runtime.Store, 2), RunOutcome.Caught,
            (float)((caughtAt ?? Clock.Time) - startedAt), schet, StoredKeys.PieSurvivalBest, txt_curr, txt_record);
    }

    /// <summary>
    /// A creature has caught the player: <see cref="death"/> runs when its end panel shows, on this
    /// object, so that the creature going in the meantime cannot stop it; the run lasted until now.
    /// Only the first catch counts.
    /// </summary>
    public void deathAfterCatch()
    {
        if (ending) return;
        ending = true;
        caughtAt = Clock.Time;
        StartRoutine(endOfRun());
    }

    /// <summary>The end panel's restart: this mode afresh.</summary>
    public void restart() => SceneSwitch.Load(Runtime, SceneIndices.PieSurvival);

    /// <summary>The end panel's exit: the main menu.</summary>
    public void exit() => SceneSwitch.Load(Runtime, SceneIndices.Menu);

    private IEnumerator endOfRun()
    {
        yield return Wait.Seconds(CatchToPanel);
        death();
    }

    private void ShowStock()
    {
        if (pirogTxt != null) pirogTxt.Text = Number(pirogCount);
    }

    private static string Number(int n) => ScoredRunEnd.Number(n);
}
