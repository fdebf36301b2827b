namespace MissionShooter.Game.Content.Noise;

/// <summary>Stateless integer hashes that turn lattice coordinates and a seed into repeatable values.</summary>
public static class NoiseHash
{
    /// <summary>A well-mixed 32-bit hash of a lattice point and seed.</summary>
    public static uint Hash(int x, int y, int seed)
    {
        var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public static float Value(int x, int y, int seed) => (Hash(x, y, seed) >> 8) * (1f / (1 << 24));

    /// <summary>Uniform in [0, 1) for a single index, for per-sample or per-item jitter.</summary>
    public static float Value(int i, int seed) => Value(i, 0x5bd1e995, seed);
}
