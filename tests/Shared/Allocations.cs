namespace MissionShooter.Tests.Shared;

/// <summary>
/// Bytes a piece of steady-state work allocates on this thread. The runtime may still allocate
/// now and then while it recompiles hot methods, so the work is repeated a few times and the
/// smallest figure counts: code that allocates on every pass never reaches zero.
/// </summary>
internal static class Allocations
{
    public static long Settled(Action work, int attempts = 4)
    {
        var least = long.MaxValue;
        for (var i = 0; i < attempts && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
