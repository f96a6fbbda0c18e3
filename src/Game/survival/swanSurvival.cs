using System.Collections;
using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The pie survival mode's spawner: every 5 s it tops the field up to <see cref="maxCount"/> creatures
/// (nine Pakos to one Vurdo on average) and <see cref="maxCountP"/> pies, and every 10 s it allows one
/// creature more. It counts the Pakos killed.
/// </summary>
public sealed class swanSurvival : Behaviour
{
    public const float TopUpEvery = 5f;
    public const float GrowEvery = 10f;
    /// <summary>Of ten draws, this many make a Pako; the rest a Vurdo.</summary>
    public const int PakoShare = 9;
    /// <summary>Pies lie −8 to 7 units along the world x axis from their spawn point.</summary>
    public const int PieOffsetLow = -8;
    public const int PieOffsetHigh = 8;

    public List<SceneObject> waypoint = new();
    /// <summary>The pie pickup.</summary>
    public Template? pirog;
    public Template? pako;
    /// <summary>The ghost's survival form; until a scene gives one, its share of the draws comes as Pakos.</summary>
    public Template? vurdo;
    /// <summary>Living creatures.</summary>
    public int count;
    public int maxCount;
    /// <summary>Pies on the field.</summary>
    public int countP;
    public int maxCountP;
    /// <summary>Shows <see cref="schet"/>.</summary>
    public Label? txt;
    /// <summary>Pakos killed in this run.</summary>
    public int schet;

    public static swanSurvival? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void FirstFrame()
    {
        waypoint = SpawnPoints.Collect(this);
        StartRoutine(spawnerPako());
        StartRoutine(spawnerPirog());
        StartRoutine(sloshnNarast());
    }

    /// <summary>A Pako killed: the Pako count, and the run's score through the manager.</summary>
    public void addSCHET()
    {
        schet += 1;
        if (txt != null) txt.Text = schet.ToString(CultureInfo.InvariantCulture);
        // The score on screen follows every kill, not only the Vurdo's.
        deathSurvManager.instance?.addSchet();
    }

    private IEnumerator spawnerPako()
    {
        while (true)
        {
            TopUp(ref count, maxCount, point =>
            {
                var template = Runtime.Random.Range(0, 10) < PakoShare ? pako : vurdo ?? pako;
                if (template != null) Scene.Spawn(template, point.Position, point.Rotation);
            });
            yield return Runtime.Waits.Seconds(TopUpEvery);
        }
    }

    private IEnumerator spawnerPirog()
    {
        while (true)
        {
            TopUp(ref countP, maxCountP, point =>
            {
                int offset = Runtime.Random.Range(PieOffsetLow, PieOffsetHigh);
                if (pirog != null) Scene.Spawn(pirog, SpawnPoints.Along(point, offset), point.Rotation);
            });
            yield return Runtime.Waits.Seconds(TopUpEvery);
        }
    }

    private IEnumerator sloshnNarast()
    {
        while (true)
        {
            yield return Runtime.Waits.Seconds(GrowEvery);
            maxCount += 1;
        }
    }

    /// <summary>At most <paramref name="max"/> copies, stopping once the count reaches it.</summary>
    private void TopUp(ref int living, int max, Action<SceneObject> make)
    {
        if (living >= max || max <= 0) return;
        for (int i = 0; i < max && living < max; i++)
        {
            var point = SpawnPoints.Pick(this, waypoint);
            if (point == null) return;
            living += 1;
            make(point);
        }
    }
}
