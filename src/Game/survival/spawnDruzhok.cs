using System.Collections;
using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The companion mode's spawner: keeps <see cref="maxCount"/> Pakos on the field, topped up every 5 s, and counts the catches.</summary>
public sealed class spawnDruzhok : Behaviour
{
    public const float TopUpEvery = 5f;
    /// <summary>Seconds each catch adds to the countdown.</summary>
    public const float SecondsPerCatch = 5f;

    public List<SceneObject> waypoint = new();
    /// <summary>The Pako.</summary>
    public Template? druzhok;
    /// <summary>The scene's countdown.</summary>
    public TimerMiss? timer;
    /// <summary>Living Pakos.</summary>
    public int count;
    public int maxCount;
    /// <summary>Shows <see cref="schet"/>.</summary>
    public Label? txt;
    /// <summary>The pie shown after a catch.</summary>
    public SceneObject? pirozhok;
    /// <summary>Pakos caught in this run.</summary>
    public int schet;

    public static spawnDruzhok? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void FirstFrame()
    {
        waypoint = SpawnPoints.Collect(this);
        StartRoutine(spawnerPako());
    }

    /// <summary>A catch: one more, shown, and five seconds more on the countdown.</summary>
    public void addSCHET()
    {
        schet += 1;
        if (txt != null) txt.Text = schet.ToString(CultureInfo.InvariantCulture);
        timer?.addSeconds(SecondsPerCatch);
    }

    private IEnumerator spawnerPako()
    {
        while (true)
        {
            if (count < maxCount && maxCount > 0 && druzhok != null)
            {
                for (int i = 0; i < maxCount && count < maxCount; i++)
                {
                    var point = SpawnPoints.Pick(this, waypoint);
                    if (point == null) break;
                    count += 1;
                    Scene.Spawn(druzhok, point.Position, point.Rotation);
                }
            }
            yield return Runtime.Waits.Seconds(TopUpEvery);
        }
    }
}
