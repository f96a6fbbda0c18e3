using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Bench;

/// <summary>
/// A seeded player for benchmarks: holds forward, turns now and then so it walks in wide circles,
/// runs in bursts, throws every so often and picks items in the bar; it allocates nothing itself.
/// </summary>
public sealed class SceneBot
{
    private readonly Random random;
    private long frame;
    private int turnFrames;
    private float turn;

    public SceneBot(int scene, int difficulty, int seed)
    {
        random = new Random(seed);
        var log = new Log { Echo = false };
        log.Line += (level, _) => { if (level == LogLevel.Error) Errors++; };
        var store = KeyValueStore.InMemory(log);
        StoredKeys.Difficulty.Write(store, difficulty);
        Runtime = GameSetup.Create(new SceneTable(), store, new HeadlessAppServices(), seed, log);
        Runtime.LoadNow(scene);
    }

    public Runtime Runtime { get; }

    /// <summary>The player is in play: its body is shown (not caught, not behind an end panel).</summary>
    public bool PlayerInPlay
    {
        get
        {
            if (body == null || body.IsGone) body = Runtime.Scene.FindWithTag(Tags.PlayerBody, includeHidden: true);
            return body != null && body.Shown;
        }
    }

    private SceneObject? body;

    /// <summary>The scene afresh, as the end panel's restart would give it.</summary>
    public void Restart()
    {
        SceneSwitch.ResumeTimeAndSound(Runtime);
        Runtime.LoadNow(Runtime.Scene.BuildIndex);
        body = null;
    }
    public int Errors { get; private set; }

    /// <summary>This frame's keys and mouse, as the desktop would fill them.</summary>
    public void Input()
    {
        var input = Runtime.Input;
        frame++;
        input.Held.Clear();
        input.Held.Add(Key.W);
        if (frame % 300 < 90) input.Held.Add(Key.LeftShift);
        if (--turnFrames <= 0)
        {
            turnFrames = random.Next(30, 240);
            turn = random.Next(-6, 7);
        }
        input.MouseDelta = new Vector2(turn, 0f);
        input.LeftButtonHeld = frame % 45 < 2;
        if (frame % 97 == 0) input.Held.Add(Key.Digit1 + (int)(frame / 97 % 4));
    }

    public void Play(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Input();
            Runtime.Step(1f / 60f);
        }
    }
}
