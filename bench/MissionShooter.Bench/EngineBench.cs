/*
 * Times separate parts of the engine in small synthetic scenes and prints the figures together.
 * Run calls four measurements one after another on the same thread, and each builds its own world
 * or store, so no objects carry over. Each follows the same order: build the scene, run it
 * unmeasured until the code is warm, then time many repetitions and reduce them to medians,
 * percentiles or means. Where allocation is reported, it is the current thread's byte counter read
 * before and after the loop, so work on other threads is not in it. The nested behaviours are
 * minimal loads for these scenes.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using MissionShooter.Engine;
using MissionShooter.Engine.Store;

namespace MissionShooter.Bench;

/// <summary>Costs of the engine's frame loop, messages, store, physics step and ray casts, as one JSON object.</summary>
internal static class EngineBench
{
    private const int Components = 2000;
    private const int Routines = 200;
    private const int WarmupFrames = 3000;
    private const int MeasuredFrames = 10000;
    /// <summary>
    /// Must divide MeasuredFrames evenly so that each frame belongs to a chunk and the chunk index
    /// stays in range: 10,000 / 5 gives 2,000 frames per chunk.
    /// </summary>
    private const int Chunks = 5;

    public static int Run(string[] args)
    {
        var result = new Dictionary<string, object>
        {
            ["frame_loop"] = FrameLoop(),
            ["named_message"] = NamedMessage(),
            ["store"] = StoreLatency(),
            ["physics"] = PhysicsStep(),
        };
        Console.WriteLine(JsonSerializer.Serialize(result, new JsonSerializerOptions { WriteIndented = true }));
        return 0;
    }

    /// <summary>
    /// Does almost nothing per update, so the measured time is mostly the engine's cost of calling
    /// it.
    /// </summary>
    private sealed class Spinner : Behaviour
    {
        public int Ticks;
        public float Angle;
        protected internal override void Update()
        {
            Ticks++;
            Angle += Time.DeltaTime;
        }
    }

    private sealed class Late : Behaviour
    {
        public float Sum;
        protected internal override void LateUpdate() => Sum += Time.DeltaTime;
    }

    private sealed class Looper : Behaviour
    {
        /// <summary>
        /// One shared instance, so the routines themselves allocate no wait object per lap and the
        /// byte count reflects the engine.
        /// </summary>
        private static readonly WaitForSeconds ShortWait = new(0.05f);
        public int Laps;

        /// <summary>
        /// Never finishes by itself, which keeps the number of running routines constant through
        /// the measurement.
        /// </summary>
        public IEnumerator Loop(bool timed)
        {
            while (true)
            {
                Laps++;
                yield return timed ? ShortWait : null;
            }
        }
    }

    private static object FrameLoop()
    {
        using var world = new World();
        using (world.Build())
        {
            for (var i = 0; i < Components; i++)
            {
                var go = new GameObject(world, "obj" + i);
                // Every fourth object gets the late update: 500 Late against 1,500 Spinner.
                if (i % 4 == 0) go.AddComponent<Late>();
                else go.AddComponent<Spinner>();
            }
        }
        var loopers = new List<Looper>();
        using (world.Build())
            for (var i = 0; i < Routines; i++) loopers.Add(new GameObject(world, "routine" + i).AddComponent<Looper>());
        // Even indexes wait on the timer and odd ones yield null, 100 routines of each kind.
        for (var i = 0; i < Routines; i++) loopers[i].StartCoroutine(loopers[i].Loop(i % 2 == 0));

        for (var i = 0; i < WarmupFrames; i++) world.RunFrame(1f / 60f);
        // Give tiered compilation time to replace the warm-up code before timing.
        Thread.Sleep(200);
        // Another 750 frames run after the pause, so that replaced code has been exercised before
        // timing starts.
        for (var i = 0; i < WarmupFrames / 4; i++) world.RunFrame(1f / 60f);
        // The arrays and the stopwatch are created before the byte counter is first read, which
        // keeps them out of the figures.
        var times = new double[MeasuredFrames];
        var chunkBytes = new long[Chunks];
        var sw = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            sw.Restart();
            world.RunFrame(1f / 60f);
            sw.Stop();
            times[i] = sw.Elapsed.TotalMicroseconds;
            // Closes a chunk after each 2,000 frames: i = 1,999 fills index 0 and i = 9,999 fills
            // index 4. Moving the baseline forward gives each chunk only its own bytes.
            if ((i + 1) % (MeasuredFrames / Chunks) == 0)
            {
                var now = GC.GetAllocatedBytesForCurrentThread();
                chunkBytes[(i + 1) / (MeasuredFrames / Chunks) - 1] = now - before;
                before = now;
            }
        }
        // Keeps the sum and the smallest chunk. With chunks of 4,000, 0, 0, 0 and 0 bytes the
        // total is 4,000, yet the steady figure is 0 per frame.
        long allocated = 0;
        var steady = long.MaxValue;
        foreach (var b in chunkBytes)
        {
            allocated += b;
            steady = Math.Min(steady, b);
        }
        return new
        {
            components = Components + Routines,
            running_routines = world.RoutineCount,
            median_us = Stats.Round(Stats.Median(times)),
            p99_us = Stats.Round(Stats.Percentile(times, 0.99)),
            // Steady state: the quietest of the chunks; the total includes what the runtime itself
            // allocates on this thread while it recompiles hot methods.
            bytes_per_frame = Stats.Round(steady / (double)(MeasuredFrames / Chunks), 3),
            bytes_total = allocated,
            bytes_per_chunk = chunkBytes,
            measured_frames = MeasuredFrames,
        };
    }

    private sealed class Target : Behaviour
    {
        public float Total;
        /// <summary>
        /// Called by name through the message strings in NamedMessage, so renaming it means
        /// changing those strings too.
        /// </summary>
        private void Damage(float amount) => Total += amount;
    }

    /// <summary>
    /// Has no Damage method, so the message also meets a component on the hitbox that does not
    /// answer it.
    /// </summary>
    private sealed class Bystander : Behaviour
    {
    }

    /// <summary>
    /// Compares a message sent to one object with one that climbs from the hitbox to its parent.
    /// Both objects carry a Target, so the upward message has a receiver on each level.
    /// </summary>
    private static object NamedMessage()
    {
        using var world = new World();
        GameObject child;
        using (world.Build())
        {
            var root = new GameObject(world, "root");
            root.AddComponent<Target>();
            child = new GameObject(world, "hitbox");
            child.Transform.SetParent(root.Transform);
            child.AddComponent<Bystander>();
            child.AddComponent<Target>();
        }
        const int n = 200_000;
        // Let tiered compilation finish with the message path before timing it.
        for (var round = 0; round < 3; round++)
        {
            // Runs both kinds of message in each round, because both are timed below.
            for (var i = 0; i < n; i++)
            {
                child.SendMessage("Damage", 1f);
                child.SendMessageUpwards("Damage", 1f, SendMessageOptions.DontRequireReceiver);
            }
            Thread.Sleep(150);
        }
        // The count spans both timed loops, hence the division by 2n, or 400,000 messages. The
        // single Stopwatch created inside it disappears in the rounding to three decimals.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        // A single send is too short to time on its own, so the whole loop is timed and divided by
        // n; this gives a mean, not a median.
        for (var i = 0; i < n; i++) child.SendMessage("Damage", 1f);
        var self = sw.Elapsed.TotalMicroseconds / n;
        sw.Restart();
        for (var i = 0; i < n; i++) child.SendMessageUpwards("Damage", 1f, SendMessageOptions.DontRequireReceiver);
        var upward = sw.Elapsed.TotalMicroseconds / n;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new
        {
            to_object_us = Stats.Round(self, 4),
            upward_two_levels_us = Stats.Round(upward, 4),
            bytes_per_message = Stats.Round(allocated / (2.0 * n), 3),
        };
    }

    private static object StoreLatency()
    {
        var dir = Directory.CreateTempSubdirectory("ms-bench-store-").FullName;
        try
        {
            using var store = SaveStore.Open(Path.Combine(dir, "progress.db"));
            const int n = 3000;
            // Overwrites ten scratch keys, twenty times each, so that the first slow writes stay
            // out of the samples.
            for (var i = 0; i < 200; i++) store.SetInt("warm" + (i % 10), i);
            var writes = new double[n];
            var reads = new double[n];
            var sw = new Stopwatch();
            for (var i = 0; i < n; i++)
            {
                // Alternates an integer key and a float key, so each key keeps one value type
                // throughout.
                var key = i % 2 == 0 ? "Cash" : "ShotsFiredFlag";
                sw.Restart();
                if (i % 2 == 0) store.SetInt(key, i);
                else store.SetFloat(key, i);
                sw.Stop();
                writes[i] = sw.Elapsed.TotalMicroseconds;
                sw.Restart();
                // Reads the integer key in both cases: on even passes just after it was written,
                // on odd ones after a write to the other key. It exists from the first pass on.
                _ = store.GetInt("Cash");
                sw.Stop();
                reads[i] = sw.Elapsed.TotalMicroseconds;
            }
            return new
            {
                write_median_us = Stats.Round(Stats.Median(writes)),
                write_p99_us = Stats.Round(Stats.Percentile(writes, 0.99)),
                read_median_us = Stats.Round(Stats.Median(reads), 4),
                read_p99_us = Stats.Round(Stats.Percentile(reads, 0.99), 4),
            };
        }
        finally
        {
            // Pooled SQLite connections can hold the file open after the store is disposed, which
            // would make deleting the folder fail on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Steps the physics directly with three groups of boxes set apart along z, then casts rays at
    /// the static group.
    /// </summary>
    private static object PhysicsStep()
    {
        using var world = new World();
        var kinematic = new List<Transform>();
        using (world.Build())
        {
            // One unit thick and centred at -0.5, so its top lies at y = 0 and the 2-unit boxes
            // centred at y = 1 stand on it.
            var floor = new GameObject(world, "floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
            // With the floor these make the 500 static boxes reported. The integer division starts
            // a new row every 25 boxes: i = 26 gives x = -69 and z = -54.
            for (var i = 0; i < 499; i++)
            {
                var go = new GameObject(world, "static" + i);
                go.Transform.Position = new Vector3((i % 25) * 6 - 75, 1, (i / 25) * 6 - 60);
                go.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
            }
            for (var i = 0; i < 50; i++)
            {
                var go = new GameObject(world, "dynamic" + i);
                // Five layers of ten, from y = 4 up to y = 8, start above the floor and fall
                // during the first steps.
                go.Transform.Position = new Vector3((i % 10) * 3 - 15, 4 + i / 10, 80);
                go.AddComponent<BoxCollider>();
                go.AddComponent<Rigidbody>();
            }
            for (var i = 0; i < 200; i++)
            {
                var go = new GameObject(world, "kinematic" + i);
                go.Transform.Position = new Vector3((i % 20) * 4 - 40, 6, (i / 20) * 4 + 100);
                go.AddComponent<BoxCollider>();
                go.AddComponent<Rigidbody>().IsKinematic = true;
                kinematic.Add(go.Transform);
            }
        }
        world.RunFrame(1f / 60f);
        const int warm = 200, n = 1000;
        var steps = new double[n];
        var sw = new Stopwatch();
        // The first 200 steps are not recorded, which gives the code time to warm up and the
        // falling bodies time to move.
        for (var i = 0; i < warm + n; i++)
        {
            var phase = i * 0.02f;
            // Moves the kinematic boxes between heights 5.5 and 6.5, each out of phase with the
            // next. This happens before the stopwatch starts, so only the step itself is timed.
            for (var k = 0; k < kinematic.Count; k++)
            {
                var p = kinematic[k].Position;
                kinematic[k].Position = new Vector3(p.X, 6 + MathF.Sin(phase + k) * 0.5f, p.Z);
            }
            sw.Restart();
            world.Physics.Step(Clock.FixedDeltaTime);
            sw.Stop();
            // Shifts past the warm-up: i = 200 fills index 0 and i = 1,199 fills index 999.
            if (i >= warm) steps[i - warm] = sw.Elapsed.TotalMilliseconds;
        }

        const int rays = 20_000;
        // Sets every bit except bit 8, so the casts go through the layer filter as well.
        var mask = ~(1 << 8);
        for (var i = 0; i < 2000; i++) world.Physics.Raycast(new Vector3(0, 1, -100), Vector3.UnitZ, out _, 100f, mask);
        var before = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        var hitCount = 0;
        for (var i = 0; i < rays; i++)
        {
            // Sweeps the ray from side to side, with x between -0.3 and 0.3 for each unit of z, so
            // the casts do not all take the same path. One sweep takes about 628 rays.
            var dir = new Vector3(MathF.Sin(i * 0.01f) * 0.3f, 0, 1);
            if (world.Physics.Raycast(new Vector3(0, 1, -100), dir, out _, 100f, mask)) hitCount++;
        }
        var rayUs = sw.Elapsed.TotalMicroseconds / rays;
        var rayBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The box and body counts are literals, so they must be changed together with the loops
        // that build the scene.
        return new
        {
            static_boxes = 500,
            dynamic_bodies = 50,
            moved_kinematic_boxes = 200,
            step_median_ms = Stats.Round(Stats.Median(steps), 4),
            step_p99_ms = Stats.Round(Stats.Percentile(steps, 0.99), 4),
            masked_ray_100m_us = Stats.Round(rayUs, 4),
            ray_bytes_per_cast = Stats.Round(rayBytes / (double)rays, 3),
            rays_that_hit = hitCount,
        };
    }
}
