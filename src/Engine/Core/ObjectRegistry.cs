namespace MissionShooter.Engine;

/// <summary>
/// Every registered object of the world, plus the objects still being built. Objects made while a
/// build is open wait here and are registered together when the outermost build closes, so the
/// builder can wire fields before any component wakes up.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly World world;
    private readonly List<GameObject> all = new(1024);
    private readonly List<GameObject> pending = new();
    private readonly Dictionary<string, GameObject?> firstByTag = new();
    private int constructionDepth;
    private int batch;

    public ObjectRegistry(World world) => this.world = world;

    public IReadOnlyList<GameObject> All => all;

    public int Count => all.Count;

    public bool IsBuilding => constructionDepth > 0;

    public void OnCreated(GameObject go)
    {
        if (constructionDepth > 0)
        {
            pending.Add(go);
            return;
        }
        Register(go);
        world.Lifecycle.RefreshHierarchy(go);
    }

    public void BeginBuild() => constructionDepth++;

    public void EndBuild()
    {
        if (--constructionDepth > 0) return;
        if (pending.Count == 0) return;
        batch++;
        var items = pending.ToArray();
        pending.Clear();
        foreach (var go in items)
        {
            if (go.IsDestroyed) continue;
            Register(go);
            go.BuildBatch = batch;
        }
        // Every object of the batch is active before the first Awake runs, so a component may find
        // any other object of its scene while it wakes, whatever their order in the build.
        var tops = new List<GameObject>();
        foreach (var go in items)
        {
            if (go.IsDestroyed) continue;
            var parent = go.Transform.Parent?.GameObject;
            if (parent is null || parent.BuildBatch != batch) tops.Add(go);
        }
        world.Lifecycle.ActivateBatch(tops);
    }

    private void Register(GameObject go)
    {
        go.IsRegistered = true;
        go.RegistryIndex = all.Count;
        all.Add(go);
        Forget(go.Tag);
        if (go.Transform.Parent is null) go.Scene ??= world.Scenes.ActiveScene;
    }

    public void Unregister(GameObject go)
    {
        if (!go.IsRegistered) return;
        go.IsRegistered = false;
        Forget(go.Tag);
        var i = go.RegistryIndex;
        if (i >= 0 && i < all.Count && all[i] == go)
        {
            all[i] = null!;
            holes++;
        }
    }

    private int holes;

    /// <summary>Closes the gaps left by removed objects, keeping creation order.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        var w = 0;
        for (var r = 0; r < all.Count; r++)
        {
            var go = all[r];
            if (go is null) continue;
            go.RegistryIndex = w;
            all[w++] = go;
        }
        all.RemoveRange(w, all.Count - w);
        holes = 0;
    }

    public void OnParentChanged(GameObject go)
    {
        if (go.Transform.Parent is null) go.Scene ??= world.Scenes.ActiveScene;
        else go.Scene = null;
    }

    public Scene? SceneOf(GameObject go) => go.Transform.Root.GameObject.Scene;

    public GameObject? FindByName(string name)
    {
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go is not null && go.ActiveInHierarchy && go.Name == name) return go;
        }
        return null;
    }

    /// <summary>
    /// The first active object with the tag in creation order. The answer is kept per tag until an object
    /// with that tag registers, leaves, changes activity or an object's tag changes to or from it, so
    /// a lookup made every frame (the main camera) does not scan every object.
    /// </summary>
    public GameObject? FindByTag(string tag)
    {
        if (tag is not null && firstByTag.TryGetValue(tag, out var known)) return known;
        GameObject? found = null;
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go is not null && go.ActiveInHierarchy && go.Tag == tag)
            {
                found = go;
                break;
            }
        }
        if (tag is not null) firstByTag[tag] = found;
        return found;
    }

    /// <summary>Drops the kept answers for an object's tag and the tag it had before.</summary>
    internal void OnTagChanged(GameObject go, string previousTag)
    {
        if (firstByTag.Count == 0) return;
        Forget(previousTag);
        Forget(go.Tag);
    }

    private void Forget(string? tag)
    {
        if (tag is not null) firstByTag.Remove(tag);
    }

    public void FindAllByTag(string tag, List<GameObject> results)
    {
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go is not null && go.ActiveInHierarchy && go.Tag == tag) results.Add(go);
        }
    }

    /// <summary>First component of type T on an active object (or any registered object when <paramref name="includeInactive"/>).</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go is null || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go is null || (!includeInactive && !go.ActiveInHierarchy)) continue;
            go.GetComponents(results);
        }
    }
}
