namespace HungryFrost.Engine;

/// <summary>The game's random picks; seedable so that tests and replays repeat exactly.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int? seed = null) { random = seed is int s ? new Random(s) : new Random(); }

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Uniform integer in [low, high); low itself when the range is empty.</summary>
    public int Range(int low, int high) => high <= low ? low : random.Next(low, high);

    /// <summary>Uniform float in [low, high].</summary>
    public float Range(float low, float high) => low + (float)random.NextDouble() * (high - low);

    /// <summary>Uniform float in [0, 1).</summary>
    public float Value => (float)random.NextDouble();
}
