namespace MissionShooter.Engine;

/// <summary>
/// Grows the runtime's table of type-check answers ("is an A a B?") while a scene loads. The runtime keeps
/// one such table for the whole process, starts it small and doubles it (up to 4,096 answers, a 96 KB
/// array) whenever a new answer finds its slots taken; the thread whose check missed allocates the new
/// table, at whatever cast happens to miss. Which cast that is depends on where the types sit in memory,
/// so a fight's frame could allocate 48 KB at a different place from run to run. Asking enough distinct
/// pairs of the loaded component types here leaves the table at its full size, after which a miss only
/// replaces an older answer.
/// </summary>
public static class TypeCheckWarmup
{
    /// <summary>
    /// Distinct pairs to ask in all, about four times the new answers that take the runtime's table from its
    /// smallest size to its largest (a mission's few dozen component types give about half of this).
    /// </summary>
    public const int PairBudget = 8192;

    private static readonly object gate = new();
    private static readonly List<Type> known = new();
    private static readonly HashSet<Type> seen = new();
    private static int checkedPairs;

    /// <summary>
    /// Asks, both ways, whether each type not seen before is assignable from each type seen before it, until
    /// <see cref="PairBudget"/> distinct pairs have been asked in this process; afterwards it does nothing.
    /// </summary>
    public static void Check(IEnumerable<Type> types)
    {
        lock (gate)
        {
            if (checkedPairs >= PairBudget) return;
            foreach (var type in types)
            {
                if (!seen.Add(type)) continue;
                foreach (var other in known)
                {
                    _ = type.IsAssignableFrom(other);
                    _ = other.IsAssignableFrom(type);
                }
                checkedPairs += 2 * known.Count;
                known.Add(type);
                if (checkedPairs < PairBudget) continue;
                known.Clear();
                seen.Clear();
                return;
            }
        }
    }
}
