using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The mob survival mode's spawner: counts the kills and keeps the best run under "recsurv".</summary>
public sealed class spawnSurvival : Behaviour
{
    /// <summary>Living mobs.</summary>
    public int count;
    /// <summary>Mobs killed in this run.</summary>
    public int kill;
    public Label? txt_kill;
    /// <summary>The run's kills on the end screen.</summary>
    public Label? txt_schet;
    /// <summary>The best run on the end screen.</summary>
    public Label? txt_record;

    public static spawnSurvival instance = null!;

    public override void Created() => instance = PublishSingleton(this, () => instance = null!);

    /// <summary>One mob killed.</summary>
    public void killl()
    {
        count -= 1;
        kill += 1;
        if (txt_kill != null) txt_kill.Text = Number(kill);
    }

    private bool recorded;

    /// <summary>The run is over: shows the kills and the best, stores a new best, and puts the run in the run history once.</summary>
    public void death()
    {
        if (!recorded)
        {
            recorded = true;
            RunHistory.Record(Runtime, SceneIndices.MobSurvival, StoredKeys.Difficulty.Read(Runtime.Store),
                RunOutcome.Caught, GameController.instance?.PlaySeconds ?? 0f, kill);
        }
        if (txt_schet != null) txt_schet.Text = Number(kill);
        int best = StoredKeys.MobSurvivalBest.Read(Runtime.Store, 0);
        if (kill > best)
        {
            StoredKeys.MobSurvivalBest.Write(Runtime.Store, kill);
            best = kill;
        }
        if (txt_record != null) txt_record.Text = Number(best);
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
