namespace HungryFrost.RouteBot;

/// <summary>One play-through: finished or not, the play clock's time at its end, Ded Moroz's touches, the stones thrown and the goal the run ended at.</summary>
public readonly record struct RouteRun(int Difficulty, int Seed, bool Finished, float Seconds, int Catches, int Throws, string Where)
{
    /// <summary>A play-through of the story at a difficulty and seed, at most <paramref name="maxSeconds"/> of game time.</summary>
    /// <param name="snowmen">Build a snowman once when he is very hungry (and far off).</param>
    public static RouteRun Play(int difficulty, int seed, float maxSeconds = 2400f, Action<string>? trace = null, bool snowmen = false)
    {
        var player = new RoutePlayer(difficulty, seed, maxSeconds, trace);
        try
        {
            new MarkerWalkthrough(player, snowmen).Play();
        }
        catch (RunOver)
        {
        }
        var clock = Game.timerGame.instance;
        float seconds = clock != null ? clock.minutes * 60 + clock.second : player.Seconds;
        // Above difficulty 0 the first touch is the catch that ends the run.
        int catches = player.Caught ? Math.Max(1, player.Touches) : player.Touches;
        var goal = player.Scene.FindComponent<Game.StoryGoals>(includeHidden: true)?.Current;
        var at = player.Body.Position;
        var where = FormattableString.Invariant($"goal='{goal?.Name}' at=({at.X:0},{at.Z:0})");
        return new RouteRun(difficulty, seed, player.Finished, seconds, catches, player.Throws, where);
    }
}
