using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// The scene's sound: hands every started clip to <see cref="AudioMixer.Backend"/> with the source's
/// volume × the master volume × the fade with distance to the listener (the current camera's object)
/// × the player's volume for its category (<see cref="AudioMixer.PlayerGain"/>),
/// keeps the volumes of playing voices up to date as things move, ends voices when their clip is over,
/// and stops a source's voices when its object is hidden or removed. Sounds run on real time: a paused
/// game still finishes its sounds.
/// </summary>
public sealed class AudioSystem : SceneSystem
{
    private sealed class Voice
    {
        public SoundSource Source = null!;
        public SoundClip Clip = null!;
        public SoundCategory Category;
        public float OneShotVolume;
        public bool Loop, Main;
        public int Handle;
        public double EndsAt;
        public float Volume, Pan;
    }

    private readonly List<Voice> voices = new();
    /// <summary>Voices that ended, kept for the next sounds: a sound played every few frames allocates nothing.</summary>
    private readonly Stack<Voice> spareVoices = new();
    private readonly List<SoundSource> sources = new();
    private readonly List<SoundSource> toCheckForPlayOnShow = new();
    // The handlers each source is given, made once: sources come and go all through play (thrown copies,
    // creatures), and a method group turned into a delegate at every subscription would be garbage.
    private readonly Action<SoundSource, SoundClip, float, bool, bool> onStarted;
    private readonly Action<SoundSource> onStopped;

    /// <summary>Voices made with the system: a scene seldom plays more at once, so its first sounds make none.</summary>
    private const int VoicesMadeReady = 48;

    public AudioSystem()
    {
        onStarted = OnStarted;
        onStopped = StopVoicesOf;
        voices.Capacity = VoicesMadeReady;
        for (int i = 0; i < VoicesMadeReady; i++) spareVoices.Push(new Voice());
    }

    /// <summary>Sounds are mixed after everything has moved.</summary>
    public override int Order => 100;

    private Runtime Runtime => Scene.Runtime;
    private IAudioBackend Backend => Runtime.Audio.Backend;

    /// <summary>Voices now playing (tests and the debug overlay read it).</summary>
    public int VoiceCount => voices.Count;

    /// <summary>A sound started that can be heard (its object shown): (source, clip, the source's volume for it). Captions listen here.</summary>
    public event Action<SoundSource, SoundClip, float>? SoundStarted;

