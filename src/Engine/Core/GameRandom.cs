namespace MissionShooter.Engine;

/// <summary>The world's random numbers; a fixed seed makes a run repeatable.</summary>
public sealed class GameRandom
{
    private Random random;

    /// <summary>Seeded for a repeatable run, or from the system when <paramref name="seed"/> is null.</summary>
    public GameRandom(int? seed = null) => random = seed is { } s ? new Random(s) : new Random();

    /// <summary>Starts the sequence over from <paramref name="seed"/>, so a test or replay gets the same numbers again.</summary>
    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Uniform in [0, 1].</summary>
    public float Value => (float)random.NextDouble();

    /// <summary>Uniform in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>Whole number in [min, max) (max exclusive); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
