using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Zuvik's comments: 3 s after a request, one time in two; requests during a 6 s cycle are dropped.</summary>
public sealed class ZuvikVoice : Behaviour
{
    public SoundSource? aud;
    public List<SoundClip> clips = new();
    /// <summary>A comment cycle is under way.</summary>
    public bool start;

    public static ZuvikVoice instance = null!;

    public override void Created() => instance = PublishSingleton(this, () => instance = null!);

    public void audPlay()
    {
        if (start) return;
        start = true;
        StartRoutine(comment());
    }

    private IEnumerator comment()
    {
        yield return Wait.Seconds(3f);
        if (Runtime.Random.Range(0, 10) >= 5 && aud != null && clips.Count > 0)
        {
            aud.Clip = clips[Runtime.Random.Range(0, clips.Count)];
            aud.Play();
        }
        yield return Wait.Seconds(3f);
        start = false;
    }
}
