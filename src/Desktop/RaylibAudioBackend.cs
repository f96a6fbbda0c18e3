using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop;

/// <summary>
/// Sound through Raylib's audio device. Each clip becomes one Raylib sound (made once, on first use)
/// plus aliases that share its samples, so one clip can sound several times at once. Looping voices
/// are started again whenever they run out.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Most voices of one clip at a time; a further start takes over the oldest.</summary>
    public const int MaxVoicesPerClip = 8;

    private sealed class Instance
    {
        public Sound Sound;
        public bool IsAlias;
        public int Voice;
        public bool Loop;
        public long StartedAt;
    }

    private readonly Log log;
    private readonly Dictionary<SoundClip, List<Instance>> byClip = new();
    private readonly Dictionary<int, Instance> voices = new();
    private int nextVoice;
    private long starts;
    private bool disposed;

    private RaylibAudioBackend(Log log) { this.log = log; }

    /// <summary>
    /// Sounds lean to the side they come from. Raylib's pan runs from 1 (left) to 0 (right); checked by
    /// recording the mixed output through an ALSA file device.
    /// </summary>
    public bool PanEnabled { get; set; } = true;

    /// <summary>Opens the sound device; without one the game runs silent, with one log line.</summary>
    public static IAudioBackend TryCreate(Log log)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                log.Info("Sound device ready.");
                return new RaylibAudioBackend(log);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warn($"No sound: {e.Message}");
            return new SilentAudioBackend();
        }
        log.Info("No sound device: the game runs silent.");
        return new SilentAudioBackend();
    }

    public int Start(SoundClip clip, float volume, float pan, bool loop)
    {
        if (disposed || clip.Samples.Length == 0) return 0;
        var inst = FreeInstance(clip);
        if (inst == null) return 0;
        int voice = ++nextVoice;
        if (inst.Voice != 0) voices.Remove(inst.Voice);
        inst.Voice = voice;
        inst.Loop = loop;
        inst.StartedAt = ++starts;
        voices[voice] = inst;
        Apply(inst, volume, pan);
        Raylib.PlaySound(inst.Sound);
        return voice;
    }

    public void SetVolume(int voice, float volume, float pan)
    {
        if (voices.TryGetValue(voice, out var inst)) Apply(inst, volume, pan);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var inst)) return;
        Raylib.StopSound(inst.Sound);
        inst.Voice = 0;
    }

    public void Update()
    {
        if (disposed) return;
        foreach (var inst in voices.Values)
            if (inst.Loop && !Raylib.IsSoundPlaying(inst.Sound)) Raylib.PlaySound(inst.Sound);
    }

    private void Apply(Instance inst, float volume, float pan)
    {
        Raylib.SetSoundVolume(inst.Sound, Math.Clamp(float.IsFinite(volume) ? volume : 0f, 0f, 1f));
        float p = PanEnabled && float.IsFinite(pan) ? Math.Clamp(pan, -1f, 1f) : 0f;
        Raylib.SetSoundPan(inst.Sound, 0.5f - 0.5f * p);
    }

    private Instance? FreeInstance(SoundClip clip)
    {
        if (!byClip.TryGetValue(clip, out var list))
        {
            var sound = LoadClip(clip);
            if (sound == null) return null;
            list = new List<Instance> { new() { Sound = sound.Value } };
            byClip[clip] = list;
        }
        Instance? oldest = null;
        foreach (var inst in list)
        {
            if (inst.Voice == 0 || (!inst.Loop && !Raylib.IsSoundPlaying(inst.Sound))) return inst;
            if (oldest == null || inst.StartedAt < oldest.StartedAt) oldest = inst;
        }
        if (list.Count < MaxVoicesPerClip)
        {
            var alias = new Instance { Sound = Raylib.LoadSoundAlias(list[0].Sound), IsAlias = true };
            list.Add(alias);
            return alias;
        }
        Raylib.StopSound(oldest!.Sound);
        return oldest;
    }

    private unsafe Sound? LoadClip(SoundClip clip)
    {
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            var sound = Raylib.LoadSoundFromWave(wave);
            if (!Raylib.IsSoundValid(sound))
            {
                log.Warn($"Could not make a sound of clip '{clip.Name}'.");
                return null;
            }
            return sound;
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var list in byClip.Values)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                Raylib.StopSound(list[i].Sound);
                if (list[i].IsAlias) Raylib.UnloadSoundAlias(list[i].Sound);
                else Raylib.UnloadSound(list[i].Sound);
            }
        }
        byClip.Clear();
        voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
