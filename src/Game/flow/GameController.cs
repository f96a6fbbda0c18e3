using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The level's controller: reads the difficulty, drives Ded Moroz's speed from the hunger bar every
/// second, shows an interstitial every 90 s of play, counts the level's coins and shows the finish.
/// </summary>
public sealed class GameController : Behaviour
{
    /// <summary>Seconds of play between two interstitial adverts.</summary>
    private const float AdvertEvery = 90f;
    /// <summary>Hunger added per second is <see cref="x"/> times this.</summary>
    private const float HungerStep = 0.008f;

    /// <summary>The chaser; his <see cref="AI.nav"/> runs at <see cref="y"/> × <see cref="speed"/>.</summary>
    public SceneObject? dedMoroz;
    /// <summary>Mob survival play: starts by itself and uses the fixed survival numbers.</summary>
    public bool survival;
    /// <summary>A living snowman draws the chaser away (set by the snowman, cleared by the fight).</summary>
    public bool snowmanEnable;
    /// <summary>The hunger bar: 0 fed, 1 starving.</summary>
    public BarImage? barGolod;
    /// <summary>One coin image per coin the level gives, shown in order.</summary>
    public SceneObject?[] img_money = [];
    /// <summary>Coins earned in this level (not the shop's money).</summary>
    public int moneyCount;
    /// <summary>Ded Moroz's sound when he is fed.</summary>
    public SoundSource? audDed;
    /// <summary>Base running speed for this level.</summary>
    public float speed = 6f;
    /// <summary>Difficulty of this play-through, as stored.</summary>
    public int slozhnost;
    /// <summary>Hunger rate factor.</summary>
    public float x = 1.1f;
    /// <summary>Hunger speed factor: 1, 1.8, 2.7 or 4.</summary>
    public float y = 1f;
    public SceneObject? kt_FinishGood;
    public SceneObject? kt_FinishBad;
    /// <summary>The advert button, offered while the hunger is above 0.75.</summary>
    public SceneObject? ads_but;

    public static GameController instance = null!;

    /// <summary>Set by the first <see cref="startGame"/>; the routines run once per controller.</summary>
    private bool started;
    private double startedAt;

    /// <summary>Game seconds since the play-through started (0 before the start).</summary>
    public float PlaySeconds => started ? (float)(Clock.Time - startedAt) : 0f;

    public override void Created() => instance = PublishSingleton(this, () => instance = null!);

    public override void FirstFrame()
    {
        if (survival) startGame();
    }

    /// <summary>Starts the play-through. Only the first call counts: entering the start trigger again changes nothing.</summary>
    public void startGame()
    {
        if (started) return;
        started = true;
        startedAt = Clock.Time;
        slozhnost = StoredKeys.Difficulty.Read(Runtime.Store, 2);
        if (survival)
        {
            speed = 6f;
            x = 2f;
        }
        else if (DifficultyTable.TryGet(slozhnost, out var levelSpeed, out var levelRate))
        {
            speed = levelSpeed;
            x = levelRate;
        }
        else
        {
            Runtime.Log.Warn($"Difficulty {slozhnost} is not a known level; the chaser keeps speed {speed} and rate {x}.");
        }
        StartRoutine(adsTimer());
        StartRoutine(barBar());
    }

    /// <summary>One coin earned: the next coin image shows.</summary>
    public void addMoney()
    {
        moneyCount += 1;
        int shown = Math.Min(moneyCount, img_money.Length);
        for (int i = 0; i < shown; i++) img_money[i]?.Show();
    }

    /// <summary>The reward of the hunger advert.</summary>
    public void rewarded() => ChangeHunger(-0.5f);

    /// <summary>Ded Moroz ate a snowman.</summary>
    public void addGolod()
    {
        ChangeHunger(-0.6f);
        audDed?.Play();
    }

    /// <summary>A stone hit Ded Moroz.</summary>
    public void addGolodKamen()
    {
        ChangeHunger(-0.035f);
        audDed?.Play();
    }

    /// <summary>The story's end: the good finish from difficulty 2 up, the bad one below (none once the run has ended).</summary>
    public void finish_game()
    {
        if (RunEnd.HasEnded(Runtime)) return;
        if (slozhnost >= 2) kt_FinishGood?.Show();
        else kt_FinishBad?.Show();
    }

    private void ChangeHunger(float amount)
    {
        if (barGolod != null) barGolod.Fill += amount;
    }

    private IEnumerator adsTimer()
    {
        while (true)
        {
            yield return Runtime.Waits.Seconds(AdvertEvery);
            // Once the run has ended its ending and end screens play without a break.
            if (!RunEnd.HasEnded(Runtime)) InitDeal.instance?.interstitial?.Show();
        }
    }

    private IEnumerator barBar()
    {
        while (true)
        {
            yield return Runtime.Waits.Seconds(1f);
            // The speed follows the bar one tick late: this tick applies the last tick's factor.
            var agent = dedMoroz?.Get<AI>()?.nav;
            if (agent != null) agent.Speed = y * speed;
            if (barGolod == null) continue;
            barGolod.Fill += x * HungerStep;
            ApplyHungerBand(barGolod.Fill);
        }
    }

    /// <summary>Later tests override earlier ones; a fill of exactly 0.15 changes nothing.</summary>
    private void ApplyHungerBand(float fill)
    {
        if (fill < 0.15f) SetBand(1f, false);
        if (fill > 0.15f) SetBand(1.8f, false);
        if (fill > 0.75f) SetBand(2.7f, true);
        if (fill > 0.95f) SetBand(4f, true);
    }

    private void SetBand(float factor, bool offerAdvert)
    {
        y = factor;
        ads_but?.SetShown(offerAdvert);
    }
}
