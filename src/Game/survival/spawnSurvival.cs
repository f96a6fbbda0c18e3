using System.Collections;
using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The mob survival mode's spawner: one more mob allowed every 30 s and the living ones topped up from
/// the spawn points; every 50 s a fresh scatter of stones, sticks and carrots replaces the old one.
/// It counts the kills and keeps the best run under "recsurv".
/// </summary>
public sealed class spawnSurvival : Behaviour
{
    public const float MobEvery = 30f;
    public const float ScatterEvery = 50f;
    public const int Stones = 80;
    /// <summary>The last scatter's pickups, gathered for removal in a list kept for it.</summary>
    private readonly List<SceneObject> oldPickups = new();
    public const int Sticks = 28;
    public const int Carrots = 18;

    /// <summary>The spawn points, collected on the first frame.</summary>
    public List<SceneObject> waypoint = new();
    public Template? kamni;
    public Template? palki;
    public Template? carrot;
    /// <summary>The mob: a chaser whose main-chaser flag is off.</summary>
    public Template? snowman;
    /// <summary>Living mobs.</summary>
    public int count;
    /// <summary>Mobs killed in this run.</summary>
    public int kill;
    public Label? txt_kill;
    /// <summary>The number of mobs kept alive; one more at the start and every 30 s.</summary>
    public int maxCount;
    /// <summary>The run's kills on the end screen.</summary>
    public Label? txt_schet;
    /// <summary>The best run on the end screen.</summary>
    public Label? txt_record;

    public static spawnSurvival instance = null!;

    public override void Created() => instance = PublishSingleton(this, () => instance = null!);

    public override void FirstFrame()
    {
        waypoint = SpawnPoints.Collect(this);
        StartRoutine(pickups());
        StartRoutine(mobs());
    }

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
        ScoredRunEnd.Show(Runtime, ref recorded, SceneIndices.MobSurvival, StoredKeys.Difficulty.Read(Runtime.Store), RunOutcome.Caught,
            GameController.instance?.PlaySeconds ?? 0f, kill, StoredKeys.MobSurvivalBest, txt_schet, txt_record);
    }

    private IEnumerator pickups()
    {
        while (true)
        {
            Scene.FindAllWithTag(Tags.Pickup, oldPickups, includeHidden: true);
            foreach (var old in oldPickups) old.Remove();
            oldPickups.Clear();
            Scatter.Place(this, waypoint, kamni, Stones);
            Scatter.Place(this, waypoint, palki, Sticks);
            Scatter.Place(this, waypoint, carrot, Carrots);
            yield return Runtime.Waits.Seconds(ScatterEvery);
        }
    }

    private IEnumerator mobs()
    {
        while (true)
        {
            maxCount += 1;
            while (count < maxCount && snowman != null)
            {
                var point = SpawnPoints.Pick(this, waypoint);
                if (point == null) break;
                count += 1;
                Scene.Spawn(snowman, point.Position, point.Rotation);
            }
            yield return Runtime.Waits.Seconds(MobEvery);
        }
    }

    private static string Number(int n) => ScoredRunEnd.Number(n);
}
