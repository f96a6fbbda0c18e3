using HungryFrost.Content;
using HungryFrost.Monkey;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>
/// The game's own monkey in every scene of the table: ten thousand random input events through the real
/// input path, with errors contained as in a real run, must throw nothing, log no error, leave the
/// player nowhere impossible, never freeze time outside a pause and leak no objects.
/// </summary>
public class MonkeyTests
{
    public static TheoryData<int> Scenes()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < new SceneTable().Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Ten_thousand_random_events_find_no_fault(int scene)
    {
        var report = GameMonkey.Run(scene, events: 10_000, seed: 16 + scene);
        Assert.True(report.FramesInScene > report.Frames / 2, $"the monkey spent little time in the scene: {report}");
        Assert.True(report.Clean, report.ToString());
    }
}
