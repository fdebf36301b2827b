using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>
/// A node of the scene tree: name, tag, layer, active flag, a transform and an ordered list of
/// components. Created inside a scene build or template spawn, an object is registered (and its
/// components woken) when the build ends; created during play, it is registered at once.
/// </summary>
public sealed class GameObject : EngineObject
{
    /// <summary>The tag of an object given none.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new(4);
    private bool activeSelf = true;
    private string tag = Untagged;
    private int layer;
    private bool activeInHierarchy;

    /// <summary>Creates an object in the world running on this thread.</summary>
    public GameObject(string name = "GameObject")
        : this(World.Current ?? throw new InvalidOperationException("No world is current: create objects inside a running world."), name)
    {
    }

    /// <summary>Creates an object in <paramref name="world"/>.</summary>
    public GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        world.Objects.OnCreated(this);
    }

    /// <summary>The world the object lives in.</summary>
    public World World { get; }

    internal override World? OwningWorld => World;

    /// <summary>The object's pose and its place in the scene tree.</summary>
    public Transform Transform { get; }

    /// <summary>A label the game finds and compares objects by ("Player", "Enemy", ...).</summary>
    public string Tag
    {
        get => tag;
        set
        {
            if (value == tag) return;
            var old = tag;
            tag = value;
            World.Objects.OnTagChanged(this, old);
            World.Physics.NoteLayerOrTagChanged();
        }
    }

    /// <summary>Layer number 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value == layer) return;
            layer = value;
            World.Physics.NoteLayerOrTagChanged();
        }
    }

    /// <summary>Active by its own flag, whatever its ancestors are.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and through every ancestor; only such objects receive callbacks.</summary>
    public bool ActiveInHierarchy
    {
        get => activeInHierarchy;
        internal set
        {
            if (value == activeInHierarchy) return;
            activeInHierarchy = value;
            World.Objects.OnTagChanged(this, tag);
        }
    }

    /// <summary>Part of the live world (its build finished and it has not been removed).</summary>
    public bool IsRegistered { get; internal set; }

    internal Scene? Scene { get; set; }

    internal int RegistryIndex = -1;

    internal int BuildBatch;

    /// <summary>The template whose pool this copy returns to; null for an object not spawned through a pool.</summary>
    internal Template? PoolTemplate;

    /// <summary>Counts the copy's spawns, so a timed release meant for an earlier life lapses.</summary>
    internal int PoolSpawn;

    /// <summary>Released and waiting in its template's pool.</summary>
    internal bool InPool;

    /// <summary>When the copy was last shown, in its template's spawn count: the lowest shown one is the oldest.</summary>
    internal long SpawnStamp;

    /// <summary>True for a copy made by <see cref="World.Spawn"/> or <see cref="World.Prewarm"/>: releasing it puts it back in its template's pool.</summary>
    public bool IsPooled => PoolTemplate is not null;

    internal List<Component> ComponentList => components;

    /// <summary>How many components the object carries, removed ones until the end of their frame included.</summary>
    public int ComponentCount => components.Count;

    /// <summary>The component at <paramref name="index"/> in the order they were added.</summary>
    public Component GetComponentAt(int index) => components[index];

    /// <summary>True when the object carries <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Turns the object on or off; it and its descendants get OnEnable or OnDisable as their hierarchy state changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        World.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>; it wakes when the object is active (at the end of an open build).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component made by the caller; it wakes when the object is active (at the end of an open build).</summary>
    public Component AddComponent(Component component)
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' was removed; no component can be added.");
        c.GameObject = this;
        if (c.Name.Length == 0) c.Name = Name;
        components.Add(c);
        World.Lifecycle.OnComponentAdded(c);
    }

    internal void RemoveComponentEntry(Component c) => components.Remove(c);

    /// <summary>The first live component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>Looks up the first live component of type <typeparamref name="T"/>; false when there is none.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c is not null;
    }

    /// <summary>Appends every component of type T to <paramref name="results"/> (not cleared first).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) results.Add(t);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, depth first (active ones unless <paramref name="includeInactive"/>).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && IsRegistered) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!includeInactive && !child.activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Appends the components of type <typeparamref name="T"/> on this object and its descendants (active ones unless <paramref name="includeInactive"/>).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its nearest ancestor that has one, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Calls every method named <paramref name="method"/> on this object's components.</summary>
    public void SendMessage(string method, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        World.Messages.Send(this, method, NoArgument.Value, MessageScope.Self, options);

    /// <summary>Calls every method named <paramref name="method"/> taking one <typeparamref name="T"/> on this object's components.</summary>
    public void SendMessage<T>(string method, T argument, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        World.Messages.Send(this, method, argument, MessageScope.Self, options);

    /// <summary>
    /// Looks up now which methods a <see cref="BroadcastMessage(string, SendMessageOptions)"/> of
    /// <paramref name="method"/> reaches on this object and every descendant, hidden ones included, so
    /// the first broadcast allocates no lookup. Calls nothing.
    /// </summary>
    public void PrepareBroadcast(string method) => MessageDispatcher.Prepare<NoArgument>(this, method, tree: true);

    /// <summary>
    /// Looks up now which methods a <see cref="SendMessage{T}(string, T, SendMessageOptions)"/> of
    /// <paramref name="method"/> with a <typeparamref name="T"/> reaches on this object's components,
    /// so the first send allocates no lookup. Calls nothing.
    /// </summary>
    public void PrepareMessage<T>(string method) where T : struct => MessageDispatcher.Prepare<T>(this, method, tree: false);

    /// <summary>Sends to this object and every active descendant.</summary>
    public void BroadcastMessage(string method, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        World.Messages.Send(this, method, NoArgument.Value, MessageScope.Descendants, options);

    /// <summary>Sends to this object and every active descendant, with one argument.</summary>
    public void BroadcastMessage<T>(string method, T argument, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        World.Messages.Send(this, method, argument, MessageScope.Descendants, options);

    /// <summary>Sends to this object and each of its ancestors.</summary>
    public void SendMessageUpwards(string method, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        World.Messages.Send(this, method, NoArgument.Value, MessageScope.Ancestors, options);

    /// <summary>Sends to this object and each of its ancestors, with one argument.</summary>
    public void SendMessageUpwards<T>(string method, T argument, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        World.Messages.Send(this, method, argument, MessageScope.Ancestors, options);

    /// <summary>First active object with this name, or null.</summary>
    public static GameObject? Find(string name) => World.Current?.Objects.FindByName(name);

    /// <summary>First active object with this tag in the current world, or null.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current?.Objects.FindByTag(tag);

    /// <summary>Makes an object at a local position under <paramref name="parent"/> (world position when there is none).</summary>
    public static GameObject Create(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        return go;
    }

    internal void OnParentChanged()
    {
        World.Objects.OnParentChanged(this);
        World.Lifecycle.RefreshHierarchy(this);
    }
}
