namespace HungryFrost.Engine;

/// <summary>
/// The game's random picks; seedable so that tests and replays repeat exactly. Every scene load starts a
/// run with a seed of its own: the first run takes the seed the game was started with (a random one when
/// none was given), each later run the next one from a sequence that seed fixes. <see cref="Seed"/> is the
/// current run's, so "--seed N" with the run's scene plays that run's picks again.
/// </summary>
public sealed class GameRandom
{
    private Random random;
    private readonly Random seeds;
    private bool firstRunStarted;
    private int? replaySeed;

    public GameRandom(int? seed = null)
    {
        Seed = seed ?? Random.Shared.Next();
        random = new Random(Seed);
        seeds = new Random(Seed);
    }

    /// <summary>The seed the current run's picks come from.</summary>
    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>The next scene load plays with this seed (a run played again with its own picks); the sequence goes on after it.</summary>
    public void ReplayOnNextRun(int seed) => replaySeed = seed;

    /// <summary>A scene is loaded: the first keeps the starting seed, each later one takes the next seed of the sequence (or the one to replay).</summary>
    public void StartRun()
    {
        if (replaySeed is int replay)
        {
            firstRunStarted = true;
            replaySeed = null;
            Reseed(replay);
            return;
        }
        if (!firstRunStarted)
        {
            firstRunStarted = true;
            return;
        }
        Reseed(seeds.Next());
    }

    /// <summary>Uniform integer in [low, high); low itself when the range is empty.</summary>
    public int Range(int low, int high) => high <= low ? low : random.Next(low, high);

    /// <summary>Uniform float in [low, high].</summary>
    public float Range(float low, float high) => low + (float)random.NextDouble() * (high - low);

    /// <summary>Uniform float in [0, 1).</summary>
    public float Value => (float)random.NextDouble();
}
