/*
 * Turns changes of active state, enabled flags and removal requests into component callbacks.
 * Activation runs down the tree parent first: Awake, then OnEnable, with Start left in a queue
 * until RunStarts. Flags on the component (Awoken, Live, Started, QueuedForStart) are set before
 * the matching callback runs, because a callback can re-enter this code by showing, hiding or
 * adding things. Removals wait in a list until ProcessRemovals, except when RemoveTree is called
 * directly.
 */
namespace MissionShooter.Engine;

/// <summary>
/// Runs the lifecycle callbacks as objects become active, inactive or removed, and keeps the
/// per-frame call lists. A component is "live" between its OnEnable and OnDisable.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World world;
    /// <summary>
    /// Components waiting for Start; QueuedForStart on the component keeps it from being listed
    /// twice.
    /// </summary>
    private readonly List<Component> startQueue = new(256);
    private readonly List<EngineObject> pendingRemoval = new(64);
    private readonly List<Component> scratch = new(16);

    public Lifecycle(World world) => this.world = world;

    public CallList Updates { get; } = new(CallList.UpdateBit);
    public CallList LateUpdates { get; } = new(CallList.LateBit);
    public CallList FixedUpdates { get; } = new(CallList.FixedBit);

    /// <summary>Recomputes active-in-hierarchy for <paramref name="go"/> and its subtree and runs the callbacks it implies.</summary>
    public void RefreshHierarchy(GameObject go)
    {
        // Objects of an open build are not registered yet, so they are passed over here and woken
        // later by ActivateBatch.
        if (!go.IsRegistered || go.IsDestroyed) return;
        var parent = go.Transform.Parent?.GameObject;
        var parentActive = parent is null || parent.ActiveInHierarchy;
        Apply(go, parentActive);
    }

    /// <summary>Marks whole new trees active first, then wakes their components in tree order.</summary>
    public void ActivateBatch(List<GameObject> tops)
    {
        var woken = new List<GameObject>();
        foreach (var top in tops)
        {
            if (!top.IsRegistered || top.IsDestroyed) continue;
            var parent = top.Transform.Parent?.GameObject;
            MarkActive(top, parent is null || parent.ActiveInHierarchy, woken);
        }
        // Tested again because the Awake or OnEnable of an earlier object may have hidden or
        // destroyed this one.
        foreach (var go in woken)
            if (go.ActiveInHierarchy && !go.IsDestroyed) Activate(go);
    }

    /// <summary>
    /// Only switches objects on and runs no callbacks. Parents enter the list before their
    /// children, which gives the wake order.
    /// </summary>
    private static void MarkActive(GameObject go, bool parentActive, List<GameObject> woken)
    {
        var now = parentActive && go.ActiveSelf;
        if (now && !go.ActiveInHierarchy)
        {
            go.ActiveInHierarchy = true;
            woken.Add(go);
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) MarkActive(t.GetChild(i).GameObject, now, woken);
    }

    private void Apply(GameObject go, bool parentActive)
    {
        if (!go.IsRegistered || go.IsDestroyed) return;
        var now = parentActive && go.ActiveSelf;
        if (now != go.ActiveInHierarchy)
        {
            go.ActiveInHierarchy = now;
            if (now) Activate(go);
            else Deactivate(go);
        }
        var t = go.Transform;
        // Reads the flag again instead of using the local value, since a callback just run may
        // have changed it. Under a hidden parent, a child with ActiveSelf true still comes out
        // inactive.
        for (var i = 0; i < t.ChildCount; i++) Apply(t.GetChild(i).GameObject, go.ActiveInHierarchy);
    }

    private void Activate(GameObject go)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            // An earlier component's callback may have hidden the object; the rest then wake when
            // it is next shown.
            if (!go.ActiveInHierarchy) return;
            var c = list[i];
            if (c.IsDestroyed) continue;
            if (!c.Awoken)
            {
                c.Awoken = true;
                c.Awake();
            }
            // Awake may have disabled, hidden or destroyed the component, or already made it live
            // through a nested call, so everything is checked after it.
            if (c.Enabled && go.ActiveInHierarchy && !c.Live && !c.IsDestroyed) MakeLive(c);
        }
    }

    private void Deactivate(GameObject go)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Live) MakeDead(c);
            // Routines stop for components that were not live too, such as disabled ones.
            world.Routines.StopAll(c);
        }
    }

    public void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        // On an inactive or unregistered object nothing runs now; Activate wakes the component
        // later.
        if (!go.IsRegistered || !go.ActiveInHierarchy) return;
        c.Awoken = true;
        c.Awake();
        if (c.Enabled && go.ActiveInHierarchy && !c.Live && !c.IsDestroyed) MakeLive(c);
    }

    public void OnEnabledChanged(Component c)
    {
        var go = c.GameObject;
        // Before Awake a change of Enabled needs no action, because Activate reads the flag once
        // Awake has run.
        if (!go.IsRegistered || !go.ActiveInHierarchy || !c.Awoken || c.IsDestroyed) return;
        if (c.Enabled && !c.Live) MakeLive(c);
        else if (!c.Enabled && c.Live) MakeDead(c);
    }

    private void MakeLive(Component c)
    {
        // Set before OnEnable, so a component that disables itself there is seen as live and gets
        // its OnDisable.
        c.Live = true;
        var info = c.TypeInfo;
        if (info.HasUpdate) Updates.Add(c);
        if (info.HasLateUpdate) LateUpdates.Add(c);
        if (info.HasFixedUpdate) FixedUpdates.Add(c);
        if (!c.Started && !c.QueuedForStart)
        {
            c.QueuedForStart = true;
            startQueue.Add(c);
        }
        c.OnEnable();
    }

    /// <summary>
    /// Leaves the call lists and the start queue alone; RunStarts skips components that are no
    /// longer live.
    /// </summary>
    private static void MakeDead(Component c)
    {
        c.Live = false;
        c.OnDisable();
    }

    /// <summary>Lets every component of a hidden tree run Start again when it is next shown (a pooled copy spawned again).</summary>
    public void StartOver(GameObject go)
    {
        var components = go.ComponentList;
        // Clearing the flag queues nothing by itself: MakeLive does that when the component next
        // becomes live, hence the need for a hidden tree.
        for (var i = 0; i < components.Count; i++) components[i].Started = false;
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) StartOver(t.GetChild(i).GameObject);
    }

    /// <summary>Runs Start for every component that became live before this frame began.</summary>
    public void RunStarts()
    {
        // Fixes the count up front. With 3 queued and a Start that makes 2 more live, this call
        // handles 3 and leaves 2 for the next.
        var n = startQueue.Count;
        if (n == 0) return;
        for (var i = 0; i < n; i++)
        {
            var c = startQueue[i];
            // Cleared even when Start is skipped below, so MakeLive can queue the component again
            // later.
            c.QueuedForStart = false;
            if (c.Started || c.IsDestroyed || !c.Live) continue;
            c.Started = true;
            if (c.TypeInfo.HasStart) c.Start();
        }
        startQueue.RemoveRange(0, n);
    }

    public void RequestRemoval(EngineObject target)
    {
        if (target.IsDestroyed) return;
        // The same target may be listed twice; the second entry finds IsDestroyed set and does
        // nothing.
        pendingRemoval.Add(target);
    }

    /// <summary>Removes everything asked for during the frame; removals asked for by OnDestroy run in the same pass.</summary>
    public void ProcessRemovals()
    {
        // Count is read on each pass, so requests added by callbacks during the loop are reached
        // before the list is cleared.
        for (var i = 0; i < pendingRemoval.Count; i++)
        {
            switch (pendingRemoval[i])
            {
                case GameObject go: RemoveTree(go); break;
                case Component c: RemoveComponent(c); break;
            }
        }
        pendingRemoval.Clear();
    }

    public void RemoveTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        // The whole tree is disabled before any of it is destroyed, so a child's OnDisable runs
        // before its parent's OnDestroy. Detaching comes last, which keeps the parent link
        // readable in those callbacks.
        DisableTree(go);
        DestroyTree(go);
        go.Transform.DetachFromParentSilently();
    }

    private void DisableTree(GameObject go)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Live) MakeDead(c);
            world.Routines.StopAll(c);
        }
        go.ActiveInHierarchy = false;
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) DisableTree(t.GetChild(i).GameObject);
    }

    private void DestroyTree(GameObject go)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            // A component that never woke gets no OnDestroy.
            if (c.Awoken) c.OnDestroy();
            c.IsDestroyed = true;
            world.Invokes.Cancel(c, null);
        }
        go.IsDestroyed = true;
        world.Objects.Unregister(go);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) DestroyTree(t.GetChild(i).GameObject);
    }

    private void RemoveComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Live) MakeDead(c);
        world.Routines.StopAll(c);
        if (c.Awoken) c.OnDestroy();
        c.IsDestroyed = true;
        world.Invokes.Cancel(c, null);
        c.GameObject.RemoveComponentEntry(c);
    }

    /// <summary>Sends focus changes to every live component.</summary>
    public void BroadcastPause(bool paused)
    {
        var all = world.Objects.All;
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i];
            // Unregister leaves null gaps in the list until the registry is compacted.
            if (go is null || !go.ActiveInHierarchy) continue;
            scratch.Clear();
            // Works on a copy, so a callback may add or remove components without breaking the
            // foreach.
            scratch.AddRange(go.ComponentList);
            foreach (var c in scratch)
                if (c.Live) c.OnApplicationPause(paused);
        }
    }

    public void EndFrame()
    {
        Updates.Compact();
        LateUpdates.Compact();
        FixedUpdates.Compact();
    }
}