    /// <summary>
    /// How loud a 3D sound is at a distance: full up to <paramref name="minDistance"/>, silent from
    /// <paramref name="maxDistance"/> on, and falling along a square curve in between.
    /// </summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        if (!float.IsFinite(distance)) return 0f;
        minDistance = Math.Max(0f, minDistance);
        if (distance <= minDistance) return 1f;
        if (maxDistance <= minDistance || distance >= maxDistance) return 0f;
        float t = 1f - (distance - minDistance) / (maxDistance - minDistance);
        return t * t;
    }

    /// <summary>The listener: the object of the scene's current camera, or null.</summary>
    public SceneObject? Listener => Scene.System<InterfaceSystem>()?.Camera?.Owner;

    /// <summary>Final volume and pan of a source's sound for the current listener.</summary>
    public (float Volume, float Pan) Mix(SoundSource source, float volume) => Mix(source, volume, Listener);

    private (float Volume, float Pan) Mix(SoundSource source, float volume, SceneObject? listener)
    {
        float v = Math.Max(0f, volume) * Runtime.Audio.MasterVolume;
        if (source.Is2D || listener == null) return (v, 0f);
        var d = source.Owner.Position - listener.Position;
        float dist = d.Length();
        v *= Attenuation(dist, source.MinDistance, source.MaxDistance);
        float pan = dist > 1e-4f ? Math.Clamp(Vector3.Dot(d / dist, listener.Right), -1f, 1f) * 0.7f : 0f;
        return (v, pan);
    }

    // ---- bookkeeping --------------------------------------------------------------------------------

    public override void ComponentAdded(Component component)
    {
        if (component is not SoundSource s) return;
        sources.Add(s);
        // Taken off first: a reused template copy comes back with the handlers its build was given.
        s.StartedForSystem -= onStarted;
        s.StoppedForSystem -= onStopped;
        s.StartedForSystem += onStarted;
        s.StoppedForSystem += onStopped;
        toCheckForPlayOnShow.Add(s);
    }

    public override void ObjectShownChanged(SceneObject obj, bool shown)
    {
        foreach (var c in obj.Components)
        {
            if (c is not SoundSource s) continue;
            if (shown) toCheckForPlayOnShow.Add(s);
            else
            {
                s.IsPlaying = false;
                StopVoicesOf(s);
            }
        }
    }

    public override void ObjectRemoved(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is not SoundSource s) continue;
            s.IsPlaying = false;
            StopVoicesOf(s);
            s.StartedForSystem -= onStarted;
            s.StoppedForSystem -= onStopped;
            sources.Remove(s);
            // A removed template copy may come back as the next copy: it is checked again when it is added.
            toCheckForPlayOnShow.Remove(s);
        }
    }

    public override void Unload()
    {
        foreach (var v in voices) Backend.Stop(v.Handle);
        voices.Clear();
        foreach (var s in sources)
        {
            s.StartedForSystem -= onStarted;
            s.StoppedForSystem -= onStopped;
        }
        sources.Clear();
        toCheckForPlayOnShow.Clear();
    }

    // ---- voices -------------------------------------------------------------------------------------

    private void OnStarted(SoundSource source, SoundClip clip, float volume, bool loop, bool main)
    {
        if (!source.Owner.Shown || source.Owner.IsGone || clip.Samples.Length == 0)
        {
            if (main && !loop) source.IsPlaying = false;
            return;
        }
        if (main) StopMainVoiceOf(source);
        var category = source.Category ?? clip.Category;
        var (v, pan) = Mix(source, volume);
        v *= Runtime.Audio.PlayerGain(category);
        int handle = Backend.Start(clip, v, pan, loop);
        var voice = spareVoices.Count > 0 ? spareVoices.Pop() : new Voice();
        voice.Source = source;
        voice.Clip = clip;
        voice.Category = category;
        voice.OneShotVolume = volume;
        voice.Loop = loop;
        voice.Main = main;
        voice.Handle = handle;
        voice.EndsAt = Runtime.Clock.RealTime + clip.Length;
        voice.Volume = v;
        voice.Pan = pan;
        voices.Add(voice);
        SoundStarted?.Invoke(source, clip, volume);
    }

    private void RemoveVoiceAt(int i)
    {
        var v = voices[i];
        voices.RemoveAt(i);
        v.Source = null!;
        v.Clip = null!;
        spareVoices.Push(v);
    }

    private void StopMainVoiceOf(SoundSource source)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Source != source || !voices[i].Main) continue;
            Backend.Stop(voices[i].Handle);
            RemoveVoiceAt(i);
        }
    }

    private void StopVoicesOf(SoundSource source)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Source != source) continue;
            Backend.Stop(voices[i].Handle);
            RemoveVoiceAt(i);
        }
    }

    public override void AfterFrame(float delta)
    {
        if (toCheckForPlayOnShow.Count > 0)
        {
            // Play may add sources (and so entries) through the game's code: take a copy's worth.
            int n = toCheckForPlayOnShow.Count;
            for (int i = 0; i < n; i++)
            {
                var s = toCheckForPlayOnShow[i];
                if (s.PlayOnShow && s.Clip != null && s.IsLive && !s.Owner.IsGone) s.Play();
            }
            toCheckForPlayOnShow.RemoveRange(0, n);
        }

        double now = Runtime.Clock.RealTime;
        // One camera search per frame, not one per voice.
        var listener = voices.Count > 0 ? Listener : null;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (!v.Loop && now >= v.EndsAt - 1e-6)
            {
                if (v.Main) v.Source.IsPlaying = false;
                Backend.Stop(v.Handle);
                RemoveVoiceAt(i);
                continue;
            }
            var (volume, pan) = Mix(v.Source, v.Main ? v.Source.Volume : v.OneShotVolume, listener);
            volume *= Runtime.Audio.PlayerGain(v.Category);
            if (MathF.Abs(volume - v.Volume) > 1e-3f || MathF.Abs(pan - v.Pan) > 1e-3f)
            {
                v.Volume = volume;
                v.Pan = pan;
                Backend.SetVolume(v.Handle, volume, pan);
            }
        }
        Backend.Update();
    }
}
