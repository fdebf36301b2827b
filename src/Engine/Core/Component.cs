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

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    internal override World? OwningWorld => GameObject?.World;

    public Clock Time => GameObject.World.Time;

    public Log Log => GameObject.World.Log;

    public PhysicsSystem Physics => GameObject.World.Physics;

    /// <summary>The saved progress (SaveStore).</summary>
    public SaveStore Store => GameObject.World.Store;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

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

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool Awoken;
    internal bool Live;
    internal bool Started;
    internal bool QueuedForStart;
    internal byte ListMembership;
    internal ComponentTypeInfo? TypeInfoCache;

    internal ComponentTypeInfo TypeInfo => TypeInfoCache ??= ComponentTypeInfo.For(GetType());

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnControllerColliderHit(ControllerColliderHit hit) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Adds this object's and its descendants' components of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(results, includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; it runs up to its first wait before this returns.</summary>
    public Routine? StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="method"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string method, float delay) => World.Invokes.Schedule(this, method, delay, -1f);

    public void InvokeRepeating(string method, float delay, float interval) => World.Invokes.Schedule(this, method, delay, interval);

    public void CancelInvoke(string method) => World.Invokes.Cancel(this, method);

    public void CancelInvoke() => World.Invokes.Cancel(this, null);

    public bool IsInvoking(string method) => World.Invokes.IsPending(this, method);

    public void SendMessage(string method, SendMessageOptions options = SendMessageOptions.RequireReceiver) => GameObject.SendMessage(method, options);

    public void SendMessage<T>(string method, T argument, SendMessageOptions options = SendMessageOptions.RequireReceiver) => GameObject.SendMessage(method, argument, options);

    public void BroadcastMessage<T>(string method, T argument, SendMessageOptions options = SendMessageOptions.RequireReceiver) => GameObject.BroadcastMessage(method, argument, options);

    public void SendMessageUpwards<T>(string method, T argument, SendMessageOptions options = SendMessageOptions.RequireReceiver) => GameObject.SendMessageUpwards(method, argument, options);

    /// <summary>Removes an object or component at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(EngineObject? target, float delay = 0f)
    {
        if (Exists(target)) World.Destroy(target, delay);
    }

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    public GameObject Instantiate(Template template) => World.Instantiate(template);

    public T? FindObjectOfType<T>() where T : class => World.Objects.FindObjectOfType<T>();
}
