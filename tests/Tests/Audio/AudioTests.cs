/*
 * Checks the sound system against a backend that plays nothing and only keeps a table of running
 * voices and a list of starts and stops. Build connects that backend, then makes a scene with a
 * camera as the listener and one source holding a one-second clip. Tests place or move the two,
 * step the world and compare the volume the backend was given. This covers fading, looping,
 * restarting and the silencing of hidden sources.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests;

public class AudioTests
{
    /// <summary>A backend that remembers what it was told.</summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public Dictionary<int, (SoundClip Clip, float Volume, bool Loop)> Playing { get; } = new();
        public List<string> Calls { get; } = new();
        private int next;

        public int Start(SoundClip clip, float volume, float pan, bool loop)
        {
            // Voice numbers start at 1 and are not reused, so a late call for an ended voice
            // cannot hit a newer one.
            Playing[++next] = (clip, volume, loop);
            Calls.Add($"start {clip.Name}");
            return next;
        }

        public void SetVolume(int voice, float volume, float pan)
        {
            // A voice that has already ended is ignored.
            if (Playing.TryGetValue(voice, out var v)) Playing[voice] = v with { Volume = volume };
        }

        public void Stop(int voice)
        {
            // Only a voice that was still running counts as a stop.
            if (Playing.Remove(voice)) Calls.Add("stop");
        }

        public void Update() { }
    }

    /// <summary>
    /// At 22050 samples a second this lasts exactly 1 s; the samples are silent, because only
    /// length and volume matter here.
    /// </summary>
    private static readonly SoundClip OneSecond = new("beep", new short[22050]);

    private static (TestWorld World, RecordingBackend Backend, SceneObject Camera, SoundSource Source) Build(
        Vector3 sourceAt, Action<SoundSource>? setup = null)
    {
        var world = new TestWorld();
        var backend = new RecordingBackend();
        // Set before the scene is built, so that no sound of the scene can start on another
        // backend.
        world.Runtime.Audio.Backend = backend;
        SceneObject cam = null!;
        SoundSource src = null!;
        world.Load(scene =>
        {
            cam = scene.Create("camera");
            cam.Add<CameraView>();
            var o = scene.Create("speaker");
            o.Position = sourceAt;
            src = o.Add<SoundSource>();
            src.Clip = OneSecond;
            setup?.Invoke(src);
        });
        return (world, backend, cam, src);
    }

    /// <summary>
    /// The near limit is 1 and the far limit 40. At 20.5, halfway, the linear remainder is 0.5 but
    /// the expected volume is its square, 0.25. A distance that is not a number counts as silence.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(20.5f, 0.25f)]
    [InlineData(40f, 0f)]
    [InlineData(100f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Sound_fades_with_distance_between_the_near_and_far_limits(float distance, float expected)
    {
        Assert.Equal(expected, AudioSystem.Attenuation(distance, 1f, 40f), 4);
    }

    [Fact]
    public void A_started_sound_is_mixed_from_its_volume_the_master_volume_and_the_distance()
    {
        var (world, backend, _, src) = Build(new Vector3(0, 0, 20.5f), s => s.Volume = 0.8f);
        world.Runtime.Audio.MasterVolume = 0.5f;
        src.Play();
        var voice = Assert.Single(backend.Playing.Values);
        // 0.8 of the source, 0.5 of the master and 0.25 for the distance make 0.1. The 2D one-shot
        // below swaps the distance for its own 0.5 and makes 0.2.
        Assert.Equal(0.8f * 0.5f * 0.25f, voice.Volume, 4);

        src.Is2D = true;
        src.PlayOneShot(OneSecond, 0.5f);
        Assert.Equal(0.8f * 0.5f * 0.5f, backend.Playing.Values.Last().Volume, 4);
    }

    [Fact]
    public void A_looped_sound_follows_the_listener_and_stops_with_its_object()
    {
        var (world, backend, cam, src) = Build(new Vector3(0, 0, 1), s => { s.Loop = true; s.PlayOnShow = true; });
        world.Frames(1);
        Assert.True(src.IsPlaying);
        Assert.Equal(1f, Assert.Single(backend.Playing.Values).Volume, 4);

        cam.Position = new Vector3(0, 0, -60);   // walked out of hearing
        // The listener is now 61 from the source, past the limit of 40. The loop keeps its voice
        // at volume 0 instead of stopping.
        world.Seconds(3);
        var voice = Assert.Single(backend.Playing.Values);
        Assert.Equal(0f, voice.Volume);
        Assert.True(voice.Loop);

        src.Owner.Hide();
        Assert.Empty(backend.Playing);
        Assert.False(src.IsPlaying);

        src.Owner.Show();   // plays on show again
        world.Frames(1);
        Assert.Single(backend.Playing);
    }

    [Fact]
    public void A_clip_ends_after_its_length_and_play_restarts_instead_of_doubling()
    {
        var (world, backend, _, src) = Build(Vector3.Zero);
        src.Play();
        world.Seconds(0.5f);
        src.Play();
        Assert.Single(backend.Playing);
        // This is 1.4 s after the first start but 0.9 s after the second, so the sound still plays
        // only if Play restarted it.
        world.Seconds(0.9f);
        Assert.True(src.IsPlaying);
        world.Seconds(0.2f);
        Assert.False(src.IsPlaying);
        Assert.Empty(backend.Playing);
        Assert.Equal(2, src.PlayCount);
    }

    [Fact]
    public void Sounds_stop_when_the_scene_is_left_and_hidden_sources_stay_silent()
    {
        var (world, backend, _, src) = Build(Vector3.Zero, s => s.Loop = true);
        src.Play();
        world.Load(_ => { }, "next");
        Assert.Empty(backend.Playing);

        var (world2, backend2, _, src2) = Build(Vector3.Zero);
        src2.Owner.Hide();
        src2.PlayOneShot(OneSecond);
        world2.Frames(1);
        // The call list is checked rather than the table, since a sound started and stopped at
        // once would leave the table empty.
        Assert.Empty(backend2.Calls);
    }
}
