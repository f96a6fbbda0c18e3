using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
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

    /// <summary>A fault of one kind, made on purpose in a fixture scene, some frames after the start.</summary>
    public enum Fault { Throws, LogsError, FallsThrough, FreezesTime, Leaks }

    [Theory]
    [InlineData(Fault.Throws)]
    [InlineData(Fault.LogsError)]
    [InlineData(Fault.FallsThrough)]
    [InlineData(Fault.FreezesTime)]
    [InlineData(Fault.Leaks)]
    public void The_monkey_reports_each_kind_of_fault(Fault fault)
    {
        var monkey = new GameMonkey(new FaultyTable(fault), 0, seed: 3);
        monkey.Play(3000);
        var report = monkey.Finish();
        int found = fault switch
        {
            // Contained as in a real run, so it shows as a contained error and its log line.
            Fault.Throws => report.ContainedErrors,
            Fault.LogsError => report.LoggedErrors,
            Fault.FallsThrough or Fault.FreezesTime => report.StuckFrames,
            _ => report.ObjectGrowth,
        };
        Assert.True(found > 0, report.ToString());
        Assert.False(report.Clean);
    }

    private sealed class FaultyTable(Fault fault) : ISceneCatalog
    {
        public int Count => 1;
        public string NameOf(int buildIndex) => "faulty";
        public int IndexOf(string name) => name == "faulty" ? 0 : -1;

        public void Build(int buildIndex, Scene scene)
        {
            var ground = scene.Create("Ground");
            ground.Tag = Tags.Ground;
            var box = ground.Add<BoxCollider>();
            box.Size = new Vector3(40f, 1f, 40f);
            ground.Position = new Vector3(0f, -0.5f, 0f);
            var player = scene.Create("Player");
            player.Tag = Tags.PlayerBody;
            player.Position = new Vector3(0f, 1f, 0f);
            player.Add<Saboteur>().fault = fault;
        }
    }

    private sealed class Saboteur : Behaviour
    {
        public Fault fault;
        private int frames;

        public override void Frame()
        {
            if (++frames < 100) return;
            switch (fault)
            {
                case Fault.Throws: throw new InvalidOperationException("on purpose");
                case Fault.LogsError: Runtime.Log.Error("on purpose"); break;
                case Fault.FallsThrough: Owner.Position += new Vector3(0f, -0.5f, 0f); break;
                case Fault.FreezesTime: Runtime.Clock.TimeScale = 0f; break;
                case Fault.Leaks: Scene.Create("Litter"); break;
            }
        }
    }
}
