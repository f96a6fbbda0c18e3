using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>
/// A seeded random player mashes keys, moves and clicks the mouse and switches controls with Tab for two
/// minutes of play at difficulty 0: nothing throws, and the player neither climbs out of the village
/// nor falls through its ground.
/// </summary>
public class RandomPlayerTests
{
    private static readonly Key[] Keys =
    {
        Key.W, Key.A, Key.S, Key.D, Key.LeftShift, Key.Space, Key.Digit1, Key.Digit2, Key.Tab,
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Two_minutes_of_random_play_stay_in_the_village(int seed)
    {
        var play = new PlayDriver(difficulty: 0, seed: seed);
        // Every error of the run, not only those still among the log's recent lines at the end.
        var errors = new List<string>();
        play.Log.Line += (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        var random = new Random(seed);
        for (int frame = 0; frame < 6000; frame++)
        {
            if (random.Next(10) == 0)
            {
                var key = Keys[random.Next(Keys.Length)];
                if (!play.Input.Held.Remove(key)) play.Input.Held.Add(key);
            }
            play.Input.MouseDelta = new Vector2(random.Next(-40, 41), random.Next(-20, 21));
            play.Input.PointerPosition = new Vector2(random.Next(0, 1280), random.Next(0, 720));
            if (random.Next(15) == 0) play.Input.LeftButtonHeld = !play.Input.LeftButtonHeld;
            play.Frames(1);

            var p = play.Body.Position;
            Assert.True(MathF.Abs(p.X) < 40f && MathF.Abs(p.Z) < 40f && p.Y > -0.5f && p.Y < 3f,
                $"frame {frame}: the player got to {p} holding {string.Join(", ", play.Input.Held)}");
        }
        Assert.Equal(1, play.Scene.BuildIndex);
        Assert.DoesNotContain(play.Log.Recent, l => l.StartsWith("[error]"));
        Assert.Empty(errors);
    }
}
