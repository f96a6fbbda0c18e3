namespace HungryFrost.Engine;

/// <summary>No sound device: every voice starts and is never heard (headless runs, tests, machines without sound).</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int next;

    public int Start(SoundClip clip, float volume, float pan, bool loop) => ++next;
    public void SetVolume(int voice, float volume, float pan) { }
    public void Stop(int voice) { }
    public void Update() { }
}
