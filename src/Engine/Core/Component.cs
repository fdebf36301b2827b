using System.Collections;
using System.Numerics;
using MissionShooter.Engine.Store;

namespace MissionShooter.Engine;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls the lifecycle methods in this order:
/// Awake (first time the object is active), OnEnable, Start (once, just before the first per-frame
/// call), FixedUpdate (each physics step), trigger and collision callbacks, Update, LateUpdate,
/// OnDisable, OnDestroy; OnApplicationPause when focus is lost or regained.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;

    /// <summary>The scene object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The pose of the owning object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The world the owning object lives in.</summary>
    public World World => GameObject.World;

    internal override World? OwningWorld => GameObject?.World;

    /// <summary>The world's game and real clocks.</summary>
    public Clock Time => GameObject.World.Time;

    /// <summary>The world's log, for lines a developer reads after a run.</summary>
    public Log Log => GameObject.World.Log;

    /// <summary>The world's colliders, bodies and queries.</summary>
    public PhysicsSystem Physics => GameObject.World.Physics;

    /// <summary>The saved progress (SaveStore).</summary>
    public SaveStore Store => GameObject.World.Store;

    /// <summary>The owning object's tag.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>True when the owning object carries <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Whether the engine calls this component's per-frame methods; turning it off calls OnDisable, on again OnEnable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject?.World.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled, not removed and on an object active in the hierarchy: only then does it get callbacks and may play or start work.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool Awoken;
    internal bool Live;
    internal bool Started;
    internal bool QueuedForStart;
    internal byte ListMembership;
    internal ComponentTypeInfo? TypeInfoCache;

    internal ComponentTypeInfo TypeInfo => TypeInfoCache ??= ComponentTypeInfo.For(GetType());

    /// <summary>Called once, the first time the owning object is active; for set-up that needs nothing from another component's Start.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called once, just before the component's first per-frame call, after every Awake of its build.</summary>
    protected internal virtual void Start() { }
    /// <summary>Called on each physics step, before the world steps.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Called once per frame, after input and physics.</summary>
    protected internal virtual void Update() { }
    /// <summary>Called once per frame after every Update and the routines; cameras and followers move here.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called when the component stops being active and enabled (also before its removal).</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called once when the component or its object is removed.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>Called with true when the application loses focus or is minimised, with false when it comes back.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>Called on the step a collider starts overlapping a trigger of this object (or this trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Called on each step a collider keeps overlapping a trigger of this object.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }
    /// <summary>Called on the step a collider stops overlapping a trigger of this object.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>Called on the step a body of this object first touches another collider.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>Called when this object's character mover runs into a collider during a move.</summary>
    protected internal virtual void OnControllerColliderHit(ControllerColliderHit hit) { }

    /// <summary>The first live component of type <typeparamref name="T"/> on the owning object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on the owning object or its descendants (active ones unless <paramref name="includeInactive"/>), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Adds this object's and its descendants' components of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(results, includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> on the owning object or its nearest ancestor that has one, or null.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; it runs up to its first wait before this returns.</summary>
    public Routine? StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Ends a routine started by this component; null or a finished routine is ignored.</summary>
    public void StopCoroutine(Routine? routine) => World.Routines.Stop(routine);

    /// <summary>Ends every routine this component started.</summary>
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="method"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string method, float delay) => World.Invokes.Schedule(this, method, delay, -1f);

    /// <summary>Calls the parameterless method <paramref name="method"/> after <paramref name="delay"/> seconds of game time, then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(string method, float delay, float interval) => World.Invokes.Schedule(this, method, delay, interval);

    /// <summary>Drops the pending delayed calls of <paramref name="method"/> on this component.</summary>
    public void CancelInvoke(string method) => World.Invokes.Cancel(this, method);

    /// <summary>Drops every pending delayed call on this component.</summary>
    public void CancelInvoke() => World.Invokes.Cancel(this, null);

    /// <summary>True while a delayed call of <paramref name="method"/> on this component is pending.</summary>
    public bool IsInvoking(string method) => World.Invokes.IsPending(this, method);

    /// <summary>Calls every parameterless method named <paramref name="method"/> on the owning object's components.</summary>
    public void SendMessage(string method, SendMessageOptions options = SendMessageOptions.RequireReceiver) => GameObject.SendMessage(method, options);

    /// <summary>Calls every method named <paramref name="method"/> taking one <typeparamref name="T"/> on the owning object's components.</summary>
    public void SendMessage<T>(string method, T argument, SendMessageOptions options = SendMessageOptions.RequireReceiver) => GameObject.SendMessage(method, argument, options);

    /// <summary>Calls the method on the owning object and every active descendant.</summary>
    public void BroadcastMessage<T>(string method, T argument, SendMessageOptions options = SendMessageOptions.RequireReceiver) => GameObject.BroadcastMessage(method, argument, options);

    /// <summary>Calls the method on the owning object and each of its ancestors.</summary>
    public void SendMessageUpwards<T>(string method, T argument, SendMessageOptions options = SendMessageOptions.RequireReceiver) => GameObject.SendMessageUpwards(method, argument, options);

    /// <summary>Removes an object or component at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(EngineObject? target, float delay = 0f)
    {
        if (Exists(target)) World.Destroy(target, delay);
    }

    /// <summary>Spawns a copy of <paramref name="template"/> at a world pose, optionally under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    /// <summary>Spawns a copy of <paramref name="template"/> at the origin.</summary>
    public GameObject Instantiate(Template template) => World.Instantiate(template);

    /// <summary>The first active component of type <typeparamref name="T"/> anywhere in the world, or null.</summary>
    public T? FindObjectOfType<T>() where T : class => World.Objects.FindObjectOfType<T>();
}
