/*
 * Holds three lists of future work against the game clock, and Run settles them: named calls,
 * delayed removals and timed releases to the pool. Schedule turns the name into a delegate once,
 * so Run only compares due times and calls it. Cancel merely marks an entry; Run takes marked
 * entries out after its loop, which lets a callback schedule or cancel without shifting the list
 * being walked. Due times are absolute game seconds, so nothing comes closer to due while game
 * time stands still.
 */
namespace MissionShooter.Engine;

/// <summary>
/// Delayed and repeating calls of parameterless methods by name, in game time. A call fires in the
/// first frame whose game time has reached its due time; deactivation does not stop it, removal does.
/// Also holds the removals that were asked for with a delay.
/// </summary>
internal sealed class InvokeScheduler
{
    private readonly World world;
    private readonly List<Entry> entries = new(64);
    private readonly List<(EngineObject Target, double Due)> timedRemovals = new();
    private readonly List<(GameObject Target, int Spawn, double Due)> timedReleases = new();
    private int reservedReleases;

    public InvokeScheduler(World world) => this.world = world;

    private sealed class Entry
    {
        public required Component Target;
        public required string Name;
        public required Action<Component> Call;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    public void Schedule(Component target, string name, float delay, float interval)
    {
        var call = MethodLookup.Parameterless(target.GetType(), name);
        if (call is null)
        {
            world.Log.Error($"delayed call '{name}' not found on {target.GetType().Name}");
            return;
        }
        entries.Add(new Entry
        {
            Target = target,
            Name = name,
            Call = call,
            Due = world.Time.GameTimeExact + Math.Max(0f, delay),
            Interval = interval,
        });
    }

    /// <summary>
    /// A null name matches every call of the target.
    /// </summary>
    public void Cancel(Component target, string? name)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Target == target && (name is null || e.Name == name)) e.Cancelled = true;
        }
    }

    public bool IsPending(Component target, string name)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.Cancelled && e.Target == target && e.Name == name) return true;
        }
        return false;
    }

    public void ScheduleRemoval(EngineObject target, float delay) =>
        timedRemovals.Add((target, world.Time.GameTimeExact + delay));

    /// <summary>Room for one more timed release pending at once, so scheduling it later grows nothing.</summary>
    public void ReserveRelease()
    {
        // Doubling keeps regrowth rare: with capacity 4, the fifth reservation raises it to 8.
        reservedReleases++;
        if (timedReleases.Capacity < reservedReleases) timedReleases.Capacity = Math.Max(reservedReleases, timedReleases.Capacity * 2);
    }

    /// <summary>A release that lapses when the copy is released or spawned again before it is due.</summary>
    public void ScheduleRelease(GameObject target, float delay) =>
        timedReleases.Add((target, target.PoolSpawn, world.Time.GameTimeExact + delay));

    public void Run()
    {
        var now = world.Time.GameTimeExact + Clock.Epsilon;
        // Counted before any callback runs, so a call scheduled by a callback waits for the next
        // Run even with delay 0.
        var n = entries.Count;
        var removeAny = false;
        for (var i = 0; i < n; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Target.IsDestroyed)
            {
                e.Cancelled = true;
                removeAny = true;
                continue;
            }
            if (e.Due > now) continue;
            if (e.Interval > 0f)
            {
                // Stepping from the due time keeps the rhythm: due 10.0, interval 0.5, run at 10.1
                // gives 10.5. Run at 11.2, 10.5 has passed too, so the next is about 11.7; missed
                // beats are dropped and a call fires at most once per Run.
                e.Due += e.Interval;
                if (e.Due <= now) e.Due = now + e.Interval;
            }
            else
            {
                // Marked before the call, so inside the callback IsPending no longer counts this
                // entry and the method can schedule itself again.
                e.Cancelled = true;
                removeAny = true;
            }
            e.Call(e.Target);
        }
        if (removeAny) entries.RemoveAll(static e => e.Cancelled);

        // Walked backwards so RemoveAt shifts only entries already visited.
        for (var i = timedRemovals.Count - 1; i >= 0; i--)
        {
            var (target, due) = timedRemovals[i];
            if (target.IsDestroyed) { timedRemovals.RemoveAt(i); continue; }
            if (due > now) continue;
            timedRemovals.RemoveAt(i);
            world.Lifecycle.RequestRemoval(target);
        }

        for (var i = timedReleases.Count - 1; i >= 0; i--)
        {
            var (target, spawn, due) = timedReleases[i];
            // A copy scheduled at spawn 3 and now at spawn 4 is in a new use, which the old timer
            // must not end.
            if (target.IsDestroyed || target.PoolSpawn != spawn || target.InPool) { timedReleases.RemoveAt(i); continue; }
            if (due > now) continue;
            timedReleases.RemoveAt(i);
            world.Release(target);
        }
    }
}
