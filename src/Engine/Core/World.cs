using System.Numerics;
using MissionShooter.Engine.Store;

namespace MissionShooter.Engine;

/// <summary>
/// The running game: clocks, objects, scenes, routines, delayed calls, messages and the services
/// the game reaches (input, audio, drawing, device, display, randomness). One frame, in order:
/// clocks, Start of new components, physics steps (FixedUpdate, world step, trigger and collision
/// events), input, Update, routines, delayed calls, LateUpdate, audio, drawing, then removals and
/// a requested scene load.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private IAudioBackend audio = null!;

    /// <summary>Makes the world with the given services (headless stand-ins for those unset) and makes it current on this thread.</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Objects = new ObjectRegistry(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Messages = new MessageDispatcher(this);
        Scenes = new SceneManager(this);
        Audio = options.Audio ?? new NullAudioBackend();
        Renderer = options.Renderer ?? new NullRenderer();
        Device = options.Device ?? new FixedDeviceInfo();
        DeviceClock = options.DeviceClock ?? new SystemDeviceClock();
        Display = options.Display ?? new HeadlessDisplay();
        Random = new GameRandom(options.Seed);
        Store = options.Store ?? SaveStore.OpenInMemory();
        Physics = new PhysicsSystem(this);
        Simulation = Physics;
        current = this;
    }

    /// <summary>The world running on this thread; objects made with <c>new GameObject()</c> join it.</summary>
    public static World? Current => current;

    /// <summary>Game time (scaled, stops when suspended) and real time of the current frame and physics step.</summary>
    public Clock Time { get; } = new();

    /// <summary>Lines a developer reads after a run; tests read them too.</summary>
    public Log Log { get; } = new();

    /// <summary>The build list of scenes and the loading of one.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Named axes, buttons and keys of this frame, as the input providers wrote them.</summary>
    public InputState Input { get; } = new();

    /// <summary>Where sounds play; a backend set while suspended starts held.</summary>
    public IAudioBackend Audio
    {
        get => audio;
        set
        {
            audio = value;
            if (IsSuspended) audio.SetSuspended(true);
        }
    }

    /// <summary>Master and per-channel gains over every audio source.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>Draws the cameras' view of the world each frame.</summary>
    public IRenderer Renderer { get; set; }

    /// <summary>Facts about the machine (operating system, memory, internet reachability) the game adapts to.</summary>
    public IDeviceInfo Device { get; set; }

    /// <summary>The device's wall clock, for rules that follow the calendar.</summary>
    public IDeviceClock DeviceClock { get; set; }

    /// <summary>The window or screen: size, frame-rate target, mode and cursor.</summary>
    public IDisplay Display { get; set; }

    /// <summary>Random numbers for gameplay; seeded from the options for repeatable runs.</summary>
    public GameRandom Random { get; }

    /// <summary>The saved progress; every write is committed before it returns.</summary>
    public SaveStore Store { get; }

    /// <summary>Screen-space drawing of this frame, drawn after the cameras and then cleared.</summary>
    public ScreenDrawList Screen { get; } = new();

    /// <summary>Colliders, bodies, the character mover and the queries on them.</summary>
    public PhysicsSystem Physics { get; }

    /// <summary>The fixed-step simulation, when the world has one.</summary>
    public IFixedStepSystem? Simulation { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Set once <see cref="Dispose"/> ran; objects of a disposed world count as absent.</summary>
    public bool IsDisposed { get; private set; }

    private readonly Dictionary<Type, object> services = new();

    /// <summary>Registers a package or service object that components look up once, at creation.</summary>
    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>The service registered for <typeparamref name="T"/>, or null when there is none.</summary>
    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    internal ObjectRegistry Objects { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }
    internal MessageDispatcher Messages { get; }

    /// <summary>Live objects in the world, for tests and the bench.</summary>
    public int ObjectCount => Objects.Count;

    /// <summary>Routines running, for tests and leak checks.</summary>
    public int RoutineCount => Routines.Count;

    /// <summary>Makes this the world that new objects join on this thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame that took <paramref name="unscaledDeltaTime"/> seconds of real time.</summary>
    public void RunFrame(float unscaledDeltaTime)
    {
        current = this;
        Time.BeginFrame(unscaledDeltaTime);
        Lifecycle.RunStarts();

        var steps = Time.TakeFixedSteps();
        for (var s = 0; s < steps; s++)
        {
            Time.EnterFixedStep();
            var fixedList = Lifecycle.FixedUpdates;
            for (var i = 0; i < fixedList.Count; i++)
            {
                var c = fixedList[i];
                if (c.Live && c.Started) c.FixedUpdate();
            }
            Simulation?.Step(Clock.FixedDeltaTime);
            Time.ExitFixedStep();
        }

        Input.Poll(this);

        var updates = Lifecycle.Updates;
        for (var i = 0; i < updates.Count; i++)
        {
            var c = updates[i];
            if (c.Live && c.Started) c.Update();
        }

        Routines.ResumeAll();
        Invokes.Run();

        var late = Lifecycle.LateUpdates;
        for (var i = 0; i < late.Count; i++)
        {
            var c = late[i];
            if (c.Live && c.Started) c.LateUpdate();
        }

        Audio.Update(Time.UnscaledDeltaTime);
        Renderer.Render(this);
        Screen.Clear();

        Lifecycle.ProcessRemovals();
        Lifecycle.EndFrame();
        Objects.Compact();
        Scenes.PerformPendingLoad();
    }

    /// <summary>Loads a scene of the build list at once, outside the frame loop (the first scene of a run).</summary>
    public void LoadFirstScene(int buildIndex)
    {
        current = this;
        Scenes.LoadNow(buildIndex);
    }

    /// <summary>
    /// Opens a build: objects made until it is disposed are registered together and their components
    /// woken only then, after the caller has wired them.
    /// </summary>
    public BuildScope Build()
    {
        current = this;
        Objects.BeginBuild();
        return new BuildScope(this);
    }

    /// <summary>Open build of objects; disposing it registers them and wakes their components.</summary>
    public readonly struct BuildScope : IDisposable
    {
        private readonly World world;

        internal BuildScope(World world) => this.world = world;

        /// <summary>Ends the build: its objects are registered and their components woken.</summary>
        public void Dispose() => world.Objects.EndBuild();
    }

    /// <summary>Spawns a template at the origin; the copy is awake and enabled when this returns (unless a build is open).</summary>
    public GameObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Spawns a template at a world pose; the copy is awake and enabled when this returns (unless a build is open).</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        current = this;
        Objects.BeginBuild();
        GameObject root;
        try
        {
            root = template.Build(this);
            if (parent is not null) root.Transform.SetParent(parent, false);
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            Objects.EndBuild();
        }
        return root;
    }

    /// <summary>
    /// Spawns a copy of the template that is kept for reuse: a released copy of this world is placed
    /// and shown again; otherwise a new one is instantiated, unless the template is at its
    /// <see cref="Template.Capacity"/>, when the copy shown longest is taken back and shown here. A reused copy starts over as a fresh one
    /// would, except "at creation": its components got "when disabled" at release and now get "when
    /// enabled", and "before first frame" again at the start of the next update phase. Meant for
    /// short-lived effects spawned often.
    /// </summary>
    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = TakeReleased(template);
        if (copy is null && template.Capacity > 0 && CopiesOf(template) >= template.Capacity) copy = TakeOldest(template);
        if (copy is not null)
        {
            copy.InPool = false;
            copy.PoolSpawn++;
            copy.SpawnStamp = ++template.Spawns;
            copy.Transform.SetParent(parent, false);
            copy.Transform.SetPositionAndRotation(position, rotation);
            Lifecycle.StartOver(copy);
            copy.SetActive(true);
            return copy;
        }
        var made = MakeCopy(template, position, rotation, parent);
        made.SpawnStamp = ++template.Spawns;
        return made;
    }

    /// <summary>
    /// Makes copies of <paramref name="template"/> now and puts them straight in its pool, hidden and
    /// woken ("at creation", "when enabled", "when disabled" have run), until <paramref name="count"/>
    /// of this world's copies wait there, never past the template's capacity. Spawning one then
    /// only places and shows it. The copies wait at <paramref name="at"/>, out of the way. Not while
    /// a build is open: a copy must wake before it hides.
    /// </summary>
    public void Prewarm(Template template, int count, Vector3 at)
    {
        if (Objects.IsBuilding) throw new InvalidOperationException($"prewarming '{template.Name}' needs the build closed: its copies must wake before they hide");
        if (template.Capacity > 0) count = Math.Min(count, template.Capacity);
        var waiting = 0;
        foreach (var copy in template.Released)
            if (copy.World == this && !copy.IsDestroyed) waiting++;
        IsPrewarming = true;
        try
        {
            while (waiting < count && (template.Capacity == 0 || CopiesOf(template) < template.Capacity))
            {
                Release(MakeCopy(template, at, Quaternion.Identity, null));
                waiting++;
                // Each copy may later wait for a timed release (a casing's, a mark's): room for it now.
                Invokes.ReserveRelease();
            }
        }
        finally
        {
            IsPrewarming = false;
        }
    }

    /// <summary>True while <see cref="Prewarm"/> wakes copies that hide at once: "when enabled" of such a copy shows nothing to anyone.</summary>
    public bool IsPrewarming { get; private set; }

    private GameObject MakeCopy(Template template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var made = Instantiate(template, position, rotation, parent);
        made.PoolTemplate = template;
        if (template.Capacity > 0) template.Copies.Add(made);
        return made;
    }

    private GameObject? TakeReleased(Template template)
    {
        var released = template.Released;
        while (released.Count > 0)
        {
            var copy = released.Pop();
            if (!copy.IsDestroyed && copy.World == this) return copy;
        }
        return null;
    }

    /// <summary>This world's live copies of a capped template; destroyed ones leave the list here.</summary>
    private int CopiesOf(Template template)
    {
        var copies = template.Copies;
        var n = 0;
        for (var i = copies.Count - 1; i >= 0; i--)
        {
            var c = copies[i];
            if (c.IsDestroyed)
            {
                copies[i] = copies[^1];
                copies.RemoveAt(copies.Count - 1);
            }
            else if (c.World == this) n++;
        }
        return n;
    }

    /// <summary>Takes back the copy shown longest (its pending release lapses: the next spawn counts anew).</summary>
    private GameObject? TakeOldest(Template template)
    {
        GameObject? oldest = null;
        var copies = template.Copies;
        for (var i = 0; i < copies.Count; i++)
        {
            var c = copies[i];
            if (c.IsDestroyed || c.InPool || c.World != this) continue;
            if (oldest is null || c.SpawnStamp < oldest.SpawnStamp) oldest = c;
        }
        if (oldest is null) return null;
        Release(oldest);
        return TakeReleased(template);
    }

    /// <summary>
    /// Puts a copy made by <see cref="Spawn"/> back in its pool: hidden and taken off its parent, so
    /// the removal of what it was stuck to leaves it alone. Any other object is destroyed as usual.
    /// </summary>
    public void Release(GameObject target, float delay = 0f)
    {
        if (target.IsDestroyed || target.InPool) return;
        if (target.PoolTemplate is not { } template)
        {
            Destroy(target, delay);
            return;
        }
        if (delay > 0f)
        {
            Invokes.ScheduleRelease(target, delay);
            return;
        }
        target.InPool = true;
        target.SetActive(false);
        target.Transform.SetParent(null, true);
        template.Released.Push(target);
    }

    /// <summary>Removes an object (with its children) or a component at the end of the frame, or after a delay of game time.</summary>
    public void Destroy(EngineObject target, float delay = 0f)
    {
        if (target.IsDestroyed) return;
        if (delay > 0f) Invokes.ScheduleRemoval(target, delay);
        else Lifecycle.RequestRemoval(target);
    }

    /// <summary>Removes at once, with callbacks; for hosts and tests, never from inside a frame.</summary>
    public void DestroyImmediate(GameObject target) => Lifecycle.RemoveTree(target);

    /// <summary>Keeps an object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go) => Scenes.DontDestroyOnLoad(go);

    /// <summary>Focus lost or window minimised (true), or regained (false).</summary>
    public void SetApplicationPaused(bool paused) => Lifecycle.BroadcastPause(paused);

    /// <summary>The first component of type <typeparamref name="T"/> in the world (on an active object unless <paramref name="includeInactive"/>), or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Objects.FindObjectOfType<T>(includeInactive);

    /// <summary>Appends every component of type <typeparamref name="T"/> in the world (on active objects unless <paramref name="includeInactive"/>).</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class =>
        Objects.FindObjectsOfType(results, includeInactive);

    /// <summary>First active object with this name, or null.</summary>
    public GameObject? Find(string name) => Objects.FindByName(name);

    /// <summary>First active object with this tag, or null.</summary>
    public GameObject? FindWithTag(string tag) => Objects.FindByTag(tag);

    /// <summary>Appends every active object with this tag to <paramref name="results"/>.</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> results) => Objects.FindAllByTag(tag, results);

    /// <summary>Stops the physics and detaches the world from its thread; every object of it counts as absent afterwards.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Physics.Dispose();
        if (current == this) current = null;
    }
}
