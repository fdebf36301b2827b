namespace MissionShooter.Engine;

/// <summary>
/// Loads scenes of the build list by index or name. A load asked for during a frame happens at the
/// end of that frame: every object of the old scene is removed with its callbacks, except those
/// marked to survive loads, and the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly List<SceneDefinition> buildList = new();
    private readonly Scene persistent = new(-1, "DontDestroyOnLoad");
    private int? pendingLoad;

    internal SceneManager(World world)
    {
        this.world = world;
        ActiveScene = new Scene(-1, "Untitled");
    }

    /// <summary>The scene loaded last.</summary>
    public Scene ActiveScene { get; private set; }

    internal Scene PersistentScene => persistent;

    /// <summary>Scenes in the build list.</summary>
    public int SceneCount => buildList.Count;

    /// <summary>True when a load was asked for this frame and happens at its end.</summary>
    public bool LoadPending => pendingLoad.HasValue;

    /// <summary>Appends a scene to the build list; its index is the count before.</summary>
    public void Add(SceneDefinition definition) => buildList.Add(definition);

    /// <summary>The build-list entry at <paramref name="index"/>.</summary>
    public SceneDefinition GetDefinition(int index) => buildList[index];

    /// <summary>Build index of the scene with this exact name, or -1.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < buildList.Count; i++)
            if (buildList[i].Name == name) return i;
        return -1;
    }

    /// <summary>Loads the scene at <paramref name="buildIndex"/> at the end of this frame (a later request in the frame wins); an unknown index throws.</summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"no scene with build index {buildIndex}");
        pendingLoad = buildIndex;
    }

    /// <summary>Loads the scene of that name at the end of this frame; an unknown name throws.</summary>
    public void LoadScene(string name)
    {
        var i = IndexOf(name);
        if (i < 0) throw new ArgumentException($"no scene named \"{name}\"", nameof(name));
        pendingLoad = i;
    }

    /// <summary>Keeps the object's whole tree (from its root) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        root.Scene = persistent;
    }

    internal void PerformPendingLoad()
    {
        if (pendingLoad is not { } index) return;
        pendingLoad = null;
        LoadNow(index);
    }

    /// <summary>Replaces the active scene right away; the host uses it for the first scene.</summary>
    internal void LoadNow(int index)
    {
        var all = world.Objects.All;
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go is null || go.IsDestroyed || go.Transform.Parent is not null) continue;
            if (go.Scene != persistent) world.Lifecycle.RemoveTree(go);
        }
        world.Lifecycle.ProcessRemovals();
        world.Objects.Compact();

        var def = buildList[index];
        ActiveScene = new Scene(index, def.Name);
        world.Time.MarkSceneLoaded();
        world.Log.Info($"scene: loaded {index} \"{def.Name}\"");
        world.Objects.BeginBuild();
        try
        {
            def.Build(world);
        }
        finally
        {
            world.Objects.EndBuild();
        }
        // Here, not in a frame: the runtime's table of type-check answers grows on a miss, on the missing thread.
        TypeCheckWarmup.Check(ComponentTypeInfo.KnownTypes);
    }
}
