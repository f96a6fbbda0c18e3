using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Zuvik's comments: 3 s after a request, one time in two; requests during a 6 s cycle are dropped.</summary>
public sealed class ZuvikVoice : Behaviour
{
    private const float CommentAfter = 3f;
    private const float QuietAfter = 3f;

    public SoundSource? aud;
    public List<SoundClip> clips = new();
    /// <summary>A comment cycle is under way.</summary>
    public bool start;

    /// <summary>Until the comment, then until the cycle ends: every hit on the chaser asks for one.</summary>
    private Countdown toComment;
    private Countdown toQuiet;

    public static ZuvikVoice instance = null!;

    public override void Created() => instance = PublishSingleton(this, () => instance = null!);

    public void audPlay()
    {
        if (start) return;
        start = true;
        toComment.Start(this, CommentAfter);
    }

    public override void Frame()
    {
        if (toComment.Tick(this))
        {
            if (Runtime.Random.Range(0, 10) >= 5 && aud != null && clips.Count > 0)
            {
                aud.Clip = clips[Runtime.Random.Range(0, clips.Count)];
                aud.Play();
            }
            toQuiet.Start(this, QuietAfter);
        }
        if (toQuiet.Tick(this)) start = false;
    }
}
