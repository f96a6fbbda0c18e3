/*
 * Hands SoundBank a task that is still making clips and checks when the bank waits for it, which
 * clip wins a shared name and how a failure comes out. The last test builds the whole library
 * twice to show that making clips in parallel does not change them.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests;

/// <summary>Clips handed to the bank while they are still being made, as the game's start does.</summary>
public class SoundBankTests
{
    private static SoundClip Clip(string name, short sample) => new(name, new[] { sample, sample });

    [Fact]
    public async Task Clips_still_being_made_are_there_at_the_first_question_and_count_as_registered_first()
    {
        var bank = new SoundBank();
        var release = new ManualResetEventSlim();
        var coming = Task.Run(() =>
        {
            release.Wait();
            return new List<SoundClip> { Clip("wind", 1), Clip("click", 2) };
        });
        bank.RegisterComing(coming);
        Assert.False(coming.IsCompleted);
        // Registered while the others are still being made: it stands over the coming clip of its name.
        var released = Task.Run(async () => { await Task.Delay(50); release.Set(); });
        // Register waits for the coming clips, so the gate has to be opened from another task:
        // opening it after this line would hang.
        bank.Register(Clip("click", 9));

        Assert.True(coming.IsCompleted);
        Assert.Equal(2, bank.Count);
        Assert.Equal(1, bank.Find("wind")!.Samples[0]);
        Assert.Equal(9, bank.Find("click")!.Samples[0]);
        await released;
    }

    [Fact]
    public void A_clip_that_fails_to_be_made_fails_at_the_first_question()
    {
        var bank = new SoundBank();
        bank.RegisterComing(Task.FromException<List<SoundClip>>(new InvalidOperationException("no samples")));
        // Throws wants this exact type, so the task's error must come out unwrapped and not as an
        // AggregateException.
        Assert.Equal("no samples", Assert.Throws<InvalidOperationException>(() => bank.Find("wind")).Message);
    }

    [Fact]
    public void The_library_made_several_at_a_time_gives_the_same_samples_every_time()
    {
        var first = SoundLibrary.BuildAll();
        var again = SoundLibrary.BuildAll();
        // The order of the names must match too, which lets the loop below compare by index.
        Assert.Equal(first.Select(c => c.Name), again.Select(c => c.Name));
        for (int i = 0; i < first.Count; i++) Assert.Equal(first[i].Samples, again[i].Samples);
    }
}
