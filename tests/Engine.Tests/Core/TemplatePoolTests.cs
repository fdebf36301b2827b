/*
 * Tests the pooling of template copies: reuse after release, timed release, capacity, prewarming
 * and freedom from allocation. Effect makes a small two-object template, and its Recorder writes
 * lifecycle calls into a journal when one is given. Most tests spawn and release through the
 * World, step it at 60 frames a second, and compare object identity to tell a reused copy from a
 * new one. Steps matter because timed releases, Start calls and destruction only show their effect
 * as frames run.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Core;

public sealed class TemplatePoolTests
{
    private static Template Effect(List<string>? journal) => new("effect", w =>
    {
        var go = new GameObject(w, "effect");
        // The allocation tests pass null, which leaves the Recorder out so that journal entries
        // cannot disturb the count.
        if (journal is not null) go.AddComponent<Recorder>().Journal = journal;
        new GameObject(w, "part").Transform.SetParent(go.Transform, false);
        return go;
    });

    private static GameObject Holder(TestWorld world) => new(world.World, "holder");

    [Fact]
    public void A_released_copy_is_spawned_again_where_asked_and_starts_over_without_being_created_again()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var template = Effect(journal);
        var first = world.World.Spawn(template, Vector3.UnitX, Quaternion.Identity);
        world.Step();
        world.World.Release(first);
        Assert.False(first.ActiveSelf);

        var holder = Holder(world);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var again = world.World.Spawn(template, new Vector3(3f, 1f, 2f), turn, holder.Transform);

        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Same(holder.Transform, again.Transform.Parent);
        Assert.Equal(new Vector3(3f, 1f, 2f), again.Transform.Position);
        // Reuse repeats OnEnable and Start but not Awake, so anything that must be reset per
        // showing cannot be left to Awake alone.
        Assert.Equal(1, journal.Count(e => e == "r.Awake"));
        Assert.Equal(2, journal.Count(e => e == "r.OnEnable"));
        Assert.Equal(1, journal.Count(e => e == "r.OnDisable"));
        world.Step();
        Assert.Equal(2, journal.Count(e => e == "r.Start"));
        // The only copy is in use and no capacity is set, so the pool has to build another.
        Assert.NotSame(again, world.World.Spawn(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_timed_release_hides_the_copy_when_due_and_lapses_once_the_copy_lives_again()
    {
        using var world = new TestWorld();
        var template = Effect(new List<string>());
        var copy = world.World.Spawn(template, Vector3.Zero, Quaternion.Identity);
        world.World.Release(copy, 0.5f);
        world.Step(20);
        Assert.True(copy.ActiveSelf);
        // 20 frames are about 0.33 s, short of the 0.5 s delay; 12 more make about 0.53 s, just
        // past it.
        world.Step(12);
        Assert.False(copy.ActiveSelf);

        Assert.Same(copy, world.World.Spawn(template, Vector3.Zero, Quaternion.Identity));
        world.World.Release(copy, 0.5f);
        // Ends this life while its timed release is still pending. The copy is then spawned again,
        // and 60 frames later the old release must not have hidden the new life.
        world.World.Release(copy);
        Assert.Same(copy, world.World.Spawn(template, Vector3.Zero, Quaternion.Identity));
        world.Step(60);
        Assert.True(copy.ActiveSelf);
        Assert.False(copy.IsDestroyed);
    }

    [Fact]
    public void A_copy_stuck_to_something_removed_goes_with_it_while_shown_and_stays_when_released()
    {
        using var world = new TestWorld();
        var template = Effect(new List<string>());
        var wall = Holder(world);
        var kept = world.World.Spawn(template, Vector3.Zero, Quaternion.Identity, wall.Transform);
        var lost = world.World.Spawn(template, Vector3.Zero, Quaternion.Identity, wall.Transform);
        // Released before the wall goes, so this copy must no longer share the fate of the parent
        // it was last shown under; the other one still does.
        world.World.Release(kept);
        world.World.Destroy(wall);
        world.Step();

        Assert.False(EngineObject.Exists(lost));
        Assert.True(EngineObject.Exists(kept));
        Assert.Same(kept, world.World.Spawn(template, Vector3.Zero, Quaternion.Identity));
        // The kept copy is out again and the lost one must not come back, so this spawn has to
        // yield a different object.
        Assert.NotSame(kept, world.World.Spawn(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Releasing_an_object_no_pool_made_destroys_it_when_due()
    {
        using var world = new TestWorld();
        // Made by Instantiate and not Spawn, so there is no pool to return to and Release ends in
        // destruction: alive after 10 frames (0.17 s), gone after 20 (0.33 s).
        var plain = world.World.Instantiate(Effect(new List<string>()));
        world.World.Release(plain, 0.25f);
        world.Step(10);
        Assert.True(EngineObject.Exists(plain));
        world.Step(10);
        Assert.False(EngineObject.Exists(plain));
    }

    [Fact]
    public void Spawning_and_releasing_from_a_warm_pool_allocates_nothing()
    {
        using var world = new TestWorld();
        var template = Effect(null);
        var holder = Holder(world);
        void Cycle()
        {
            for (var i = 0; i < 8; i++)
            {
                var copy = world.World.Spawn(template, new Vector3(i, 0f, 0f), Quaternion.Identity, holder.Transform);
                world.World.Release(copy, 0.05f);
            }
            // Six frames are 0.1 s, longer than the 0.05 s delay, so all eight copies are back
            // before the next cycle. With fewer steps the pool would have to grow and allocate.
            world.Step(6);
        }
        // Unmeasured rounds that build the copies and run the code paths once, leaving only the
        // steady state to be measured.
        Cycle();
        Cycle();
        Assert.Equal(0, MissionShooter.Tests.Shared.Allocations.Settled(Cycle));
    }

    [Fact]
    public void At_its_capacity_a_pool_shows_the_copy_shown_longest_at_the_new_place_and_its_old_timed_release_lapses()
    {
        using var world = new TestWorld();
        var template = Effect(new List<string>());
        template.Capacity = 3;
        var wall = Holder(world);
        var made = new List<GameObject>();
        for (var i = 0; i < 3; i++)
        {
            var copy = world.World.Spawn(template, new Vector3(i, 0f, 0f), Quaternion.Identity, wall.Transform);
            world.World.Release(copy, 1f);
            made.Add(copy);
            // A frame between spawns staggers the releases: counted from the start, they fall due
            // at about frames 60, 61 and 62.
            world.Step();
        }

        var fourth = world.World.Spawn(template, new Vector3(9f, 0f, 0f), Quaternion.Identity);
        Assert.Same(made[0], fourth);
        // No parent was passed, so the taken-back copy must leave the wall and not keep its
        // previous parent.
        Assert.Null(fourth.Transform.Parent);
        Assert.Equal(new Vector3(9f, 0f, 0f), fourth.Transform.Position);
        Assert.All(made, c => Assert.True(c.ActiveSelf));
        // The oldest shown now is the second one; the first one's release from its first life is void.
        Assert.Same(made[1], world.World.Spawn(template, Vector3.Zero, Quaternion.Identity));
        // With the three frames above this makes 60, when the first copy's original 1 s release
        // would have come due.
        world.Step(57);
        Assert.True(fourth.ActiveSelf);

        // A destroyed copy no longer counts against the capacity.
        world.World.Destroy(made[2]);
        // Lets the destruction take effect. Two of three places are then taken, so the spawn below
        // builds a new copy instead of taking back the oldest.
        world.Step();
        var fresh = world.World.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.DoesNotContain(fresh, made);
    }

    [Fact]
    public void Prewarmed_copies_wait_woken_and_hidden_and_a_spawn_shows_them_without_building_any()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var built = 0;
        var template = new Template("counted", w =>
        {
            built++;
            var go = new GameObject(w, "counted");
            go.AddComponent<Recorder>().Journal = journal;
            return go;
        }) { Capacity = 4 };
        var far = new Vector3(0f, -1000f, 0f);

        world.World.Prewarm(template, 6, far);
        // Both calls together ask for more than the capacity of 4, so building stops at 4.
        world.World.Prewarm(template, 2, far);

        Assert.Equal(4, built);
        // The first copy is woken, enabled and disabled within the Prewarm call, before any step.
        // Start is held back until the copy is spawned and a frame runs.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.OnDisable" }, journal.Take(3));
        Assert.Equal(0, journal.Count(e => e == "r.Start"));
        var shown = new List<GameObject>();
        for (var i = 0; i < 4; i++) shown.Add(world.World.Spawn(template, Vector3.One, Quaternion.Identity));
        Assert.Equal(4, built);
        Assert.Equal(4, shown.Distinct().Count());
        Assert.All(shown, c => Assert.True(c.ActiveInHierarchy && c.IsPooled));
        world.Step();
        Assert.Equal(4, journal.Count(e => e == "r.Start"));

        // Prewarming is refused inside a build scope, here with a fresh template so that an
        // already full pool cannot be the reason.
        using (world.World.Build())
            Assert.Throws<InvalidOperationException>(() => world.World.Prewarm(new Template("late", w => new GameObject(w, "late")), 1, far));
    }

    [Fact]
    public void A_capped_pool_keeps_showing_its_copies_past_the_capacity_and_allocates_nothing()
    {
        using var world = new TestWorld();
        var template = Effect(null);
        template.Capacity = 6;
        world.World.Prewarm(template, 6, Vector3.Zero);
        var holder = Holder(world);
        // Twice the capacity per round, never released: every spawn past the sixth takes back the oldest.
        void Round()
        {
            for (var i = 0; i < 12; i++) world.World.Spawn(template, new Vector3(i, 0f, 0f), Quaternion.Identity, holder.Transform);
            // Nothing is released here; the frame only lets the world work through what the twelve
            // spawns left behind.
            world.Step();
        }
        Round();
        Assert.Equal(0, MissionShooter.Tests.Shared.Allocations.Settled(Round));
    }

    [Fact]
    public void Prewarmed_copies_all_shown_with_a_timed_release_at_once_allocate_nothing()
    {
        using var world = new TestWorld();
        var warm = Effect(null);
        world.World.Prewarm(warm, 1, Vector3.Zero);
        // A different template goes through spawn and timed release first, so one-time costs of
        // those calls are not charged to the pool under test.
        world.World.Release(world.World.Spawn(warm, Vector3.Zero, Quaternion.Identity), 5f);
        world.Step();
        var template = Effect(null);
        world.World.Prewarm(template, 40, Vector3.Zero);

        // Allocated before the measurement starts, as the array itself would otherwise count.
        var shown = new GameObject[40];

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < shown.Length; i++)
        {
            shown[i] = world.World.Spawn(template, new Vector3(i, 0f, 0f), Quaternion.Identity);
            // All 40 releases are pending at once, so whatever room they need must exist before
            // the loop; growing a list here would show up as allocated bytes.
            world.World.Release(shown[i], 5f);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(shown, c => Assert.True(c.ActiveInHierarchy));
        // Six seconds of frames, one more than the delay, so every copy must be hidden again.
        world.Step(6 * 60);
        Assert.All(shown, c => Assert.False(c.ActiveInHierarchy));
    }
}
