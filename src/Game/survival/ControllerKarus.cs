using System.Collections;
using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The carousel mode: one target shown at a time; the matching item scores, refills the bar and shows
/// a new target, after which the bar drains a little faster. A wrong item or an empty bar ends the run
/// with the record under "recar".
/// </summary>
public sealed class ControllerKarus : Behaviour
{
    /// <summary>Seconds between two drains of the bar (at least one frame).</summary>
    public const float DrainEvery = 0.01f;

    /// <summary>The targets; exactly one is shown at a time.</summary>
    public List<SceneObject> mobs = new();
    /// <summary>Index of the target shown.</summary>
    public int index;
    /// <summary>Time left for the current target.</summary>
    public BarImage? img_timer;
    /// <summary>Bar drained per step; grows after every hit.</summary>
    public float x = 0.002f;
    /// <summary>Growth of <see cref="x"/> per hit.</summary>
    public float step = 0.0002f;
    /// <summary><see cref="x"/> grows only while it is below this.</summary>
    public float maxmin = 0.006f;
    /// <summary>Plays when a new target is shown.</summary>
    public SoundSource? next_aud;
    /// <summary>The score: every target shown, the first included.</summary>
    public int kills;
    public Label? text_kills;
    public Label? text_schet;
    public Label? text_record;
    /// <summary>The camera: "hit" with every new target.</summary>
    public AnimationController? camAnim;
    /// <summary>The end panel.</summary>
    public SceneObject? death_Canvas;

    /// <summary>The start button was pressed; a second press does not start a second timer.</summary>
    public bool started;
    /// <summary>Game time of the start press, for the run history.</summary>
    private double startedAt;
    private bool recorded;

    /// <summary>The start button: the first target and the timer.</summary>
    public void Startgame()
    {
        if (started) return;
        started = true;
        startedAt = Clock.Time;
        kickMob();
        StartRoutine(timer());
    }

    /// <summary>A correct hit (and the first target): a new target, a full bar, a faster drain, one point.</summary>
    public void kickMob()
    {
        next_aud?.Play();
        if (mobs.Count > 0) index = Runtime.Random.Range(0, mobs.Count);
        if (img_timer != null) img_timer.Fill = 1f;
        foreach (var target in mobs) target?.Hide();
        if (x < maxmin) x += step;
        if (index >= 0 && index < mobs.Count) mobs[index]?.Show();
        kills += 1;
        if (text_kills != null) text_kills.Text = Number(kills);
        camAnim?.Play("hit");
    }

    /// <summary>The run is over: the end panel with the score against the stored best; a higher score is stored.</summary>
    public void death()
    {
        // The bar and the throws go on behind the end panel; the rest of the play HUD is put away.
        if (!recorded) RunEnd.TryEnd(Runtime);
        death_Canvas?.Show();
        ScoredRunEnd.Show(Runtime, ref recorded, SceneIndices.Carousel, StoredKeys.Difficulty.Read(Runtime.Store, 2), RunOutcome.Caught,
            (float)(Clock.Time - startedAt), kills, StoredKeys.CarouselBest, text_schet, text_record);
    }

    private IEnumerator timer()
    {
        while (true)
        {
            yield return Runtime.Waits.Seconds(DrainEvery);
            if (img_timer == null) continue;
            img_timer.Fill -= x;
            if (img_timer.Fill == 0f) death();
        }
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
