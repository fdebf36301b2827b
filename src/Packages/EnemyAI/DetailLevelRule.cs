namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Which level of detail a thing seen from a distance wears: level 0 nearest, level k from the k-th
/// distance on (ascending). A change needs the distance to pass the edge by <see cref="Hysteresis"/>
/// of it, so a thing lingering at an edge does not switch back and forth.
/// </summary>
public static class DetailLevelRule
{
    /// <summary>Share of an edge's distance the distance must pass it by before the level changes.</summary>
    public const float Hysteresis = 0.05f;

    /// <summary>The level to wear at <paramref name="distance"/> when <paramref name="current"/> is worn; <paramref name="from"/> ascends.</summary>
    public static int Next(int current, float distance, ReadOnlySpan<float> from)
    {
        var level = Math.Clamp(current, 0, from.Length);
        while (level < from.Length && distance >= from[level] * (1f + Hysteresis)) level++;
        while (level > 0 && distance < from[level - 1] * (1f - Hysteresis)) level--;
        return level;
    }
}
