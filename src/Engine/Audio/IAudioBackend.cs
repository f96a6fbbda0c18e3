namespace HungryFrost.Engine;

/// <summary>
/// Where sounds are heard: the desktop's sound device, or nothing. The audio system starts voices with
/// the final volume (source volume × master × distance) and a pan from −1 (left) to 1 (right).
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip; returns a voice handle above 0, or 0 when nothing could start.</summary>
    int Start(SoundClip clip, float volume, float pan, bool loop);
    void SetVolume(int voice, float volume, float pan);
    void Stop(int voice);
    /// <summary>Once a frame: keeps looping voices going.</summary>
    void Update();
}
