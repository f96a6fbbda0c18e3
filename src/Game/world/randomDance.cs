using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A dancing figure: one of four dances picked on its first frame, and a sound now and then.</summary>
public sealed class randomDance : Behaviour
{
    /// <summary>Number of dances behind the int parameter "dance".</summary>
    public const int Dances = 4;

    /// <summary>The figure; its int "dance" picks the dance.</summary>
    public AnimationController? anim;
    public SoundSource? aud;
    public List<SoundClip> clips = new();

    public override void FirstFrame()
    {
        anim?.SetInt("dance", Runtime.Random.Range(0, Dances));
        StartRoutine(soundLoop());
        PlayOne();
    }

    /// <summary>Every 3 s, one time in two, a sound.</summary>
    private IEnumerator soundLoop()
    {
        while (true)
        {
            yield return Runtime.Waits.Seconds(3f);
            if (Runtime.Random.Range(0, 10) >= 5) PlayOne();
        }
    }

    private void PlayOne()
    {
        if (aud == null || clips.Count == 0) return;
        aud.Clip = clips[Runtime.Random.Range(0, clips.Count)];
        aud.Play();
    }
}
