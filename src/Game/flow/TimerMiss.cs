using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The countdown of the timed mode: one second less every second of game time, shown as minutes and
/// seconds. At 0:00 it shows the finish object and stops there. Seconds added by the mode carry into
/// the minutes at once (0:58 and 5 s more is 1:03).
/// </summary>
public sealed class TimerMiss : Behaviour
{
    /// <summary>Minutes left.</summary>
    public float minutes;
    /// <summary>Seconds left; raised by the mode, carried into minutes when it reaches 60.</summary>
    public float second;
    public Label? minutes_txt;
    public Label? second_txt;
    /// <summary>Shown when the countdown reaches 0:00.</summary>
    public SceneObject? finishKT;

    public static TimerMiss? instance;

    /// <summary>The countdown has reached 0:00; it shows that from now on.</summary>
    public bool finished;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void FirstFrame()
    {
        Carry();
        Show();
        timeStart();
    }

    /// <summary>Starts a further countdown routine (bound in the scene).</summary>
    public void timeStart() => StartRoutine(countdown());

    /// <summary>More time on the clock, carried into the minutes and shown at once. Nothing once time is up.</summary>
    public void addSeconds(float seconds)
    {
        if (finished) return;
        second += seconds;
        Carry();
        Show();
    }

    /// <summary>Whether the countdown has reached 0:00.</summary>
    public bool Finished => finished;

    /// <summary>Seconds raised straight on the clock (a catch) are carried and shown in the same frame.</summary>
    public override void Frame()
    {
        if (second < 60f) return;
        Carry();
        Show();
    }

    /// <summary>Whole seconds left.</summary>
    public float SecondsLeft => minutes * 60f + second;

    private IEnumerator countdown()
    {
        while (!finished)
        {
            yield return Runtime.Waits.Seconds(1f);
            if (finished) yield break;
            second -= 1f;
            if (second < 0f)
            {
                minutes -= 1f;
                second = 59f;
            }
            Carry();
            if (SecondsLeft <= 0f) Finish();
            Show();
        }
    }

    private void Finish()
    {
        minutes = 0f;
        second = 0f;
        finished = true;
        finishKT?.Show();
    }

    /// <summary>Seconds of 60 and more become minutes; time below zero reads as none left.</summary>
    private void Carry()
    {
        if (!float.IsFinite(minutes) || !float.IsFinite(second))
        {
            Runtime.Log.Warn($"Countdown {minutes}:{second} is not a time; it stands at 0:00.");
            minutes = second = 0f;
        }
        while (second >= 60f)
        {
            second -= 60f;
            minutes += 1f;
        }
        if (SecondsLeft < 0f) minutes = second = 0f;
    }

    private void Show()
    {
        if (minutes_txt != null) minutes_txt.Text = TimeDisplay.Two(minutes);
        if (second_txt != null) second_txt.Text = TimeDisplay.Two(second);
    }
}
