using System.Runtime.CompilerServices;
using MissionShooter.Engine;

namespace MissionShooter.Tests.Shared;

/// <summary>
/// Bytes a piece of steady-state work allocates on this thread. The runtime may still allocate
/// now and then while it recompiles hot methods, so the work is repeated a few times and the
/// smallest figure counts: code that allocates on every pass never reaches zero.
/// </summary>
internal static class Allocations
{
    /// <summary>
    /// Runs as the test assembly loads: grows the runtime's process-wide table of type-check answers to its
    /// full size, as a scene load does in the game. Without it the table doubles at whichever cast first
    /// misses, and a test measuring a single first use could read those kilobytes as its own.
    /// </summary>
#pragma warning disable CA2255 // a test assembly's own start-up, not a library's
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void FillTypeCheckTable() =>
        TypeCheckWarmup.Check(typeof(World).Assembly.GetTypes().Concat(typeof(Allocations).Assembly.GetTypes()));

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
