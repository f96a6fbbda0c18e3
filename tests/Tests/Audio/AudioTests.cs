/*
 * Checks how loud each sound is and when it starts and stops, without playing anything. Build
 * makes a world with a camera as the listener and one source, and puts a RecordingBackend where
 * the sound output would be. The tests then move the camera, change volumes, hide objects or let
 * frames pass, and read what the backend holds. A start or a hide reaches the backend at once,
 * while a change to a sound already playing needs a frame.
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
        /// <summary>
        /// What sounds right now, by voice number: Start adds, SetVolume changes and Stop removes.
        /// Calls keeps the history instead.
        /// </summary>
        public Dictionary<int, (SoundClip Clip, float Volume, bool Loop)> Playing { get; } = new();
        public List<string> Calls { get; } = new();
        private int next;

        public int Start(SoundClip clip, float volume, float pan, bool loop)
        {
            // Numbers start at 1 and are not used again, so a late call for an ended voice cannot
            // hit a newer one.
            Playing[++next] = (clip, volume, loop);
            Calls.Add($"start {clip.Name}");
            return next;
        }

        public void SetVolume(int voice, float volume, float pan)
        {
            if (Playing.TryGetValue(voice, out var v)) Playing[voice] = v with { Volume = volume };
        }

        public void Stop(int voice)
        {
            if (Playing.Remove(voice)) Calls.Add("stop");
        }

        public void Update() { }
    }

    /// <summary>
    /// 22050 samples last one second, which the timing tests below count on.
    /// </summary>
    private static readonly SoundClip OneSecond = new("beep", new short[22050]);

    private static (TestWorld World, RecordingBackend Backend, SceneObject Camera, SoundSource Source) Build(
        Vector3 sourceAt, Action<SoundSource>? setup = null)
    {
        var world = new TestWorld();
        var backend = new RecordingBackend();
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
            // Runs after the clip is set, so a test can replace it.
            setup?.Invoke(src);
        });
        return (world, backend, cam, src);
    }

    /// <summary>
    /// Halfway between the limits the volume is 0.25 and not 0.5, so the fade is not linear: (20.5
    /// - 1) / (40 - 1) = 0.5, and 0.5 * 0.5 = 0.25. A distance that is not a number is silent.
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

    /// <summary>
    /// The player's volumes come on top: source × pause master × player master × the clip's category,
    /// nothing while muted, and a sound already playing follows every change at the next frame.
    /// </summary>
    [Fact]
    public void A_playing_sound_follows_the_player_s_master_and_category_volumes_times_the_pause()
    {
        // Three seconds long, so the clip does not end during the frames below.
        var voice = new SoundClip("line", new short[22050 * 3], category: SoundCategory.Voices);
        var (world, backend, _, src) = Build(Vector3.Zero, s =>
        {
            s.Is2D = true;
            s.Volume = 0.8f;
            s.Clip = voice;
        });
        var audio = world.Runtime.Audio;
        src.Play();
        // Single also checks that a volume change never starts a second voice.
        float Heard() => Assert.Single(backend.Playing.Values).Volume;
        Assert.Equal(0.8f, Heard(), 4);

        audio.PlayerMasterVolume = 0.5f;
        audio.SetCategoryVolume(SoundCategory.Voices, 0.5f);
        // The clip belongs to Voices, so this must not be heard until the source is moved to
        // Effects.
        audio.SetCategoryVolume(SoundCategory.Effects, 0f);
        world.Frames(1);
        // 0.8 * 0.5 * 0.5 = 0.2, the level that returns once the pause and the mute are lifted.
        Assert.Equal(0.8f * 0.5f * 0.5f, Heard(), 4);

        audio.MasterVolume = 0f;
        world.Frames(1);
        Assert.Equal(0f, Heard(), 4);
        audio.MasterVolume = 1f;
        audio.Muted = true;
        world.Frames(1);
        Assert.Equal(0f, Heard(), 4);
        audio.Muted = false;
        world.Frames(1);
        Assert.Equal(0.2f, Heard(), 4);

        // A source may say its sounds belong elsewhere: the effects' 0 now silences it.
        src.Category = SoundCategory.Effects;
        src.Play();
        Assert.Equal(0f, Heard(), 4);

        // Out-of-range volumes never leave 0..1.
        audio.PlayerMasterVolume = 7f;
        audio.SetCategoryVolume(SoundCategory.Ambience, float.NaN);
        Assert.Equal(1f, audio.PlayerMasterVolume);
        Assert.Equal(0f, audio.CategoryVolume(SoundCategory.Ambience));
    }

    [Fact]
    public void A_started_sound_is_mixed_from_its_volume_the_master_volume_and_the_distance()
    {
        var (world, backend, _, src) = Build(new Vector3(0, 0, 20.5f), s => s.Volume = 0.8f);
        world.Runtime.Audio.MasterVolume = 0.5f;
        src.Play();
        var voice = Assert.Single(backend.Playing.Values);
        // 20.5 away gives a quarter, so 0.8 * 0.5 * 0.25 = 0.1.
        Assert.Equal(0.8f * 0.5f * 0.25f, voice.Volume, 4);

        src.Is2D = true;
        src.PlayOneShot(OneSecond, 0.5f);
        // The one-shot is a second voice beside the first. In 2D the distance drops out, and its
        // own volume of 0.5 takes part: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.8f * 0.5f * 0.5f, backend.Playing.Values.Last().Volume, 4);
    }

    [Fact]
    public void A_looped_sound_follows_the_listener_and_stops_with_its_object()
    {
        var (world, backend, cam, src) = Build(new Vector3(0, 0, 1), s => { s.Loop = true; s.PlayOnShow = true; });
        world.Frames(1);
        Assert.True(src.IsPlaying);
        Assert.Equal(1f, Assert.Single(backend.Playing.Values).Volume, 4);

        // The source stands at z = 1, so it is now 61 away, past the limit of 40.
        cam.Position = new Vector3(0, 0, -60);   // walked out of hearing
        world.Seconds(3);
        // Three seconds outlast the one-second clip: a loop out of hearing goes on silently
        // instead of ending.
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
        world.Seconds(0.9f);
        // The restart at 0.5 s counts from the beginning, so at 1.4 s the clip is 0.9 s in.
        // Without it, it would have ended at 1 s. At 1.6 s it is over.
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
        // Calls is checked and not Playing, so a sound started and stopped again would fail too.
        Assert.Empty(backend2.Calls);
    }
}
