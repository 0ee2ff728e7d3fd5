using System.Collections;
using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Base of everything attached to an object. The world calls, in order: Awake (once, first activation),
/// OnEnable (each activation), Start (once, before the first Update), Update, LateUpdate, OnDisable, OnDestroy.
/// </summary>
public abstract partial class Component
{
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool enabledFlag = true;
    internal bool isEnabledNow;
    internal bool removed;
    internal int updateSlot = -1;
    internal int lateSlot = -1;
    internal readonly byte triggerNotices;
    // Which per-frame calls this kind of component has (a copy brings its original's).
    internal readonly byte overrides;

    /// <summary>Notes which engine notices and per-frame calls this kind of component has, so the world skips the others.</summary>
    protected Component()
    {
        var type = GetType();
        (triggerNotices, overrides) = OverriddenCalls.Of(type);
        NamedCalls.Prepare(type);
    }

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject { get; private set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The world running this component.</summary>
    public World world => gameObject.world;

    /// <summary>The object's name.</summary>
    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    internal void Attach(GameObject go)
    {
        gameObject = go;
        if ((go.triggerNotices | triggerNotices) == go.triggerNotices) return;
        go.triggerNotices |= triggerNotices;
        go.world.Physics.NoticesGained();
    }

    /// <summary>Whether the component runs; toggling it on an active object calls OnEnable or OnDisable.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            gameObject?.world.RefreshEnabled(this);
        }
    }

    /// <summary>True when enabled and the object is active in the scene.</summary>
    public bool isActiveAndEnabled => isEnabledNow;

    /// <summary>Called once when the object is first active.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Called each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called once before the first Update.</summary>
    protected internal virtual void Start() { }
    /// <summary>Called every frame while enabled and active.</summary>
    protected internal virtual void Update() { }
    /// <summary>Called every frame after movement (tweens) while enabled and active.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called when the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called once when the object or component is destroyed, if it was ever awoken.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>A trigger volume of another object began touching one of this object's volumes.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Called every frame while two trigger volumes touch.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }
    /// <summary>Two trigger volumes stopped touching.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>The app lost (false) or regained (true) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }
    /// <summary>The app is quitting.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Calls the parameterless method of this name after delay seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => world.Scheduler.Invoke(this, methodName, delay, -1f);

    /// <summary>Calls the named method after delay, then every rate seconds of game time.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => world.Scheduler.Invoke(this, methodName, delay, rate);

    /// <summary>Cancels pending calls of the named method on this component.</summary>
    public void CancelInvoke(string methodName) => world.Scheduler.CancelInvoke(this, methodName);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => world.Scheduler.CancelInvoke(this, null);

    /// <summary>True when a call of the named method is pending.</summary>
    public bool IsInvoking(string methodName) => world.Scheduler.IsInvoking(this, methodName);

    /// <summary>True when any delayed call of this component is pending.</summary>
    public bool IsInvoking() => world.Scheduler.IsInvoking(this, null);

    /// <summary>Starts a timed sequence; it runs to its first yield at once and stops when the object is deactivated.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => world.Scheduler.StartCoroutine(this, routine);

    /// <summary>Stops one sequence started by this component.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) world.Scheduler.StopCoroutine(routine);
    }

    /// <summary>Stops every sequence started by this component.</summary>
    public void StopAllCoroutines() => world.Scheduler.StopAll(this);

    /// <summary>Copies an object or template (its whole tree) into the scene.</summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null) => world.Instantiate(original, parent);

    /// <summary>Copies an object into the scene at a world position and rotation.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        world.Instantiate(original, position, rotation, parent);

    /// <summary>Copies an object and returns the copy's component of the same type as the given one.</summary>
    public T Instantiate<T>(T original, Transform? parent = null) where T : Component => world.Instantiate(original, parent);

    /// <summary>Destroys an object at the end of the frame (or after a delay of game time).</summary>
    public void Destroy(GameObject? obj, float delay = 0f) => world.Destroy(obj, delay);

    /// <summary>Removes a component at the end of the frame.</summary>
    public void Destroy(Component? c) => world.Destroy(c);

    /// <summary>Called on a fresh copy after its fields were copied from the original; override to fix up private state.</summary>
    protected internal virtual void OnCopied(Component original) { }

    /// <summary>On a copy made ahead, out of play: readies what its first activation would otherwise allocate; runs no game rules and draws no random numbers.</summary>
    protected internal virtual void MadeAhead() { }

    /// <summary>Shallow field copy used by object copying.</summary>
    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal void ResetEngineState()
    {
        awoken = started = startQueued = isEnabledNow = removed = false;
        updateSlot = lateSlot = -1;
    }


    /// <inheritdoc />
    public override string ToString() => $"{gameObject?.name} ({GetType().Name})";
}
