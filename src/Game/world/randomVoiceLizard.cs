using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A chaser's voice: an idle line every <see cref="timer"/> seconds, a pain line on a hit (at most one per 4 s).</summary>
public sealed class randomVoiceLizard : Behaviour
{
    /// <summary>Seconds a pain line blocks the next one.</summary>
    private const float PainLineGap = 4f;

    public SoundSource? aud;
    /// <summary>Idle lines.</summary>
    public List<SoundClip> voices = new();
    /// <summary>Pain lines.</summary>
    public List<SoundClip> voices_kick = new();
    /// <summary>Seconds between idle lines.</summary>
    public float timer = 10f;
    // Counted in the frame calls: every creature of the survival fields has a voice, and they keep coming.
    private Countdown idleLine;
    private Countdown painGap;
    /// <summary>The owner is reacting to a hit; idle lines are skipped until the owner clears it.</summary>
    public bool kick;

    private bool kikplay;

    public override void FirstFrame()
    {
        if (timer > 0f) idleLine.Start(this, timer);
        else Runtime.Log.Warn($"{Owner.Name}: voice timer {timer} is not positive; no idle lines.");
    }

    public override void Frame()
    {
        if (idleLine.Tick(this))
        {
            if (!kick) PlayOneOf(voices);
            if (timer > 0f) idleLine.Start(this, timer);
        }
        if (painGap.Tick(this)) kikplay = false;
    }

    /// <summary>A pain line, unless one started less than 4 s ago.</summary>
    public void kickv()
    {
        if (kikplay) return;
        kick = true;
        kikplay = true;
        PlayOneOf(voices_kick);
        painGap.Start(this, PainLineGap);
    }

    private void PlayOneOf(List<SoundClip> clips)
    {
        if (aud == null || clips.Count == 0) return;
        aud.Clip = clips[Runtime.Random.Range(0, clips.Count)];
        aud.Play();
    }
}
