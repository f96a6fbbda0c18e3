using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The companion mode's manager: the end of the run with its record under "surv1", and the end panel's restart and exit.</summary>
public sealed class SurvPakoManager : Behaviour
{
    /// <summary>The best catch count, as stored and raised by this run.</summary>
    public int record;
    /// <summary>The run's catches, copied from the spawner at the end.</summary>
    public int schet;
    public Label? txt_curr;
    public Label? txt_record;
    /// <summary>The end panel.</summary>
    public SceneObject? deathUI;
    /// <summary>The player's controls, hidden at the end.</summary>
    public SceneObject? controller;
    /// <summary>The run has ended; Pakos can no longer be caught.</summary>
    public bool over;

    public static SurvPakoManager? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    /// <summary>Game time when the run began, for the run history.</summary>
    private double startedAt;

    public override void FirstFrame() => startedAt = Clock.Time;

    /// <summary>Ends the run: controls away, the end panel with the catches against the stored best.</summary>
    public void death()
    {
        if (!over) RunEnd.TryEnd(Runtime);
        schet = spawnDruzhok.instance?.schet ?? 0;
        record = ScoredRunEnd.Show(Runtime, ref over, SceneIndices.CompanionSurvival, StoredKeys.Difficulty.Read(Runtime.Store, 2), RunOutcome.TimeUp,
            (float)(Clock.Time - startedAt), schet, StoredKeys.CompanionSurvivalBest, txt_curr, txt_record);
        controller?.Hide();
        deathUI?.Show();
    }

    /// <summary>The end panel's restart: this mode afresh.</summary>
    public void restart() => SceneSwitch.Load(Runtime, SceneIndices.CompanionSurvival);

    /// <summary>The end panel's exit: the main menu.</summary>
    public void exit() => SceneSwitch.Load(Runtime, SceneIndices.Menu);
}
