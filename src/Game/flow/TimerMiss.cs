using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A countdown of game time for the timed mode. Catches may raise <see cref="second"/> above 59: the
/// surplus carries into the minutes at once. At 0:00 it shows <see cref="finishKT"/> and stops there;
/// it never shows a negative time.
/// </summary>
public sealed class TimerMiss : Behaviour
{
    public float minutes;
    public float second;
    public Label? minutes_txt;
    public Label? second_txt;
    public SceneObject? finishKT;

    public static TimerMiss? instance;

    private bool finished;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void FirstFrame() => timeStart();

    /// <summary>Starts a further countdown routine.</summary>
    public void timeStart() => StartRoutine(tick());

    /// <summary>Whether the countdown has reached 0:00.</summary>
    public bool Finished => finished;

    public override void Frame()
    {
        if (Carry()) Show();
    }

    private IEnumerator tick()
    {
        while (!finished)
        {
            yield return Wait.Seconds(1f);
            if (finished) yield break;
            Carry();
            second -= 1f;
            if (second < 0f)
            {
                if (minutes > 0f)
                {
                    minutes -= 1f;
                    second = 59f;
                }
                else second = 0f;
            }
            Show();
            if (minutes <= 0f && second <= 0f)
            {
                minutes = 0f;
                second = 0f;
                finished = true;
                Show();
                finishKT?.Show();
            }
        }
    }

    /// <summary>Turns whole minutes of seconds into minutes; tells whether anything changed.</summary>
    private bool Carry()
    {
        bool changed = false;
        while (second >= 60f)
        {
            second -= 60f;
            minutes += 1f;
            changed = true;
        }
        return changed;
    }

    private void Show()
    {
        if (minutes_txt != null) minutes_txt.Text = TimeText.Two(minutes);
        if (second_txt != null) second_txt.Text = TimeText.Two(second);
    }
}
