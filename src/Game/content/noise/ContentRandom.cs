namespace MissionShooter.Game.Content.Noise;

/// <summary>
/// A small seeded generator (SplitMix64) owned by the content code, so generated assets stay the same
/// across runtime versions whatever <see cref="Random"/> does internally.
/// </summary>
public sealed class ContentRandom
{
    private ulong state;

    /// <summary>Starts the sequence from <paramref name="seed"/>; equal seeds give equal sequences.</summary>
    public ContentRandom(int seed) => state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    /// <summary>The next 64 random bits.</summary>
    public ulong NextUlong()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextUlong() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + Next() * (max - min);

    /// <summary>Whole number in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextUlong() % (ulong)(max - min));

    /// <summary>Uniform in [-1, 1).</summary>
    public float Signed() => Next() * 2f - 1f;
}
