/*
 * Pins down when the engine calls a component back and when changes to the world take effect.
 * Recorder components write their callbacks into a shared journal, which the tests compare after
 * each step, often clearing it first. Waking and enabling happen at once, or when a build scope
 * closes; Start waits for a frame, and destruction is carried out during a step. The later tests
 * check that lookups by name, tag and type follow activity and removal. Exact journals depend on
 * which frames hold a physics step, so the number of steps matters.
 */
using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void CallbacksRunInEngineOrderAcrossFramesAndRemoval()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var r = t.Spawn<Recorder>("a", c => c.Journal = journal);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);

        t.Step();
        // 1/60 s is less than one physics step, so the first frame has no FixedUpdate.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, journal);

        journal.Clear();
        t.Step(2);
        // Game time 2/60 and 3/60: one 0.02 s physics step is due in each of these frames.
        Assert.Equal(new[] { "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, journal);

        journal.Clear();
        // Destroy only marks the object: it still exists, gets one last full frame of callbacks,
        // and is disabled and destroyed at the end of it. FixedUpdate is in the list because the
        // fourth frame (4/60 s) brings the third physics step due.
        r.Destroy(r.GameObject);
        Assert.True(EngineObject.Exists(r.GameObject));
        t.Step();
        Assert.Equal(new[] { "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, journal);
        Assert.False(EngineObject.Exists(r.GameObject));
        Assert.False(EngineObject.Exists(r));
    }

    [Fact]
    public void WiringInsideABuildHappensBeforeAwake()
    {
        using var t = new TestWorld();
        string? seen = null;
        // The setup delegate runs before Awake, so Awake already sees the value. Had it run
        // afterwards, the probe would have had no Seen to call and the variable would still be
        // null.
        var probe = t.Spawn<AwakeProbe>("p", p => { p.Value = "wired"; p.Seen = v => seen = v; });
        Assert.Equal("wired", seen);
        Assert.True(probe.GameObject.ActiveInHierarchy);
    }

    private sealed class AwakeProbe : Behaviour
    {
        public string Value = "";
        public Action<string>? Seen;
        protected internal override void Awake() => Seen?.Invoke(Value);
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenFirstActivated()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        Recorder r;
        using (t.World.Build())
        {
            var parent = new GameObject(t.World, "parent");
            var child = new GameObject(t.World, "child");
            child.Transform.SetParent(parent.Transform);
            r = child.AddComponent<Recorder>();
            r.Journal = journal;
            // Done inside the build, before the child would have woken, so even Awake is held
            // back. The child itself stays active; it is the parent that keeps it asleep.
            parent.SetActive(false);
        }
        t.Step(3);
        Assert.Empty(journal);

        // Activating the parent wakes the child within the call, with no step needed; Start still
        // waits for the next frame.
        r.GameObject.Transform.Parent!.GameObject.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);
        t.Step();
        Assert.Contains("r.Start", journal);

        journal.Clear();
        r.GameObject.SetActive(false);
        r.GameObject.SetActive(true);
        // Awake is missing here because it runs once; later activations bring only the enable and
        // disable calls.
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable" }, journal);
    }

    [Fact]
    public void StartRunsNextFrameForComponentsMadeDuringAFrame()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        t.Spawn<Spawner>("s", s => s.Journal = journal);
        t.Step();
        // The object made during Update gets neither Start nor LateUpdate in that same frame. In
        // the second frame Start comes first, ahead of the physics step due at 2/60 s.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, journal);
        t.Step();
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.FixedUpdate", "late.Update", "late.LateUpdate" }, journal);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal = new();
        /// <summary>
        /// Keeps the second frame from making another object, which would add its own entries to
        /// the journal.
        /// </summary>
        private bool done;
        protected internal override void Update()
        {
            if (done) return;
            done = true;
            var go = new GameObject("late");
            go.AddComponent<Recorder>().Label = "late";
            go.GetComponent<Recorder>()!.Journal = Journal;
            // Awake and OnEnable already ran inside AddComponent, before the journal was set:
            Journal.Add("late.Awake");
            Journal.Add("late.OnEnable");
        }
    }

    [Fact]
    public void DisabledBehaviourGetsNoFrameCallbacks()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        // Disabled during setup, the component still wakes but is not enabled. OnEnable comes with
        // the assignment further down, and Start is held until the first frame after that.
        var r = t.Spawn<Recorder>("a", c => { c.Journal = journal; c.Enabled = false; });
        t.Step(2);
        Assert.Equal(new[] { "r.Awake" }, journal);
        r.Enabled = true;
        t.Step();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, journal);
    }

    [Fact]
    public void ChildrenAreRemovedWithTheirParentAndPauseReachesLiveComponents()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        Recorder parent, child;
        using (t.World.Build())
        {
            var p = new GameObject(t.World, "p");
            var c = new GameObject(t.World, "c");
            c.Transform.SetParent(p.Transform);
            parent = p.AddComponent<Recorder>();
            parent.Label = "p"; parent.Journal = journal;
            child = c.AddComponent<Recorder>();
            child.Label = "c"; child.Journal = journal;
        }
        // The pause call reaches components directly, without a step in between.
        t.World.SetApplicationPaused(true);
        Assert.Contains("p.Paused", journal);
        Assert.Contains("c.Paused", journal);

        journal.Clear();
        // Only the parent is destroyed; the child's OnDestroy and its absence from Find show that
        // the removal goes down the hierarchy.
        t.World.Destroy(parent.GameObject);
        t.Step();
        Assert.False(EngineObject.Exists(child.GameObject));
        Assert.Contains("c.OnDestroy", journal);
        Assert.Null(t.World.Find("c"));
    }

    [Fact]
    public void FindLooksOnlyAtActiveObjects()
    {
        using var t = new TestWorld();
        var a = t.Spawn<Recorder>("target");
        a.GameObject.Tag = "Player";
        Assert.Same(a.GameObject, t.World.Find("target"));
        Assert.Same(a.GameObject, t.World.FindWithTag("Player"));
        Assert.Same(a, t.World.FindObjectOfType<Recorder>());
        // The object still exists, so only a type lookup that asks for inactive ones may return
        // it.
        a.GameObject.SetActive(false);
        Assert.Null(t.World.Find("target"));
        Assert.Null(t.World.FindObjectOfType<Recorder>());
        Assert.Same(a, t.World.FindObjectOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void FindWithTagFollowsTagActivityAndRemovalBetweenLookups()
    {
        using var t = new TestWorld();
        var first = t.Spawn<Recorder>("first").GameObject;
        var second = t.Spawn<Recorder>("second").GameObject;
        var holder = t.Spawn<Recorder>("holder").GameObject;
        var child = t.Spawn<Recorder>("child").GameObject;
        child.Transform.SetParent(holder.Transform);
        // A lookup that finds nothing comes first, so a miss that was remembered would spoil the
        // first change below.
        Assert.Null(t.World.FindWithTag("Eye"));

        // Each step changes the world after a lookup; the next lookup sees the change.
        var steps = new (Action Change, GameObject? Expected)[]
        {
            (() => second.Tag = "Eye", second),
            (() => first.Tag = "Eye", first),
            (() => first.SetActive(false), second),
            (() => second.Tag = "Other", null),
            (() => child.Tag = "Eye", child),
            (() => holder.SetActive(false), null),
            (() => holder.SetActive(true), child),
            (() => first.SetActive(true), first),
            (() => t.World.Destroy(first), child),
        };
        // The changes build on each other, so their order matters. With several active matches the
        // object spawned earliest wins: "first" takes over from "second" once tagged, and from
        // "child" once it is active again. Hiding "holder" hides the child although its tag stays.
        // The repeated lookup checks that asking again without a change gives the same object.
        foreach (var (change, expected) in steps)
        {
            change();
            t.Step();
            Assert.Same(expected, t.World.FindWithTag("Eye"));
            Assert.Same(expected, t.World.FindWithTag("Eye"));
        }
    }

    private sealed class Seeker : Behaviour
    {
        public Recorder? Found;
        protected internal override void Awake() => Found = World.FindObjectOfType<Recorder>();
    }

    /// <summary>
    /// The seeker is created before the recorder yet finds it, so Awake has to wait until the build
    /// scope closes and both objects exist.
    /// </summary>
    [Fact]
    public void DuringABuildEveryObjectIsFindableFromAwake()
    {
        using var t = new TestWorld();
        Seeker seeker;
        using (t.World.Build())
        {
            seeker = new GameObject(t.World, "first").AddComponent<Seeker>();
            new GameObject(t.World, "second").AddComponent<Recorder>();
        }
        Assert.NotNull(seeker.Found);
    }
}
