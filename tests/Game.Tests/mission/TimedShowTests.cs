/*
 * Checks that a TimedShow with reserved room accepts forty overlapping shows without allocating
 * managed memory on the calling thread, and that one later tick ends them all.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Mission;

namespace MissionShooter.Game.Tests.mission;

public class TimedShowTests
{
    [Fact]
    public void ReservedRoomTakesABurstOfOverlappingShowsWithoutGrowingAndEachStillEnds()
    {
        using var g = new GameWorld();
        GameObject target;
        using (g.World.Build()) target = new GameObject(g.World, "HeadshotText");
        var warm = new TimedShow(1.5f);
        // A separate instance goes through Show and Tick first, so one-time allocations of first
        // use fall before the measurement.
        warm.Show(g.World.Time, target);
        warm.Tick(g.World.Time, target);
        var show = new TimedShow(1.5f);
        show.Reserve(40);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 40; i++) show.Show(g.World.Time, target);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(40, show.Pending);
        Assert.True(target.ActiveSelf);
        g.Step(100);
        show.Tick(g.World.Time, target);
        Assert.Equal(0, show.Pending);
        Assert.False(target.ActiveSelf);
    }
}
